using Quiver.Game.Core;
using Quiver.Game.Shell;

namespace Quiver.Game.Match;

// A two-player match: both players placed with the plain bow, the match clock started, and at its end the
// play counted and the arena emptied.
public sealed partial class Manager
{
    /// <summary>The match clock of the two-player HUD, started by every match start.</summary>
    public Mode2PlayerController? mode2PlayerController;

    /// <summary>Starts a two-player match: the flags and both sides' points cleared, both players placed, the clock started.</summary>
    public void OnStartGameMode2Player()
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        (isEndGame, isRevive) = (false, false);
        game.modePlay = Mode.PvP;
        (game.score1, game.score2, game.headShot1, game.headShot2) = (0, 0, 0, 0);
        SpawnStickManPlayer(true, false, false);
        SpawnStickManPlayer(false, false, false);
        mode2PlayerController?.OnStartMode2Player();
    }

    /// <summary>Ends a two-player match, finished or left: the play counted, the barrier and both pull lines away, the arena emptied.</summary>
    public void OnEndGamePvP()
    {
        var store = Runtime.Settings;
        store.SetInt(GamePlayVariable.countPlayMode2Player, store.GetInt(GamePlayVariable.countPlayMode2Player) + 1);
        barrier?.GameObject.SetActive(false);
        HidePullLines(UIManager.instance);

        if (GameController.instance is { } game)
        {
            game.countPlay++;
        }

        StopAllCoroutines();
        EmptyArena(endBows: false);
    }
}
