using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Interface;

/// <summary>The interface's small pictures, drawn in a unit box (−1 to 1 both ways) and scaled by the image that shows them.</summary>
public static class InterfaceIcons
{
    private static readonly Color White = Color.White;

    public static Sprite Home { get; } = new("icon home",
    [
        SpriteShape.Polygon(White, new(-0.95f, 0.05f), new(0f, 0.9f), new(0.95f, 0.05f)),
        SpriteShape.Rect(-0.6f, -0.85f, 0.6f, 0.1f, White),
        SpriteShape.Rect(-0.18f, -0.85f, 0.18f, -0.3f, Color.FromHex("#00000055")),
    ]);

    public static Sprite Play { get; } = new("icon play",
    [
        SpriteShape.Polygon(White, new(-0.55f, -0.8f), new(0.85f, 0f), new(-0.55f, 0.8f)),
    ]);

    /// <summary>A circular arrow: most of a ring and its head.</summary>
    public static Sprite Restart { get; } = new("icon restart", RestartShapes());

    /// <summary>Three linked dots.</summary>
    public static Sprite Share { get; } = new("icon share",
    [
        Bar(new(-0.55f, 0f), new(0.5f, 0.55f), 0.16f),
        Bar(new(-0.55f, 0f), new(0.5f, -0.55f), 0.16f),
        SpriteShape.Circle(new(-0.55f, 0f), 0.3f, White),
        SpriteShape.Circle(new(0.5f, 0.55f), 0.3f, White),
        SpriteShape.Circle(new(0.5f, -0.55f), 0.3f, White),
    ]);

    /// <summary>A film camera: a rounded body and its lens cone.</summary>
    public static Sprite Video { get; } = new("icon video",
    [
        SpriteShape.Rect(-0.95f, -0.55f, 0.35f, 0.55f, White),
        SpriteShape.Polygon(White, new(0.3f, 0f), new(0.95f, -0.5f), new(0.95f, 0.5f)),
    ]);

    /// <summary>A light bulb, for tips.</summary>
    public static Sprite Tip { get; } = new("icon tip",
    [
        SpriteShape.Circle(new(0f, 0.25f), 0.6f, White),
        SpriteShape.Rect(-0.3f, -0.6f, 0.3f, -0.2f, White),
        SpriteShape.Rect(-0.22f, -0.92f, 0.22f, -0.68f, White),
    ]);

    public static Sprite Close { get; } = new("icon close",
    [
        Bar(new(-0.7f, -0.7f), new(0.7f, 0.7f), 0.22f),
        Bar(new(-0.7f, 0.7f), new(0.7f, -0.7f), 0.22f),
    ]);

    /// <summary>A five-pointed star.</summary>
    public static Sprite Star(Color color) => new("icon star", StarShapes(color));

    /// <summary>A gold coin with its rim and a shine.</summary>
    public static Sprite Coin { get; } = new("icon coin",
    [
        SpriteShape.Circle(Vector2.Zero, 1f, Color.FromHex("#c7861a")),
        SpriteShape.Circle(Vector2.Zero, 0.82f, InterfaceKit.Gold),
        SpriteShape.Circle(Vector2.Zero, 0.56f, Color.FromHex("#ffd95a")),
        SpriteShape.Circle(new(-0.32f, 0.34f), 0.16f, Color.FromHex("#fff6c8")),
    ]);

    /// <summary>The inner pentagon and a triangle for each point: every piece convex, as the painter needs.</summary>
    private static SpriteShape[] StarShapes(Color color)
    {
        const float Inner = 0.45f;
        var shapes = new SpriteShape[6];
        var pentagon = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            var tip = (MathF.PI / 2f) + (i * 2f * MathF.PI / 5f);
            var left = tip + (MathF.PI / 5f);
            var right = tip - (MathF.PI / 5f);
            pentagon[i] = Polar(left, Inner);
            shapes[i + 1] = SpriteShape.Polygon(color, Polar(right, Inner), Polar(tip, 1f), Polar(left, Inner));
        }

        shapes[0] = SpriteShape.Polygon(color, pentagon);
        return shapes;
    }

    private static SpriteShape[] RestartShapes()
    {
        const int Segments = 14;
        const float Outer = 0.85f;
        const float Inner = 0.55f;
        var shapes = new List<SpriteShape>();
        // The ring runs from 60° round to 330°, leaving a gap for the arrow head.
        for (var i = 0; i < Segments; i++)
        {
            var a0 = (60f + (i * 270f / Segments)) * MathF.PI / 180f;
            var a1 = (60f + ((i + 1) * 270f / Segments) + 1f) * MathF.PI / 180f;
            shapes.Add(SpriteShape.Polygon(White, Polar(a0, Inner), Polar(a0, Outer), Polar(a1, Outer), Polar(a1, Inner)));
        }

        var tip = 60f * MathF.PI / 180f;
        shapes.Add(SpriteShape.Polygon(White, Polar(tip, 0.35f), Polar(tip, 1.05f), Polar(tip - 0.75f, 0.7f)));
        return [.. shapes];
    }

    private static Vector2 Polar(float angle, float radius) => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;

    private static SpriteShape Bar(Vector2 from, Vector2 to, float halfWidth)
    {
        var along = Vector2.Normalize(to - from);
        var side = new Vector2(-along.Y, along.X) * halfWidth;
        return SpriteShape.Polygon(White, from + side, to + side, to - side, from - side);
    }
}
