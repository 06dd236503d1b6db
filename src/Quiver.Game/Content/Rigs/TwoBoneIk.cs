using System.Numerics;

namespace Quiver.Game.Content.Rigs;

/// <summary>Angles that put the end of a two-bone limb on a target, for poses where a hand or foot must land exactly.</summary>
internal static class TwoBoneIk
{
    /// <summary>
    /// World angles in degrees of the first and second bone from <paramref name="root"/> to <paramref name="target"/>
    /// (out of reach: as close as the limb gets). The joint lies clockwise of the line from root to target when
    /// <paramref name="clockwise"/>, else counter-clockwise; keeping one side makes a moving target bend the
    /// limb smoothly instead of flipping it.
    /// </summary>
    public static (float First, float Second) Solve(Vector2 root, Vector2 target, float first, float second, bool clockwise)
    {
        var toTarget = target - root;
        var reach = Math.Clamp(toTarget.Length(), MathF.Abs(first - second) + 1e-4f, first + second - 1e-4f);
        var baseAngle = MathF.Atan2(toTarget.Y, toTarget.X);
        var cos = ((first * first) + (reach * reach) - (second * second)) / (2f * first * reach);
        var spread = MathF.Acos(Math.Clamp(cos, -1f, 1f));

        var angle = clockwise ? baseAngle - spread : baseAngle + spread;
        var joint = root + (first * Direction(angle));

        var end = root + (reach * Vector2.Normalize(toTarget));
        var rest = end - joint;
        return (Degrees(angle), Degrees(MathF.Atan2(rest.Y, rest.X)));
    }

    public static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    public static Vector2 DirectionDegrees(float degrees) => Direction(degrees * (MathF.PI / 180f));

    private static float Degrees(float radians) => radians * (180f / MathF.PI);
}
