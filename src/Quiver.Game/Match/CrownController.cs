using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>
/// Keeps a crown above its target's head, upright whatever the head does: half a unit out along the head's
/// own up and a unit and a half higher, after every update has moved the head.
/// </summary>
public sealed class CrownController : Component
{
    /// <summary>Distance along the head's up, then the lift straight up.</summary>
    public const float HeadOffset = 0.48f;
    public const float Lift = 1.5f;

    public GameObject? target;

    /// <summary>Where a crown stands over a head at <paramref name="head"/> turned <paramref name="degrees"/>.</summary>
    public static Vector3 Placement(Vector3 head, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector3(head.X - (MathF.Sin(a) * HeadOffset), head.Y + (MathF.Cos(a) * HeadOffset) + Lift, 0f);
    }

    protected override void LateUpdate() => FollowTarget();

    /// <summary>Stands over the target as it is now.</summary>
    public void FollowTarget()
    {
        if (target is null)
        {
            return;
        }

        var t = target.Transform;
        Transform.Position = Placement(t.Position, t.Rotation);
        Transform.Rotation = 0f;
    }
}
