namespace Quiver.Desktop.Raylib;

/// <summary>A stretch of a <see cref="VertexBatch"/>'s indices drawn in one call, with its texture and whether it blends.</summary>
internal readonly record struct BatchSegment(int Start, int Count, uint Texture, bool Blend);
