using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.UI;

/// <summary>The triangles of an image without a sprite: a box, corners round or square, with a border inside its edge.</summary>
internal static class BoxMesh
{
    public static void Write(UIMesh mesh, UIRect rect, float radius, float border, Color fill, Color borderColor, float pixelsPerUnit)
    {
        var segments = RoundedBox.CornerSegments(radius, pixelsPerUnit);
        Span<Vector2> outer = stackalloc Vector2[RoundedBox.Capacity(RoundedBox.MaxCornerSegments)];
        outer = outer[..RoundedBox.Outline(rect, radius, segments, outer)];
        if (border <= 0f)
        {
            if (fill.A > 0)
            {
                mesh.Fan(rect.Center, outer, fill);
            }

            return;
        }

        // The inner edge keeps the corners concentric, so the border is one width all round.
        var inset = Vector2.Min(new Vector2(border), rect.Size * 0.5f);
        var inside = new UIRect(rect.Min + inset, rect.Max - inset);
        Span<Vector2> inner = stackalloc Vector2[outer.Length];
        RoundedBox.Outline(inside, MathF.Max(MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f) - border, 0f), segments, inner);
        if (borderColor.A > 0)
        {
            mesh.Band(outer, inner, borderColor);
        }

        if (fill.A > 0)
        {
            mesh.Fan(inside.Center, inner, fill);
        }
    }
}
