using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Tests.Rendering;

/// <summary>Reads a filled draw list back as geometry: what covers a point, and how much area it fills.</summary>
internal static class Coverage
{
    /// <summary>How many triangles and circles contain <paramref name="p"/> well inside them.</summary>
    public static int CountAt(DrawList list, Vector2 p)
    {
        var hits = 0;
        var vertices = list.Vertices;
        for (var c = 0; c < list.CommandCount; c++)
        {
            var cmd = list[c];
            if (cmd.Kind == DrawKind.Circle)
            {
                hits += Vector2.Distance(cmd.Center, p) < cmd.Size ? 1 : 0;
                continue;
            }

            if (cmd.Kind == DrawKind.Mesh)
            {
                var corners = new Vertex[cmd.Count];
                cmd.Mesh!.CopyTriangles(corners, cmd.Matrix, cmd.Color);
                for (var i = 0; i < corners.Length; i += 3)
                {
                    hits += Inside(corners[i].Position, corners[i + 1].Position, corners[i + 2].Position, p) ? 1 : 0;
                }

                continue;
            }

            for (var i = cmd.Start; i < cmd.Start + cmd.Count; i += 3)
            {
                hits += Inside(vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position, p) ? 1 : 0;
            }
        }

        return hits;
    }

    /// <summary>The summed area of every triangle (overlaps counted twice).</summary>
    public static float TriangleArea(DrawList list)
    {
        var area = 0f;
        var v = list.Vertices;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            area += MathF.Abs(Cross(v[i + 1].Position - v[i].Position, v[i + 2].Position - v[i].Position)) * 0.5f;
        }

        return area;
    }

    /// <summary>The farthest any triangle corner lies from <paramref name="p"/>.</summary>
    public static float Reach(DrawList list, Vector2 p)
    {
        var reach = 0f;
        foreach (var v in list.Vertices)
        {
            reach = MathF.Max(reach, Vector2.Distance(v.Position, p));
        }

        return reach;
    }

    /// <summary>
    /// Whether the triangle holds <paramref name="p"/>. A point on an edge belongs to only one of the two triangles
    /// that share it (the one that runs the edge upward), so a seamless mesh counts every point once.
    /// </summary>
    public static bool Inside(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        var area = Side(a, b, c);
        if (area == 0d)
        {
            return false;
        }

        if (area < 0d)
        {
            (b, c) = (c, b);
        }

        return Owns(a, b, p) && Owns(b, c, p) && Owns(c, a, p);
    }

    private static bool Owns(Vector2 from, Vector2 to, Vector2 p)
    {
        var side = Side(from, to, p);
        if (side != 0d)
        {
            return side > 0d;
        }

        var e = to - from;
        return e.Y > 0f || (e.Y == 0f && e.X < 0f);
    }

    /// <summary>Which side of the line from <paramref name="a"/> to <paramref name="b"/> the point lies on, in double for exactness.</summary>
    private static double Side(Vector2 a, Vector2 b, Vector2 p) =>
        (((double)b.X - a.X) * ((double)p.Y - a.Y)) - (((double)b.Y - a.Y) * ((double)p.X - a.X));

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
