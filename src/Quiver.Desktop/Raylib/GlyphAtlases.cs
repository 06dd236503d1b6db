using System.Runtime.InteropServices;
using Quiver.Platform.Rendering;
using Quiver.Platform.Text;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// The atlases in use, one per face and pixel size, all on one glyph sheet. A new size starts with
/// printable ASCII (or all of a small face) and the codepoints of the text that asked; a large one only
/// with the text's. An atlas grows by the glyphs a text needs that it lacks, and by the rims of outlined
/// texts, rasterized on their own and put beside the rest. Atlases unused for the longest are let go
/// past <see cref="MaxAtlases"/>; their glyphs' room comes back when their sheet page is emptied.
/// </summary>
internal sealed class GlyphAtlases : IDisposable
{
    public const int MaxAtlases = 48;

    /// <summary>Above this raylib size a new atlas skips the starter set: big text shows few glyphs.</summary>
    private const int MaxStarterSize = 64;

    private readonly Dictionary<(FontFace Face, int Size), GlyphAtlas> _atlases = [];
    private readonly HashSet<int> _wanted = [];
    private readonly List<int> _bake = [];
    private readonly Dictionary<(FontFace Face, int Size), long> _asked = [];
    private readonly GlyphSheet _sheet;
    private readonly GlyphBaker _baker;
    private long _frame;

    /// <param name="drawPending">Draws whatever is waiting to be drawn, before a page it may sample is emptied.</param>
    public GlyphAtlases(Action drawPending)
    {
        _sheet = new GlyphSheet(drawPending);
        _baker = new GlyphBaker(_sheet, Forget);
    }

    public int Count => _atlases.Count;

    /// <summary>Counts frames, so eviction knows which atlases and pages this frame is using.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>A sheet page's texture, point-sampled or filtered, marked as drawn from this frame.</summary>
    public uint UseTexture(int page, bool sharp)
    {
        _sheet.Touch(page, _frame);
        return _sheet.TextureId(page, sharp);
    }

    /// <summary>
    /// The face's atlas of exactly <paramref name="rasterSize"/>. A size first asked for while a near one
    /// (within a quarter) exists gets that one as a stand-in, drawn scaled, and is rasterized only if it is
    /// asked for again the next frame: a text that settles gets crisp a frame later, while one whose size
    /// animates does not rasterize a new atlas every frame.
    /// </summary>
    /// <param name="glyphs">The text asking: a new atlas starts with its codepoints of face <paramref name="faceIndex"/> too.</param>
    public GlyphAtlas Get(FontFace face, int rasterSize, ReadOnlySpan<DrawGlyph> glyphs = default, int faceIndex = -1)
    {
        var key = (face, rasterSize);
        if (!_atlases.TryGetValue(key, out var atlas))
        {
            var asked = _asked.TryGetValue(key, out var frame) ? frame : long.MinValue;
            atlas = asked >= _frame - 1 && asked != _frame ? null : Nearest(face, rasterSize);
            if (atlas is null)
            {
                Evict();
                _wanted.Clear();
                if (rasterSize <= MaxStarterSize)
                {
                    AddStarterSet(face);
                }

                foreach (var g in glyphs)
                {
                    if (g.Face == faceIndex && face.TryGetGlyph(g.Codepoint, out _))
                    {
                        _wanted.Add(g.Codepoint);
                    }
                }

                atlas = new GlyphAtlas(face, rasterSize);
                _atlases[key] = atlas;
                _asked.Remove(key);
                _bake.Clear();
                _bake.AddRange(_wanted);
                _baker.Bake(atlas, CollectionsMarshal.AsSpan(_bake), 0, _frame);
            }
            else if (asked < _frame - 1)
            {
                ForgetOldAsks();
                _asked[key] = _frame;
            }
        }

        atlas.LastUsed = _frame;
        return atlas;
    }

    /// <summary>Rasterizes <paramref name="missing"/> (codepoints the face has) into the atlas.</summary>
    public void Grow(GlyphAtlas atlas, List<int> missing) => _baker.Bake(atlas, CollectionsMarshal.AsSpan(missing), 0, _frame);

    /// <summary>Bakes the rims of <paramref name="rim"/> quarter pixels that <paramref name="missing"/> lack.</summary>
    public void GrowRims(GlyphAtlas atlas, int rim, List<int> missing) => _baker.Bake(atlas, CollectionsMarshal.AsSpan(missing), rim, _frame);

    public void Dispose()
    {
        _atlases.Clear();
        _sheet.Dispose();
    }

    private void Forget(int page)
    {
        foreach (var atlas in _atlases.Values)
        {
            atlas.Forget(page);
        }
    }

    private void ForgetOldAsks()
    {
        if (_asked.Count < 256)
        {
            return;
        }

        foreach (var (key, frame) in _asked)
        {
            if (frame < _frame - 1)
            {
                _asked.Remove(key);
            }
        }
    }

    private GlyphAtlas? Nearest(FontFace face, int rasterSize)
    {
        GlyphAtlas? best = null;
        foreach (var ((f, size), atlas) in _atlases)
        {
            if (f == face && Math.Abs(size - rasterSize) * 4 <= rasterSize && (best is null || Math.Abs(size - rasterSize) < Math.Abs(best.Size - rasterSize)))
            {
                best = atlas;
            }
        }

        return best;
    }

    private void AddStarterSet(FontFace face)
    {
        if (face.Codepoints.Count <= 128)
        {
            _wanted.UnionWith(face.Codepoints);
            return;
        }

        for (var c = 0x20; c < 0x7F; c++)
        {
            if (face.TryGetGlyph(c, out _))
            {
                _wanted.Add(c);
            }
        }
    }

    private void Evict()
    {
        while (_atlases.Count >= MaxAtlases)
        {
            var oldest = default((FontFace, int));
            var oldestFrame = long.MaxValue;
            foreach (var (key, atlas) in _atlases)
            {
                if (atlas.LastUsed < oldestFrame)
                {
                    (oldest, oldestFrame) = (key, atlas.LastUsed);
                }
            }

            // Everything was drawn this frame: keep it all; the texts of this frame still look them up.
            if (oldestFrame >= _frame)
            {
                return;
            }

            _atlases.Remove(oldest);
        }
    }
}
