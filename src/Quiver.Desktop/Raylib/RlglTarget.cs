using Quiver.Platform.Rendering;
using Raylib_cs;
using Color = Quiver.Platform.Rendering.Color;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Puts runs into rlgl's batch, one Begin/End a run. rlgl draws quads from four corners through an index
/// buffer, so two triangles that share an edge, as in every quad and every pie slice pair of a circle, go
/// in as one quad: a third fewer corners for the rasteriser to transform than as plain triangles. The
/// colour is sent only when it changes, since rlgl keeps it for every vertex that follows. Shapes sample
/// a white texel of the glyph sheet, so runs and the texts between them share one texture and one draw.
/// </summary>
internal struct RlglTarget : IDrawTarget
{
    private readonly TextPainter _text;
    private readonly WorldToPixels _map;
    private readonly Letterbox _box;
    private Color _color;
    private bool _hasColor;

    public RlglTarget(TextPainter text, in WorldToPixels map, in Letterbox box)
    {
        _text = text;
        _map = map;
        _box = box;
    }

    /// <summary>A clip command left the scissor test on (cut to the picture's own box at the end).</summary>
    public bool Scissored { get; private set; }

    /// <summary>Most rlgl vertices a run of <paramref name="corners"/> triangle corners can become (a lone triangle takes four).</summary>
    public static int VerticesFor(int corners) => corners / 3 * 4;

    public void BeginRun(int vertexCount)
    {
        // Draws what the batch holds first if this run would not fit beside it.
        Rlgl.CheckRenderBatchLimit(VerticesFor(vertexCount));

        // The glyph sheet page text last drew from, sampled at its white block: no texture switch.
        Rlgl.SetTexture(_text.ShapeTexture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.TexCoord2f(TextPainter.ShapeTexCoord.X, TextPainter.ShapeTexCoord.Y);
        _hasColor = false;
    }

    public void Triangles(ReadOnlySpan<Vertex> v)
    {
        var i = 0;
        while (i + 2 < v.Length)
        {
            // (a, b, c) then (a, c, d) is the quad a-b-c-d.
            if (i + 5 < v.Length && v[i + 3] == v[i] && v[i + 4] == v[i + 2])
            {
                Corner(v[i]);
                Corner(v[i + 1]);
                Corner(v[i + 2]);
                Corner(v[i + 5]);
                i += 6;
            }
            else
            {
                Corner(v[i]);
                Corner(v[i + 1]);
                Corner(v[i + 2]);
                Corner(v[i + 2]);
                i += 3;
            }
        }
    }

    public void Circle(in DrawCommand circle, int segments)
    {
        var radius = circle.Size * _map.PixelsPerUnit;
        var center = _map.Map(circle.Center);
        var (sin, cos) = MathF.SinCos(MathF.Tau / segments);
        SetColor(circle.Color);

        // Two pie slices per quad; the rim point steps by a fixed rotation instead of a sin/cos per segment.
        var x = radius;
        var y = 0f;
        for (var s = 0; s < segments; s += 2)
        {
            var (x1, y1) = Step(x, y, sin, cos, s + 1 >= segments, radius);
            var (x2, y2) = s + 1 >= segments ? (x1, y1) : Step(x1, y1, sin, cos, s + 2 >= segments, radius);
            Rlgl.Vertex2f(center.X, center.Y);
            Rlgl.Vertex2f(center.X + x, center.Y + y);
            Rlgl.Vertex2f(center.X + x1, center.Y + y1);
            Rlgl.Vertex2f(center.X + x2, center.Y + y2);
            (x, y) = (x2, y2);
        }
    }

    public readonly void EndRun()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public readonly void Text(in DrawCommand text) => _text.Draw(text, _map);

    public void Clip(in DrawCommand clip)
    {
        // Never beyond the picture's box: in full screen that is the letterbox's own scissor, restored after.
        var left = _box.X;
        var top = _box.Y;
        var right = _box.X + _box.Width;
        var bottom = _box.Y + _box.Height;
        if (clip.Kind == DrawKind.Clip)
        {
            var a = _map.Map(clip.Center - clip.HalfSize);
            var b = _map.Map(clip.Center + clip.HalfSize);
            left = Math.Max(left, MathF.Min(a.X, b.X));
            top = Math.Max(top, MathF.Min(a.Y, b.Y));
            right = Math.Min(right, MathF.Max(a.X, b.X));
            bottom = Math.Min(bottom, MathF.Max(a.Y, b.Y));
        }

        // raylib draws what the batch holds before the scissor changes. Flushed now, a software rasteriser
        // starts on that part of the picture while we send the rest, instead of waiting for the swap.
        var x = (int)MathF.Round(left);
        var y = (int)MathF.Round(top);
        Raylib_cs.Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Round(right) - x), Math.Max(0, (int)MathF.Round(bottom) - y));
        GlFlush.Run();
        Scissored = true;
    }

    /// <summary>The next rim point; the last one closes the rim exactly.</summary>
    private static (float X, float Y) Step(float x, float y, float sin, float cos, bool last, float radius) =>
        last ? (radius, 0f) : ((x * cos) - (y * sin), (x * sin) + (y * cos));

    private void Corner(in Vertex v)
    {
        SetColor(v.Color);
        var p = _map.Map(v.Position);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void SetColor(Color color)
    {
        if (!_hasColor || color != _color)
        {
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            _color = color;
            _hasColor = true;
        }
    }
}
