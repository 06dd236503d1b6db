using System.Numerics;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.UI;

/// <summary>
/// Outlines of boxes with round corners, always with the same number of points for a given corner
/// detail, so an outline and its inset (a border's inner edge) pair up point by point.
/// </summary>
internal static class RoundedBox
{
    public const int MaxCornerSegments = 16;

    public static int Capacity(int cornerSegments) => 4 * (cornerSegments + 1);

    /// <summary>Pieces per corner for a radius at a size on screen: none for square corners.</summary>
    public static int CornerSegments(float radius, float pixelsPerUnit) =>
        radius <= 0f ? 0 : Math.Min(CurveSegments.Arc(radius * pixelsPerUnit, MathF.PI / 2f), MaxCornerSegments);

    /// <summary>Writes the outline counter-clockwise from the bottom edge; a radius of 0 repeats each corner point.</summary>
    /// <returns>How many points were written.</returns>
    public static int Outline(UIRect rect, float radius, int cornerSegments, Span<Vector2> path)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var min = rect.Min;
        var max = rect.Max;
        var at = 0;
        at = Corner(path, at, new Vector2(max.X - radius, min.Y + radius), radius, -MathF.PI / 2f, cornerSegments);
        at = Corner(path, at, new Vector2(max.X - radius, max.Y - radius), radius, 0f, cornerSegments);
        at = Corner(path, at, new Vector2(min.X + radius, max.Y - radius), radius, MathF.PI / 2f, cornerSegments);
        return Corner(path, at, new Vector2(min.X + radius, min.Y + radius), radius, MathF.PI, cornerSegments);
    }

    private static int Corner(Span<Vector2> path, int at, Vector2 center, float radius, float start, int segments)
    {
        if (segments == 0)
        {
            path[at++] = center;
            return at;
        }

        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(start + (MathF.PI / 2f * i / segments));
            path[at++] = center + new Vector2(cos * radius, sin * radius);
        }

        return at;
    }
}
