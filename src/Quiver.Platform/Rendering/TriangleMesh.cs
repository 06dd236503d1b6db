using System.Numerics;

namespace Quiver.Platform.Rendering;

/// <summary>
/// A shape's triangles kept in its own units: corners with their colours, and index triples over them, so
/// corners shared by neighbouring triangles are kept once. A draw list carries it with a matrix and a tint
/// (<see cref="DrawList.AddMesh"/>) instead of the shape being cut again every frame.
/// </summary>
public sealed class TriangleMesh
{
    private Vertex[] _vertices = [];
    private int[] _indices = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);

    /// <summary>Index triples into <see cref="Vertices"/>, in drawing order.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    /// <summary>What the triangles cover together, overlaps counted again, in square units of the shape's own space.</summary>
    public float Area { get; private set; }

    /// <summary>No corner is see-through.</summary>
    public bool Opaque { get; private set; } = true;

    /// <summary>Counts the times the mesh was filled anew, so whoever kept a picture of it can tell it changed.</summary>
    public int Version { get; private set; }

    /// <summary>Empties the mesh for filling again, keeping its memory.</summary>
    internal void Reset()
    {
        VertexCount = 0;
        IndexCount = 0;
        Area = 0f;
        Opaque = true;
        Version++;
    }

    /// <returns>The new corner's index.</returns>
    internal int AddVertex(in Vertex vertex)
    {
        if (VertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(16, _vertices.Length * 2));
        }

        _vertices[VertexCount] = vertex;
        Opaque &= vertex.Color.A == 255;
        return VertexCount++;
    }

    internal void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(48, _indices.Length * 2));
        }

        _indices[IndexCount++] = a;
        _indices[IndexCount++] = b;
        _indices[IndexCount++] = c;
        var pa = _vertices[a].Position;
        var ab = _vertices[b].Position - pa;
        var ac = _vertices[c].Position - pa;
        Area += MathF.Abs((ab.X * ac.Y) - (ac.X * ab.Y)) * 0.5f;
    }

    /// <summary>The mesh's triangles carried by <paramref name="matrix"/> and tinted, three corners each, as a per-frame shape would write them.</summary>
    public void CopyTriangles(Span<Vertex> into, Matrix3x2 matrix, Color tint)
    {
        for (var i = 0; i < IndexCount; i++)
        {
            var v = _vertices[_indices[i]];
            into[i] = new Vertex(Vector2.Transform(v.Position, matrix), v.Color.Multiply(tint));
        }
    }
}
