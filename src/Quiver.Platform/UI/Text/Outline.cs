using Quiver.Platform.Rendering;

namespace Quiver.Platform.UI.Text;

/// <summary>A rim of <paramref name="Size"/> canvas units around every glyph of a text, drawn behind it.</summary>
public readonly record struct Outline(float Size, Color Color);
