using System.Numerics;
using Raylib_cs;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// The textures every glyph of every face and size is packed into, a few large pages rather than one
/// texture an atlas. Shapes are drawn with the white block each page keeps at its origin, so text and
/// shapes share the bound texture and the batch needs no switch between them. Pages fill and are not
/// freed glyph by glyph: past <see cref="MaxPages"/> the one unused longest is emptied.
/// </summary>
internal sealed class GlyphSheet : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxPages = 4;

    /// <summary>Empty texels kept around every bitmap: bilinear filtering at a quad's edge reads only them.</summary>
    public const int Border = 2;

    /// <summary>Texels a glyph quad reaches beyond its bitmap, so a scaled or turned edge fades out inside the quad.</summary>
    public const int QuadPadding = 1;

    public const int WhiteSize = 4;

    private readonly List<GlyphPage> _pages = [];
    private readonly Action _drawPending;
    private byte[] _cell = [];
    private int _filling;

    /// <param name="drawPending">Draws whatever is waiting to be drawn, before a page it may sample is emptied.</param>
    public GlyphSheet(Action drawPending) => _drawPending = drawPending;

    /// <summary>The middle of the white block: filtering there reads only white texels.</summary>
    public static Vector2 WhiteTexCoord { get; } = new Vector2(WhiteSize / 2f / PageSize);

    /// <summary>The page's texture: point-sampled if <paramref name="sharp"/>, else bilinear-filtered.</summary>
    public uint TextureId(int page, bool sharp) => sharp ? _pages[page].SharpId : _pages[page].SmoothId;

    public void Touch(int page, long frame) => _pages[page].LastUsed = frame;

    /// <summary>Puts a coverage bitmap on a page; false if no page has room for it.</summary>
    public bool TryPlace(ReadOnlySpan<byte> coverage, int width, int height, long frame, out int page, out int x, out int y)
    {
        // Even widths keep every uploaded row a multiple of four bytes, whatever the unpack alignment.
        var cellWidth = (width + (2 * Border) + 1) & ~1;
        var cellHeight = height + (2 * Border);
        var cell = Cell(coverage, width, height, cellWidth, cellHeight);
        for (var i = 0; i < _pages.Count; i++)
        {
            // The page being filled first; the others may still have room on their shelves.
            page = (_filling + i) % _pages.Count;
            if (_pages[page].TryPlace(cell, cellWidth, cellHeight, out x, out y))
            {
                _pages[page].LastUsed = frame;
                (x, y) = (x + Border, y + Border);
                return true;
            }
        }

        (page, x, y) = (-1, 0, 0);
        return false;
    }

    /// <summary>
    /// Makes room on the sheet: a new page while there may be more, else the page unused longest emptied
    /// (after what is waiting to be drawn, which may sample it, has been drawn).
    /// </summary>
    /// <returns>The emptied page, whose glyphs are gone; -1 for a new one.</returns>
    public int MakeRoom()
    {
        if (_pages.Count < MaxPages)
        {
            _pages.Add(new GlyphPage(PageSize));
            _filling = _pages.Count - 1;
            return -1;
        }

        var oldest = 0;
        for (var i = 1; i < _pages.Count; i++)
        {
            if (_pages[i].LastUsed < _pages[oldest].LastUsed)
            {
                oldest = i;
            }
        }

        _drawPending();
        _pages[oldest].Clear();
        _filling = oldest;
        return oldest;
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            page.Dispose();
        }

        _pages.Clear();
    }

    /// <summary>The bitmap as white gray-alpha texels with the empty border around it.</summary>
    private ReadOnlySpan<byte> Cell(ReadOnlySpan<byte> coverage, int width, int height, int cellWidth, int cellHeight)
    {
        var length = 2 * cellWidth * cellHeight;
        if (_cell.Length < length)
        {
            _cell = new byte[length];
        }

        var cell = _cell.AsSpan(0, length);
        for (var i = 0; i < length; i += 2)
        {
            cell[i] = 255;
            cell[i + 1] = 0;
        }

        for (var y = 0; y < height; y++)
        {
            var row = coverage.Slice(y * width, width);
            var into = cell.Slice(2 * (((y + Border) * cellWidth) + Border), 2 * width);
            for (var x = 0; x < width; x++)
            {
                into[(2 * x) + 1] = row[x];
            }
        }

        return cell;
    }
}
