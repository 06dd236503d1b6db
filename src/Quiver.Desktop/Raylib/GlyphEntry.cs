namespace Quiver.Desktop.Raylib;

/// <summary>
/// Where one rasterized glyph sits: its bitmap's top-left texel on a sheet page and its size (without
/// the sheet's border), and that corner's place relative to the glyph cell's top-left on the pen.
/// A glyph with nothing to draw, like a space, has no page.
/// </summary>
internal readonly record struct GlyphEntry(int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY)
{
    public static GlyphEntry Empty => new(-1, 0, 0, 0, 0, 0, 0);

    public bool IsEmpty => Page < 0;
}
