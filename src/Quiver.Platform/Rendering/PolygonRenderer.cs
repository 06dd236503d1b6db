using System.Numerics;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Rendering;

/// <summary>
/// A filled polygon, convex or concave (no crossing edges), in the renderer's colour. Its triangles are cut
/// when the points are set and kept until they change.
/// </summary>
public sealed class PolygonRenderer : Renderer
{
    private readonly PolygonMesh _mesh = new();

    /// <summary>The outline in the object's own units, either winding.</summary>
    public ReadOnlySpan<Vector2> Points => _mesh.Points;

    public void SetPoints(ReadOnlySpan<Vector2> points) => _mesh.SetPoints(points);

    public override void Draw(DrawList list) => new MeshWriter(list, Transform.WorldMatrix).Indexed(_mesh.Points, _mesh.Indices, Color);
}
