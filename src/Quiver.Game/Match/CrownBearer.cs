using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>
/// Decides who wears the crown: in a two-player match the player ahead on points, nobody on a tie; in the
/// campaign the level's boss, the one the level is fought for. The crown is hidden whenever nobody living
/// wears it.
/// </summary>
public sealed class CrownBearer : Component
{
    public CrownController? crown;

    private StickMan? _bearer;

    /// <summary>The fighter the crown marks now, or null.</summary>
    public static StickMan? Choose(GameController game, Manager manager)
    {
        if (game.stateGame != StateGame.RunningGame)
        {
            return null;
        }

        if (game.modePlay == Mode.PvP)
        {
            var leader = game.score1 > game.score2 ? manager.player1 : game.score2 > game.score1 ? manager.player2 : null;
            return Wears(leader) ? leader : null;
        }

        return LivingBoss(manager);
    }

    // Chosen before any LateUpdate, so the crown places itself over this frame's bearer.
    protected override void Update()
    {
        if (crown is null)
        {
            return;
        }

        var bearer = GameController.instance is { } game && Manager.instance is { } manager ? Choose(game, manager) : null;
        if (bearer != _bearer)
        {
            _bearer = bearer;
            crown.target = bearer?.bodyPart[(int)BodyPart_StickMan.Head].GameObject;
            // A crown coming into play misses this frame's LateUpdate; it must not show where it was left.
            crown.FollowTarget();
        }

        crown.GameObject.SetActive(crown.target is not null);
    }

    private static BossController? LivingBoss(Manager manager)
    {
        if (!manager.isSpawnBoss || manager.characterTF is not { } arena)
        {
            return null;
        }

        for (var i = 0; i < arena.ChildCount; i++)
        {
            if (arena.GetChild(i).GameObject.GetComponent<BossController>() is { } boss && Wears(boss))
            {
                return boss;
            }
        }

        return null;
    }

    private static bool Wears(StickMan? fighter) =>
        fighter is { isDie: false, bodyPart.Length: > (int)BodyPart_StickMan.Head } && !fighter.GameObject.IsDestroyPending;
}
