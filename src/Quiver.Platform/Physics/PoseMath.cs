using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Physics;

/// <summary>
/// The pose a body takes from a transform and gives back to it. A transform's <c>Rotation</c> ignores scale
/// signs, but what is drawn is the world matrix, where a mirrored ancestor turns rotations below it the other
/// way. Bodies take the drawn (geometric) angle, so a collider sits where its picture is.
/// </summary>
internal static class PoseMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>+1, or −1 when the transform's world matrix mirrors (an odd number of negative scales up the chain).</summary>
    public static float MirrorSign(Transform? t)
    {
        var sign = 1f;
        for (; t is not null; t = t.Parent)
        {
            sign *= Sign(t.LocalScale);
        }

        return sign;
    }

    /// <summary>The angle in degrees that the transform's picture is turned by in the world.</summary>
    public static float WorldAngle(Transform t) => Geometric(t).Angle;

    /// <summary>The world angle, and how many ancestors the transform has.</summary>
    public static float WorldAngle(Transform t, out int depth)
    {
        var (angle, _, d) = Geometric(t);
        depth = d;
        return angle;
    }

    public static Vector2 WorldPosition(Transform t)
    {
        var m = t.WorldMatrix;
        return new Vector2(m.M31, m.M32);
    }

    /// <summary>
    /// Moves and turns a transform so that its world pose is the body's (the inverse of the two above).
    /// Returns the world angle as <see cref="WorldAngle"/> will read it back, to the last bit.
    /// </summary>
    public static float WritePose(Transform t, Vector2 position, float angleDegrees)
    {
        var parent = t.Parent;
        if (parent is null)
        {
            t.LocalPosition = new Vector3(position, t.LocalPosition.Z);
            t.LocalRotation = angleDegrees;
            return t.LocalRotation;
        }

        var local = parent.InverseTransformPoint(position);
        t.LocalPosition = new Vector3(local, t.LocalPosition.Z);
        var (angle, sign, _) = Geometric(parent);
        t.LocalRotation = sign * (angleDegrees - angle);
        return angle + (sign * t.LocalRotation);
    }

    /// <summary>
    /// World angle and mirror sign, summed from the root down: each local rotation turns the way its
    /// ancestors' mirroring makes it turn.
    /// </summary>
    private static (float Angle, float Sign, int Depth) Geometric(Transform t)
    {
        if (t.Parent is not { } parent)
        {
            return (t.LocalRotation, Sign(t.LocalScale), 0);
        }

        var (angle, sign, depth) = Geometric(parent);
        return (angle + (sign * t.LocalRotation), sign * Sign(t.LocalScale), depth + 1);
    }

    /// <summary>World to body-local: undoes a rigid pose.</summary>
    public static Matrix3x2 InverseRigid(Vector2 position, float angleRadians)
    {
        var cos = MathF.Cos(angleRadians);
        var sin = MathF.Sin(angleRadians);
        // Row vectors: translate by −p, then rotate by −angle.
        return new Matrix3x2(
            cos, -sin,
            sin, cos,
            -(position.X * cos) - (position.Y * sin), (position.X * sin) - (position.Y * cos));
    }

    private static float Sign(Vector3 scale) => scale.X * scale.Y < 0f ? -1f : 1f;
}
