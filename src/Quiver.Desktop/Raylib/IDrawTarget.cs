using Quiver.Platform.Rendering;

namespace Quiver.Desktop.Raylib;

/// <summary>What <see cref="DrawRuns"/> hands the picture to: runs of triangles, and texts between them.</summary>
internal interface IDrawTarget
{
    /// <summary>A run of exactly <paramref name="vertexCount"/> triangle corners follows.</summary>
    void BeginRun(int vertexCount);

    void Triangles(ReadOnlySpan<Vertex> vertices);

    /// <summary>A circle command, to be cut into <paramref name="segments"/> triangles of this run.</summary>
    void Circle(in DrawCommand circle, int segments);

    /// <summary>A mesh command, its triangles part of this run.</summary>
    void Mesh(in DrawCommand mesh);

    void EndRun();

    void Text(in DrawCommand text);

    /// <summary>A clip command: what follows is cut to its rectangle, or no longer cut.</summary>
    void Clip(in DrawCommand clip);
}
