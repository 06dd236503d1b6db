using System.Numerics;
using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Rendering;

/// <summary>A rectangle with rounded corners centred on the object: a fill and an optional outline.</summary>
public sealed class RoundedRectRenderer : Renderer
{
    private const int MaxCornerSegments = CurveSegments.MaxCircleSegments / 4;

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Kept within half the shorter side; 0 gives square corners.</summary>
    public float CornerRadius { get; set; } = 0.2f;

    public Color FillColor { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Width of the outline, centred on the edge; 0 draws none.</summary>
    public float OutlineThickness { get; set; }

    public override void Draw(DrawList list)
    {
        var mesh = new MeshWriter(list, Transform.WorldMatrix);
        var half = Size * 0.5f;
        var corner = Math.Min(CurveSegments.Arc(CornerRadius * mesh.PixelsPerUnit, MathF.PI / 2f), MaxCornerSegments);
        Span<Vector2> path = stackalloc Vector2[RoundedRectPath.Capacity(MaxCornerSegments)];
        path = path[..RoundedRectPath.Write(-half, half, CornerRadius, corner, path)];

        if (FillColor.A > 0)
        {
            mesh.ConvexFan(Vector2.Zero, path, FillColor.Multiply(Color));
        }

        if (OutlineThickness > 0f)
        {
            PolylineStroker.Stroke(mesh, path, [], StrokeStyle.Solid(OutlineThickness, OutlineColor.Multiply(Color)), closed: true);
        }
    }
}
