namespace Quiver.Desktop.Raylib;

/// <summary>
/// The triangles of a frame gathered before any reach the GPU: corners, and the index triples that make
/// triangles of them, so corners shared within a quad or a circle are sent and shaded once. The indices
/// are cut into segments of one texture and one blend setting each; each segment is one draw call.
/// </summary>
internal sealed class VertexBatch
{
    private GpuVertex[] _vertices = new GpuVertex[4096];
    private int[] _indices = new int[8192];
    private BatchSegment[] _segments = new BatchSegment[64];
    private int _closed;

    /// <summary>Corners written so far.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Triangle indices written so far, three a triangle.</summary>
    public int IndexCount { get; private set; }

    public int SegmentCount { get; private set; }

    public ReadOnlySpan<GpuVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    public ReadOnlySpan<BatchSegment> Segments => _segments.AsSpan(0, SegmentCount);

    /// <summary>
    /// Room for <paramref name="corners"/> more corners and <paramref name="indices"/> more indices, to
    /// be filled in full; the indices count from the first of these corners.
    /// </summary>
    /// <returns>The index of the first of the new corners.</returns>
    public int Add(int corners, int indices, out Span<GpuVertex> vertices, out Span<int> triangles)
    {
        if (VertexCount + corners > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + corners));
        }

        if (IndexCount + indices > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, IndexCount + indices));
        }

        var first = VertexCount;
        vertices = _vertices.AsSpan(first, corners);
        triangles = _indices.AsSpan(IndexCount, indices);
        VertexCount += corners;
        IndexCount += indices;
        return first;
    }

    /// <summary>The triangles written since the last close are drawn with this texture and blend setting.</summary>
    public void Close(uint texture, bool blend) => CloseAt(IndexCount, texture, blend);

    /// <summary>The triangles from the last close up to index <paramref name="end"/> are drawn with this texture and blend setting.</summary>
    public void CloseAt(int end, uint texture, bool blend)
    {
        var count = end - _closed;
        if (count <= 0)
        {
            return;
        }

        if (SegmentCount > 0)
        {
            ref var last = ref _segments[SegmentCount - 1];
            if (last.Texture == texture && last.Blend == blend)
            {
                last = last with { Count = last.Count + count };
                _closed = end;
                return;
            }
        }

        if (SegmentCount == _segments.Length)
        {
            Array.Resize(ref _segments, _segments.Length * 2);
        }

        _segments[SegmentCount++] = new BatchSegment(_closed, count, texture, blend);
        _closed = end;
    }

    /// <summary>Empty again, keeping the memory.</summary>
    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        SegmentCount = 0;
        _closed = 0;
    }
}
