/*
 * Subscribes the UI manager's campaign handler to the button's click in Start, and does nothing
 * when either is missing.
 */
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Shell;

/// <summary>Makes the button on its object start the campaign.</summary>
public sealed class NewBehaviourScript : Component
{
    public UIEffect? UiEffect;
    public UIManager? UiManager;

    protected override void Start()
    {
        // A manager assigned to the field wins over the shared instance.
        var ui = UiManager ?? UIManager.instance;
        if (ui is not null && GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(ui.PressedModeCampainBtnMainPanel);
        }
    }
}
