using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Text;
using Raylib_cs;
using Color = Quiver.Platform.Rendering.Color;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Draws text commands glyph by glyph where the platform laid them out, from atlases rasterized at the
/// size they appear on screen (one per face and whole raylib pixel size), so text is crisp in any window.
/// Unturned text lands on whole pixels. A shadow and an outline (copies in eight directions, in rings
/// for wide rims) are drawn first. Each face's glyphs go into rlgl's batch as one quad run, so a text costs
/// a texture switch, not a batch flush.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    /// <summary>Larger ems are drawn scaled up from this raylib size rather than given huge textures.</summary>
    private const int MaxRasterSize = 256;

    /// <summary>Ems under this many pixels are unreadable; they are not drawn.</summary>
    private const float MinEmPixels = 2f;

    /// <summary>Quads per Begin/End, well inside raylib's batch of 8192.</summary>
    private const int Chunk = 1024;

    private static readonly Vector2[] _directions =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly GlyphAtlases _atlases = new();
    private readonly List<int> _missing = [];
    private GlyphAtlas?[] _faceAtlas = new GlyphAtlas?[4];
    private float[] _faceScale = new float[4];
    private DrawList? _list;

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
        PrepareFaces(font, em, glyphs);
        var rotation = command.Rotation;
        var style = command.TextStyle;
        if (style.HasShadow)
        {
            var shadow = style.ShadowOffset * map.PixelsPerUnit;
            Pass(glyphs, map, rotation, new Vector2(shadow.X, -shadow.Y), style.ShadowColor);
        }

        if (style.HasOutline)
        {
            // One ring of eight copies leaves gaps past about two pixels; wider rims get more rings.
            var width = MathF.Max(1f, style.Outline * map.PixelsPerUnit);
            var rings = (int)MathF.Ceiling(width / 2f);
            for (var ring = 1; ring <= rings; ring++)
            {
                foreach (var direction in _directions)
                {
                    Pass(glyphs, map, rotation, direction * (width * ring / rings), style.OutlineColor);
                }
            }
        }

        Pass(glyphs, map, rotation, Vector2.Zero, null);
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
        }

        var used = 0UL;
        foreach (var g in glyphs)
        {
            used |= 1UL << Math.Min(g.Face, 63);
        }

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
                if (g.Face == f && !atlas.TryGetIndex(g.Codepoint, out _) && face.TryGetGlyph(g.Codepoint, out _) && !_missing.Contains(g.Codepoint))
                {
                    _missing.Add(g.Codepoint);
                }
            }

            _faceAtlas[f] = _missing.Count == 0 ? atlas : _atlases.Grow(face, atlas.Size, _missing);
        }
    }

    /// <summary>All glyphs once, moved by <paramref name="shift"/> window pixels, in one colour or their own.</summary>
    private void Pass(ReadOnlySpan<DrawGlyph> glyphs, in WorldToPixels map, float rotation, Vector2 shift, Color? color)
    {
        var (sin, cos) = MathF.SinCos(rotation);
        var turned = rotation != 0f;
        if (!turned)
        {
            shift = new Vector2(MathF.Round(shift.X), MathF.Round(shift.Y));
        }

        GlyphAtlas? current = null;
        var inRun = 0;
        var lastColor = default(Color);
        foreach (var g in glyphs)
        {
            var tint = color ?? g.Color;
            var atlas = _faceAtlas[g.Face];
            if (tint.A == 0 || atlas is null || !atlas.TryGetIndex(g.Codepoint, out var index))
            {
                continue;
            }

            if (atlas != current || inRun == Chunk)
            {
                if (current is not null)
                {
                    Rlgl.End();
                }

                Rlgl.CheckRenderBatchLimit(4 * Chunk);
                Rlgl.SetTexture(atlas.TextureId);
                Rlgl.Begin(DrawMode.Quads);
                (current, inRun) = (atlas, 0);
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

            Quad(atlas, index, pen, _faceScale[g.Face], sin, cos);
            inRun++;
        }

        if (current is not null)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    /// <summary>One glyph's bitmap with its padding, turned about the pen (y down on screen).</summary>
    private static void Quad(GlyphAtlas atlas, int index, Vector2 pen, float scale, float sin, float cos)
    {
        var rect = atlas.Rect(index);
        var (offsetX, offsetY) = atlas.Offset(index);
        var pad = atlas.Padding;
        var left = (offsetX - pad) * scale;
        var top = (offsetY - atlas.Baseline - pad) * scale;
        var right = left + ((rect.Width + (2 * pad)) * scale);
        var bottom = top + ((rect.Height + (2 * pad)) * scale);
        var u0 = (rect.X - pad) / atlas.TextureWidth;
        var v0 = (rect.Y - pad) / atlas.TextureHeight;
        var u1 = (rect.X + rect.Width + pad) / atlas.TextureWidth;
        var v1 = (rect.Y + rect.Height + pad) / atlas.TextureHeight;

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
