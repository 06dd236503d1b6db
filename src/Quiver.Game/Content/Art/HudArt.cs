using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Art;

/// <summary>
/// The campaign HUD's pictures as vector sprites: the round heal, shield and leave buttons (face and icon in
/// one picture, so tinting the picture fades the whole button), the skull at the end of the kill bar, the coin
/// of the price badges and the boss banner's ribbon. Buttons are drawn in a unit circle round the origin.
/// </summary>
public static class HudArt
{
    public static readonly Color Ink = Color.FromHex("#23232b");
    public static readonly Color Bone = Color.FromHex("#fff4dc");
    public static readonly Color HealRed = Color.FromHex("#ef4f5f");
    public static readonly Color HealDark = Color.FromHex("#b8283a");
    public static readonly Color ShieldBlue = Color.FromHex("#3f8fe0");
    public static readonly Color ShieldDark = Color.FromHex("#235fa8");
    public static readonly Color LeaveRed = Color.FromHex("#e85a4f");
    public static readonly Color LeaveDark = Color.FromHex("#a8342d");
    public static readonly Color CoinGold = Color.FromHex("#ffc428");
    public static readonly Color CoinRim = Color.FromHex("#c7861a");
    public static readonly Color RibbonTop = Color.FromHex("#d8343c");
    public static readonly Color RibbonBottom = Color.FromHex("#8f1a26");
    public static readonly Color RibbonTail = Color.FromHex("#6e1220");

    private static readonly Color Gloss = new(255, 255, 255, 110);
    private static readonly Color Frost = Color.FromHex("#cfe6ff");

    /// <summary>The heal button: a red disc with a white heart carrying a red cross.</summary>
    public static Sprite HealButton()
    {
        var shapes = Face(HealRed, HealDark);
        shapes.Add(SpriteShape.Circle(new Vector2(-0.23f, 0.12f), 0.27f, Color.White));
        shapes.Add(SpriteShape.Circle(new Vector2(0.23f, 0.12f), 0.27f, Color.White));
        shapes.Add(SpriteShape.Polygon(Color.White, new(-0.485f, 0.03f), new(0.485f, 0.03f), new(0f, -0.5f)));
        shapes.Add(SpriteShape.Rect(-0.19f, -0.01f, 0.19f, 0.11f, HealRed));
        shapes.Add(SpriteShape.Rect(-0.06f, -0.14f, 0.06f, 0.24f, HealRed));
        return new Sprite("hud heal", shapes);
    }

    /// <summary>The shield button: a blue disc with a white shield, its right half in shade.</summary>
    public static Sprite ShieldButton()
    {
        var shapes = Face(ShieldBlue, ShieldDark);
        shapes.Add(SpriteShape.Polygon(Color.White, new(-0.42f, 0.38f), new(0f, 0.5f), new(0.42f, 0.38f), new(0.4f, -0.02f), new(0.26f, -0.3f), new(0f, -0.52f), new(-0.26f, -0.3f), new(-0.4f, -0.02f)));
        shapes.Add(SpriteShape.Polygon(Frost, new(0f, 0.5f), new(0.42f, 0.38f), new(0.4f, -0.02f), new(0.26f, -0.3f), new(0f, -0.52f)));
        shapes.Add(SpriteShape.Polygon(ShieldBlue, new(-0.2f, 0.22f), new(0f, 0.28f), new(0f, -0.28f), new(-0.13f, -0.16f), new(-0.2f, -0.02f)));
        return new Sprite("hud shield", shapes);
    }

    /// <summary>The leave button: a red disc with a white door and an arrow walking out of it.</summary>
    public static Sprite LeaveButton()
    {
        var shapes = Face(LeaveRed, LeaveDark);
        shapes.Add(SpriteShape.Rect(-0.46f, -0.46f, 0.12f, 0.46f, Color.White));
        shapes.Add(SpriteShape.Rect(-0.34f, -0.34f, 0f, 0.34f, LeaveRed));
        shapes.Add(SpriteShape.Polygon(Color.White, new(-0.34f, 0.34f), new(-0.02f, 0.22f), new(-0.02f, -0.46f), new(-0.34f, -0.34f)));
        shapes.Add(SpriteShape.Circle(new Vector2(-0.1f, -0.06f), 0.045f, LeaveRed));
        shapes.Add(SpriteShape.Rect(0.02f, -0.07f, 0.4f, 0.07f, Color.White));
        shapes.Add(SpriteShape.Polygon(Color.White, new(0.32f, 0.24f), new(0.6f, 0f), new(0.32f, -0.24f)));
        return new Sprite("hud leave", shapes);
    }

