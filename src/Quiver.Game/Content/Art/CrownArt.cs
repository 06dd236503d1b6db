using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Art;

/// <summary>The leader's crown: a gold crown of five points with pearl tips, a jewelled band and a shine.</summary>
public static class CrownArt
{
    public const float Width = 1.2f;
    public const float Height = 0.9f;

    private static readonly Color Rim = Color.FromHex("#8a5a00");
    private static readonly Color Gold = Color.FromHex("#ffc928");
    private static readonly Color GoldLight = Color.FromHex("#ffe784");
    private static readonly Color Band = Color.FromHex("#f0a800");
    private static readonly Color Pearl = Color.FromHex("#fff8e1");
    private static readonly Color Ruby = Color.FromHex("#e03131");
    private static readonly Color Sapphire = Color.FromHex("#1c7ed6");
    private static readonly Color Emerald = Color.FromHex("#2f9e44");

    // Five points across the band (x as a fraction of its half width): tall at the middle and the ends.
    private static readonly float[] Tips = [-0.84f, -0.42f, 0f, 0.42f, 0.84f];
    private static readonly float[] TipHeights = [Height - 0.1f, Height - 0.2f, Height, Height - 0.2f, Height - 0.1f];
    private const float TipHalf = 0.17f;

    /// <summary>Drawn with the band's bottom edge on the origin, centred on x.</summary>
    public static Sprite Crown()
    {
        const float w = Width / 2f;
        const float band = 0.26f;
        const float rim = 0.06f;
        var shapes = new List<SpriteShape>();

        // The points, outlined: each a triangle standing on the band, the rim drawn a little larger behind it.
        foreach (var rimmed in (bool[])[true, false])
        {
            var grow = rimmed ? rim : 0f;
            for (var i = 0; i < Tips.Length; i++)
            {
                var (x, top) = (Tips[i] * w, TipHeights[i]);
                shapes.Add(SpriteShape.Polygon(rimmed ? Rim : Gold, new(x - TipHalf - grow, band - 0.02f), new(x + TipHalf + grow, band - 0.02f), new(x, top + (grow * 1.6f))));
            }
        }

        shapes.Add(SpriteShape.Polygon(GoldLight.WithAlpha(0.85f), new(-0.06f, band), new(0.03f, band), new(-0.015f, TipHeights[2] - 0.12f)));

        shapes.Add(SpriteShape.Rect(-w - rim, -rim, w + rim, band + rim, Rim));
        shapes.Add(SpriteShape.VerticalGradient(-w, 0f, w, band, GoldLight, Band));
        shapes.Add(SpriteShape.Rect(-w, band * 0.78f, w, band * 0.92f, Pearl.WithAlpha(0.55f)));

        for (var i = 0; i < Tips.Length; i++)
        {
            var tip = new Vector2(Tips[i] * w, TipHeights[i]);
            shapes.Add(SpriteShape.Circle(tip, 0.085f, Rim));
            shapes.Add(SpriteShape.Circle(tip, 0.06f, Pearl));
        }

        Gem(shapes, new Vector2(0f, band / 2f), 0.085f, Ruby);
        Gem(shapes, new Vector2(-w * 0.55f, band / 2f), 0.06f, Sapphire);
        Gem(shapes, new Vector2(w * 0.55f, band / 2f), 0.06f, Emerald);
        return new Sprite("Leader Crown", shapes);
    }

    private static void Gem(List<SpriteShape> shapes, Vector2 at, float r, Color color)
    {
        shapes.Add(SpriteShape.Circle(at, r + 0.03f, Rim));
        shapes.Add(SpriteShape.Circle(at, r, color));
        shapes.Add(SpriteShape.Circle(at + new Vector2(-r * 0.3f, r * 0.3f), r * 0.35f, Pearl.WithAlpha(0.8f)));
    }
}
