using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// One page of the glyph sheet: coverage in the alpha, white everywhere, and a white block at its origin
/// for shapes. It is kept twice, sampled two ways. Point sampling serves shapes and text drawn 1:1 on
/// whole pixels, where it reads exactly what filtering would and costs the rasteriser less on every
/// shape pixel; bilinear filtering serves text drawn turned or scaled.
/// </summary>
internal sealed unsafe class GlyphPage : IDisposable
{
    private readonly ShelfPacker _packer;
    private uint _sharpId;
    private uint _smoothId;

    public GlyphPage(int size)
    {
        _packer = new ShelfPacker(size, size);
        _sharpId = Load(size, TextureFilter.Point);
        _smoothId = Load(size, TextureFilter.Bilinear);
        Clear();
    }

    /// <summary>The point-sampled texture.</summary>
    public uint SharpId => _sharpId;

    /// <summary>The bilinear-filtered texture.</summary>
    public uint SmoothId => _smoothId;

    /// <summary>The frame a glyph on it was last placed or drawn, for choosing which page to empty.</summary>
    public long LastUsed { get; set; }

    /// <summary>Reserves a <paramref name="width"/> × <paramref name="height"/> cell and fills it with <paramref name="grayAlpha"/>.</summary>
    public bool TryPlace(ReadOnlySpan<byte> grayAlpha, int width, int height, out int x, out int y)
    {
        if (!_packer.TryPlace(width, height, out x, out y))
        {
            return false;
        }

        fixed (byte* data = grayAlpha)
        {
            Rlgl.UpdateTexture(_sharpId, x, y, width, height, PixelFormat.UncompressedGrayAlpha, data);
            Rlgl.UpdateTexture(_smoothId, x, y, width, height, PixelFormat.UncompressedGrayAlpha, data);
        }

        return true;
    }

    /// <summary>Forgets every cell; only the white block stays.</summary>
    public void Clear()
    {
        _packer.Clear();
        Span<byte> white = stackalloc byte[2 * GlyphSheet.WhiteSize * GlyphSheet.WhiteSize];
        white.Fill(255);
        TryPlace(white, GlyphSheet.WhiteSize, GlyphSheet.WhiteSize, out _, out _);
    }

    public void Dispose()
    {
        if (_sharpId != 0)
        {
            Rlgl.UnloadTexture(_sharpId);
            Rlgl.UnloadTexture(_smoothId);
            (_sharpId, _smoothId) = (0, 0);
        }
    }

    private static uint Load(int size, TextureFilter filter)
    {
        var id = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedGrayAlpha, 1);
        var texture = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        SetTextureFilter(texture, filter);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return id;
    }
}
