using System.Numerics;
using Quiver.Platform.Text;

namespace Quiver.Platform.Rendering;

/// <summary>
/// Everything to draw this frame, in world units, sorted by layer, then order, then submission. Renderers
/// fill it; a backend draws it (raylib) or just counts it (headless). It is reused from frame to frame, so
/// filling it allocates nothing once its buffers have grown.
/// </summary>
public sealed class DrawList
{
    private const int OrderRange = 1 << 23;
    private const int MaxSequence = (1 << 24) - 1;

    private DrawCommand[] _commands = new DrawCommand[256];
    private Vertex[] _vertices = new Vertex[4096];
    private int[] _sorted = new int[256];
    private ulong[] _keys = new ulong[256];
    private DrawGlyph[] _glyphs = new DrawGlyph[1024];
    private int _glyphCount;
    private TextLayout? _layout;
    private List<LaidGlyph>? _laid;
    private (Vector2 Min, Vector2 Max)[] _clips = new (Vector2, Vector2)[8];
    private int _clipDepth;
    private int _commandCount;
    private int _vertexCount;
    private int _layer;
    private int _order;
    private bool _isSorted;

    /// <summary>Pixels per world unit when the host says nothing: a 720-pixel-high view 20 units tall.</summary>
    public const float DefaultPixelsPerUnit = 36f;

    public int CommandCount => _commandCount;

    /// <summary>
    /// How many screen pixels one world unit covers; renderers that tessellate curves pick their segment
    /// counts from it. The host keeps it current from the camera and the picture's size on screen.
    /// </summary>
    public float PixelsPerUnit { get; set; } = DefaultPixelsPerUnit;

    public int VertexCount => _vertexCount;

    public int TriangleCount { get; private set; }

    /// <summary>Clip rectangles open now (pushed and not yet popped).</summary>
    public int ClipDepth => _clipDepth;

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The glyphs of every text command, each command's from its Start.</summary>
    public ReadOnlySpan<DrawGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    /// <summary>The command drawn <paramref name="index"/>-th, after sorting.</summary>
    public ref readonly DrawCommand this[int index]
    {
        get
        {
            EnsureSorted();
            return ref _commands[_sorted[index]];
        }
    }

    public void Clear()
    {
        _commandCount = 0;
        _vertexCount = 0;
        _glyphCount = 0;
        TriangleCount = 0;
        _clipDepth = 0;
        _isSorted = false;
    }

