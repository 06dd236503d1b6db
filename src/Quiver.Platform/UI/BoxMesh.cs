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
                Fill(mesh, rect, radius, segments, outer, fill);
            }

            return;
        }

        // The inner edge keeps the corners concentric, so the border is one width all round.
        var inset = Vector2.Min(new Vector2(border), rect.Size * 0.5f);
        var inside = new UIRect(rect.Min + inset, rect.Max - inset);
        Span<Vector2> inner = stackalloc Vector2[outer.Length];
        var innerRadius = MathF.Max(MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f) - border, 0f);
        RoundedBox.Outline(inside, innerRadius, segments, inner);
        if (borderColor.A > 0)
        {
            mesh.Band(outer, inner, borderColor);
        }

        if (fill.A > 0)
        {
            Fill(mesh, inside, innerRadius, segments, inner, fill);
        }
    }

    /// <summary>
    /// The inside of an outline as a cross of three rectangles and a fan in each corner: big, well-shaped
    /// triangles, which a software rasteriser fills much faster than a fan of slivers from the centre.
    /// </summary>
    private static void Fill(UIMesh mesh, UIRect rect, float radius, int segments, ReadOnlySpan<Vector2> outline, Color color)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var min = rect.Min;
        var max = rect.Max;
        if (radius <= 0f || segments == 0)
        {
            mesh.Rect(min, max, color);
            return;
        }

        mesh.Rect(new Vector2(min.X + radius, min.Y), new Vector2(max.X - radius, max.Y), color);
        mesh.Rect(new Vector2(min.X, min.Y + radius), new Vector2(min.X + radius, max.Y - radius), color);
        mesh.Rect(new Vector2(max.X - radius, min.Y + radius), new Vector2(max.X, max.Y - radius), color);

        // The outline runs corner by corner (bottom right first), segments + 1 points each.
        Span<Vector2> centers =
        [
            new(max.X - radius, min.Y + radius), new(max.X - radius, max.Y - radius),
            new(min.X + radius, max.Y - radius), new(min.X + radius, min.Y + radius),
        ];
        var perCorner = segments + 1;
        for (var corner = 0; corner < 4; corner++)
        {
            var arc = outline.Slice(corner * perCorner, perCorner);
            for (var i = 0; i < segments; i++)
            {
                mesh.Triangle(new Vertex(centers[corner], color), new Vertex(arc[i], color), new Vertex(arc[i + 1], color));
            }
        }
    }
}
