using System.Numerics;

namespace Quiver.Platform.Rendering;

/// <summary>Draws a vector <see cref="Sprite"/> with the object's world transform and the renderer's tint.</summary>
public sealed class SpriteRenderer : Renderer
{
    private const int MaxStackPoints = 64;

    public Sprite? Sprite { get; set; }

    public override void Draw(DrawList list)
    {
        if (Sprite is null)
        {
            return;
        }

        var m = Transform.WorldMatrix;
        // Circles scale by the geometric mean of the axes: exact for uniform scale, sensible otherwise.
        var scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        Span<Vector2> buffer = stackalloc Vector2[MaxStackPoints];
        // By index: foreach over the IReadOnlyList interface would box an enumerator every frame.
        var shapes = Sprite.Shapes;
        for (var s = 0; s < shapes.Count; s++)
        {
            var shape = shapes[s];
            switch (shape.Kind)
            {
                case SpriteShapeKind.Circle:
                    list.AddCircle(Vector2.Transform(shape.Points[0], m), shape.Radius * scale, shape.Colors[0].Multiply(Color));
                    break;
                case SpriteShapeKind.Quad:
                    list.AddQuad(
                        Vector2.Transform(shape.Points[0], m),
                        Vector2.Transform(shape.Points[1], m),
                        Vector2.Transform(shape.Points[2], m),
                        Vector2.Transform(shape.Points[3], m),
                        shape.Colors[0].Multiply(Color),
                        shape.Colors[1].Multiply(Color),
                        shape.Colors[2].Multiply(Color),
                        shape.Colors[3].Multiply(Color));
                    break;
                default:
                    var points = shape.Points.Length <= MaxStackPoints ? buffer[..shape.Points.Length] : new Vector2[shape.Points.Length];
                    for (var i = 0; i < shape.Points.Length; i++)
                    {
                        points[i] = Vector2.Transform(shape.Points[i], m);
                    }

                    list.AddConvexPolygon(points, shape.Colors[0].Multiply(Color));
                    break;
            }
        }
    }
}
