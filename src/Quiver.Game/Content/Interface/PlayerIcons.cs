using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Interface;

/// <summary>The pictures of the player's own screens, in the same unit box as <see cref="InterfaceIcons"/>: a camera, a person and two.</summary>
public static class PlayerIcons
{
    private static readonly Color Lens = Color.FromHex("#23232b");

    /// <summary>A camera: a body with a bump on top, a lens ring and a flash.</summary>
    public static Sprite Camera { get; } = new("icon camera",
    [
        SpriteShape.Rect(-0.35f, 0.45f, 0.2f, 0.7f, Color.White),
        SpriteShape.Rect(-0.92f, -0.6f, 0.92f, 0.5f, Color.White),
        SpriteShape.Circle(new(0f, -0.05f), 0.43f, Lens),
        SpriteShape.Circle(new(0f, -0.05f), 0.27f, Color.FromHex("#8fc3f0")),
        SpriteShape.Circle(new(-0.09f, 0.05f), 0.08f, Color.White),
        SpriteShape.Rect(0.55f, 0.22f, 0.78f, 0.38f, InterfaceKit.Gold),
    ]);

    /// <summary>Head and shoulders.</summary>
    public static Sprite Person { get; } = new("icon person",
    [
        SpriteShape.Circle(new(0f, 0.5f), 0.4f, Color.White),
        SpriteShape.Circle(new(0f, -0.35f), 0.62f, Color.White),
        SpriteShape.Rect(-0.62f, -0.95f, 0.62f, -0.35f, Color.White),
    ]);

    /// <summary>Two people side by side, the one in front a little larger: the two-player mode.</summary>
    public static Sprite TwoPeople { get; } = new("icon two people",
    [
        SpriteShape.Circle(new(-0.42f, 0.48f), 0.28f, Color.FromHex("#d8e6f5")),
        SpriteShape.Circle(new(-0.42f, -0.2f), 0.44f, Color.FromHex("#d8e6f5")),
        SpriteShape.Rect(-0.86f, -0.75f, 0.02f, -0.2f, Color.FromHex("#d8e6f5")),
        SpriteShape.Circle(new(0.3f, 0.42f), 0.34f, Color.White),
        SpriteShape.Circle(new(0.3f, -0.38f), 0.55f, Color.White),
        SpriteShape.Rect(-0.25f, -0.95f, 0.85f, -0.38f, Color.White),
    ]);
}
