using System.Numerics;

namespace Quiver.Platform.Rendering;

/// <summary>A line of text at the object's world position; <see cref="Height"/> is in world units.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";

    public float Height { get; set; } = 1f;

    public TextAlign Align { get; set; } = TextAlign.Left;

    public override void Draw(DrawList list)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var p = Transform.Position;
        list.AddText(Text, new Vector2(p.X, p.Y), Height * MathF.Abs(Transform.LossyScale.Y), Color, Align);
    }
}
