using Quiver.Platform.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// One face rasterized by raylib at one pixel size into one texture, holding the codepoints asked for so
/// far. Glyphs are drawn at exactly the size they were rasterized at, which keeps them crisp.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private readonly Dictionary<int, int> _index;
    private Font _font;

    private GlyphAtlas(Font font, Dictionary<int, int> index, int size, int baseline)
    {
        _font = font;
        _index = index;
        Size = size;
        Baseline = baseline;
    }

    /// <summary>The raylib pixel size it was rasterized at (ascent to descent).</summary>
    public int Size { get; }

    /// <summary>Pixels from the top of a glyph cell, where raylib places glyphs, down to the baseline.</summary>
    public int Baseline { get; }

    public uint TextureId => _font.Texture.Id;

    public int TextureWidth => _font.Texture.Width;

    public int TextureHeight => _font.Texture.Height;

    public int Padding => _font.GlyphPadding;

    public IEnumerable<int> Codepoints => _index.Keys;

    /// <summary>The frame this atlas last drew in, for evicting the longest unused.</summary>
    public long LastUsed { get; set; }

    /// <summary>
    /// Rasterizes <paramref name="codepoints"/> (all of them the face's) with raylib's pixel height of
    /// <paramref name="rasterSize"/>: ascent to descent, as stb_truetype measures it.
    /// </summary>
    public static GlyphAtlas Load(FontFace face, int rasterSize, IReadOnlyCollection<int> codepoints)
    {
        var list = codepoints.ToArray();
        Font font;
        fixed (byte* data = face.Data.Span)
        fixed (byte* type = ".ttf"u8)
        fixed (int* points = list)
        {
            font = LoadFontFromMemory((sbyte*)type, data, face.Data.Length, rasterSize, points, list.Length);
        }

        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var index = new Dictionary<int, int>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            index[font.Glyphs[i].Value] = i;
        }

        // raylib puts the baseline this far below a glyph's cell top, truncated as it does.
        var baseline = (int)(face.Ascent * (rasterSize / (float)(face.Ascent - face.Descent)));
        return new GlyphAtlas(font, index, rasterSize, baseline);
    }

    public bool TryGetIndex(int codepoint, out int index) => _index.TryGetValue(codepoint, out index);

    /// <summary>The glyph's bitmap in the texture, without padding.</summary>
    public Rectangle Rect(int index) => _font.Recs[index];

    /// <summary>The bitmap's top-left corner relative to the cell's top-left corner on the pen.</summary>
    public (int X, int Y) Offset(int index) => (_font.Glyphs[index].OffsetX, _font.Glyphs[index].OffsetY);

    public void Dispose()
    {
        if (_font.Texture.Id != 0)
        {
            UnloadFont(_font);
            _font = default;
        }
    }
}
