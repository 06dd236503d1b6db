using System.Buffers;
using System.Numerics;

namespace Quiver.Platform.Rendering.Geometry;

/// <summary>
/// Turns a line of points into triangles: a quad per piece and corners that neither gap nor overlap, so a
/// see-through line shows no darker joints. Points closer together than a hair are merged first.
/// </summary>
public static class PolylineStroker
{
    private const int StackPoints = 64;

    /// <summary>
    /// A miter corner reaching further than this many half widths (a turn sharper than about 150°, a star's
    /// point stays sharp) is cut flat instead of spiking.
    /// </summary>
    public const float MiterLimit = 4f;
    private const float MinPieceLength = 1e-5f;

    /// <param name="along">Where each point sits along the line, 0 at the start and 1 at the end; empty: by length.</param>
    /// <param name="closed">The last point joins back to the first.</param>
    public static void Stroke(in MeshWriter mesh, ReadOnlySpan<Vector2> points, ReadOnlySpan<float> along, in StrokeStyle style, bool closed = false)
    {
        if (points.Length == 0)
        {
            return;
        }

        Vector2[]? rentedPoints = null;
        float[]? rentedAlong = null;
        var small = points.Length <= StackPoints;
        Span<Vector2> p = small ? stackalloc Vector2[StackPoints] : (rentedPoints = ArrayPool<Vector2>.Shared.Rent(points.Length));
        Span<float> t = small ? stackalloc float[StackPoints] : (rentedAlong = ArrayPool<float>.Shared.Rent(points.Length));
        try
        {
            var count = Prepare(points, along, p, t, closed);
            if (count == 1)
            {
                if (style.RoundCaps)
                {
                    mesh.Disc(p[0], style.WidthAt(t[0]) * 0.5f, style.ColorAt(t[0]));
                }
            }
            else if (closed && count >= 3)
            {
                StrokeLoop(mesh, p[..count], t[..count], style);
            }
            else
            {
                StrokeOpen(mesh, p[..count], t[..count], style);
            }
        }
        finally
        {
            if (rentedPoints is not null)
            {
                ArrayPool<Vector2>.Shared.Return(rentedPoints);
                ArrayPool<float>.Shared.Return(rentedAlong!);
            }
        }
    }

    /// <returns>How many distinct points were kept.</returns>
    private static int Prepare(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> along, Span<Vector2> p, Span<float> t, bool closed)
    {
        var kept = 0;
        for (var i = 0; i < points.Length; i++)
        {
            if (kept > 0 && Vector2.DistanceSquared(points[i], p[kept - 1]) <= MinPieceLength * MinPieceLength)
            {
                continue;
            }

            p[kept] = points[i];
            t[kept] = along.IsEmpty ? 0f : along[i];
            kept++;
        }

        if (closed && kept > 2 && Vector2.DistanceSquared(p[kept - 1], p[0]) <= MinPieceLength * MinPieceLength)
        {
            kept--;
        }

        if (along.IsEmpty && kept > 1)
        {
            var total = 0f;
            for (var i = 1; i < kept; i++)
            {
                total += Vector2.Distance(p[i - 1], p[i]);
                t[i] = total;
            }

            for (var i = 1; i < kept; i++)
            {
                t[i] /= total;
            }
        }

        return kept;
    }

    private static void StrokeOpen(in MeshWriter mesh, ReadOnlySpan<Vector2> p, ReadOnlySpan<float> t, in StrokeStyle style)
    {
        var last = p.Length - 1;
        var h = style.WidthAt(t[0]) * 0.5f;
        var c = style.ColorAt(t[0]);
        var n = Normal(p[1] - p[0]);
        var left = p[0] + (n * h);
        var right = p[0] - (n * h);
        if (style.RoundCaps)
        {
            mesh.Fan(p[0], h, n, MathF.PI, c);
        }

        for (var i = 1; i < last; i++)
        {
            var hi = style.WidthAt(t[i]) * 0.5f;
            var ci = style.ColorAt(t[i]);
            Join(mesh, p[i - 1], p[i], p[i + 1], hi, ci, style.Join, out var inLeft, out var inRight, out var outLeft, out var outRight);
            Piece(mesh, left, right, c, inLeft, inRight, ci);
            (left, right, c) = (outLeft, outRight, ci);
        }

        var hl = style.WidthAt(t[last]) * 0.5f;
        var cl = style.ColorAt(t[last]);
        var nl = Normal(p[last] - p[last - 1]);
        Piece(mesh, left, right, c, p[last] + (nl * hl), p[last] - (nl * hl), cl);
        if (style.RoundCaps)
        {
            mesh.Fan(p[last], hl, -nl, MathF.PI, cl);
        }
    }

