using System.Numerics;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Rendering;

/// <summary>A thick straight stroke between two points of the object, in the renderer's colour.</summary>
public sealed class SegmentRenderer : Renderer
{
    public Vector2 From { get; set; }

    public Vector2 To { get; set; } = Vector2.UnitX;

    /// <summary>Width in the object's own units (it scales with the object).</summary>
    public float Thickness { get; set; } = 0.1f;

    /// <summary>Half discs at both ends, so the stroke covers each end point's disc.</summary>
    public bool RoundCaps { get; set; } = true;

    public override void Draw(DrawList list)
    {
        ReadOnlySpan<Vector2> points = [From, To];
        PolylineStroker.Stroke(new MeshWriter(list, Transform.WorldMatrix), points, [], StrokeStyle.Solid(Thickness, Color, roundCaps: RoundCaps));
    }
}
