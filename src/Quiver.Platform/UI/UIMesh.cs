using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.UI;

/// <summary>
/// Triangles in a widget's local units, built before they go to the draw list so that a fill can cut them
/// first. Reused from widget to widget; it only grows.
/// </summary>
internal sealed class UIMesh
{
    private Vertex[] _vertices = new Vertex[512];

    public int Count { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Triangle(in Vertex a, in Vertex b, in Vertex c)
    {
        var span = Reserve(3);
        span[0] = a;
        span[1] = b;
        span[2] = c;
    }

    /// <summary>A quad a-b-c-d, in order around it, as the two triangles the backend draws as one quad.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        var span = Reserve(6);
        span[0] = new Vertex(a, color);
        span[1] = new Vertex(b, color);
        span[2] = new Vertex(c, color);
        span[3] = span[0];
        span[4] = span[2];
        span[5] = new Vertex(d, color);
    }

    /// <summary>An axis-aligned rectangle; nothing when it has no area.</summary>
    public void Rect(Vector2 min, Vector2 max, Color color)
    {
        if (max.X > min.X && max.Y > min.Y)
        {
            Quad(min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y), color);
        }
    }

    /// <summary>The band between two closed outlines of the same length, point i of one facing point i of the other.</summary>
    public void Band(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, Color color)
    {
        var n = outer.Length;
        var span = Reserve(6 * n);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var k = 6 * i;
            span[k] = new Vertex(outer[i], color);
            span[k + 1] = new Vertex(outer[j], color);
            span[k + 2] = new Vertex(inner[j], color);
            span[k + 3] = span[k];
            span[k + 4] = span[k + 2];
            span[k + 5] = new Vertex(inner[i], color);
        }
    }

    /// <summary>Appends the triangles of a draw list (its circles cut into fans), as they are.</summary>
    public void Append(DrawList list, float pixelsPerUnit)
    {
        for (var i = 0; i < list.CommandCount; i++)
        {
            ref readonly var c = ref list[i];
            if (c.Kind == DrawKind.Triangles)
            {
                list.Vertices.Slice(c.Start, c.Count).CopyTo(Reserve(c.Count));
            }
            else if (c.Kind == DrawKind.Circle)
            {
                Circle(c.Center, c.Size, c.Color, pixelsPerUnit);
            }
        }
    }

    /// <summary>Carries every triangle into the draw list through <paramref name="matrix"/>.</summary>
    public void Emit(DrawList list, Matrix3x2 matrix)
    {
        var target = list.AddTriangles(Count);
        var source = Vertices;
        for (var i = 0; i < target.Length; i++)
        {
            target[i] = new Vertex(Vector2.Transform(source[i].Position, matrix), source[i].Color);
        }
    }

    private void Circle(Vector2 center, float radius, Color color, float pixelsPerUnit)
    {
        var segments = CurveSegments.Circle(radius * pixelsPerUnit);
        var (sin, cos) = MathF.SinCos(MathF.Tau / segments);
        var span = Reserve(3 * segments);
        var c = new Vertex(center, color);
        var dir = Vector2.UnitX;
        for (var i = 0; i < segments; i++)
        {
            var next = new Vector2((dir.X * cos) - (dir.Y * sin), (dir.X * sin) + (dir.Y * cos));
            span[3 * i] = c;
            span[(3 * i) + 1] = new Vertex(center + (dir * radius), color);
            span[(3 * i) + 2] = new Vertex(center + (next * radius), color);
            dir = next;
        }
    }

    private Span<Vertex> Reserve(int count)
    {
        if (Count + count > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, Count + count));
        }

        var span = _vertices.AsSpan(Count, count);
        Count += count;
        return span;
    }
}
