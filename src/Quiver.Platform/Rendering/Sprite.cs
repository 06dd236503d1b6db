using Quiver.Platform.Rendering.Geometry;

namespace Quiver.Platform.Rendering;

/// <summary>A picture made of vector shapes, drawn back to front in list order.</summary>
public sealed class Sprite
{
    private readonly SpriteShape[] _shapes;
    private SpriteMesh? _mesh;

    public Sprite(string name, IReadOnlyList<SpriteShape> shapes)
    {
        Name = name;
        _shapes = [.. shapes];
    }

    public string Name { get; }

    public IReadOnlyList<SpriteShape> Shapes => _shapes;

    /// <summary>The shapes for drawing loops, without an enumerator.</summary>
    public ReadOnlySpan<SpriteShape> ShapeSpan => _shapes;

    /// <summary>
    /// The shapes cut once for <paramref name="pixelsPerUnit"/> screen pixels per unit of the sprite's own
    /// space, shared by every renderer of the sprite and kept as long as the sprite is.
    /// </summary>
    public TriangleMesh MeshFor(float pixelsPerUnit) => (_mesh ??= new SpriteMesh()).For(_shapes, pixelsPerUnit);

    public override string ToString() => Name;
}
