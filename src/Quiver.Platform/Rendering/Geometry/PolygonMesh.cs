using System.Numerics;

namespace Quiver.Platform.Rendering.Geometry;

/// <summary>A polygon and its triangles, cut again only when its points change.</summary>
public sealed class PolygonMesh
{
    private Vector2[] _points = [];
    private int[] _indices = [];
    private int _indexCount;

    public ReadOnlySpan<Vector2> Points => _points;

    /// <summary>Counter-clockwise index triples into <see cref="Points"/>.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        if (points.SequenceEqual(_points))
        {
            return;
        }

        _points = points.ToArray();
        _indices = new int[Math.Max(0, 3 * (points.Length - 2))];
        _indexCount = EarClipping.Triangulate(_points, _indices);
    }
}
