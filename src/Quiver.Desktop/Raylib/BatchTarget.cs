using Quiver.Platform.Rendering;
using Color = Quiver.Platform.Rendering.Color;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Puts runs into the frame's <see cref="VertexBatch"/> in window pixels. Shapes sample a white texel of
/// the glyph sheet, so runs and the texts between them share one texture, and everything draws blended
/// in one segment, except a large stretch of opaque shapes: unblended it gives the same picture, and a
/// software rasteriser fills it far faster without reading each sample back. A clip change draws what is
/// gathered so far before the scissor moves.
/// </summary>
internal struct BatchTarget : IDrawTarget
{
    /// <summary>
    /// Under llvmpipe a draw call of its own costs about as much as blending 100,000 samples or so: in
    /// the gallery and the busy fight, limits from 25,000 to 250,000 drew equally fast, and a million
    /// (most stretches blended) drew the multisampled gallery 0.4 ms slower.
    /// </summary>
    public const float OwnSegmentSamples = 100_000f;

    private static readonly float _whiteU = TextPainter.ShapeTexCoord.X;
    private static readonly float _whiteV = TextPainter.ShapeTexCoord.Y;

    private readonly TextPainter _text;
    private readonly VertexStream _stream;
    private readonly WorldToPixels _map;
    private readonly Letterbox _box;

    /// <summary>Samples per window pixel: 4 with 4× multisampling.</summary>
    private readonly float _samples;
    private uint _texture;
    private int _opaqueFrom;
    private float _opaqueSamples;

    public BatchTarget(TextPainter text, VertexStream stream, in WorldToPixels map, in Letterbox box, int samples)
    {
        _text = text;
        _stream = stream;
        _map = map;
        _box = box;
        _samples = Math.Max(1, samples);
        _opaqueFrom = -1;
    }

    /// <summary>A clip command left the scissor test on (cut to the picture's own box at the end).</summary>
    public bool Scissored { get; private set; }

    private readonly VertexBatch Batch => _stream.Batch;

    public void BeginRun(int vertexCount)
    {
        // The glyph sheet page text last drew from, sampled at its white block: no texture switch.
        _texture = _text.ShapeTexture;
        _opaqueFrom = -1;
    }

