using System.Numerics;
using Quiver.Game.Core;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>
/// The drag a player makes to land an arrow on a point: the exact ballistic answer, under the arrow's own
/// flight rule, turned into the pull a finger gives the bow.
/// </summary>
public static class PlayerAim
{
    /// <summary>Where a shot at a fighter is aimed: a little below the middle of its torso.</summary>
    public static Vector3 TorsoAim(StickMan target) =>
        target.bodyPart[(int)BodyPart_StickMan.Torso].Transform.Position - new Vector3(0f, 0.8f, 0f);

    /// <summary>
    /// The launch that sends <paramref name="shooter"/>'s arrow from its bow's pivot to <paramref name="aim"/>
    /// in two physics steps a unit of distance.
    /// </summary>
    public static (Vector2 From, Vector2 Speed, int Steps) Solve(StickMan shooter, Vector3 aim, float fixedDeltaTime)
    {
        var from = shooter.armToBowParent!.Position;
        var steps = Math.Max(1, (int)(2f * Vector3.Distance(from, aim)));
        var start = new Vector2(from.X, from.Y);
        return (start, FlightRule.SpeedToReach(start, new Vector2(aim.X, aim.Y), steps, fixedDeltaTime, Gravity(shooter)), steps);
    }

    /// <summary>The drag, in world units from where the finger went down, that launches at <paramref name="speed"/>.</summary>
    public static Vector3 DragFor(StickMan shooter, Vector2 speed)
    {
        var facesRight = shooter.dirFire == DirectionFire.Right;
        var along = facesRight ? speed.X : -speed.X;
        var force = along / shooter.bow!.ratioPerForce;
        var pull = MathF.Atan(-speed.Y / along);

        // The drag points away from the target, mirrored the way the bow mirrors a right-facing player's drag;
        // a left-facing player's drag is that one mirrored across.
        var direction = pull <= 0f ? -pull - MathF.PI : MathF.PI - pull;
        var drag = new Vector3(MathF.Cos(direction), MathF.Sin(direction), 0f) * force;
        return facesRight ? drag : drag with { X = -drag.X };
    }

    /// <summary>The drag that lands <paramref name="shooter"/>'s arrow on <paramref name="aim"/> (see <see cref="Solve"/>).</summary>
    public static Vector3 DragToward(StickMan shooter, Vector3 aim, float fixedDeltaTime) =>
        DragFor(shooter, Solve(shooter, aim, fixedDeltaTime).Speed);

    /// <summary>The gravity of the shooter's arrows.</summary>
    public static float Gravity(StickMan shooter) => shooter.bow!.Arrow!.GetComponent<Arrow>()!.gravity;

    /// <summary>The first enemy standing in the arena, not in the middle of its leap.</summary>
    public static StickMan? FirstStandingEnemy(Transform? arena)
    {
        for (var i = 0; arena is not null && i < arena.ChildCount; i++)
        {
            var child = arena.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<StickMan>() is { isPlayer: false, isDie: false, isJump: false } enemy)
            {
                return enemy;
            }
        }

        return null;
    }

    /// <summary>Where a finger goes down for a drag: a little in front of and above the player, so the whole drag stays on screen.</summary>
    public static Vector3 PressPoint(StickMan player) =>
        player.Transform.Position + new Vector3(player.dirFire == DirectionFire.Right ? 6f : -6f, 3f, 0f);
}
