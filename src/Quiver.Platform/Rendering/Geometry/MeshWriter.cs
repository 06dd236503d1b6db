using System.Numerics;

namespace Quiver.Platform.Rendering.Geometry;

/// <summary>
/// Writes triangles into a draw list, carrying every corner from a shape's own units into world units
/// through one matrix. Curves get as many pieces as their size on screen needs.
/// </summary>
public readonly struct MeshWriter
{
    private readonly DrawList _list;
    private readonly Matrix3x2 _matrix;
    private readonly bool _keepsCircles;

    public MeshWriter(DrawList list, Matrix3x2 matrix)
    {
        _list = list;
        _matrix = matrix;
        Scale = MatrixShape.Scale(matrix);
        PixelsPerUnit = list.PixelsPerUnit * Scale;

        // A circle that stays round is left to the backend.
        _keepsCircles = MatrixShape.KeepsCircles(matrix);
    }

    /// <summary>Screen pixels per unit of the shape's own space.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>How much the matrix enlarges an area, as a length factor.</summary>
    public float Scale { get; }

    /// <summary>A writer for shapes already in world units.</summary>
    public static MeshWriter World(DrawList list) => new(list, Matrix3x2.Identity);

    public void Triangle(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        var v = _list.AddTriangles(3);
        v[0] = new Vertex(Vector2.Transform(a, _matrix), ca);
        v[1] = new Vertex(Vector2.Transform(b, _matrix), cb);
        v[2] = new Vertex(Vector2.Transform(c, _matrix), cc);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Triangle(a, color, b, color, c, color);

    /// <summary>A quad a-b-c-d, in order around it, with a colour per corner.</summary>
    public void Quad(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc, Vector2 d, Color cd)
    {
        var v = _list.AddTriangles(6);
        var ta = new Vertex(Vector2.Transform(a, _matrix), ca);
        var tc = new Vertex(Vector2.Transform(c, _matrix), cc);
        v[0] = ta;
        v[1] = new Vertex(Vector2.Transform(b, _matrix), cb);
        v[2] = tc;
        v[3] = ta;
        v[4] = tc;
        v[5] = new Vertex(Vector2.Transform(d, _matrix), cd);
    }

    /// <summary>Triangles as index triples into <paramref name="points"/>, all in one colour.</summary>
    public void Indexed(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> indices, Color color)
    {
        var v = _list.AddTriangles(indices.Length);
        for (var i = 0; i < v.Length; i++)
        {
            v[i] = new Vertex(Vector2.Transform(points[indices[i]], _matrix), color);
        }
    }

    /// <summary>Triangles as index triples into <paramref name="points"/>, with a colour per point.</summary>
    public void Indexed(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> indices, ReadOnlySpan<Color> colors)
    {
        var v = _list.AddTriangles(indices.Length);
        for (var i = 0; i < v.Length; i++)
        {
            var k = indices[i];
            v[i] = new Vertex(Vector2.Transform(points[k], _matrix), colors[k]);
        }
    }

    /// <summary>A convex outline filled from <paramref name="center"/>, which must lie inside it.</summary>
    public void ConvexFan(Vector2 center, ReadOnlySpan<Vector2> outline, Color color)
    {
        if (outline.Length < 2)
        {
            return;
        }

        var v = _list.AddTriangles(3 * outline.Length);
        var c = new Vertex(Vector2.Transform(center, _matrix), color);
        var previous = new Vertex(Vector2.Transform(outline[^1], _matrix), color);
        for (var i = 0; i < outline.Length; i++)
        {
            var next = new Vertex(Vector2.Transform(outline[i], _matrix), color);
            v[3 * i] = c;
            v[(3 * i) + 1] = previous;
            v[(3 * i) + 2] = next;
            previous = next;
        }
    }

    /// <summary>A filled circle; the backend draws it when the matrix keeps it round, else it is cut here.</summary>
    public void Disc(Vector2 center, float radius, Color color)
    {
        if (radius <= 0f)
        {
            return;
        }

        if (_keepsCircles)
        {
            _list.AddCircle(Vector2.Transform(center, _matrix), radius * Scale, color);
        }
        else
        {
            Fan(center, radius, Vector2.UnitX, MathF.Tau, color);
        }
    }

    /// <summary>
    /// A pie slice from <paramref name="center"/>: the rim starts in the unit direction <paramref name="from"/>
    /// and sweeps <paramref name="sweep"/> radians, counter-clockwise when positive.
    /// </summary>
    public void Fan(Vector2 center, float radius, Vector2 from, float sweep, Color color)
    {
        if (radius <= 0f || sweep == 0f)
        {
            return;
        }

        var segments = CurveSegments.Arc(radius * PixelsPerUnit, sweep);
        var (sin, cos) = MathF.SinCos(sweep / segments);
        var v = _list.AddTriangles(3 * segments);
        var c = new Vertex(Vector2.Transform(center, _matrix), color);
        var dir = from;
        var previous = Vector2.Transform(center + (dir * radius), _matrix);
        for (var i = 0; i < segments; i++)
        {
            dir = new Vector2((dir.X * cos) - (dir.Y * sin), (dir.X * sin) + (dir.Y * cos));
            var next = Vector2.Transform(center + (dir * radius), _matrix);
            v[3 * i] = c;
            v[(3 * i) + 1] = new Vertex(previous, color);
            v[(3 * i) + 2] = new Vertex(next, color);
            previous = next;
        }
    }

    /// <summary>
    /// The band between two radii from <paramref name="startRadians"/> sweeping <paramref name="sweep"/>;
    /// a whole turn is a ring.
    /// </summary>
    public void Band(Vector2 center, float innerRadius, float outerRadius, float startRadians, float sweep, Color color)
    {
        innerRadius = Math.Max(0f, innerRadius);
        if (outerRadius <= innerRadius || sweep == 0f)
        {
            return;
        }

        var segments = CurveSegments.Arc(outerRadius * PixelsPerUnit, sweep);
        var (sin, cos) = MathF.SinCos(sweep / segments);
        var (startSin, startCos) = MathF.SinCos(startRadians);
        var dir = new Vector2(startCos, startSin);
        var v = _list.AddTriangles(6 * segments);
        var inner = new Vertex(Vector2.Transform(center + (dir * innerRadius), _matrix), color);
        var outer = new Vertex(Vector2.Transform(center + (dir * outerRadius), _matrix), color);
        for (var i = 0; i < segments; i++)
        {
            dir = new Vector2((dir.X * cos) - (dir.Y * sin), (dir.X * sin) + (dir.Y * cos));
            var nextInner = new Vertex(Vector2.Transform(center + (dir * innerRadius), _matrix), color);
            var nextOuter = new Vertex(Vector2.Transform(center + (dir * outerRadius), _matrix), color);
            var k = 6 * i;
            v[k] = inner;
            v[k + 1] = outer;
            v[k + 2] = nextOuter;
            v[k + 3] = inner;
            v[k + 4] = nextOuter;
            v[k + 5] = nextInner;
            inner = nextInner;
            outer = nextOuter;
        }
    }
}
