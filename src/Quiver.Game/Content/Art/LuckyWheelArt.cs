using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Art;

/// <summary>
/// The lucky wheel's pictures, each drawn in a square from −1 to 1 around the wheel's centre so that every
/// layer stretched over the same rectangle lines up. Angles are counter-clockwise from straight up, where the
/// pointer points at rotation 0: sector <c>i</c> is centred on <c>i × 60°</c>.
/// </summary>
public static class LuckyWheelArt
{
    /// <summary>Outer radius of the sector faces, as a share of the wheel's radius.</summary>
    public const float FaceRadius = 0.8f;

    /// <summary>The rim bulbs: how many, and the radius they sit on.</summary>
    public const int BulbCount = 24;

    public const float BulbRadius = 0.9f;

    private const int ArcSteps = 14;
    private const float SectorDegrees = 60f;

    private static readonly Color Ink = Color.FromHex("#23232b");
    private static readonly Color RimGold = Color.FromHex("#ffc428");
    private static readonly Color RimDeep = Color.FromHex("#c7861a");
    private static readonly Color RimBand = Color.FromHex("#8a4b12");
    private static readonly Color Divider = Color.FromHex("#ffe7a0");
    private static readonly Color BulbGlow = Color.FromHex("#fff3a860");
    private static readonly Color BulbCore = Color.FromHex("#fffbe0");
    private static readonly Color BulbRing = Color.FromHex("#ffd75a");
    private static readonly Color PointerRed = Color.FromHex("#e85a4f");
    private static readonly Color PointerShine = Color.FromHex("#ff9a8c");
    private static readonly Color Ray = Color.FromHex("#ffe27ac0");
    private static readonly Color RayEnd = Color.FromHex("#ffe27a00");
    private static readonly Color SelectionFill = Color.FromHex("#fff6c870");
    private static readonly Color SelectionEdge = Color.FromHex("#ffffff");

    /// <summary>The face colour of a sector paying <paramref name="multiple"/>, shared with the prize list.</summary>
    public static Color MultipleColor(int multiple) => multiple switch
    {
        3 => Color.FromHex("#e85a4f"),
        2 => Color.FromHex("#5cc45c"),
        _ => Color.FromHex("#4d9de0"),
    };

