using Quiver.Game.Core;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Shell;

/// <summary>
/// The main menu's campaign button (Enter presses it, as the menu's default button) starts a level; Esc
/// during a level gives it up, as the in-level quit does.
/// </summary>
public sealed class CampaignStart : Component, IBackKeyHandler
{
    /// <summary>The campaign button.</summary>
    public Button? play;

    /// <summary>Starts a level, when none is running.</summary>
    public void Play() => UIManager.instance?.PressedModeCampainBtnMainPanel();

    /// <summary>Esc while a level runs gives it up; anywhere else it is not ours.</summary>
    public bool OnBackKey()
    {
        if (GameController.instance?.stateGame != StateGame.RunningGame)
        {
            return false;
        }

        UIManager.instance?.OnGameBreak();
        return true;
    }

    protected override void Awake() => play?.OnClick.AddListener(Play);
}
