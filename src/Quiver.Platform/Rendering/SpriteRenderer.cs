using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Rendering;

/// <summary>
/// Draws a vector <see cref="Sprite"/> with the object's world transform and the renderer's tint: the sprite's
/// mesh, cut once, carried by the matrix. A matrix that squashes keeps the sprite's circles round only when
/// they are cut again, so then the shapes are drawn one by one.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public override void Draw(DrawList list)
    {
        if (Sprite is null)
        {
            return;
        }

        var matrix = Transform.WorldMatrix;
        if (MatrixShape.KeepsCircles(matrix))
        {
            list.AddMesh(Sprite.MeshFor(list.PixelsPerUnit * MatrixShape.Scale(matrix)), matrix, Color);
        }
        else
        {
            SpritePainter.Draw(list, Sprite.ShapeSpan, matrix, Color);
        }
    }
}
