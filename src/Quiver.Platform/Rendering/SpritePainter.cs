using System.Numerics;

namespace Quiver.Platform.Rendering;

/// <summary>Adds vector shapes to a draw list through a matrix, tinted; allocates nothing for shapes of up to 64 points.</summary>
public static class SpritePainter
{
    private const int MaxStackPoints = 64;

    public static void Draw(DrawList list, ReadOnlySpan<SpriteShape> shapes, Matrix3x2 m, Color tint)
    {
        // Circles scale by the geometric mean of the axes: exact for uniform scale, sensible otherwise.
        var scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        Span<Vector2> buffer = stackalloc Vector2[MaxStackPoints];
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
