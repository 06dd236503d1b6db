using System.Numerics;

namespace Quiver.Platform.Rendering.Geometry;

/// <summary>
/// Finds triangles of a shape that change no pixel: opaque, in the colour of a convex piece drawn before
/// them that holds them whole, with nothing of another colour drawn over that spot in between. A round pen
/// stroke is a quad with a disc on each end, and the inner half of each disc lies on the quad: at a few
/// pixels across those are most of a small picture's triangles, and a software rasteriser pays for each.
/// </summary>
internal static class HiddenTriangles
{
    /// <summary>How far outside a piece a corner may lie and still count as on it, in the shape's own units.</summary>
    private const float OnEdge = 1e-5f;

    /// <summary>How many triangles back a hiding piece is looked for, so a large picture is not searched whole.</summary>
    private const int LookBack = 64;

    /// <summary>
    /// Marks in <paramref name="hidden"/> the triangles of <paramref name="corners"/> (three corners each, in
    /// drawing order) that may be left out without changing the picture.
    /// </summary>
    public static void Find(ReadOnlySpan<Vertex> corners, Span<bool> hidden)
    {
        var count = corners.Length / 3;
        hidden[..count].Clear();
        for (var t = 0; t < count; t++)
        {
            var color = corners[3 * t].Color;
            if (color.A != 255 || corners[(3 * t) + 1].Color != color || corners[(3 * t) + 2].Color != color)
            {
                continue;
            }

            var (min, max) = Bounds(corners, t);
            for (var earlier = t - 1; earlier >= Math.Max(0, t - LookBack); earlier--)
            {
                if (hidden[earlier])
                {
                    continue;
                }

                if (PieceHolds(corners, hidden, earlier, t, color))
                {
                    hidden[t] = true;
                    break;
                }

                // Another colour drawn over the spot in between shows through where this triangle would paint.
                var (otherMin, otherMax) = Bounds(corners, earlier);
                var overlaps = otherMin.X <= max.X && otherMax.X >= min.X && otherMin.Y <= max.Y && otherMax.Y >= min.Y;
                if (overlaps && !Uniform(corners, earlier, color))
                {
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Whether the fan of one colour that triangle <paramref name="at"/> belongs to (consecutive triangles round
    /// one apex, each starting where the last ended, as a convex polygon is cut) is convex and holds triangle
    /// <paramref name="t"/> whole.
    /// </summary>
    private static bool PieceHolds(ReadOnlySpan<Vertex> corners, ReadOnlySpan<bool> hidden, int at, int t, Color color)
    {
        if (!Uniform(corners, at, color))
        {
            return false;
        }

        var apex = corners[3 * at].Position;
        var first = at;
        while (first > 0 && !hidden[first - 1] && Uniform(corners, first - 1, color) && corners[3 * (first - 1)].Position == apex && corners[(3 * (first - 1)) + 2].Position == corners[(3 * first) + 1].Position)
        {
            first--;
        }

        var last = at;
        while (last + 1 < t && !hidden[last + 1] && Uniform(corners, last + 1, color) && corners[3 * (last + 1)].Position == apex && corners[(3 * (last + 1)) + 1].Position == corners[(3 * last) + 2].Position)
        {
            last++;
        }

        // The outline: the apex, then the fan's rim in order.
        Span<Vector2> outline = stackalloc Vector2[Math.Min(last - first + 3, 66)];
        if (last - first + 3 > outline.Length)
        {
            return false;
        }

        outline[0] = apex;
        outline[1] = corners[(3 * first) + 1].Position;
        for (var k = first; k <= last; k++)
        {
            outline[k - first + 2] = corners[(3 * k) + 2].Position;
        }

        return Inside(outline, corners[3 * t].Position) && Inside(outline, corners[(3 * t) + 1].Position) && Inside(outline, corners[(3 * t) + 2].Position);
    }

    /// <summary>Whether <paramref name="p"/> lies in the outline, which must be convex (else: no).</summary>
    private static bool Inside(ReadOnlySpan<Vector2> outline, Vector2 p)
    {
        var turn = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var c = outline[(i + 2) % outline.Length];
            var bend = Cross(b - a, c - b);
            if (MathF.Abs(bend) <= 1e-12f)
            {
                continue;
            }

            if (turn == 0f)
            {
                turn = MathF.Sign(bend);
            }
            else if (MathF.Sign(bend) != turn)
            {
                return false;
            }
        }

        if (turn == 0f)
        {
            return false;
        }

        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var edge = outline[(i + 1) % outline.Length] - a;
            var length = edge.Length();
            if (length > 0f && Cross(edge, p - a) * turn < -OnEdge * length)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Uniform(ReadOnlySpan<Vertex> corners, int t, Color color) =>
        corners[3 * t].Color == color && corners[(3 * t) + 1].Color == color && corners[(3 * t) + 2].Color == color;

    private static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<Vertex> corners, int t)
    {
        var a = corners[3 * t].Position;
        var b = corners[(3 * t) + 1].Position;
        var c = corners[(3 * t) + 2].Position;
        return (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
