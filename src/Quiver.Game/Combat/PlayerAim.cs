using System.Numerics;
using Quiver.Game.Core;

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
    /// The drag, in world units from where the finger went down, that sends <paramref name="shooter"/>'s arrow
    /// to <paramref name="aim"/> after two physics steps a unit of distance.
    /// </summary>
    public static Vector3 DragToward(StickMan shooter, Vector3 aim, float fixedDeltaTime)
    {
        var bow = shooter.bow!;
        var from = shooter.armToBowParent!.Position;
        var steps = Math.Max(1, (int)(2f * Vector3.Distance(from, aim)));
        var gravity = bow.Arrow!.GetComponent<Arrow>()!.gravity;
        var speed = FlightRule.SpeedToReach(new Vector2(from.X, from.Y), new Vector2(aim.X, aim.Y), steps, fixedDeltaTime, gravity);
        var facesRight = shooter.dirFire == DirectionFire.Right;
        var along = facesRight ? speed.X : -speed.X;
        var force = along / bow.ratioPerForce;
        var pull = MathF.Atan(-speed.Y / along);

        // The drag points away from the target, mirrored the way the bow mirrors a right-facing player's drag;
        // a left-facing player's drag is that one mirrored across.
        var direction = pull <= 0f ? -pull - MathF.PI : MathF.PI - pull;
        var drag = new Vector3(MathF.Cos(direction), MathF.Sin(direction), 0f) * force;
        return facesRight ? drag : drag with { X = -drag.X };
    }
}
