using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Text;
using Raylib_cs;
using Color = Quiver.Platform.Rendering.Color;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Draws text commands glyph by glyph where the platform laid them out, from atlases rasterized at the
/// size they appear on screen (one per face and whole raylib pixel size), so text is crisp in any window.
/// Unturned text lands on whole pixels. A shadow, then an outline, are drawn first; the outline is each
/// glyph's rim, baked once per rim width, so an outlined text costs one more pass, not eight. All glyphs
/// live on the glyph sheet that shapes draw from too, so text and shapes share one texture in the batch.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    /// <summary>Larger ems are drawn scaled up from this raylib size rather than given huge glyphs.</summary>
    private const int MaxRasterSize = 256;

    /// <summary>Ems under this many pixels are unreadable; they are not drawn.</summary>
    private const float MinEmPixels = 2f;

    private readonly GlyphAtlases _atlases;
    private readonly List<int> _missing = [];
    private GlyphAtlas?[] _faceAtlas = new GlyphAtlas?[4];
    private float[] _faceScale = new float[4];
    private int[] _faceRim = new int[4];
    private DrawList? _list;
    private VertexStream? _stream;
    private int _page = -1;
    private bool _sharp;

    public TextPainter() => _atlases = new GlyphAtlases(() => _stream?.Flush());

    /// <summary>
    /// The texture shapes should draw with: the point-sampled sheet page text last used, so after text
    /// drawn 1:1 no switch is needed.
    /// </summary>
    public uint ShapeTexture => _page < 0 ? Rlgl.GetTextureIdDefault() : _atlases.UseTexture(_page, sharp: true);

    /// <summary>Where shapes sample it: a white texel.</summary>
    public static Vector2 ShapeTexCoord => GlyphSheet.WhiteTexCoord;

    /// <summary>The list whose text commands follow, for their glyphs.</summary>
    public void Begin(DrawList list)
    {
        _list = list;
        _atlases.BeginFrame();
    }

    /// <summary>
    /// Adds the text's glyph quads to the stream's batch, blended, closed by texture. Should a glyph
    /// sheet page have to be emptied for new glyphs, what the stream holds is drawn first.
    /// </summary>
    public void Draw(in DrawCommand command, in WorldToPixels map, VertexStream stream)
    {
        _stream = stream;
        var batch = stream.Batch;
        var font = command.Font;
        var em = command.Size * map.PixelsPerUnit;
        if (_list is null || font is null || command.Count == 0 || em < MinEmPixels)
        {
            return;
        }

        var glyphs = _list.Glyphs.Slice(command.Start, command.Count);
        var style = command.TextStyle;
        PrepareFaces(font, em, glyphs);
        if (style.HasOutline)
        {
            PrepareRims(font, MathF.Max(1f, style.Outline * map.PixelsPerUnit), glyphs);
        }

        var rotation = command.Rotation;
        if (style.HasShadow)
        {
            var shadow = style.ShadowOffset * map.PixelsPerUnit;
            Pass(batch, glyphs, map, rotation, new Vector2(shadow.X, -shadow.Y), style.ShadowColor, rims: false);
        }

        if (style.HasOutline)
        {
            Pass(batch, glyphs, map, rotation, Vector2.Zero, style.OutlineColor, rims: true);
        }

        Pass(batch, glyphs, map, rotation, Vector2.Zero, null, rims: false);
    }

    public void Dispose() => _atlases.Dispose();

    /// <summary>Picks each face's atlas for this size and rasterizes any codepoint it still lacks.</summary>
    private void PrepareFaces(FontFamily font, float em, ReadOnlySpan<DrawGlyph> glyphs)
    {
        var faces = font.Faces;
        if (_faceAtlas.Length < faces.Count)
        {
            _faceAtlas = new GlyphAtlas?[faces.Count];
            _faceScale = new float[faces.Count];
            _faceRim = new int[faces.Count];
        }

        var used = UsedFaces(glyphs);
        for (var f = 0; f < faces.Count; f++)
        {
            _faceAtlas[f] = null;
            if ((used & (1UL << Math.Min(f, 63))) == 0)
            {
                continue; // no glyph of this text comes from the face: no atlas for it at this size
            }

            var face = faces[f];

            // raylib sizes a font by ascent to descent, not by the em.
            var cell = em * (face.Ascent - face.Descent) / face.UnitsPerEm;
            var size = Math.Clamp((int)MathF.Round(cell), 1, MaxRasterSize);
            var atlas = _atlases.Get(face, size, glyphs, f);

            // Drawn 1:1 when rasterized at the size shown; scaled when capped or a stand-in.
            _faceScale[f] = atlas.Size == (int)MathF.Round(cell) ? 1f : cell / atlas.Size;
            _missing.Clear();
            foreach (var g in glyphs)
            {
                if (g.Face == f && !atlas.TryGet(g.Codepoint, out _) && face.TryGetGlyph(g.Codepoint, out _) && !_missing.Contains(g.Codepoint))
                {
                    _missing.Add(g.Codepoint);
                }
            }

            _atlases.Grow(atlas, _missing);
            _faceAtlas[f] = atlas;
        }
    }

    /// <summary>Bakes any rim of <paramref name="width"/> window pixels the text's glyphs lack, per face at its atlas's scale.</summary>
    private void PrepareRims(FontFamily font, float width, ReadOnlySpan<DrawGlyph> glyphs)
    {
        for (var f = 0; f < font.Faces.Count; f++)
        {
            var atlas = _faceAtlas[f];
            if (atlas is null)
            {
                continue;
            }

            // In quarter pixels of the atlas, so an animated width rebakes rarely and a scaled atlas keeps the width shown.
            var rim = Math.Max(4, (int)MathF.Round(width / _faceScale[f] * 4f));
            _faceRim[f] = rim;
            _missing.Clear();
            foreach (var g in glyphs)
            {
                if (g.Face == f && atlas.TryGet(g.Codepoint, out _) && !atlas.TryGetRim(rim, g.Codepoint, out _) && !_missing.Contains(g.Codepoint))
                {
                    _missing.Add(g.Codepoint);
                }
            }

            _atlases.GrowRims(atlas, rim, _missing);
        }
    }

    private static ulong UsedFaces(ReadOnlySpan<DrawGlyph> glyphs)
    {
        var used = 0UL;
        foreach (var g in glyphs)
        {
            used |= 1UL << Math.Min(g.Face, 63);
        }

        return used;
    }

    /// <summary>All glyphs (or their rims) once, moved by <paramref name="shift"/> window pixels, in one colour or their own.</summary>
    private void Pass(VertexBatch batch, ReadOnlySpan<DrawGlyph> glyphs, in WorldToPixels map, float rotation, Vector2 shift, Color? color, bool rims)
    {
        var (sin, cos) = MathF.SinCos(rotation);
        var turned = rotation != 0f;
        if (!turned)
        {
            shift = new Vector2(MathF.Round(shift.X), MathF.Round(shift.Y));
        }

        var texture = 0u;
        foreach (var g in glyphs)
        {
            var tint = color ?? g.Color;
            var atlas = _faceAtlas[g.Face];
            if (tint.A == 0 || atlas is null)
            {
                continue;
            }

            var found = rims ? atlas.TryGetRim(_faceRim[g.Face], g.Codepoint, out var glyph) : atlas.TryGet(g.Codepoint, out glyph);
            if (!found || glyph.IsEmpty)
            {
                continue;
            }

            // 1:1 on whole pixels point sampling reads what filtering would; turned or scaled it would not.
            var scale = _faceScale[g.Face];
            var sharp = !turned && scale == 1f;
            if (texture == 0 || glyph.Page != _page || sharp != _sharp)
            {
                batch.Close(texture, blend: true);
                (_page, _sharp) = (glyph.Page, sharp);
                texture = _atlases.UseTexture(_page, sharp);
            }

            var pen = map.Map(g.Position) + shift;
            if (!turned)
            {
                pen = new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y));
            }

            var first = batch.Add(4, 6, out var corners, out var indices);
            Quad(corners, glyph, atlas.Baseline, pen, scale, sin, cos, GpuVertex.Pack(tint.R, tint.G, tint.B, tint.A));
            indices[0] = first;
            indices[1] = first + 1;
            indices[2] = first + 2;
            indices[3] = first;
            indices[4] = first + 2;
            indices[5] = first + 3;
        }

        batch.Close(texture, blend: true);
    }

    /// <summary>One glyph's bitmap with a texel of its border, turned about the pen (y down on screen), corner by corner round it.</summary>
    private static void Quad(Span<GpuVertex> corners, in GlyphEntry glyph, int baseline, Vector2 pen, float scale, float sin, float cos, uint rgba)
    {
        const int Pad = GlyphSheet.QuadPadding;
        const float Texel = 1f / GlyphSheet.PageSize;
        var left = (glyph.OffsetX - Pad) * scale;
        var top = (glyph.OffsetY - baseline - Pad) * scale;
        var right = left + ((glyph.Width + (2 * Pad)) * scale);
        var bottom = top + ((glyph.Height + (2 * Pad)) * scale);
        var u0 = (glyph.X - Pad) * Texel;
        var v0 = (glyph.Y - Pad) * Texel;
        var u1 = (glyph.X + glyph.Width + Pad) * Texel;
        var v1 = (glyph.Y + glyph.Height + Pad) * Texel;

        corners[0] = Corner(pen, left, top, sin, cos, u0, v0, rgba);
        corners[1] = Corner(pen, left, bottom, sin, cos, u0, v1, rgba);
        corners[2] = Corner(pen, right, bottom, sin, cos, u1, v1, rgba);
        corners[3] = Corner(pen, right, top, sin, cos, u1, v0, rgba);
    }

    // A turn counter-clockwise on screen, where y points down.
    private static GpuVertex Corner(Vector2 pen, float x, float y, float sin, float cos, float u, float v, uint rgba) =>
        new(pen.X + (x * cos) + (y * sin), pen.Y - (x * sin) + (y * cos), u, v, rgba);
}
