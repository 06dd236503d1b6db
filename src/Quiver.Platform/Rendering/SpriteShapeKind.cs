namespace Quiver.Platform.Rendering;

public enum SpriteShapeKind
{
    /// <summary>A convex polygon in one colour.</summary>
    Polygon,

    /// <summary>Four corners with a colour each (gradients).</summary>
    Quad,

    Circle,
}
