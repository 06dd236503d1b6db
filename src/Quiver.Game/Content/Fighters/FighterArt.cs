/*
 * Draws the scenery and badges of fighters from vector shapes in code. Stand picks a sprite, from
 * WoodenTower or Pillar, together with a matching width, and returns an unparented object with a
 * picture and a collider. Mark instead attaches its drawings to a fighter's existing head and
 * torso, using Child and Band. Shapes later in a sprite's list cover earlier ones, so the order in
 * which they are added matters.
 */
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Fighters;

/// <summary>The pictures around the strokes: the stands fighters stand on and the marks that tell them apart.</summary>
internal static class FighterArt
{
    /// <summary>How far a stand reaches below the feet: past the bottom of the screen from the highest ledge.</summary>
    public const float StandDepth = 12.5f;

    /// <summary>
    /// Stands and marks share the Arena sorting layer, so these orders alone decide how they stack
    /// there.
    /// </summary>
    private const int StandOrder = FighterDepth.Stand;
    private const int MarkOrder = FighterDepth.Mark;

    /// <summary>
    /// Gold also edges the banner on a pillar, so a new shade changes more than the crown.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#ffc233");
    private static readonly Color GoldDark = Color.FromHex("#c98a00");

    /// <summary>The stand, its top at its origin: a picture and a ground collider that arrows stick in and ragdolls land on.</summary>
    public static GameObject Stand(StandKind kind)
    {
        var stand = new GameObject("Stand")
        {
            Tag = ColliderTags.Ground,
            Layer = PhysicsLayers.Ground,
        };
        // Picture and collider width are chosen together so that arrows and feet meet what is
        // drawn: the tower's 2.7 is exactly its platform, from -1.35 to 1.35. A kind not named
        // here gets the brown pillar.
        var (sprite, width) = kind switch
        {
            StandKind.WoodenTower => (WoodenTower(), 2.7f),
            StandKind.DarkPillar => (Pillar(kind, Color.FromHex("#4a4458"), Color.FromHex("#36314a"), Color.FromHex("#6d6684"), Color.FromHex("#2a2638")), 2.8f),
            _ => (Pillar(kind, Color.FromHex("#8a7f73"), Color.FromHex("#6d645a"), Color.FromHex("#b5ab9c"), Color.FromHex("#4f4740")), 2.6f),
        };
        stand.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingLayer, r.SortingOrder) = (sprite, SortingLayers.Arena, StandOrder));
        // Shifting the box down by half its height, 6.25 of 12.5, puts its top edge at the
        // object's origin.
        stand.AddComponent<BoxCollider2D>(b => (b.Size, b.Offset, b.Friction) = (new Vector2(width, StandDepth), new Vector2(0f, -StandDepth * 0.5f), 0.8f));
        return stand;
    }

    /// <summary>A headband with flying tails, or a crown with a sash across the torso; returns what it drew.</summary>
    public static GameObject[] Mark(Transform head, Transform torso, FighterStyle style)
    {
        // Shapes on the head are multiples of its radius, so they fit a head of any size; the
        // sash's heights are fixed units in the torso's space.
        var r = style.HeadRadius;
        if (style.Mark == FighterMark.Crown)
        {
            var crown = Child(head, "Crown");
            crown.AddComponent<SpriteRenderer>(s => (s.Sprite, s.SortingLayer, s.SortingOrder) = (Crown(r), SortingLayers.Arena, MarkOrder));
            var sash = Child(torso, "Sash");
            sash.AddComponent<SegmentRenderer>(s =>
            {
                (s.From, s.To, s.Thickness, s.Color) = (new Vector2(-style.TorsoWidth * 0.6f, -0.1f), new Vector2(style.TorsoWidth * 0.6f, -1.25f), 0.17f, style.Accent);
                (s.SortingLayer, s.SortingOrder) = (SortingLayers.Arena, MarkOrder);
            });
            // Crown and sash hang under different parents, so both are returned; the headband's
            // strokes share one parent, and returning that is enough.
            return [crown, sash];
        }

        var band = Child(head, "Headband");
        // The ends lie about one radius from the head's origin, so the band reaches just to the
        // rim. The two strokes after it are the tails, both on the negative X side.
        Band(band, new Vector2(-r * 0.98f, r * 0.22f), new Vector2(r * 0.98f, r * 0.3f), 0.15f, style.Accent);
        Band(band, new Vector2(-r * 0.9f, r * 0.24f), new Vector2(-r * 2.1f, -r * 0.2f), 0.1f, style.Accent);
        Band(band, new Vector2(-r * 0.9f, r * 0.26f), new Vector2(-r * 2f, r * 0.55f), 0.1f, style.Accent);
        return [band];
    }

    /// <summary>
    /// Not keeping the world position leaves the child in its parent's local space, which the
    /// coordinates used here rely on.
    /// </summary>
    private static GameObject Child(Transform parent, string name)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, keepWorld: false);
        return obj;
    }

    /// <summary>
    /// Adds one stroke as its own child object, so a band can hold several segments and still be
    /// handled as one object.
    /// </summary>
    private static void Band(GameObject band, Vector2 from, Vector2 to, float width, Color color)
    {
        var stroke = new GameObject("Stroke");
        stroke.Transform.SetParent(band.Transform, keepWorld: false);
        stroke.AddComponent<SegmentRenderer>(s =>
        {
            (s.From, s.To, s.Thickness, s.Color) = (from, to, width, color);
            (s.SortingLayer, s.SortingOrder) = (SortingLayers.Arena, MarkOrder);
        });
    }

    /// <summary>
    /// The gold shape is inset in the dark one, which leaves a rim about 0.08 radii wide along the
    /// base. The base sits at 0.55 radii, where a round head is about 0.84 radii to each side, so
    /// the half-width of 0.86 just covers it.
    /// </summary>
    private static Sprite Crown(float r) => new("Crown",
    [
        SpriteShape.Polygon(
            GoldDark,
            new(-r * 0.86f, r * 0.55f), new(r * 0.86f, r * 0.55f), new(r * 1.02f, r * 1.62f), new(r * 0.48f, r * 1.12f),
            new(0f, r * 1.78f), new(-r * 0.48f, r * 1.12f), new(-r * 1.02f, r * 1.62f)),
        SpriteShape.Polygon(
            Gold,
            new(-r * 0.78f, r * 0.63f), new(r * 0.78f, r * 0.63f), new(r * 0.9f, r * 1.44f), new(r * 0.46f, r * 1.0f),
            new(0f, r * 1.6f), new(-r * 0.46f, r * 1.0f), new(-r * 0.9f, r * 1.44f)),
        SpriteShape.Circle(new Vector2(0f, r * 0.86f), r * 0.14f, Color.FromHex("#e03131")),
        SpriteShape.Circle(new Vector2(-r * 0.5f, r * 0.78f), r * 0.09f, Color.FromHex("#4dabf7")),
        SpriteShape.Circle(new Vector2(r * 0.5f, r * 0.78f), r * 0.09f, Color.FromHex("#4dabf7")),
    ]);

    /// <summary>A rough stone column, lit from the left, cracked, with a lip on top (and a banner on a boss's).</summary>
    private static Sprite Pillar(StandKind kind, Color stone, Color shade, Color top, Color crack)
    {
        // Only the bottom corners follow the depth; the others are fixed down to -10.2, so a
        // StandDepth smaller than that would fold the outline over itself. The shade repeats the
        // stone's right-hand corners from -1.8 down, so move both together.
        var d = StandDepth;
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Polygon(
                stone,
                new(-1.25f, 0f), new(1.25f, 0f), new(1.36f, -0.6f), new(1.2f, -1.8f), new(1.45f, -3.2f), new(1.3f, -4.6f),
                new(1.55f, -6.2f), new(1.4f, -8f), new(1.65f, -10f), new(1.6f, -d), new(-1.6f, -d), new(-1.7f, -10.2f),
                new(-1.45f, -8.4f), new(-1.6f, -6.5f), new(-1.35f, -4.8f), new(-1.5f, -3f), new(-1.25f, -1.6f), new(-1.4f, -0.5f)),
            SpriteShape.Polygon(
                shade,
                new(0.55f, -0.3f), new(1.33f, -0.3f), new(1.2f, -1.8f), new(1.45f, -3.2f), new(1.3f, -4.6f), new(1.55f, -6.2f),
                new(1.4f, -8f), new(1.65f, -10f), new(1.6f, -d), new(0.75f, -d), new(0.9f, -9f), new(0.6f, -6f), new(0.85f, -3.4f), new(0.5f, -1.4f)),
            SpriteShape.Polygon(top, new(-1.32f, 0.06f), new(1.32f, 0.06f), new(1.4f, -0.32f), new(-1.44f, -0.32f)),
            Crack(crack, new Vector2(-0.45f, -1.1f), new Vector2(-0.7f, -2.5f), new Vector2(-0.35f, -3.1f)),
            Crack(crack, new Vector2(0.15f, -4.3f), new Vector2(0.45f, -5.4f), new Vector2(0.2f, -6.4f)),
            Crack(crack, new Vector2(-0.8f, -7.2f), new Vector2(-0.4f, -8.3f), new Vector2(-0.9f, -9.4f)),
        };

        // RockPillar gets a green strip over its lip; any other kind passed in gets the banner.
        if (kind == StandKind.RockPillar)
        {
            shapes.Add(SpriteShape.Polygon(Color.FromHex("#5fa04e"), new(-1.32f, 0.1f), new(1.32f, 0.1f), new(1.34f, -0.08f), new(-1.36f, -0.08f)));
        }
        else
        {
            shapes.Add(SpriteShape.Polygon(Gold, new(-0.58f, -0.3f), new(0.58f, -0.3f), new(0.58f, -2.55f), new(0f, -2.1f), new(-0.58f, -2.55f)));
            // Smaller than the gold shape by 0.1 on each side and added after it, so the gold
            // shows as a border.
            shapes.Add(SpriteShape.Polygon(Color.FromHex("#c92a2a"), new(-0.48f, -0.3f), new(0.48f, -0.3f), new(0.48f, -2.35f), new(0f, -1.95f), new(-0.48f, -2.35f)));
        }

        return new Sprite($"Stand {kind}", shapes);
    }

    /// <summary>A tower of posts and braces under a plank platform.</summary>
    private static Sprite WoodenTower()
    {
        var d = StandDepth;
        var plank = Color.FromHex("#b07238");
        var dark = Color.FromHex("#7a4a1f");
        var brace = Color.FromHex("#93602e");
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Rect(-1.05f, -d, -0.72f, -0.3f, dark),
            SpriteShape.Rect(0.72f, -d, 1.05f, -0.3f, dark),
        };

        // Five bays at -0.6, -3, -5.4, -7.8 and -10.2. Braces drop 2.2 of each 2.4 step, so the
        // last pair ends at -12.4, just inside the depth of 12.5.
        for (var y = -0.6f; y > -d; y -= 2.4f)
        {
            shapes.Add(Beam(brace, new Vector2(-0.85f, y), new Vector2(0.85f, y - 2.2f), 0.16f));
            shapes.Add(Beam(brace, new Vector2(0.85f, y), new Vector2(-0.85f, y - 2.2f), 0.16f));
            shapes.Add(SpriteShape.Rect(-0.9f, y - 0.08f, 0.9f, y + 0.08f, dark));
        }

        // Added after the posts and reaching 0.02 below their tops at -0.3, so no gap shows
        // between them.
        shapes.Add(SpriteShape.Rect(-1.35f, -0.32f, 1.35f, 0f, plank));
        shapes.Add(SpriteShape.Rect(-1.35f, -0.32f, 1.35f, -0.24f, dark));
        shapes.Add(SpriteShape.Circle(new Vector2(-1.12f, -0.14f), 0.045f, dark));
        shapes.Add(SpriteShape.Circle(new Vector2(1.12f, -0.14f), 0.045f, dark));
        return new Sprite("Stand WoodenTower", shapes);
    }

    /// <summary>
    /// Turns a centre line into a four-cornered strip with square ends. The two points must differ,
    /// as normalising a zero vector gives NaN corners.
    /// </summary>
    private static SpriteShape Beam(Color color, Vector2 from, Vector2 to, float width)
    {
        var along = Vector2.Normalize(to - from);
        // The direction turned by 90° and scaled to half the width: a 0.16 beam gets 0.08 on each
        // side of its line.
        var side = new Vector2(-along.Y, along.X) * (width * 0.5f);
        return SpriteShape.Polygon(color, from + side, to + side, to - side, from - side);
    }

    /// <summary>
    /// Runs down the three points and back up beside them, shifted 0.07 to 0.08 to the right. The
    /// shift is sideways, so a steep crack keeps its width while a level one would nearly vanish.
    /// </summary>
    private static SpriteShape Crack(Color color, Vector2 a, Vector2 b, Vector2 c) =>
        SpriteShape.Polygon(color, a, b, c, c + new Vector2(0.08f, 0.02f), b + new Vector2(0.08f, 0f), a + new Vector2(0.07f, -0.02f));
}
