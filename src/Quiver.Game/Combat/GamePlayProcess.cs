namespace Quiver.Game.Combat;

/// <summary>Angle mirroring and two-segment limb solving, shared by the bow and the fighter's pose.</summary>
public static class GamePlayProcess
{
    /// <summary>Mirrors an angle (radians) left-right.</summary>
    public static float CaculateAngle(float angle) => angle > 0f ? MathF.PI - angle : -(angle + MathF.PI);

    /// <summary>
    /// One meeting point of the circle of radius <paramref name="r0"/> about (x0, y0) and the circle of
    /// radius <paramref name="r1"/> about (x1, y1); <paramref name="isDirRight"/> picks the side. Circles that
    /// do not meet give the point on the line between the centres at distance a from the first.
    /// </summary>
    public static (float X, float Y) FindCircleIntersection(float x0, float y0, float r0, float x1, float y1, float r1, bool isDirRight)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var d = MathF.Sqrt((dx * dx) + (dy * dy));
        if (d <= 0f)
        {
            return (x0, y0); // coincident centres: no direction to go in
        }

        var a = ((r0 * r0) - (r1 * r1) + (d * d)) / (2f * d);
        var h = r0 * r0 > a * a ? MathF.Sqrt((r0 * r0) - (a * a)) : 0f;
        var s = isDirRight ? 1f : -1f;
        return (x0 + (a * dx / d) + (s * h * dy / d), y0 + (a * dy / d) - (s * h * dx / d));
    }
}
