namespace Quiver.Platform.Rendering;

/// <summary>Draws a vector <see cref="Sprite"/> with the object's world transform and the renderer's tint.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public override void Draw(DrawList list)
    {
        if (Sprite is not null)
        {
            SpritePainter.Draw(list, Sprite.ShapeSpan, Transform.WorldMatrix, Color);
        }
    }
}
