using System.Numerics;

namespace Quiver.Platform.Rendering;

/// <summary>One vector shape of a <see cref="Sprite"/>, in the sprite's local units.</summary>
public sealed record SpriteShape(SpriteShapeKind Kind, Vector2[] Points, Color[] Colors, float Radius = 0f)
{
    public static SpriteShape Polygon(Color color, params Vector2[] points) => new(SpriteShapeKind.Polygon, points, [color]);

    /// <summary>An axis-aligned rectangle with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static SpriteShape VerticalGradient(float left, float bottom, float right, float top, Color topColor, Color bottomColor) => new(
        SpriteShapeKind.Quad,
        [new(left, top), new(right, top), new(right, bottom), new(left, bottom)],
        [topColor, topColor, bottomColor, bottomColor]);

    public static SpriteShape Rect(float left, float bottom, float right, float top, Color color) => VerticalGradient(left, bottom, right, top, color, color);

    public static SpriteShape Circle(Vector2 center, float radius, Color color) => new(SpriteShapeKind.Circle, [center], [color], radius);
}
