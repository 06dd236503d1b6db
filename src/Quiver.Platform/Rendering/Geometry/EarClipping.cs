using System.Numerics;

namespace Quiver.Platform.Rendering.Geometry;

/// <summary>
/// Cuts a simple polygon (convex or concave, either winding, no crossing edges) into triangles by clipping
/// ears. Slow for big polygons, which is why callers keep the result until the points change.
/// </summary>
public static class EarClipping
{
    private const int StackPoints = 256;

    // Sine of the angle below which three points count as one straight line.
    private const float StraightSine = 1e-6f;

    /// <summary>Writes counter-clockwise index triples into <paramref name="indices"/> (room for 3 × (n − 2)).</summary>
    /// <returns>How many indices were written.</returns>
    public static int Triangulate(ReadOnlySpan<Vector2> polygon, Span<int> indices)
    {
        var n = polygon.Length;
        if (n < 3)
        {
            return 0;
        }

        Span<int> ring = n <= StackPoints ? stackalloc int[n] : new int[n];
        var counterClockwise = SignedArea(polygon) >= 0f;
        for (var k = 0; k < n; k++)
        {
            ring[k] = counterClockwise ? k : n - 1 - k;
        }

        var count = n;
        var written = 0;
        var i = 0;
        var misses = 0;
        while (count > 3)
        {
            var prev = ring[(i + count - 1) % count];
            var cur = ring[i];
            var next = ring[(i + 1) % count];
            var e1 = polygon[cur] - polygon[prev];
            var e2 = polygon[next] - polygon[cur];
            var turn = Cross(e1, e2);
            var straight = MathF.Abs(turn) <= StraightSine * e1.Length() * e2.Length();
            if (straight || (turn > 0f && IsEmpty(polygon, ring[..count], prev, cur, next)))
            {
                if (!straight)
                {
                    written = Write(indices, written, prev, cur, next);
                }

                ring[(i + 1)..count].CopyTo(ring[i..]);
                count--;

                // Step back: removing this corner may have made the one before it an ear.
                i = (i + count - 1) % count;
                misses = 0;
            }
            else if (++misses > count)
            {
                // No ear left: the edges cross. Close what remains as a fan rather than loop forever.
                for (var k = 1; k < count - 1; k++)
                {
                    written = Write(indices, written, ring[0], ring[k], ring[k + 1]);
                }

                return written;
            }
            else
            {
                i = (i + 1) % count;
            }
        }

        if (MathF.Abs(Cross(polygon[ring[1]] - polygon[ring[0]], polygon[ring[2]] - polygon[ring[1]])) > 0f)
        {
            written = Write(indices, written, ring[0], ring[1], ring[2]);
        }

        return written;
    }

    /// <summary>Twice the signed area: positive for a counter-clockwise polygon.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            sum += Cross(polygon[i], polygon[(i + 1) % polygon.Length]);
        }

        return sum * 0.5f;
    }

    private static int Write(Span<int> indices, int at, int a, int b, int c)
    {
        indices[at] = a;
        indices[at + 1] = b;
        indices[at + 2] = c;
        return at + 3;
    }

    /// <summary>No other corner lies inside or on the triangle (corners at the same place as its own are ignored).</summary>
    private static bool IsEmpty(ReadOnlySpan<Vector2> polygon, ReadOnlySpan<int> ring, int ia, int ib, int ic)
    {
        var a = polygon[ia];
        var b = polygon[ib];
        var c = polygon[ic];
        foreach (var j in ring)
        {
            if (j == ia || j == ib || j == ic)
            {
                continue;
            }

            var p = polygon[j];
            if (p == a || p == b || p == c)
            {
                continue;
            }

            if (Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f)
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
