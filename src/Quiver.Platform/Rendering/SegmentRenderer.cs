using System.Numerics;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Rendering;

/// <summary>
/// A thick straight stroke between two points of the object, in the renderer's colour. The stroke is cut
/// once into a mesh in the object's units, and again only when its ends, width, caps or the detail it is
/// seen at change.
/// </summary>
public sealed class SegmentRenderer : Renderer
{
    private readonly TriangleMesh _mesh = new();
    private (Vector2 From, Vector2 To, float Thickness, bool RoundCaps, int CapSegments) _cut;
    private bool _isCut;

    public Vector2 From { get; set; }

    public Vector2 To { get; set; } = Vector2.UnitX;

    /// <summary>Width in the object's own units (it scales with the object).</summary>
    public float Thickness { get; set; } = 0.1f;

    /// <summary>Half discs at both ends, so the stroke covers each end point's disc.</summary>
    public bool RoundCaps { get; set; } = true;

    public override void Draw(DrawList list)
    {
        var matrix = Transform.WorldMatrix;
        list.AddMesh(MeshFor(list.PixelsPerUnit * MatrixShape.Scale(matrix)), matrix, Color);
    }

    /// <summary>The stroke in white, cut for <paramref name="pixelsPerUnit"/> screen pixels per unit of the object's space.</summary>
    internal TriangleMesh MeshFor(float pixelsPerUnit)
    {
        // The detail only counts through the caps' segments: a limb turning under a mirrored, rotated parent
        // sees its scale wobble in the last bits, which must not cut it again every frame.
        var caps = RoundCaps ? CurveSegments.Arc(Thickness * 0.5f * pixelsPerUnit, MathF.PI) : 0;
        var wanted = (From, To, Thickness, RoundCaps, caps);
        if (!_isCut || wanted != _cut)
        {
            var list = MeshBaker.Begin(pixelsPerUnit);
            ReadOnlySpan<Vector2> points = [From, To];
            PolylineStroker.Stroke(MeshWriter.World(list), points, [], StrokeStyle.Solid(Thickness, Color.White, roundCaps: RoundCaps));
            MeshBaker.Bake(list, _mesh);
            (_cut, _isCut) = (wanted, true);
        }

        return _mesh;
    }
}