    /// <summary>Sets the sorting key of what is added next.</summary>
    public void SetSorting(int layer, int order)
    {
        _layer = layer;
        _order = order;
    }

    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var start = ReserveTriangles(3);
        _vertices[start] = new Vertex(a, color);
        _vertices[start + 1] = new Vertex(b, color);
        _vertices[start + 2] = new Vertex(c, color);
    }

    /// <summary>A quad a-b-c-d (in order around it) with a colour per corner.</summary>
    public void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd)
    {
        var start = ReserveTriangles(6);
        _vertices[start] = new Vertex(a, ca);
        _vertices[start + 1] = new Vertex(b, cb);
        _vertices[start + 2] = new Vertex(c, cc);
        _vertices[start + 3] = new Vertex(a, ca);
        _vertices[start + 4] = new Vertex(c, cc);
        _vertices[start + 5] = new Vertex(d, cd);
    }

    public void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color) => AddQuad(a, b, c, d, color, color, color, color);

    /// <summary>A convex polygon as a fan from its first point.</summary>
    public void AddConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }

        var start = ReserveTriangles((points.Length - 2) * 3);
        for (var i = 1; i < points.Length - 1; i++)
        {
            _vertices[start++] = new Vertex(points[0], color);
            _vertices[start++] = new Vertex(points[i], color);
            _vertices[start++] = new Vertex(points[i + 1], color);
        }
    }

    /// <summary>A thick segment with square ends.</summary>
    public void AddLine(Vector2 a, Vector2 b, float width, Color color)
    {
        var dir = b - a;
        var length = dir.Length();
        if (length <= 0f)
        {
            return;
        }

        var n = new Vector2(-dir.Y, dir.X) * (width * 0.5f / length);
        AddQuad(a + n, b + n, b - n, a - n, color);
    }

    /// <summary>
    /// Room for <paramref name="vertexCount"/> triangle corners (three per triangle), each with its own colour,
    /// for the caller to fill in. The span is valid until the next shape is added.
    /// </summary>
    public Span<Vertex> AddTriangles(int vertexCount)
    {
        var whole = vertexCount - (vertexCount % 3);
        if (whole <= 0)
        {
            return [];
        }

        var start = ReserveTriangles(whole);
        return _vertices.AsSpan(start, whole);
    }

    /// <summary>
    /// A kept mesh, carried by <paramref name="matrix"/> into world units and tinted: one command however many
    /// triangles it has. The backend reads the mesh when it draws, so it must not change before then.
    /// </summary>
    public void AddMesh(TriangleMesh mesh, Matrix3x2 matrix, Color tint)
    {
        if (mesh.IndexCount == 0)
        {
            return;
        }

        ref var cmd = ref NewCommand(DrawKind.Mesh);
        cmd.Mesh = mesh;
        cmd.Matrix = matrix;
        cmd.Color = tint;
        cmd.Count = mesh.IndexCount;
        TriangleCount += mesh.IndexCount / 3;
    }

    public void AddCircle(Vector2 center, float radius, Color color)
    {
        ref var cmd = ref NewCommand(DrawKind.Circle);
        cmd.Center = center;
        cmd.Size = radius;
        cmd.Color = color;
    }

    /// <summary>
    /// A line of text (lines at each '\n'), vertically centred on <paramref name="position"/>, aligned on it
    /// horizontally; <paramref name="height"/> is the em in world units. Laid out with the regular family
    /// unless another is given.
    /// </summary>
    public void AddText(string text, Vector2 position, float height, Color color, TextAlign align = TextAlign.Left, FontFamily? font = null)
    {
        font ??= Fonts.Regular;
        var anchor = align switch
        {
            TextAlign.Center => TextAnchor.MiddleCenter,
            TextAlign.Right => TextAnchor.MiddleRight,
            _ => TextAnchor.MiddleLeft,
        };

        _layout ??= new TextLayout();
        _laid ??= [];
        _layout.Layout(text, [], new TextSettings(font, height, Vector2.Zero, anchor, Wrap: false), _laid);
        var glyphs = AddGlyphs(font, height, _laid.Count, default, 0f, text);
        for (var i = 0; i < glyphs.Length; i++)
        {
            var laid = _laid[i];
            glyphs[i] = new DrawGlyph(laid.Codepoint, laid.Face, position + laid.Position, color);
        }

        ref var cmd = ref _commands[_commandCount - 1];
        cmd.Center = position;
        cmd.Color = color;
        cmd.Align = align;
    }

    /// <summary>
    /// A laid-out text: room for <paramref name="count"/> glyphs of <paramref name="font"/> with an em of
    /// <paramref name="size"/> world units, for the caller to fill in. The span is valid until the next text
    /// is added. <paramref name="text"/> only labels the command.
    /// </summary>
    public Span<DrawGlyph> AddGlyphs(FontFamily font, float size, int count, in TextStyle style = default, float rotation = 0f, string? text = null)
    {
        if (_glyphCount + count > _glyphs.Length)
        {
            Array.Resize(ref _glyphs, Math.Max(_glyphs.Length * 2, _glyphCount + count));
        }

        ref var cmd = ref NewCommand(DrawKind.Text);
        cmd.Start = _glyphCount;
        cmd.Count = count;
        cmd.Size = size;
        cmd.Font = font;
        cmd.TextStyle = style;
        cmd.Rotation = rotation;
        cmd.Text = text;
        var span = _glyphs.AsSpan(_glyphCount, count);
        _glyphCount += count;
        return span;
    }

    /// <summary>
    /// Cuts what is added next, under the current sorting key, to a rectangle in world units, within any clip
    /// already open. The clip travels with the commands through the sort, so a renderer must pop every clip
    /// it pushes before it returns.
    /// </summary>
    public void PushClip(Vector2 min, Vector2 max)
    {
        if (_clipDepth > 0)
        {
            var (outerMin, outerMax) = _clips[_clipDepth - 1];
            min = Vector2.Max(min, outerMin);
            max = Vector2.Max(Vector2.Min(max, outerMax), min);
        }

        if (_clipDepth == _clips.Length)
        {
            Array.Resize(ref _clips, _clips.Length * 2);
        }

        _clips[_clipDepth++] = (min, max);
        AddClip(min, max);
    }

    /// <summary>Closes the last clip opened; the one around it, if any, holds again.</summary>
    public void PopClip()
    {
        if (_clipDepth == 0)
        {
            return;
        }

        _clipDepth--;
        if (_clipDepth == 0)
        {
            NewCommand(DrawKind.ClipEnd);
            return;
        }

        var (min, max) = _clips[_clipDepth - 1];
        AddClip(min, max);
    }

    private void AddClip(Vector2 min, Vector2 max)
    {
        ref var cmd = ref NewCommand(DrawKind.Clip);
        cmd.Center = (min + max) * 0.5f;
        cmd.HalfSize = (max - min) * 0.5f;
    }

    private int ReserveTriangles(int vertexCount)
    {
        if (_vertexCount + vertexCount > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertexCount));
        }

        var start = _vertexCount;
        _vertexCount += vertexCount;
        TriangleCount += vertexCount / 3;

        // Consecutive triangles with the same key extend one command, so the backend sees long runs.
        if (_commandCount > 0)
        {
            ref var last = ref _commands[_commandCount - 1];
            if (last.Kind == DrawKind.Triangles && last.Layer == _layer && last.Order == _order && last.Start + last.Count == start)
            {
                last.Count += vertexCount;
                return start;
            }
        }

        ref var cmd = ref NewCommand(DrawKind.Triangles);
        cmd.Start = start;
        cmd.Count = vertexCount;
        return start;
    }

    private ref DrawCommand NewCommand(DrawKind kind)
    {
        if (_commandCount == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        _isSorted = false;
        ref var cmd = ref _commands[_commandCount];
        cmd = default;
        cmd.Kind = kind;
        cmd.Layer = _layer;
        cmd.Order = _order;
        cmd.Sequence = _commandCount;
        _commandCount++;
        return ref cmd;
    }

    private void EnsureSorted()
    {
        if (_isSorted)
        {
            return;
        }

        if (_sorted.Length < _commandCount)
        {
            _sorted = new int[_commands.Length];
            _keys = new ulong[_commands.Length];
        }

        for (var i = 0; i < _commandCount; i++)
        {
            _keys[i] = SortKey(in _commands[i]);
            _sorted[i] = i;
        }

        // One integer per command: far cheaper than a comparison delegate reaching into the commands.
        _keys.AsSpan(0, _commandCount).Sort(_sorted.AsSpan(0, _commandCount));
        _isSorted = true;
    }

    /// <summary>
    /// Layer (16 bits), order (24 bits) and submission (24 bits) packed so that one unsigned compare orders by all
    /// three. Layers beyond ±32767 and orders beyond ±8 million sort with the nearest value in range.
    /// </summary>
    private static ulong SortKey(in DrawCommand c)
    {
        var layer = (ulong)(Math.Clamp(c.Layer, short.MinValue, short.MaxValue) - short.MinValue);
        var order = (ulong)(Math.Clamp(c.Order, -OrderRange, OrderRange - 1) + OrderRange);
        var sequence = (ulong)Math.Min(c.Sequence, MaxSequence);
        return (layer << 48) | (order << 24) | sequence;
    }
}
