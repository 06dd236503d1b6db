using Quiver.Desktop.Raylib;
using Quiver.Platform.Rendering;

namespace Quiver.Desktop.Tests.Raylib;

/// <summary>Writes down what the run walker hands over: "run N" per run, "text" per text, "clip" per clip change.</summary>
internal sealed class CountingTarget : IDrawTarget
{
    private int _announced;
    private int _given;

    public List<string> Steps { get; } = [];

    public List<int> RunSizes { get; } = [];

    public void BeginRun(int vertexCount)
    {
        Assert.Equal(0, _announced); // runs never nest
        _announced = vertexCount;
        _given = 0;
    }

    public void Triangles(ReadOnlySpan<Vertex> vertices) => _given += vertices.Length;

    public void Circle(in DrawCommand circle, int segments) => _given += 3 * segments;

    public void Mesh(in DrawCommand mesh) => _given += mesh.Mesh!.IndexCount;

    public void EndRun()
    {
        // The raylib target makes room for exactly what was announced.
        Assert.Equal(_announced, _given);
        Steps.Add($"run {_given}");
        RunSizes.Add(_given);
        _announced = 0;
    }

    public void Text(in DrawCommand text) => Steps.Add("text");

    public void Clip(in DrawCommand clip) => Steps.Add(clip.Kind == DrawKind.Clip ? "clip" : "unclip");
}
