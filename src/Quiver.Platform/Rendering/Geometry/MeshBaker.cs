using System.Numerics;

namespace Quiver.Platform.Rendering.Geometry;

/// <summary>
/// Cuts a shape once into a <see cref="TriangleMesh"/>: the shape is drawn as it would be every frame, in
/// its own units, into a scratch draw list at the detail it will be seen at, and what comes out is kept.
/// Triangles keep their order; equal corners are kept once; a circle becomes a fan round its centre with
/// the segment count and rim points the backend gives a circle command of that size; triangles that would
/// change no pixel are left out.
/// </summary>
internal static class MeshBaker
{
    [ThreadStatic]
    private static DrawList? _scratch;

    [ThreadStatic]
    private static Dictionary<Vertex, int>? _corners;

    [ThreadStatic]
    private static Vertex[]? _triangles;

    [ThreadStatic]
    private static bool[]? _hidden;

    /// <summary>A draw list, emptied, for drawing a shape at <paramref name="pixelsPerUnit"/> of its own units.</summary>
    public static DrawList Begin(float pixelsPerUnit)
    {
        var list = _scratch ??= new DrawList();
        list.Clear();
        list.SetSorting(0, 0);
        list.PixelsPerUnit = pixelsPerUnit;
        return list;
    }

    /// <summary>
    /// Fills <paramref name="mesh"/> anew with what was drawn into the list from <see cref="Begin"/>, less the
    /// triangles that would change no pixel (<see cref="HiddenTriangles"/>) unless <paramref name="dropHidden"/> is false.
    /// </summary>
    public static void Bake(DrawList drawn, TriangleMesh mesh, bool dropHidden = true)
    {
        var triangles = Gather(drawn);
        var hidden = _hidden is { } kept && kept.Length >= triangles.Length / 3 ? kept : _hidden = new bool[Math.Max(64, triangles.Length / 3 * 2)];
        if (dropHidden)
        {
            HiddenTriangles.Find(triangles, hidden);
        }
        else
        {
            hidden.AsSpan(0, triangles.Length / 3).Clear();
        }

        var corners = _corners ??= [];
        corners.Clear();
        mesh.Reset();
        for (var t = 0; t < triangles.Length / 3; t++)
        {
            if (!hidden[t])
            {
                mesh.AddTriangle(Corner(mesh, corners, triangles[3 * t]), Corner(mesh, corners, triangles[(3 * t) + 1]), Corner(mesh, corners, triangles[(3 * t) + 2]));
            }
        }
    }

    /// <summary>Every triangle drawn, three corners each, circles cut as the backend cuts them.</summary>
    private static ReadOnlySpan<Vertex> Gather(DrawList drawn)
    {
        var count = 0;
        for (var i = 0; i < drawn.CommandCount; i++)
        {
            ref readonly var command = ref drawn[i];
            count += command.Kind switch
            {
                DrawKind.Triangles => command.Count,
                DrawKind.Circle when command.Size > 0f => 3 * CurveSegments.Circle(command.Size * drawn.PixelsPerUnit),
                _ => 0,
            };
        }

        var into = _triangles is { } kept && kept.Length >= count ? kept : _triangles = new Vertex[Math.Max(192, count * 2)];
        var at = 0;
        var vertices = drawn.Vertices;
        for (var i = 0; i < drawn.CommandCount; i++)
        {
            ref readonly var command = ref drawn[i];
            if (command.Kind == DrawKind.Triangles)
            {
                vertices.Slice(command.Start, command.Count).CopyTo(into.AsSpan(at));
                at += command.Count;
            }
            else if (command.Kind == DrawKind.Circle && command.Size > 0f)
            {
                at = Fan(into, at, command, CurveSegments.Circle(command.Size * drawn.PixelsPerUnit));
            }
        }

        return into.AsSpan(0, at);
    }

    /// <summary>
    /// Rim points as the backend steps them on screen (from +x, y down, so clockwise in y-up units), round
    /// one shared centre; the last slice closes on the first rim point.
    /// </summary>
    private static int Fan(Vertex[] into, int at, in DrawCommand circle, int segments)
    {
        var center = new Vertex(circle.Center, circle.Color);
        var (sin, cos) = MathF.SinCos(MathF.Tau / segments);
        var (x, y) = (circle.Size, 0f);
        var first = new Vertex(circle.Center + new Vector2(x, -y), circle.Color);
        var previous = first;
        for (var s = 0; s < segments; s++)
        {
            (x, y) = ((x * cos) - (y * sin), (x * sin) + (y * cos));
            var rim = s + 1 < segments ? new Vertex(circle.Center + new Vector2(x, -y), circle.Color) : first;
            into[at++] = center;
            into[at++] = previous;
            into[at++] = rim;
            previous = rim;
        }

        return at;
    }

    private static int Corner(TriangleMesh mesh, Dictionary<Vertex, int> corners, in Vertex vertex)
    {
        if (!corners.TryGetValue(vertex, out var index))
        {
            index = mesh.AddVertex(vertex);
            corners.Add(vertex, index);
        }

        return index;
    }
}
