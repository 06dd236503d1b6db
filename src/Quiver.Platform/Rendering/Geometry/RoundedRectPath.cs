using System.Numerics;

namespace Quiver.Platform.Rendering.Geometry;

/// <summary>The outline of a rectangle with rounded corners, counter-clockwise from the bottom edge.</summary>
public static class RoundedRectPath
{
    /// <summary>Room a path needs for <paramref name="cornerSegments"/> pieces per corner.</summary>
    public static int Capacity(int cornerSegments) => 4 * (Math.Max(0, cornerSegments) + 1);

    /// <param name="radius">Corner radius, kept within half the shorter side.</param>
    /// <returns>How many points were written (4 for square corners).</returns>
    public static int Write(Vector2 min, Vector2 max, float radius, int cornerSegments, Span<Vector2> path)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f);
        if (radius <= 0f || cornerSegments < 1)
        {
            path[0] = min;
            path[1] = new Vector2(max.X, min.Y);
            path[2] = max;
            path[3] = new Vector2(min.X, max.Y);
            return 4;
        }

        var written = 0;
        written = Corner(path, written, new Vector2(max.X - radius, min.Y + radius), radius, -MathF.PI / 2f, cornerSegments);
        written = Corner(path, written, new Vector2(max.X - radius, max.Y - radius), radius, 0f, cornerSegments);
        written = Corner(path, written, new Vector2(min.X + radius, max.Y - radius), radius, MathF.PI / 2f, cornerSegments);
        return Corner(path, written, new Vector2(min.X + radius, min.Y + radius), radius, MathF.PI, cornerSegments);
    }

    private static int Corner(Span<Vector2> path, int at, Vector2 center, float radius, float start, int segments)
    {
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(start + (MathF.PI / 2f * i / segments));
            path[at++] = center + new Vector2(cos * radius, sin * radius);
        }

        return at;
    }
}
