using Quiver.Platform.Rendering;
using Quiver.Platform.Text;
using Raylib_cs;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// The atlases in use, one per face and pixel size. A new size starts with printable ASCII (or all of a
/// small face) and the codepoints of the text that asked, and grows when a text needs one it lacks, so an
/// atlas holds the glyphs the game shows rather than every glyph of every face. Atlases unused for the
/// longest are let go past <see cref="MaxAtlases"/>.
/// </summary>
internal sealed class GlyphAtlases : IDisposable
{
    public const int MaxAtlases = 48;

    private readonly Dictionary<(FontFace Face, int Size), GlyphAtlas> _atlases = [];
    private readonly HashSet<int> _wanted = [];
    private readonly Dictionary<(FontFace Face, int Size), long> _asked = [];
    private long _frame;

    public int Count => _atlases.Count;

    /// <summary>Counts frames, so eviction knows which atlases this frame's batch may still be using.</summary>
    public void BeginFrame() => _frame++;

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
                AddStarterSet(face);
                foreach (var g in glyphs)
                {
                    if (g.Face == faceIndex && face.TryGetGlyph(g.Codepoint, out _))
                    {
                        _wanted.Add(g.Codepoint);
                    }
                }

                atlas = GlyphAtlas.Load(face, rasterSize, _wanted);
                _atlases[key] = atlas;
                _asked.Remove(key);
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

    /// <summary>Rasterizes the atlas again with <paramref name="missing"/> added (codepoints the face has).</summary>
    public GlyphAtlas Grow(FontFace face, int rasterSize, IEnumerable<int> missing)
    {
        var old = Get(face, rasterSize);
        rasterSize = old.Size;
        _wanted.Clear();
        _wanted.UnionWith(old.Codepoints);
        _wanted.UnionWith(missing);

        // Quads already batched this frame still sample the old texture: draw them before it goes.
        Rlgl.DrawRenderBatchActive();
        old.Dispose();
        var atlas = GlyphAtlas.Load(face, rasterSize, _wanted);
        atlas.LastUsed = _frame;
        _atlases[(face, rasterSize)] = atlas;
        return atlas;
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
        {
            atlas.Dispose();
        }

        _atlases.Clear();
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

            // Everything was drawn this frame: keep it all rather than pull a texture from under the batch.
            if (oldestFrame >= _frame)
            {
                return;
            }

            _atlases.Remove(oldest, out var evicted);
            evicted!.Dispose();
        }
    }
}
