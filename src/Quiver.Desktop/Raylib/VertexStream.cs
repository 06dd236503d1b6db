using System.Numerics;
using Raylib_cs;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Sends a <see cref="VertexBatch"/> to the GPU in one upload of corners and indices and one draw call
/// per segment, through raylib's default shader. Compared with rlgl's immediate batch this makes no
/// native call per corner, and changing the blend setting between segments costs a draw call rather
/// than a whole batch.
/// </summary>
internal sealed unsafe class VertexStream : IDisposable
{
    private const int ShaderVec4 = 3;
    private const int ShaderInt = 4;
    private const int Triangles = 0x0004;
    private const int UnsignedInt = 0x1405;

    private static readonly nint _drawElements = GladExports.Slot("glDrawElements");

    private uint _array;
    private uint _vertexBuffer;
    private uint _indexBuffer;
    private int _vertexCapacity;
    private int _indexCapacity;
    private int _position = -1;
    private int _texCoord = -1;
    private int _color = -1;

    public VertexBatch Batch { get; } = new();

    /// <summary>
    /// Draws what the batch holds into the bound framebuffer, in raylib's current projection, then empties
    /// it. Flushed at once, a software rasteriser starts on it while the rest of the frame is gathered.
    /// </summary>
    public void Flush()
    {
        var draw = _drawElements == 0 ? null : *(delegate* unmanaged<int, int, int, nint, void>*)_drawElements;
        if (Batch.SegmentCount == 0 || draw == null)
        {
            Batch.Clear();
            return;
        }

        // Anything raylib still holds was drawn before these triangles.
        Rlgl.DrawRenderBatchActive();
        Upload();

        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Multiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, ShaderVec4, 1);
        var unit = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapDiffuse], &unit, ShaderInt, 1);
        Rlgl.EnableVertexArray(_array);
        Rlgl.ActiveTextureSlot(0);

        var blending = true;
        var texture = uint.MaxValue;
        foreach (var segment in Batch.Segments)
        {
            if (segment.Blend != blending)
            {
                blending = segment.Blend;
                if (blending)
                {
                    Rlgl.EnableColorBlend();
                }
                else
                {
                    Rlgl.DisableColorBlend();
                }
            }

            if (segment.Texture != texture)
            {
                texture = segment.Texture;
                Rlgl.EnableTexture(texture);
            }

            draw(Triangles, segment.Count, UnsignedInt, segment.Start * sizeof(int));
        }

        // rlgl expects blending on and nothing of ours bound.
        Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Batch.Clear();
        GlFlush.Run();
    }

    public void Dispose()
    {
        if (_vertexBuffer != 0)
        {
            RlglNative.UnloadVertexBuffer(_vertexBuffer);
        }

        if (_indexBuffer != 0)
        {
            RlglNative.UnloadVertexBuffer(_indexBuffer);
        }

        if (_array != 0)
        {
            RlglNative.UnloadVertexArray(_array);
        }

        (_array, _vertexBuffer, _indexBuffer, _vertexCapacity, _indexCapacity) = (0, 0, 0, 0, 0);
    }

    private void Upload()
    {
        if (_array == 0)
        {
            _array = Rlgl.LoadVertexArray();
            FindAttributes();
        }

        // The buffers grow by half again, so a frame that keeps adding shapes seldom remakes them.
        var vertices = Batch.Vertices;
        var indices = Batch.Indices;
        Rlgl.EnableVertexArray(_array);
        fixed (GpuVertex* data = vertices)
        {
            var bytes = vertices.Length * GpuVertex.Stride;
            if (vertices.Length > _vertexCapacity)
            {
                if (_vertexBuffer != 0)
                {
                    RlglNative.UnloadVertexBuffer(_vertexBuffer);
                }

                _vertexCapacity = Math.Max(vertices.Length + (vertices.Length / 2), 8192);
                _vertexBuffer = Rlgl.LoadVertexBuffer(null, _vertexCapacity * GpuVertex.Stride, true);
                Attribute(_position, 2, RlglNative.Float, false, GpuVertex.PositionOffset);
                Attribute(_texCoord, 2, RlglNative.Float, false, GpuVertex.TexCoordOffset);
                Attribute(_color, 4, RlglNative.UnsignedByte, true, GpuVertex.ColorOffset);
            }

            Rlgl.UpdateVertexBuffer(_vertexBuffer, data, bytes, 0);
        }

        fixed (int* data = indices)
        {
            var bytes = indices.Length * sizeof(int);
            if (indices.Length > _indexCapacity)
            {
                if (_indexBuffer != 0)
                {
                    RlglNative.UnloadVertexBuffer(_indexBuffer);
                }

                // Made while the vertex array is bound, which keeps it as its index buffer.
                _indexCapacity = Math.Max(indices.Length + (indices.Length / 2), 12288);
                _indexBuffer = Rlgl.LoadVertexBufferElement(null, _indexCapacity * sizeof(int), true);
            }

            Rlgl.UpdateVertexBufferElements(_indexBuffer, data, bytes, 0);
        }

        Rlgl.DisableVertexArray();
    }

    private void FindAttributes()
    {
        var shader = Rlgl.GetShaderIdDefault();
        _position = Location(shader, "vertexPosition"u8);
        _texCoord = Location(shader, "vertexTexCoord"u8);
        _color = Location(shader, "vertexColor"u8);
    }

    private static int Location(uint shader, ReadOnlySpan<byte> name)
    {
        // rlgl wants a zero-terminated name.
        Span<byte> text = stackalloc byte[name.Length + 1];
        name.CopyTo(text);
        text[^1] = 0;
        fixed (byte* p = text)
        {
            return Rlgl.GetLocationAttrib(shader, (sbyte*)p);
        }
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0)
        {
            return;
        }

        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, GpuVertex.Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }
}
