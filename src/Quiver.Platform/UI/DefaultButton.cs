using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// Names the button the submit key presses while this object is the frontmost shown one that has a
/// default button. A hidden or untouchable button lets the key pass on.
/// </summary>
public sealed class DefaultButton : Component, ISubmitKeyHandler
{
    public Button? Button { get; set; }

    public bool OnSubmitKey()
    {
        if (Button is not { IsActiveAndEnabled: true } b || !b.IsInteractable())
        {
            return false;
        }

        b.Click();
        return true;
    }
}
