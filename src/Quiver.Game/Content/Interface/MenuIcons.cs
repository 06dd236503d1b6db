using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Interface;

/// <summary>The main menu's pictures, in the same unit box as <see cref="InterfaceIcons"/>: a gear, a trophy and a gift box.</summary>
public static class MenuIcons
{
    private const int GearTeeth = 8;

    /// <summary>A cog: a wheel with square teeth and a hole the button's colour shows through.</summary>
    public static Sprite Gear { get; } = new("icon gear", GearShapes());

    public static Sprite Trophy { get; } = new("icon trophy",
    [
        SpriteShape.Polygon(InterfaceKit.Gold, new(-0.7f, 0.9f), new(0.7f, 0.9f), new(0.45f, 0.05f), new(-0.45f, 0.05f)),
        SpriteShape.Circle(new(0f, 0.1f), 0.45f, InterfaceKit.Gold),
        SpriteShape.Rect(-0.14f, -0.55f, 0.14f, 0f, Color.FromHex("#c7861a")),
        SpriteShape.Rect(-0.5f, -0.92f, 0.5f, -0.55f, Color.FromHex("#c7861a")),
        SpriteShape.Circle(new(-0.25f, 0.55f), 0.12f, Color.FromHex("#fff6c8")),
    ]);

    /// <summary>A wrapped box with a ribbon of <paramref name="ribbon"/>.</summary>
    public static Sprite Gift(Color ribbon) => new("icon gift",
    [
        SpriteShape.Rect(-0.8f, -0.9f, 0.8f, 0.25f, Color.FromHex("#ffffff40")),
        SpriteShape.Rect(-0.9f, 0.1f, 0.9f, 0.5f, Color.FromHex("#ffffff60")),
        SpriteShape.Rect(-0.16f, -0.9f, 0.16f, 0.5f, ribbon),
        SpriteShape.Polygon(ribbon, new(0f, 0.5f), new(-0.65f, 0.95f), new(-0.55f, 0.5f)),
        SpriteShape.Polygon(ribbon, new(0f, 0.5f), new(0.55f, 0.5f), new(0.65f, 0.95f)),
    ]);

    private static SpriteShape[] GearShapes()
    {
        var white = Color.White;
        var shapes = new SpriteShape[GearTeeth + 2];
        for (var i = 0; i < GearTeeth; i++)
        {
            var angle = i * 2f * MathF.PI / GearTeeth;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = new Vector2(-along.Y, along.X) * 0.17f;
            shapes[i] = SpriteShape.Polygon(white, (along * 0.5f) - side, (along * 0.98f) - side, (along * 0.98f) + side, (along * 0.5f) + side);
        }

        shapes[GearTeeth] = SpriteShape.Circle(Vector2.Zero, 0.72f, white);
        shapes[GearTeeth + 1] = SpriteShape.Circle(Vector2.Zero, 0.3f, InterfaceKit.Blue);
        return shapes;
    }
}