    /// <summary>A skull on an ink disc: the boss waiting at the end of the kill bar.</summary>
    public static Sprite Skull()
    {
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Circle(Vector2.Zero, 1f, Ink),
            SpriteShape.Circle(Vector2.Zero, 0.86f, RibbonBottom),
            SpriteShape.Circle(new Vector2(0f, 0.12f), 0.5f, Bone),
            SpriteShape.Rect(-0.28f, -0.46f, 0.28f, -0.08f, Bone),
            SpriteShape.Circle(new Vector2(-0.19f, 0.06f), 0.14f, Ink),
            SpriteShape.Circle(new Vector2(0.19f, 0.06f), 0.14f, Ink),
            SpriteShape.Polygon(Ink, new(-0.06f, -0.17f), new(0.06f, -0.17f), new(0f, -0.06f)),
            SpriteShape.Rect(-0.12f, -0.46f, -0.07f, -0.3f, Ink),
            SpriteShape.Rect(0.07f, -0.46f, 0.12f, -0.3f, Ink),
            SpriteShape.Rect(-0.025f, -0.46f, 0.025f, -0.3f, Ink),
        };
        return new Sprite("hud skull", shapes);
    }

    /// <summary>A gold coin with a rim and a shine.</summary>
    public static Sprite Coin()
    {
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Circle(Vector2.Zero, 1f, Ink),
            SpriteShape.Circle(Vector2.Zero, 0.84f, CoinRim),
            SpriteShape.Circle(new Vector2(0f, 0.05f), 0.7f, CoinGold),
            SpriteShape.Rect(-0.12f, -0.36f, 0.12f, 0.42f, CoinRim),
            SpriteShape.Circle(new Vector2(-0.32f, 0.3f), 0.14f, new Color(255, 255, 255, 150)),
        };
        return new Sprite("hud coin", shapes);
    }

    /// <summary>
    /// The boss banner's ribbon over a 6 × 1 box: an ink-edged band shaded top to bottom, with a folded
    /// swallow tail at each end.
    /// </summary>
    public static Sprite Ribbon()
    {
        var shapes = new List<SpriteShape>();
        for (var side = -1; side <= 1; side += 2)
        {
            // Each tail is two convex halves meeting at the notch, with an ink edge drawn first.
            Tail(shapes, side, Ink, 0.05f);
            Tail(shapes, side, RibbonTail, 0f);
        }

        shapes.Add(SpriteShape.Rect(-2.66f, -0.44f, 2.66f, 0.44f, Ink));
        shapes.Add(SpriteShape.VerticalGradient(-2.6f, -0.38f, 2.6f, 0.38f, RibbonTop, RibbonBottom));
        shapes.Add(SpriteShape.Rect(-2.6f, 0.2f, 2.6f, 0.38f, new Color(255, 255, 255, 34)));
        shapes.Add(SpriteShape.Rect(-2.5f, 0.32f, 2.5f, 0.34f, new Color(255, 214, 120, 140)));
        shapes.Add(SpriteShape.Rect(-2.5f, -0.34f, 2.5f, -0.32f, new Color(255, 214, 120, 140)));
        return new Sprite("hud ribbon", shapes);
    }

    private static void Tail(List<SpriteShape> shapes, int side, Color color, float grow)
    {
        float X(float x) => side * x;
        var (outer, inner, notch) = (3f + grow, 2.4f, 2.72f + grow);
        var (top, middle, bottom) = (0.3f + grow, -0.08f, -0.5f - grow);
        shapes.Add(SpriteShape.Polygon(color, new(X(inner), top), new(X(outer), top), new(X(notch), middle), new(X(inner), middle)));
        shapes.Add(SpriteShape.Polygon(color, new(X(inner), middle), new(X(notch), middle), new(X(outer), bottom), new(X(inner), bottom)));
    }

    /// <summary>A round button's face: an ink ring, the colour with a darker lower rim, and a glint at the top left.</summary>
    private static List<SpriteShape> Face(Color color, Color dark) =>
    [
        SpriteShape.Circle(Vector2.Zero, 1f, Ink),
        SpriteShape.Circle(new Vector2(0f, -0.04f), 0.88f, dark),
        SpriteShape.Circle(new Vector2(0f, 0.04f), 0.84f, color),
        SpriteShape.Circle(new Vector2(-0.4f, 0.4f), 0.15f, Gloss),
    ];
}
