using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// Adds a posed skeleton to a draw list: every slot in draw order, its attachment's shapes carried by the
/// bone's matrix and then by <c>transform</c> (skeleton to world), tinted by the slot colour and the tint.
/// Shared by the world figure and the interface figure; allocates nothing.
/// </summary>
public static class SkeletonDrawer
{
    private const int MaxStackPoints = 64;

    public static void Draw(DrawList list, Skeleton skeleton, Matrix3x2 transform, Color tint)
    {
        Span<Vector2> buffer = stackalloc Vector2[MaxStackPoints];
        var slots = skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.Attachment is not { } attachment)
            {
                continue;
            }

            var color = slot.Color.Multiply(tint);
            if (color.A == 0)
            {
                continue;
            }

            DrawShapes(list, attachment.Shapes, slot.Bone.WorldMatrix * transform, color, buffer);
        }
    }

    private static void DrawShapes(DrawList list, SpriteShape[] shapes, Matrix3x2 m, Color tint, Span<Vector2> buffer)
    {
        // Circles scale by the geometric mean of the axes, as sprites do: exact for uniform scale.
        var scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        foreach (var shape in shapes)
        {
            var p = shape.Points;
            var c = shape.Colors;
            switch (shape.Kind)
            {
                case SpriteShapeKind.Circle:
                    list.AddCircle(Vector2.Transform(p[0], m), shape.Radius * scale, c[0].Multiply(tint));
                    break;
                case SpriteShapeKind.Quad:
                    list.AddQuad(
                        Vector2.Transform(p[0], m),
                        Vector2.Transform(p[1], m),
                        Vector2.Transform(p[2], m),
                        Vector2.Transform(p[3], m),
                        c[0].Multiply(tint),
                        c[1].Multiply(tint),
                        c[2].Multiply(tint),
                        c[3].Multiply(tint));
                    break;
                default:
                    var points = p.Length <= MaxStackPoints ? buffer[..p.Length] : new Vector2[p.Length];
                    for (var k = 0; k < p.Length; k++)
                    {
                        points[k] = Vector2.Transform(p[k], m);
                    }

                    list.AddConvexPolygon(points, c[0].Multiply(tint));
                    break;
            }
        }
    }
}
