using Quiver.Platform.Text;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// One face rasterized at one pixel size: where each of its glyphs asked for so far sits on the glyph
/// sheet, and the rims baked for its outlined texts, one set per rim width. Glyphs are drawn at exactly
/// the size they were rasterized at, which keeps them crisp.
/// </summary>
internal sealed class GlyphAtlas
{
    private readonly Dictionary<int, GlyphEntry> _glyphs = [];
    private readonly Dictionary<(int Rim, int Codepoint), GlyphEntry> _rims = [];
    private readonly List<int> _dropped = [];
    private readonly List<(int, int)> _droppedRims = [];

    public GlyphAtlas(FontFace face, int size)
    {
        Face = face;
        Size = size;

        // raylib puts the baseline this far below a glyph's cell top, truncated as it does.
        Baseline = (int)(face.Ascent * (size / (float)(face.Ascent - face.Descent)));
    }

    public FontFace Face { get; }

    /// <summary>The raylib pixel size it is rasterized at (ascent to descent).</summary>
    public int Size { get; }

    /// <summary>Pixels from the top of a glyph cell, where raylib places glyphs, down to the baseline.</summary>
    public int Baseline { get; }

    /// <summary>The frame this atlas last drew in, for letting go of the longest unused.</summary>
    public long LastUsed { get; set; }

    public bool TryGet(int codepoint, out GlyphEntry glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>The glyph grown by a rim of <paramref name="rim"/> quarter pixels.</summary>
    public bool TryGetRim(int rim, int codepoint, out GlyphEntry glyph) => _rims.TryGetValue((rim, codepoint), out glyph);

    public void Add(int codepoint, in GlyphEntry glyph) => _glyphs[codepoint] = glyph;

    public void AddRim(int rim, int codepoint, in GlyphEntry glyph) => _rims[(rim, codepoint)] = glyph;

    /// <summary>Forgets the glyphs that were on an emptied sheet page; they are rasterized again when next needed.</summary>
    public void Forget(int page)
    {
        _dropped.Clear();
        foreach (var (codepoint, glyph) in _glyphs)
        {
            if (glyph.Page == page)
            {
                _dropped.Add(codepoint);
            }
        }

        _droppedRims.Clear();
        foreach (var (key, glyph) in _rims)
        {
            if (glyph.Page == page)
            {
                _droppedRims.Add(key);
            }
        }

        foreach (var codepoint in _dropped)
        {
            _glyphs.Remove(codepoint);
        }

        foreach (var key in _droppedRims)
        {
            _rims.Remove(key);
        }
    }
}
