namespace Quiver.Platform.Rendering.Geometry;

/// <summary>
/// Cuts a shape once into a <see cref="TriangleMesh"/>: the shape is drawn as it would be every frame, in
/// its own units, into a scratch draw list at the detail it will be seen at, and what comes out is kept.
/// Triangles keep their order; equal corners are kept once; a circle becomes a fan round its centre with
/// the segment count and rim points the backend gives a circle command of that size.
/// </summary>
internal static class MeshBaker
{
    [ThreadStatic]
    private static DrawList? _scratch;

    [ThreadStatic]
    private static Dictionary<Vertex, int>? _corners;

    /// <summary>A draw list, emptied, for drawing a shape at <paramref name="pixelsPerUnit"/> of its own units.</summary>
    public static DrawList Begin(float pixelsPerUnit)
    {
        var list = _scratch ??= new DrawList();
        list.Clear();
        list.SetSorting(0, 0);
        list.PixelsPerUnit = pixelsPerUnit;
        return list;
    }

    /// <summary>Fills <paramref name="mesh"/> anew with what was drawn into the list from <see cref="Begin"/>.</summary>
    public static void Bake(DrawList drawn, TriangleMesh mesh)
    {
        var corners = _corners ??= [];
        corners.Clear();
        mesh.Reset();
        var vertices = drawn.Vertices;
        for (var i = 0; i < drawn.CommandCount; i++)
        {
            ref readonly var command = ref drawn[i];
            if (command.Kind == DrawKind.Triangles)
            {
                for (var k = command.Start; k + 2 < command.Start + command.Count; k += 3)
                {
                    mesh.AddTriangle(Corner(mesh, corners, vertices[k]), Corner(mesh, corners, vertices[k + 1]), Corner(mesh, corners, vertices[k + 2]));
                }
            }
            else if (command.Kind == DrawKind.Circle && command.Size > 0f)
            {
                Fan(mesh, command, CurveSegments.Circle(command.Size * drawn.PixelsPerUnit));
            }
        }
    }

    /// <summary>
    /// Rim points as the backend steps them on screen (from +x, y down, so clockwise in y-up units), round
    /// one shared centre; the last slice closes on the first rim point.
    /// </summary>
    private static void Fan(TriangleMesh mesh, in DrawCommand circle, int segments)
    {
        var center = mesh.AddVertex(new Vertex(circle.Center, circle.Color));
        var (sin, cos) = MathF.SinCos(MathF.Tau / segments);
        var (x, y) = (circle.Size, 0f);
        var first = -1;
        var previous = -1;
        for (var s = 0; s < segments; s++)
        {
            var rim = mesh.AddVertex(new Vertex(circle.Center + new System.Numerics.Vector2(x, -y), circle.Color));
            (x, y) = ((x * cos) - (y * sin), (x * sin) + (y * cos));
            if (previous >= 0)
            {
                mesh.AddTriangle(center, previous, rim);
            }
            else
            {
                first = rim;
            }

            previous = rim;
        }

        mesh.AddTriangle(center, previous, first);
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
