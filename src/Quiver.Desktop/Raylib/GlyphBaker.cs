using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Rasterizes glyphs with raylib (stb_truetype) at an atlas's size and puts them on the glyph sheet,
/// as they are or grown by a rim for outlines. A sheet page emptied to make room is reported, so every
/// atlas can forget what it had there.
/// </summary>
internal sealed unsafe class GlyphBaker
{
    private readonly GlyphSheet _sheet;
    private readonly Action<int> _pageEmptied;
    private byte[] _rimmed = [];
    private int[] _order = [];
    private int[] _heights = [];

    public GlyphBaker(GlyphSheet sheet, Action<int> pageEmptied)
    {
        _sheet = sheet;
        _pageEmptied = pageEmptied;
    }

    /// <summary>Adds <paramref name="codepoints"/> (all of them the face's) to the atlas.</summary>
    /// <param name="rim">Quarter pixels of rim to grow them by; 0 adds the glyphs themselves.</param>
    public void Bake(GlyphAtlas atlas, ReadOnlySpan<int> codepoints, int rim, long frame)
    {
        var count = codepoints.Length;
        if (count == 0)
        {
            return;
        }

        var face = atlas.Face;
        GlyphInfo* glyphs;
        fixed (byte* data = face.Data.Span)
        fixed (int* points = codepoints)
        {
            glyphs = LoadFontData(data, face.Data.Length, atlas.Size, points, count, FontType.Default);
        }

        if (glyphs is null)
        {
            return;
        }

        // Tallest first: shelves then fill with glyphs of about their own height.
        if (_order.Length < count)
        {
            _order = new int[Math.Max(count, 2 * _order.Length)];
            _heights = new int[_order.Length];
        }

        for (var i = 0; i < count; i++)
        {
            (_order[i], _heights[i]) = (i, glyphs[i].Image.Data is null ? 0 : -glyphs[i].Image.Height);
        }

        Array.Sort(_heights, _order, 0, count);
        for (var k = 0; k < count; k++)
        {
            var i = _order[k];
            var glyph = Place(glyphs[i], rim / 4f, frame);
            if (rim == 0)
            {
                atlas.Add(codepoints[i], glyph);
            }
            else
            {
                atlas.AddRim(rim, codepoints[i], glyph);
            }
        }

        UnloadFontData(glyphs, count);
    }

    private GlyphEntry Place(in GlyphInfo glyph, float radius, long frame)
    {
        var image = glyph.Image;
        if (image.Data is null || image.Width <= 0 || image.Height <= 0)
        {
            return GlyphEntry.Empty;
        }

        var (width, height) = (image.Width, image.Height);
        var coverage = new ReadOnlySpan<byte>(image.Data, width * height);

        // raylib hands a space a blank bitmap; drawing it would only cost fill.
        if (!coverage.ContainsAnyExcept((byte)0))
        {
            return GlyphEntry.Empty;
        }

        var (offsetX, offsetY) = (glyph.OffsetX, glyph.OffsetY);
        if (radius > 0f)
        {
            var margin = GlyphDilation.Margin(radius);
            (width, height) = (width + (2 * margin), height + (2 * margin));
            (offsetX, offsetY) = (offsetX - margin, offsetY - margin);
            if (_rimmed.Length < width * height)
            {
                _rimmed = new byte[width * height];
            }

            GlyphDilation.Dilate(coverage, image.Width, image.Height, radius, _rimmed);
            coverage = _rimmed.AsSpan(0, width * height);
        }

        if (!_sheet.TryPlace(coverage, width, height, frame, out var page, out var x, out var y))
        {
            var emptied = _sheet.MakeRoom();
            if (emptied >= 0)
            {
                _pageEmptied(emptied);
            }

            if (!_sheet.TryPlace(coverage, width, height, frame, out page, out x, out y))
            {
                return GlyphEntry.Empty; // larger than a whole page: not drawn
            }
        }

        return new GlyphEntry(page, x, y, width, height, offsetX, offsetY);
    }
}
