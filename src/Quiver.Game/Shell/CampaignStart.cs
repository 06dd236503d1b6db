using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Input;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Shell;

/// <summary>
/// The plain start of a campaign level on the home screen: a Play button (or Enter) starts the level, and
/// it shows again whenever a level has ended. Esc during a level gives it up.
/// </summary>
public sealed class CampaignStart : Component, IBackKeyHandler
{
    /// <summary>The Play button, shown only while no level runs.</summary>
    public Button? play;

    public HomeStatusBoard? board;

    private bool? _atStart;

    /// <summary>Starts a level, when none is running.</summary>
    public void Play()
    {
        if (GameController.instance is not { stateGame: StateGame.StartGame } game || Manager.instance is not { } manager)
        {
            return;
        }

        manager.OnStartGameModeCampain();
        game.stateGame = StateGame.RunningGame;
        Refresh();
    }

    /// <summary>Esc while a level runs gives it up, as the in-game quit does; at the start it is not ours.</summary>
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

    protected override void Update()
    {
        // Alt+Enter is the desktop's full-screen switch, not a start.
        var input = Runtime.Input;
        var alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        if (GameController.instance?.stateGame == StateGame.StartGame && input.GetKeyDown(Key.Enter) && !alt)
        {
            Play();
        }

        Refresh();
    }

    /// <summary>Shows the button, and the new gold, level and best score, when a level has just ended.</summary>
    private void Refresh()
    {
        var atStart = GameController.instance?.stateGame == StateGame.StartGame;
        if (_atStart == atStart)
        {
            return;
        }

        _atStart = atStart;
        play?.GameObject.SetActive(atStart);
        if (atStart)
        {
            board?.ShowProgress();
        }
    }
}