    private static void StrokeLoop(in MeshWriter mesh, ReadOnlySpan<Vector2> p, ReadOnlySpan<float> t, in StrokeStyle style)
    {
        var last = p.Length - 1;
        var c0 = style.ColorAt(t[0]);
        Join(mesh, p[last], p[0], p[1], style.WidthAt(t[0]) * 0.5f, c0, style.Join, out var firstInLeft, out var firstInRight, out var left, out var right);
        var c = c0;
        for (var i = 1; i <= last; i++)
        {
            var ci = style.ColorAt(t[i]);
            var next = i == last ? p[0] : p[i + 1];
            Join(mesh, p[i - 1], p[i], next, style.WidthAt(t[i]) * 0.5f, ci, style.Join, out var inLeft, out var inRight, out var outLeft, out var outRight);
            Piece(mesh, left, right, c, inLeft, inRight, ci);
            (left, right, c) = (outLeft, outRight, ci);
        }

        Piece(mesh, left, right, c, firstInLeft, firstInRight, c0);
    }

    private static void Piece(in MeshWriter mesh, Vector2 startLeft, Vector2 startRight, Color startColor, Vector2 endLeft, Vector2 endRight, Color endColor) =>
        mesh.Quad(startLeft, startColor, endLeft, endColor, endRight, endColor, startRight, startColor);

    /// <summary>
    /// The corner at <paramref name="q"/>: where the piece coming in ends and the piece going out starts, on
    /// each side, and the triangles that fill the outer wedge between them.
    /// </summary>
    private static void Join(
        in MeshWriter mesh,
        Vector2 previous,
        Vector2 q,
        Vector2 next,
        float h,
        Color color,
        LineJoin join,
        out Vector2 inLeft,
        out Vector2 inRight,
        out Vector2 outLeft,
        out Vector2 outRight)
    {
        var a = q - previous;
        var b = next - q;
        var lengthA = a.Length();
        var lengthB = b.Length();
        a /= lengthA;
        b /= lengthB;
        var na = new Vector2(-a.Y, a.X);
        var nb = new Vector2(-b.Y, b.X);
        var cross = (a.X * b.Y) - (a.Y * b.X);
        var dot = Vector2.Dot(a, b);
        if (h <= 0f || (MathF.Abs(cross) < 1e-6f && dot > 0f))
        {
            inLeft = outLeft = q + (na * h);
            inRight = outRight = q - (na * h);
            return;
        }

        // The inner side is the one the line turns towards: left for a counter-clockwise turn.
        var side = cross > 0f ? 1f : -1f;
        var sum = na + nb;
        var sumLength = sum.Length();
        var inner = q;
        if (sumLength > 1e-4f)
        {
            var miter = sum / sumLength;
            var miterLength = h / Vector2.Dot(miter, na);

            // On a sharp turn after a short piece the inner corner would reach past that piece: keep it near.
            var reach = MathF.Min(lengthA, lengthB);
            var innerLength = MathF.Min(miterLength, MathF.Sqrt((h * h) + (reach * reach)));
            inner = q + (miter * (innerLength * side));
            if (join == LineJoin.Miter && miterLength <= MiterLimit * h)
            {
                var outer = q - (miter * (miterLength * side));
                (inLeft, inRight) = side > 0f ? (inner, outer) : (outer, inner);
                (outLeft, outRight) = (inLeft, inRight);
                return;
            }
        }

        var outerIn = q - (na * (h * side));
        var outerOut = q - (nb * (h * side));
        (inLeft, inRight) = side > 0f ? (inner, outerIn) : (outerIn, inner);
        (outLeft, outRight) = side > 0f ? (inner, outerOut) : (outerOut, inner);
        mesh.Triangle(inner, outerIn, q, color);
        mesh.Triangle(q, outerOut, inner, color);
        if (join == LineJoin.Round)
        {
            mesh.Fan(q, h, -na * side, MathF.Atan2(cross, dot), color);
        }
        else
        {
            mesh.Triangle(q, outerIn, outerOut, color);
        }
    }

    private static Vector2 Normal(Vector2 direction)
    {
        var d = Vector2.Normalize(direction);
        return new Vector2(-d.Y, d.X);
    }
}
