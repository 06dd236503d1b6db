namespace Quiver.Platform.Rendering;

/// <summary>A picture made of vector shapes, drawn back to front in list order.</summary>
public sealed class Sprite
{
    private readonly SpriteShape[] _shapes;

    public Sprite(string name, IReadOnlyList<SpriteShape> shapes)
    {
        Name = name;
        _shapes = [.. shapes];
    }

    public string Name { get; }

    public IReadOnlyList<SpriteShape> Shapes => _shapes;

    /// <summary>The shapes for drawing loops, without an enumerator.</summary>
    public ReadOnlySpan<SpriteShape> ShapeSpan => _shapes;

    public override string ToString() => Name;
}
