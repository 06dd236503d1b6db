using System.Numerics;

namespace Quiver.Platform.Rendering;

/// <summary>
/// What is drawn behind a text's glyphs: an outline <see cref="Outline"/> world units wide around each glyph,
/// and a shadow moved by <see cref="ShadowOffset"/>. A clear colour or a zero width draws nothing.
/// </summary>
public readonly record struct TextStyle(float Outline, Color OutlineColor, Vector2 ShadowOffset, Color ShadowColor)
{
    public bool HasOutline => Outline > 0f && OutlineColor.A > 0;

    public bool HasShadow => ShadowOffset != Vector2.Zero && ShadowColor.A > 0;
}