    /// <summary>The unit direction of wheel angle <paramref name="degrees"/> (0 is straight up, counter-clockwise).</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos((degrees + 90f) * MathF.PI / 180f);
        return new Vector2(cos, sin);
    }

    /// <summary>The rim, the six sector faces in the colours of their multiples, and the dividers between them.</summary>
    public static Sprite Wheel(IReadOnlyList<int> sectorMultiples)
    {
        var shapes = new List<SpriteShape>
        {
            Bounds(),
            SpriteShape.Circle(new Vector2(0f, -0.025f), 1f, Color.FromHex("#00000050")),
            SpriteShape.Circle(Vector2.Zero, 1f, Ink),
            SpriteShape.Circle(Vector2.Zero, 0.965f, RimDeep),
            SpriteShape.Circle(new Vector2(0f, 0.012f), 0.95f, RimGold),
            SpriteShape.Circle(Vector2.Zero, 0.86f, RimBand),
            SpriteShape.Circle(Vector2.Zero, FaceRadius + 0.025f, Ink),
        };

        for (var i = 0; i < sectorMultiples.Count; i++)
        {
            var centre = i * SectorDegrees;
            var face = MultipleColor(sectorMultiples[i]);
            shapes.Add(Wedge(centre, SectorDegrees, 0f, FaceRadius, Shade(face, 0.78f)));
            shapes.Add(Wedge(centre, SectorDegrees, 0f, FaceRadius - 0.05f, face));
            // A lighter band across the middle gives the face a little curvature.
            foreach (var band in Band(centre, SectorDegrees - 4f, 0.3f, 0.62f, Lighten(face, 0.14f)))
            {
                shapes.Add(band);
            }
        }

        for (var i = 0; i < sectorMultiples.Count; i++)
        {
            shapes.Add(Spoke((i + 0.5f) * SectorDegrees, 0.018f, FaceRadius, Divider));
        }

        return new Sprite("Lucky Wheel", shapes);
    }

    /// <summary>Every other rim bulb lit, starting from bulb <paramref name="first"/> (0 or 1).</summary>
    public static Sprite LitBulbs(int first)
    {
        var shapes = new List<SpriteShape> { Bounds() };
        for (var i = first; i < BulbCount; i += 2)
        {
            var at = Direction(i * 360f / BulbCount) * BulbRadius;
            shapes.Add(SpriteShape.Circle(at, 0.07f, BulbGlow));
            shapes.Add(SpriteShape.Circle(at, 0.04f, BulbRing));
            shapes.Add(SpriteShape.Circle(at + new Vector2(-0.008f, 0.008f), 0.027f, BulbCore));
        }

        return new Sprite($"Lit Bulbs {first}", shapes);
    }

    /// <summary>The glow over a selected sector: a soft face and a bright edge along its arc.</summary>
    public static Sprite Selection(int sector)
    {
        var centre = sector * SectorDegrees;
        var shapes = new List<SpriteShape> { Bounds(), Wedge(centre, SectorDegrees, 0f, FaceRadius, SelectionFill) };
        shapes.AddRange(Band(centre, SectorDegrees, FaceRadius - 0.045f, FaceRadius + 0.01f, SelectionEdge));
        shapes.Add(Spoke(centre - (SectorDegrees / 2f), 0.022f, FaceRadius, SelectionEdge));
        shapes.Add(Spoke(centre + (SectorDegrees / 2f), 0.022f, FaceRadius, SelectionEdge));
        return new Sprite($"Selection {sector}", shapes);
    }

    /// <summary>The pointer at rotation 0: a short outlined arrow from under the hub pointing straight up, clear of the labels.</summary>
    public static Sprite Pointer()
    {
        var shapes = new List<SpriteShape>
        {
            Bounds(),
            Kite(0.43f, 0.1f, 0.14f, 0.16f, Color.FromHex("#00000050"), new Vector2(0.012f, -0.02f)),
            Kite(0.47f, 0.12f, 0.16f, 0.16f, Ink, Vector2.Zero),
            Kite(0.41f, 0.083f, 0.12f, 0.16f, PointerRed, Vector2.Zero),
            SpriteShape.Polygon(PointerShine, new(0f, 0.39f), new(-0.07f, 0.16f), new(0f, 0.16f)),
        };
        return new Sprite("Lucky Pointer", shapes);
    }

    /// <summary>A burst of soft rays behind the wheel.</summary>
    public static Sprite Rays()
    {
        const int Count = 18;
        var shapes = new List<SpriteShape> { Bounds() };
        for (var i = 0; i < Count; i++)
        {
            // Bright at the centre, fading out towards the tips.
            var a = i * 360f / Count;
            shapes.Add(new SpriteShape(SpriteShapeKind.Quad, [Vector2.Zero, Vector2.Zero, Direction(a - 6f), Direction(a + 6f)], [Ray, Ray, RayEnd, RayEnd]));
        }

        return new Sprite("Lucky Rays", shapes);
    }

    /// <summary>The hub cap over the pointer's base: a gold boss with a star.</summary>
    public static Sprite Hub()
    {
        var shapes = new List<SpriteShape>
        {
            Bounds(),
            SpriteShape.Circle(Vector2.Zero, 1f, Ink),
            SpriteShape.Circle(Vector2.Zero, 0.86f, RimDeep),
            SpriteShape.Circle(new Vector2(0f, 0.04f), 0.8f, RimGold),
            SpriteShape.Circle(new Vector2(-0.2f, 0.28f), 0.22f, Color.FromHex("#fff1b880")),
        };
        shapes.AddRange(Star(0.5f, 0.22f, Color.White));
        return new Sprite("Lucky Hub", shapes);
    }

    /// <summary>Two corner points that fix the picture's extent to the square −1..1 and draw nothing.</summary>
    private static SpriteShape Bounds() => SpriteShape.Polygon(Color.Clear, new(-1f, -1f), new(1f, 1f));

    /// <summary>A pie slice <paramref name="width"/> degrees wide around <paramref name="centre"/>, from <paramref name="inner"/> (0: the centre) to <paramref name="outer"/>.</summary>
    private static SpriteShape Wedge(float centre, float width, float inner, float outer, Color color)
    {
        var points = new Vector2[ArcSteps + 2];
        points[0] = inner <= 0f ? Vector2.Zero : Direction(centre) * inner;
        for (var k = 0; k <= ArcSteps; k++)
        {
            points[k + 1] = Direction(centre - (width / 2f) + (width * k / ArcSteps)) * outer;
        }

        return SpriteShape.Polygon(color, points);
    }

    /// <summary>A ring segment cut into convex pieces.</summary>
    private static IEnumerable<SpriteShape> Band(float centre, float width, float inner, float outer, Color color)
    {
        for (var k = 0; k < ArcSteps; k++)
        {
            var a = centre - (width / 2f) + (width * k / ArcSteps);
            var b = a + (width / ArcSteps);
            yield return SpriteShape.Polygon(color, Direction(a) * inner, Direction(a) * outer, Direction(b) * outer, Direction(b) * inner);
        }
    }

    /// <summary>A thin bar from the centre out along wheel angle <paramref name="degrees"/>.</summary>
    private static SpriteShape Spoke(float degrees, float halfWidth, float length, Color color)
    {
        var along = Direction(degrees);
        var across = new Vector2(-along.Y, along.X) * halfWidth;
        return SpriteShape.Polygon(color, across, -across, (along * length) - across, (along * length) + across);
    }

    private static SpriteShape Kite(float tip, float halfWidth, float tail, float shoulder, Color color, Vector2 offset) =>
        SpriteShape.Polygon(color, new Vector2(0f, tip) + offset, new Vector2(-halfWidth, shoulder) + offset, new Vector2(0f, -tail) + offset, new Vector2(halfWidth, shoulder) + offset);

    /// <summary>A five-pointed star: its pentagon and one triangle per point, all convex.</summary>
    private static IEnumerable<SpriteShape> Star(float outer, float inner, Color color)
    {
        var corners = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            corners[i] = Direction((i * 72f) + 36f) * inner;
        }

        yield return SpriteShape.Polygon(color, corners);
        for (var i = 0; i < 5; i++)
        {
            yield return SpriteShape.Polygon(color, corners[(i + 4) % 5], Direction(i * 72f) * outer, corners[i]);
        }
    }

    private static Color Shade(Color c, float f) => new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), c.A);

    private static Color Lighten(Color c, float t) => Color.Lerp(c, Color.White, t);
}
