using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Shell;

namespace Quiver.Game.Match;

public sealed partial class Manager
{
    /// <summary>Ends a campaign level as lost or abandoned: counts the play, empties the arena and resets the score.</summary>
    public void OnEndLoseGameCampain()
    {
        var store = Runtime.Settings;
        store.SetInt(GamePlayVariable.countPlayModeCampain, store.GetInt(GamePlayVariable.countPlayModeCampain) + 1);

        var game = GameController.instance;
        if (game is not null)
        {
            game.countPlay++;
        }

        var ui = UIManager.instance;
        if (ui is not null)
        {
            ui.lineHintFire1?.GameObject.SetActive(false);
            ui.startHintFire1?.SetActive(false);
            ui.endHintFire1?.SetActive(false);
        }

        StopAllCoroutines();
        EmptyArena(endBows: true);

        if (game is not null)
        {
            game.score = 0;
        }

        store.SetInt(GamePlayVariable.curScore, 0);
    }

    /// <summary>
    /// Removes every fighter: unfired arrows go with their bows (when asked), health bars go back to the pool
    /// (a boss keeps its own bar), and the fighters are destroyed at the end of the frame.
    /// </summary>
    private void EmptyArena(bool endBows)
    {
        if (characterTF is null)
        {
            return;
        }

        var pool = Scene.Pool;
        for (var i = 0; i < characterTF.ChildCount; i++)
        {
            var child = characterTF.GetChild(i).GameObject;
            var fighter = child.GetComponent<StickMan>();
            if (fighter is not null)
            {
                if (endBows)
                {
                    fighter.bow?.OnEndGame();
                }

                if (!fighter.isBoss && fighter.healthBar?.Transform.Parent is { } holder)
                {
                    pool.Despawn(holder.GameObject);
                }
            }

            Scene.Destroy(child);
        }
    }
}
