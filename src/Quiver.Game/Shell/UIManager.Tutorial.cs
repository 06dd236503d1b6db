using Quiver.Game.Core;
using Quiver.Game.Match;

namespace Quiver.Game.Shell;

// The end of the in-match tutorial: from now on the player shoots with its own drags and archers shoot back.
public sealed partial class UIManager
{
    /// <summary>
    /// Ends the tutorial: the hand put away, stored as done, the short aim hint off again, and player 1's bow
    /// at rest, ready for the player's own first drag.
    /// </summary>
    public void EndTutorial()
    {
        if (animTutorial?.GetComponent<TutorialHand>() is { } hand)
        {
            hand.isEnd = true;
        }

        if (GameController.instance is not { } game)
        {
            return;
        }

        game.isPlayTutorial = 1;
        Runtime.Settings.SetInt(GamePlayVariable.isPlayTutorial, 1);
        game.isSpawnSuperHintFire = 0;
        if (Manager.instance?.player1 is not { } player)
        {
            return;
        }

        player.isClick = false;
        if (player.bow is { } bow)
        {
            bow.isInitial = true;
            bow.ClearHintFire();
            bow.SetBeginFire(false, false);
        }

        if (player.stickManAnimation is { } pose)
        {
            pose.stateStickMan = StateStickMan.Idle;
            pose.OnIdle();
        }
    }
}