    public void Triangles(ReadOnlySpan<Vertex> v)
    {
        var quads = 0;
        for (var i = 0; i + 2 < v.Length; i += IsQuad(v, i) ? 6 : 3)
        {
            quads += IsQuad(v, i) ? 1 : 0;
        }

        // (a, b, c) then (a, c, d) is the quad a-b-c-d: four corners, not six. Neighbouring shapes of one
        // sorting order come as one command, so opacity is judged shape by shape.
        var triangleCorners = v.Length / 3 * 3;
        var indexStart = Batch.IndexCount;
        var first = Batch.Add(triangleCorners - (2 * quads), triangleCorners, out var corners, out var indices);
        var corner = 0;
        var index = 0;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            var a = first + corner;
            var at = indexStart + index;
            var quad = IsQuad(v, i);
            var translucent = v[i].Color.A < 255 || v[i + 1].Color.A < 255 || v[i + 2].Color.A < 255 || (quad && v[i + 5].Color.A < 255);
            corners[corner++] = Corner(v[i]);
            corners[corner++] = Corner(v[i + 1]);
            corners[corner++] = Corner(v[i + 2]);
            indices[index++] = a;
            indices[index++] = a + 1;
            indices[index++] = a + 2;
            var twice = TwiceArea(corners[corner - 3], corners[corner - 2], corners[corner - 1]);
            if (quad)
            {
                corners[corner++] = Corner(v[i + 5]);
                indices[index++] = a;
                indices[index++] = a + 2;
                indices[index++] = a + 3;
                twice += TwiceArea(corners[corner - 4], corners[corner - 2], corners[corner - 1]);
                i += 3;
            }

            Opacity(translucent, at, twice * 0.5f);
        }
    }

    public void Circle(in DrawCommand circle, int segments)
    {
        var radius = circle.Size * _map.PixelsPerUnit;
        var center = _map.Map(circle.Center);
        var c = circle.Color;
        var rgba = GpuVertex.Pack(c.R, c.G, c.B, c.A);
        var start = Batch.IndexCount;

        // A fan round one shared centre; the last slice ends on the first rim corner, closing the rim exactly.
        var first = Batch.Add(segments + 1, 3 * segments, out var corners, out var indices);
        corners[0] = new GpuVertex(center.X, center.Y, _whiteU, _whiteV, rgba);

        // The rim point steps by a fixed rotation instead of a sin/cos per segment.
        var (sin, cos) = MathF.SinCos(MathF.Tau / segments);
        var (x, y) = (radius, 0f);
        for (var s = 0; s < segments; s++)
        {
            corners[s + 1] = new GpuVertex(center.X + x, center.Y + y, _whiteU, _whiteV, rgba);
            (x, y) = ((x * cos) - (y * sin), (x * sin) + (y * cos));
            indices[3 * s] = first;
            indices[(3 * s) + 1] = first + 1 + s;
            indices[(3 * s) + 2] = first + 1 + ((s + 1) % segments);
        }

        Opacity(c.A < 255, start, MathF.PI * radius * radius);
    }

    public void Mesh(in DrawCommand command)
    {
        var mesh = command.Mesh!;
        var m = command.Matrix * _map.Matrix;
        var tint = command.Color;
        var plain = tint == Color.White;
        var start = Batch.IndexCount;
        var first = Batch.Add(mesh.VertexCount, mesh.IndexCount, out var corners, out var indices);
        var from = mesh.Vertices;
        for (var i = 0; i < from.Length; i++)
        {
            var p = System.Numerics.Vector2.Transform(from[i].Position, m);
            var c = plain ? from[i].Color : from[i].Color.Multiply(tint);
            corners[i] = new GpuVertex(p.X, p.Y, _whiteU, _whiteV, GpuVertex.Pack(c.R, c.G, c.B, c.A));
        }

        var triangles = mesh.Indices;
        for (var i = 0; i < triangles.Length; i++)
        {
            indices[i] = first + triangles[i];
        }

        Opacity(!mesh.Opaque || tint.A < 255, start, mesh.Area * MathF.Abs(m.GetDeterminant()));
    }

    public void EndRun()
    {
        EndOpaque(Batch.IndexCount);
        Batch.Close(_texture, blend: true);
    }

    public readonly void Text(in DrawCommand text) => _text.Draw(text, _map, _stream);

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

        _stream.Flush();
        var x = (int)MathF.Round(left);
        var y = (int)MathF.Round(top);
        Raylib_cs.Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Round(right) - x), Math.Max(0, (int)MathF.Round(bottom) - y));
        Scissored = true;
    }

    /// <summary>Draws what is gathered into the bound framebuffer.</summary>
    public readonly void Flush() => _stream.Flush();

    private static bool IsQuad(ReadOnlySpan<Vertex> v, int i) => i + 5 < v.Length && v[i + 3] == v[i] && v[i + 4] == v[i + 2];

    private static float TwiceArea(in GpuVertex a, in GpuVertex b, in GpuVertex c) =>
        MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y)));

    private readonly GpuVertex Corner(in Vertex v)
    {
        var p = _map.Map(v.Position);
        var c = v.Color;
        return new GpuVertex(p.X, p.Y, _whiteU, _whiteV, GpuVertex.Pack(c.R, c.G, c.B, c.A));
    }

    /// <summary>Notes a shape just written from index <paramref name="from"/>: it extends the opaque stretch, or ends it.</summary>
    private void Opacity(bool translucent, int from, float pixels)
    {
        if (translucent)
        {
            EndOpaque(from);
            return;
        }

        if (_opaqueFrom < 0)
        {
            (_opaqueFrom, _opaqueSamples) = (from, 0f);
        }

        _opaqueSamples += pixels * _samples;
    }

    /// <summary>
    /// Gives the opaque stretch that ends at index <paramref name="end"/> a segment of its own with
    /// blending off when it covers enough samples to repay the extra draw call; otherwise it stays in the
    /// blended segment, which draws it exactly the same.
    /// </summary>
    private void EndOpaque(int end)
    {
        if (_opaqueFrom >= 0 && _opaqueSamples >= OwnSegmentSamples)
        {
            Batch.CloseAt(_opaqueFrom, _texture, blend: true);
            Batch.CloseAt(end, _texture, blend: false);
        }

        _opaqueFrom = -1;
    }
}
