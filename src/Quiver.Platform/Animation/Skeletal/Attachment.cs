using Quiver.Platform.Rendering;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>A picture a slot can show, in the units of its bone (x along the bone).</summary>
public sealed class Attachment
{
    public Attachment(string name, Sprite sprite)
    {
        Name = name;
        Sprite = sprite;
        Shapes = [.. sprite.Shapes];
    }

    public string Name { get; }

    public Sprite Sprite { get; }

    // An array, so drawing walks it by index without an enumerator.
    internal SpriteShape[] Shapes { get; }

    public override string ToString() => Name;
}
