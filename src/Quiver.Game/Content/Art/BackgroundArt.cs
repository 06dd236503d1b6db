using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Art;

/// <summary>
/// Paints the backgrounds and the clouds of their two cloud layers as vector sprites. Everything is centred
/// on the origin.
/// The camera keeps the 16:9 view round the arena whole and shows more sky and ground on any other shape,
/// so the sky and the ground reach far beyond it: sideways for screens up to about 5:1, upward and downward
/// for windows down to about 1:3.
/// </summary>
public static class BackgroundArt
{
    public const float HalfWidth = 48f;
    public const float GroundTop = -8f;

    /// <summary>How far the sky and the ground reach above and below the arena's middle.</summary>
    public const float Reach = 60f;

    // The sky's gradient spans the 16:9 view and a little more; beyond it the sky keeps its top colour.
    private const float GradientBottom = -12f;
    private const float GradientTop = 12f;
    private const float StarsBottom = -1f;
    private const float StarsTop = 30f;
    private const int Stars = 250;

    public static Sprite Background(BackgroundTheme theme)
    {
        var shapes = new List<SpriteShape>
        {
            SpriteShape.VerticalGradient(-HalfWidth, GradientBottom, HalfWidth, GradientTop, theme.SkyTop, theme.SkyBottom),
            SpriteShape.Rect(-HalfWidth, GradientTop, HalfWidth, Reach, theme.SkyTop),
        };

        if (theme.Stars)
        {
            // A fixed scatter, so the night sky is the same every run.
            var random = new Random(7);
            for (var i = 0; i < Stars; i++)
            {
                var p = new Vector2((float)((random.NextDouble() * 2 * HalfWidth) - HalfWidth), StarsBottom + (float)(random.NextDouble() * (StarsTop - StarsBottom)));
                shapes.Add(SpriteShape.Circle(p, 0.04f + ((float)random.NextDouble() * 0.06f), new Color(255, 255, 240, (byte)(120 + random.Next(135)))));
            }
        }

        var sun = new Vector2(9f, theme.SunRadius > 2f ? 1.5f : 6.5f);
        shapes.Add(SpriteShape.Circle(sun, theme.SunRadius * 1.6f, theme.Sun.WithAlpha(0.18f)));
        shapes.Add(SpriteShape.Circle(sun, theme.SunRadius, theme.Sun));

        for (var x = -HalfWidth - 4f; x < HalfWidth + 4f; x += 11f)
        {
            shapes.Add(Hill(x, GroundTop - 1f, 8.5f, 5.5f, theme.FarHills));
        }

        for (var x = -HalfWidth; x < HalfWidth + 6f; x += 8.5f)
        {
            shapes.Add(Hill(x + 3f, GroundTop - 1f, 6f, 3.2f, theme.NearHills));
        }

        if (theme.Pines)
        {
            for (var x = -HalfWidth + 2f; x < HalfWidth; x += 5.3f)
            {
                AddPine(shapes, x, GroundTop, 1.6f + (MathF.Abs(MathF.Sin(x)) * 1.2f));
            }
        }

        shapes.Add(SpriteShape.Rect(-HalfWidth, -Reach, HalfWidth, GroundTop, theme.Ground));
        shapes.Add(SpriteShape.Rect(-HalfWidth, GroundTop - 0.35f, HalfWidth, GroundTop, theme.GroundTop));
        return new Sprite($"bg {theme.Name}", shapes);
    }

    /// <summary>A far cloud: small and pale (opaque, so overlapping puffs do not show seams).</summary>
    public static Sprite FarCloud(BackgroundTheme theme) => Cloud($"cloud1 {theme.Name}", theme.FarCloud, 0.75f);

    /// <summary>A near cloud: larger and whiter.</summary>
    public static Sprite NearCloud(BackgroundTheme theme) => Cloud($"cloud2 {theme.Name}", theme.NearCloud, 1.2f);

    /// <summary>One cloud centred on the origin, about 4 × <paramref name="size"/> wide.</summary>
    private static Sprite Cloud(string name, Color color, float size)
    {
        var shapes = new List<SpriteShape>();
        AddCloud(shapes, Vector2.Zero, size, color);
        return new Sprite(name, shapes);
    }

    private static void AddCloud(List<SpriteShape> shapes, Vector2 c, float s, Color color)
    {
        // The slab fills the gaps between the puffs and gives a nearly flat underside. The cloud
        // spans 2s either side of c, and from 0.5s below it to 1.4s above.
        shapes.Add(SpriteShape.Rect(c.X - (1.6f * s), c.Y - (0.45f * s), c.X + (1.6f * s), c.Y + (0.1f * s), color));
        shapes.Add(SpriteShape.Circle(c + new Vector2(-1.6f * s, -0.05f * s), 0.4f * s, color));
        shapes.Add(SpriteShape.Circle(c + new Vector2(1.6f * s, -0.05f * s), 0.4f * s, color));
        shapes.Add(SpriteShape.Circle(c + new Vector2(-0.8f * s, 0.25f * s), 0.75f * s, color));
        shapes.Add(SpriteShape.Circle(c + new Vector2(0.3f * s, 0.45f * s), 0.95f * s, color));
        shapes.Add(SpriteShape.Circle(c + new Vector2(1.2f * s, 0.15f * s), 0.6f * s, color));
    }

    /// <summary>The upper half of an ellipse standing on <paramref name="baseY"/>: convex, so one fan draws it.</summary>
    private static SpriteShape Hill(float centerX, float baseY, float radiusX, float radiusY, Color color)
    {
        const int Segments = 24;
        var points = new Vector2[Segments + 1];
        for (var i = 0; i <= Segments; i++)
        {
            // Sweeps from the right foot over the peak to the left foot; at i = 12 the angle is
            // 90° and the point is (centerX, baseY + radiusY).
            var a = MathF.PI * i / Segments;
            points[i] = new Vector2(centerX + (MathF.Cos(a) * radiusX), baseY + (MathF.Sin(a) * radiusY));
        }

        return SpriteShape.Polygon(color, points);
    }

    /// <summary>
    /// h is a scale, not the height: the top tier starts at 1.4h and is 0.9h tall, so the tip
    /// stands 2.3h above baseY.
    /// </summary>
    private static void AddPine(List<SpriteShape> shapes, float x, float baseY, float h)
    {
        var trunk = new Color(92, 64, 51);
        var needles = new Color(46, 94, 78);
        var snow = Color.White;
        shapes.Add(SpriteShape.Rect(x - (0.12f * h), baseY - 0.2f, x + (0.12f * h), baseY + (0.4f * h), trunk));
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers rise by 0.55h but are 0.9h tall, so each overlaps the one below by 0.35h while
            // its half-width shrinks from 0.75h to 0.57h to 0.39h.
            var bottom = baseY + (0.3f * h) + (tier * 0.55f * h);
            var half = (0.75f - (tier * 0.18f)) * h;
            shapes.Add(SpriteShape.Polygon(needles, new(x - half, bottom), new(x + half, bottom), new(x, bottom + (0.9f * h))));
            // At 0.58h up, the needles have narrowed to about 0.356 of their half-width, so a cap
            // of 0.35 stays just inside their outline.
            shapes.Add(SpriteShape.Polygon(snow, new(x - (half * 0.35f), bottom + (0.58f * h)), new(x + (half * 0.35f), bottom + (0.58f * h)), new(x, bottom + (0.9f * h))));
        }
    }
}
