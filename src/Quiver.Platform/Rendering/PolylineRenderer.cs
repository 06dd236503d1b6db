using System.Numerics;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Rendering;

/// <summary>A stroke through points of the object, open or closed, in the renderer's colour.</summary>
public sealed class PolylineRenderer : Renderer
{
    private Vector2[] _points = [];

    /// <summary>The points in the object's own units.</summary>
    public ReadOnlySpan<Vector2> Points => _points;

    /// <summary>The last point joins back to the first.</summary>
    public bool Closed { get; set; }

    /// <summary>Width in the object's own units (it scales with the object).</summary>
    public float Thickness { get; set; } = 0.1f;

    public LineJoin Join { get; set; } = LineJoin.Round;

    public bool RoundCaps { get; set; }

    /// <summary>Copies the points; the same count again reuses the storage.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        if (_points.Length != points.Length)
        {
            _points = new Vector2[points.Length];
        }

        points.CopyTo(_points);
    }

    public override void Draw(DrawList list) =>
        PolylineStroker.Stroke(new MeshWriter(list, Transform.WorldMatrix), _points, [], StrokeStyle.Solid(Thickness, Color, Join, RoundCaps), Closed);
}
