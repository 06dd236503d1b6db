using System.Numerics;
using Quiver.Game.Content.Rigs;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Bows;

/// <summary>
/// The fight's arrows: a shaft in the bow's colour with fletching in its trim, a dark edge so it reads on every
/// sky, and a head that tells its item (steel, burning, ice, or a bomb behind the point). Drawn along +x with
/// the nock point at the origin and the tail at −<see cref="TailLength"/>; the head in the tip's own frame.
/// </summary>
public static class ArrowArt
{
    public const float TailLength = 1.25f;

    /// <summary>Where the tip child sits: the effect anchor, at the head's base.</summary>
    public const float TipX = 1.1f;

    private const float Edge = 0.025f;
    private static readonly Color Ink = ArcherBody.Ink;
    private static readonly Color Steel = Color.FromHex("#ced4da");
    private static readonly Color SteelDark = Color.FromHex("#868e96");

    /// <summary>Shaft, fletching and nock.</summary>
    public static Sprite Shaft(Color shaft, Color fletching)
    {
        var a = new AttachmentBuilder();
        var tail = -TailLength;
        a.Stroke(new Vector2(tail + 0.03f, 0f), new Vector2(TipX - 0.25f, 0f), 0.065f + (2f * Edge), Ink);
        foreach (var side in new[] { 1f, -1f })
        {
            Vane(a, side, Ink, Edge);
        }

        a.Stroke(new Vector2(tail + 0.03f, 0f), new Vector2(TipX - 0.25f, 0f), 0.065f, shaft);
        foreach (var side in new[] { 1f, -1f })
        {
            Vane(a, side, fletching, 0f);
        }

        a.Circle(new Vector2(tail + 0.02f, 0f), 0.05f, Ink);
        return a.Build("arrow shaft");
    }

    /// <summary>The head, in the tip's frame: its base at the origin, the point a little beyond.</summary>
    public static Sprite Tip(ArrowItem item, Color trim)
    {
        var a = new AttachmentBuilder();
        switch (item)
        {
            case ArrowItem.Fire:
                Head(a, 0.3f, 0.14f, Color.FromHex("#e8590c"), Color.FromHex("#ffd43b"));
                a.Circle(new Vector2(-0.34f, 0f), 0.06f, Color.FromHex("#ff922b"));
                break;
            case ArrowItem.Ice:
                Head(a, 0.42f, 0.12f, Color.FromHex("#74c0fc"), Color.FromHex("#e7f5ff"));
                break;
            case ArrowItem.Bomb:
                Head(a, 0.3f, 0.13f, SteelDark, Steel);
                a.Circle(new Vector2(-0.45f, 0f), 0.16f + Edge, Ink).Circle(new Vector2(-0.45f, 0f), 0.16f, Color.FromHex("#1f2126"));
                a.Stroke(new Vector2(-0.56f, -0.1f), new Vector2(-0.56f, 0.1f), 0.05f, Color.FromHex("#e03131"));
                a.Circle(new Vector2(-0.5f, 0.06f), 0.035f, Color.FromHex("#6c757d"));
                break;
            default:
                Head(a, 0.3f, 0.13f, SteelDark, Steel);
                a.Stroke(new Vector2(-0.33f, -0.06f), new Vector2(-0.33f, 0.06f), 0.05f, trim);
                break;
        }

        return a.Build("arrow tip");
    }

    /// <summary>The whole arrow for the menus, pointing up and to the right.</summary>
    public static Sprite Picture(Color shaft, Color fletching, ArrowItem item)
    {
        var turn = Matrix3x2.CreateRotation(MathF.PI / 4f);
        var shapes = new List<SpriteShape>();
        shapes.AddRange(Shaft(shaft, fletching).Shapes.Select(s => Moved(s, turn)));
        shapes.AddRange(Tip(item, fletching).Shapes.Select(s => Moved(s, Matrix3x2.CreateTranslation(TipX, 0f) * turn)));
        return new Sprite("arrow picture", shapes);
    }

    internal static SpriteShape Moved(SpriteShape shape, Matrix3x2 m) =>
        shape with { Points = [.. shape.Points.Select(p => Vector2.Transform(p, m))] };

    private static void Vane(AttachmentBuilder a, float side, Color color, float grow)
    {
        var tail = -TailLength;
        a.Polygon(
            color,
            new Vector2(tail + 0.05f - grow, 0.02f * side),
            new Vector2(tail + 0.45f + grow, 0.02f * side),
            new Vector2(tail + 0.3f + grow, (0.17f + grow) * side),
            new Vector2(tail - 0.02f - grow, (0.17f + grow) * side));
    }

    /// <summary>A dark-edged point: base width 2 × <paramref name="half"/>, length <paramref name="length"/>.</summary>
    private static void Head(AttachmentBuilder a, float length, float half, Color outer, Color inner)
    {
        var point = new Vector2(0.05f, 0f);
        var back = 0.05f - length;
        a.Polygon(Ink, point + new Vector2(Edge * 2f, 0f), new Vector2(back - Edge, half + Edge), new Vector2(back - Edge, -half - Edge));
        a.Polygon(outer, point, new Vector2(back, half), new Vector2(back, -half));
        a.Polygon(inner, point - new Vector2(0.04f, 0f), new Vector2(back + 0.08f, half * 0.45f), new Vector2(back + 0.08f, -half * 0.45f));
    }
}
