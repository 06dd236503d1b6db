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
/// live on the glyph sheet that shapes draw from too, so text and shapes share one texture in rlgl's batch.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    /// <summary>Larger ems are drawn scaled up from this raylib size rather than given huge glyphs.</summary>
    private const int MaxRasterSize = 256;

    /// <summary>Ems under this many pixels are unreadable; they are not drawn.</summary>
    private const float MinEmPixels = 2f;

    /// <summary>Quads per Begin/End, well inside raylib's batch of 8192.</summary>
    private const int Chunk = 1024;

    private readonly GlyphAtlases _atlases = new();
    private readonly List<int> _missing = [];
    private GlyphAtlas?[] _faceAtlas = new GlyphAtlas?[4];
    private float[] _faceScale = new float[4];
    private int[] _faceRim = new int[4];
    private DrawList? _list;
    private int _page = -1;
    private bool _sharp;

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

    public void Draw(in DrawCommand command, in WorldToPixels map)
    {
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
            Pass(glyphs, map, rotation, new Vector2(shadow.X, -shadow.Y), style.ShadowColor, rims: false);
        }

        if (style.HasOutline)
        {
            Pass(glyphs, map, rotation, Vector2.Zero, style.OutlineColor, rims: true);
        }

        Pass(glyphs, map, rotation, Vector2.Zero, null, rims: false);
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
    private void Pass(ReadOnlySpan<DrawGlyph> glyphs, in WorldToPixels map, float rotation, Vector2 shift, Color? color, bool rims)
    {
        var (sin, cos) = MathF.SinCos(rotation);
        var turned = rotation != 0f;
        if (!turned)
        {
            shift = new Vector2(MathF.Round(shift.X), MathF.Round(shift.Y));
        }

        var inRun = -1;
        var lastColor = default(Color);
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
            if (inRun < 0 || glyph.Page != _page || sharp != _sharp || inRun == Chunk)
            {
                if (inRun >= 0)
                {
                    Rlgl.End();
                }

                Rlgl.CheckRenderBatchLimit(4 * Chunk);
                (_page, _sharp) = (glyph.Page, sharp);
                Rlgl.SetTexture(_atlases.UseTexture(_page, sharp));
                Rlgl.Begin(DrawMode.Quads);
                inRun = 0;
                Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
                lastColor = tint;
            }
            else if (tint != lastColor)
            {
                Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
                lastColor = tint;
            }

            var pen = map.Map(g.Position) + shift;
            if (!turned)
            {
                pen = new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y));
            }

            Quad(glyph, atlas.Baseline, pen, scale, sin, cos);
            inRun++;
        }

        if (inRun >= 0)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    /// <summary>One glyph's bitmap with a texel of its border, turned about the pen (y down on screen).</summary>
    private static void Quad(in GlyphEntry glyph, int baseline, Vector2 pen, float scale, float sin, float cos)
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

        Corner(pen, left, top, sin, cos, u0, v0);
        Corner(pen, left, bottom, sin, cos, u0, v1);
        Corner(pen, right, bottom, sin, cos, u1, v1);
        Corner(pen, right, top, sin, cos, u1, v0);
    }

    private static void Corner(Vector2 pen, float x, float y, float sin, float cos, float u, float v)
    {
        // A turn counter-clockwise on screen, where y points down.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(pen.X + (x * cos) + (y * sin), pen.Y - (x * sin) + (y * cos));
    }
}
