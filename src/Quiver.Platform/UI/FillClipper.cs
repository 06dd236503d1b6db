using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.UI;

/// <summary>
/// Cuts a widget's triangles down to the part its fill amount shows. Every fill region is one or two
/// convex pieces, each the meeting of at most two half-planes (a radial sweep past half a turn is split
/// in two), so any picture, gradients and all, is cut exactly, its colours carried along the cut edges.
/// </summary>
internal static class FillClipper
{
    // A triangle cut by two half-planes has at most five corners.
    private const int MaxCorners = 8;

    public static void Clip(UIMesh source, UIMesh target, UIRect rect, FillMethod method, float amount, FillOrigin origin, bool clockwise)
    {
        switch (method)
        {
            case FillMethod.Horizontal:
                Band(source, target, origin is FillOrigin.Right or FillOrigin.Top, Vector2.UnitX, rect.Min.X, rect.Max.X, amount);
                break;
            case FillMethod.Vertical:
                Band(source, target, origin is FillOrigin.Top or FillOrigin.Right, Vector2.UnitY, rect.Min.Y, rect.Max.Y, amount);
                break;
            case FillMethod.Radial360:
                Radial(source, target, rect.Center, amount, origin, clockwise);
                break;
            default:
                ClipAll(source, target, HalfPlane.Everything, HalfPlane.Everything);
                break;
        }
    }

    /// <summary>The share <paramref name="amount"/> of the span from <paramref name="low"/> to <paramref name="high"/> along an axis, from one end.</summary>
    private static void Band(UIMesh source, UIMesh target, bool fromHigh, Vector2 axis, float low, float high, float amount)
    {
        var edge = (high - low) * amount;
        var plane = fromHigh ? new HalfPlane(axis, high - edge) : new HalfPlane(-axis, -(low + edge));
        ClipAll(source, target, plane, plane);
    }

    private static void Radial(UIMesh source, UIMesh target, Vector2 center, float amount, FillOrigin origin, bool clockwise)
    {
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        var sweep = MathF.Tau * amount;

        // Counter-clockwise from the lower angle, whichever way the sweep runs.
        var from = clockwise ? start - sweep : start;
        var first = MathF.Min(sweep, MathF.PI);
        ClipAll(source, target, Wedge(center, from, from + first, out var second), second);
        if (sweep > MathF.PI)
        {
            ClipAll(source, target, Wedge(center, from + first, from + sweep, out var last), last);
        }
    }

    /// <summary>The wedge from angle <paramref name="a"/> to <paramref name="b"/> (at most half a turn) as two half-planes.</summary>
    private static HalfPlane Wedge(Vector2 center, float a, float b, out HalfPlane end)
    {
        var (sinA, cosA) = MathF.SinCos(a);
        var (sinB, cosB) = MathF.SinCos(b);
        var left = new Vector2(-sinA, cosA); // left of the start ray
        var right = new Vector2(sinB, -cosB); // right of the end ray
        end = new HalfPlane(right, Vector2.Dot(right, center));
        return new HalfPlane(left, Vector2.Dot(left, center));
    }

    private static void ClipAll(UIMesh source, UIMesh target, HalfPlane p, HalfPlane q)
    {
        Span<Vertex> a = stackalloc Vertex[MaxCorners];
        Span<Vertex> b = stackalloc Vertex[MaxCorners];
        var v = source.Vertices;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            a[0] = v[i];
            a[1] = v[i + 1];
            a[2] = v[i + 2];
            var n = Cut(a, 3, p, b);
            n = Cut(b, n, q, a);
            for (var k = 1; k + 1 < n; k++)
            {
                target.Triangle(a[0], a[k], a[k + 1]);
            }
        }
    }

    /// <summary>One Sutherland–Hodgman pass over a convex polygon.</summary>
    private static int Cut(ReadOnlySpan<Vertex> polygon, int count, HalfPlane plane, Span<Vertex> result)
    {
        var written = 0;
        if (count == 0)
        {
            return 0;
        }

        var previous = polygon[count - 1];
        var previousSide = plane.Side(previous.Position);
        for (var i = 0; i < count; i++)
        {
            var current = polygon[i];
            var side = plane.Side(current.Position);
            if ((side >= 0f) != (previousSide >= 0f))
            {
                var t = previousSide / (previousSide - side);
                result[written++] = new Vertex(
                    Vector2.Lerp(previous.Position, current.Position, t),
                    Color.Lerp(previous.Color, current.Color, t));
            }

            if (side >= 0f)
            {
                result[written++] = current;
            }

            previous = current;
            previousSide = side;
        }

        return written;
    }
}
