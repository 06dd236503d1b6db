/*
 * Draws each bow and arrow as vector shapes and hands them out two ways: AddTo registers them as
 * attachments for the rig's bow and arrow slots, and Picture builds one bow as a standalone
 * sprite. Both routes end in the same painters, Bow for looks from the table and a dedicated
 * method for each special bow, so the two views match. Painters rely on call order, since later
 * shapes cover earlier ones. Limb positions come from OnArc and LimbPoint, which take a signed
 * fraction from the lower tip (-1) through the grip (0) to the upper tip (1), so ornaments follow
 * the silhouette they decorate.
 */
using System.Globalization;
using System.Numerics;
using Quiver.Game.Content.Bows;
using Quiver.Game.Shell.Preview;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Rigs;

/// <summary>
/// Every bow and arrow the figure can hold, in the default skin so they go with any outfit, and the same bows
/// as pictures of their own for the fight and the menus. Drawn in the bow hand's frame: x towards the target,
/// y along the limbs, the string at <see cref="ArcherBody.StringX"/>.
/// </summary>
internal static class BowArt
{
    /// <summary>
    /// How far the limb stands ahead of the string at the grip. OnArc lets it fall off as 1 - t²,
    /// so with the string at -0.3 the grip centre lies at x = 0.05, t = 0.5 gives (-0.0375, 0.525),
    /// and both tips meet the string line.
    /// </summary>
    private const float Depth = 0.35f;
    /// <summary>
    /// The deeper belly of the crescent. LimbPoint and GripX both use it, so the grip moves with
    /// the limb.
    /// </summary>
    private const float CrescentDepth = 0.5f;
    private static readonly Color Wood = Color.FromHex("#c8965a");
    private static readonly Color VipGold = Color.FromHex("#f5c518");
    private static readonly Color VipPurple = Color.FromHex("#7b2cbf");
    private static readonly Color FlameOuter = Color.FromHex("#ff7b1c");
    private static readonly Color FlameInner = Color.FromHex("#ffd43b");
    private static readonly Color FrostOuter = Color.FromHex("#a5d8ff");
    private static readonly Color FrostInner = Color.FromHex("#f1f9ff");
    private static readonly Color BombBody = Color.FromHex("#1f2126");
    private static readonly Color Fuse = Color.FromHex("#8d6e63");

    /// <summary>
    /// The attachment names come from the preview's own rule, so the names it asks for and the
    /// names registered here cannot drift apart. The slots in ArcherRig start on "bowl/bow0" and
    /// "arrow/0".
    /// </summary>
    public static void AddTo(SkeletonDataBuilder b) => b.Skin(SkeletonData.DefaultSkinName, s =>
    {
        for (var id = 0; id < BowLooks.ById.Count; id++)
        {
            // Declared inside the loop so that each callback captures its own look; the loop
            // variable is shared by all passes and would have moved on if a callback ran later.
            var look = BowLooks.ById[id];
            var (arrow, bow) = CharacterPreviewAnim.AttachmentsFor(id.ToString(CultureInfo.InvariantCulture));
            s.Attachment(ArcherRig.BowSlot, bow, a => Bow(a, look));
            s.Attachment(ArcherRig.ArrowSlot, arrow, a => Arrow(a, Wood, look.Trim, look.Limb));
        }

        Special(s, BowCatalogue.VipBow, a => VipBow(a, VipGold, VipPurple), a => Arrow(a, VipGold, VipPurple, VipGold));
        Special(s, BowCatalogue.ChristmasBow1, PineBow, a => Arrow(a, Color.FromHex("#7f5539"), Color.FromHex("#40916c"), Color.FromHex("#d62828")));
        Special(s, BowCatalogue.ChristmasBow2, ReindeerBow, a => Arrow(a, Color.FromHex("#8d5a2b"), Color.FromHex("#f1f1f1"), Color.FromHex("#e03131")));
    });

    /// <summary>
    /// Bow <paramref name="id"/> alone, as the fighter holds it: its own look, or the special pictures of the
    /// VIP and Christmas bows (the same ones the menu figure shows for them).
    /// </summary>
    public static Sprite Picture(int id)
    {
        var a = new AttachmentBuilder();
        // The special ids are tested before the table, so they get their own pictures whatever the
        // table holds. Any other id must exist in BowLooks.ById, or the lookup throws.
        switch (id)
        {
            case BowCatalogue.VipBow:
                VipBow(a, VipGold, VipPurple);
                break;
            case BowCatalogue.ChristmasBow1:
                PineBow(a);
                break;
            case BowCatalogue.ChristmasBow2:
                ReindeerBow(a);
                break;
            default:
                Bow(a, BowLooks.ById[id]);
                break;
        }

        return a.Build(Name($"bow{id}"));
    }

    /// <summary>
    /// Taking a FormattableString keeps the interpolation unformatted until the invariant culture
    /// is applied; a plain string parameter would already have been formatted with the current
    /// culture.
    /// </summary>
    private static string Name(FormattableString name) => name.ToString(CultureInfo.InvariantCulture);

    /// <summary>A bow with pictures of its own, under the names the preview's rule gives its animation identifier.</summary>
    private static void Special(SkinBuilder s, int id, Action<AttachmentBuilder> bow, Action<AttachmentBuilder> arrow)
    {
        // The rule returns the arrow's name first and the bow's second; swapping them would
        // register each picture under the other's name.
        var (arrowName, bowName) = CharacterPreviewAnim.AttachmentsFor(BowTemplates.AnimationId(id));
        s.Attachment(ArcherRig.BowSlot, bowName, bow);
        s.Attachment(ArcherRig.ArrowSlot, arrowName, arrow);
    }

    /// <summary>
    /// Paints from back to front: flames or frost, then the limbs, the grip, and last the ornaments
    /// that lie on top. A shape without its own case gets the plain arc, and an ornament without a
    /// case adds nothing.
    /// </summary>
    private static void Bow(AttachmentBuilder a, BowLook look)
    {
        // Decorations that sit behind the limbs go first.
        if (look.Ornament == BowOrnament.Flames)
        {
            Flames(a, look.Shape);
        }
        else if (look.Ornament == BowOrnament.Frost)
        {
            Frost(a, look.Shape);
        }

        switch (look.Shape)
        {
            case BowShape.Recurve:
                // The 0.9 factor is repeated in LimbPoint and GripX; all three must change
                // together or ornaments and grip leave the limb.
                Limbs(a, 0.1f, look.Limb, Depth * 0.9f, curl: true);
                break;
            case BowShape.Composite:
                // These heights and the 0.26 offset are the bends in CompositePoints, so the discs
                // cover the corners of the polyline.
                var joints = new[] { -0.55f, 0.55f };
                a.Polyline(0.1f, look.Limb, CompositePoints);
                foreach (var y in joints)
                {
                    a.Circle(new Vector2(ArcherBody.StringX + 0.26f, y), 0.075f, look.Trim);
                }

                break;
            case BowShape.Winged:
                foreach (var side in new[] { 1f, -1f })
                {
                    // The side factor mirrors the wing between the upper and lower limb. Its base
                    // runs along the limb from 0.3 to 0.85 and is painted first, so the limb
                    // covers that edge.
                    a.Polygon(look.Trim, OnArc(0.3f * side), OnArc(0.85f * side), OnArc(0.45f * side) + new Vector2(0.32f, 0.08f * side));
                }

                Limbs(a, 0.1f, look.Limb, Depth, curl: false);
                break;
            case BowShape.Horned:
                foreach (var side in new[] { 1f, -1f })
                {
                    var tip = OnArc(side);
                    // The horn's root lies within the thick limb painted next, leaving the spike
                    // showing forward and beyond the tip: from (-0.3, 1.05) it reaches (0, 1.19).
                    a.Polygon(look.Trim, tip + new Vector2(0f, -0.1f * side), tip + new Vector2(0.3f, 0.14f * side), tip + new Vector2(0.04f, 0.06f * side));
                }

                Limbs(a, 0.13f, look.Limb, Depth, curl: false);
                break;
            case BowShape.Reflex:
                Reflex(a, look);
                break;
            case BowShape.Crescent:
                Crescent(a, look.Limb);
                break;
            default:
                Limbs(a, 0.1f, look.Limb, Depth, curl: false);
                break;
        }

        // Comes after the limbs so the handle covers their middle.
        Grip(a, look.Trim, GripX(look.Shape));
        switch (look.Ornament)
        {
            case BowOrnament.Gem:
                Gem(a, look);
                break;
            case BowOrnament.Bands:
                foreach (var t in new[] { -0.62f, -0.32f, 0.32f, 0.62f })
                {
                    var p = LimbPoint(look.Shape, t);
                    a.Stroke(p - new Vector2(0.09f, 0f), p + new Vector2(0.09f, 0f), 0.07f, look.Trim);
                }

                break;
            case BowOrnament.Tassels:
                foreach (var side in new[] { 1f, -1f })
                {
                    var tip = LimbPoint(look.Shape, 0.92f * side);
                    // The side factor makes both tassels trail toward the grip and back past the
                    // string, mirrored rather than both hanging down: the upper one goes from y =
                    // 0.966 to 0.626.
                    var end = tip + new Vector2(-0.1f, -0.34f * side);
                    a.Stroke(tip, end, 0.035f, look.Trim).Stroke(tip, end + new Vector2(0.12f, 0.06f * side), 0.03f, look.Trim);
                    a.Circle(end, 0.06f, look.Trim).Circle(end + new Vector2(0.12f, 0.06f * side), 0.045f, look.Limb);
                }

                break;
            case BowOrnament.Runes:
                foreach (var t in new[] { -0.7f, -0.45f, -0.2f, 0.2f, 0.45f, 0.7f })
                {
                    // Shifted forward so the solid dot, which spans 0.065 to 0.135 ahead of the
                    // centre line, clears the edge of a 0.1 wide limb. The faint larger disc goes
                    // under it as a glow.
                    var p = LimbPoint(look.Shape, t) + new Vector2(0.1f, 0f);
                    a.Circle(p, 0.07f, look.Trim.WithAlpha(0.3f)).Circle(p, 0.035f, look.Trim);
                }

                break;
            case BowOrnament.Bomb:
                Bomb(a, GripX(look.Shape) + 0.2f);
                break;
        }
    }

    private static void VipBow(AttachmentBuilder a, Color gold, Color gem)
    {
        Limbs(a, 0.12f, gold, Depth * 0.9f, curl: true);
        // Nine points from t = -0.8 to 0.8 make a pale highlight along the limb. It must use the
        // same depth as the limb beneath, or it would stray off it.
        a.Polyline(0.035f, Color.FromHex("#fff3bf"), [.. Enumerable.Range(0, 9).Select(i => OnArc(-0.8f + (0.2f * i), Depth * 0.9f) + new Vector2(0.01f, 0f))]);
        foreach (var y in new[] { -0.62f, 0.62f })
        {
            // OnArc wants a fraction, so the height is divided by the tip height: 0.62 / 1.05 is
            // about 0.59, which OnArc turns back into y = 0.62.
            a.Circle(OnArc(y / ArcherBody.BowTipY, Depth * 0.9f), 0.08f, gem);
        }

        Grip(a, gem);
        a.Circle(new Vector2(ArcherBody.StringX + (Depth * 0.9f) + 0.02f, 0f), 0.06f, gold);
    }

    private static void PineBow(AttachmentBuilder a)
    {
        var needles = Color.FromHex("#52b788");
        // Steps through -0.9, -0.675 and so on up to 0.9. The limit is slightly above 0.9 so
        // accumulated rounding cannot drop the last tuft, and the middle step near 0 is skipped to
        // leave room for the grip.
        for (var t = -0.9f; t <= 0.91f; t += 0.225f)
        {
            if (MathF.Abs(t) < 0.2f)
            {
                continue;
            }

            var p = OnArc(t);
            // One needle points forward and one back, both leaning toward the nearer tip through
            // the sign of t. The limb painted afterwards hides their roots.
            a.Polygon(needles, p + new Vector2(0f, -0.07f), p + new Vector2(0.2f, 0.1f * MathF.Sign(t)), p + new Vector2(0f, 0.07f));
            a.Polygon(needles, p + new Vector2(0f, -0.06f), p + new Vector2(0f, 0.06f), p + new Vector2(-0.15f, 0.09f * MathF.Sign(t)));
        }

        Limbs(a, 0.1f, Color.FromHex("#2d6a4f"), Depth, curl: false);
        Grip(a, Color.FromHex("#7f5539"));
        var berry = Color.FromHex("#d62828");
        a.Circle(OnArc(0.24f) + new Vector2(0.07f, 0f), 0.06f, berry).Circle(OnArc(-0.24f) + new Vector2(0.07f, 0f), 0.06f, berry);
    }

    private static void ReindeerBow(AttachmentBuilder a)
    {
        var antler = Color.FromHex("#8d5a2b");
        foreach (var side in new[] { 1f, -1f })
        {
            // Each limb gets two tines, the one nearer the grip longer. They are stroked before
            // the limb so that it covers where they start.
            foreach (var (t, reach) in new[] { (0.45f, 0.32f), (0.78f, 0.26f) })
            {
                var from = OnArc(t * side);
                a.Stroke(from, from + new Vector2(reach, 0.14f * side), 0.07f, antler);
            }
        }

        Limbs(a, 0.11f, antler, Depth, curl: true);
        Grip(a, Color.FromHex("#f1f1f1"));
        a.Circle(new Vector2(ArcherBody.StringX + Depth + 0.08f, 0f), 0.09f, Color.FromHex("#e03131"));
    }

    /// <summary>Both limbs as one arc from tip to tip, optionally curling forward at the tips.</summary>
    private static void Limbs(AttachmentBuilder a, float width, Color color, float depth, bool curl)
    {
        // The points must run in order from the lower tip to the upper one, because the polyline
        // joins them as listed. Each curl therefore goes outermost point first at the bottom and
        // last at the top, passing 0.07 beyond the tip before hooking forward.
        var points = new List<Vector2>();
        if (curl)
        {
            points.Add(OnArc(-1f, depth) + new Vector2(0.17f, -0.03f));
            points.Add(OnArc(-1f, depth) + new Vector2(0.07f, -0.07f));
        }

        for (var i = 0; i <= 12; i++)
        {
            // Thirteen samples: i = 0 gives -1, 6 gives the grip at 0, and 12 gives 1.
            points.Add(OnArc(-1f + (i / 6f), depth));
        }

        if (curl)
        {
            points.Add(OnArc(1f, depth) + new Vector2(0.07f, 0.07f));
            points.Add(OnArc(1f, depth) + new Vector2(0.17f, 0.03f));
        }

        a.Polyline(width, color, [.. points]);
    }

    /// <summary>A hump on each limb either side of a grip set back toward the string, tips curling forward.</summary>
    private static void Reflex(AttachmentBuilder a, BowLook look)
    {
        var points = new List<Vector2> { LimbPoint(BowShape.Reflex, -1f) + new Vector2(0.12f, -0.05f) };
        for (var i = 0; i <= 16; i++)
        {
            // Seventeen samples, finer than the plain arc, because each limb rises and falls
            // within its half.
            points.Add(LimbPoint(BowShape.Reflex, -1f + (i / 8f)));
        }

        points.Add(LimbPoint(BowShape.Reflex, 1f) + new Vector2(0.12f, 0.05f));
        a.Polyline(0.1f, look.Limb, [.. points]);
    }

    /// <summary>A moon-shaped limb, thick at the grip and fine at the tips.</summary>
    private static void Crescent(AttachmentBuilder a, Color color)
    {
        const int Steps = 16;
        for (var i = 0; i < Steps; i++)
        {
            var t0 = -1f + (2f * i / Steps);
            var t1 = -1f + (2f * (i + 1) / Steps);
            var p0 = LimbPoint(BowShape.Crescent, t0);
            var p1 = LimbPoint(BowShape.Crescent, t1);
            // The segment's direction turned a quarter, giving the way to widen it. Neighbouring
            // points always differ in y, so there is never a zero vector to normalise.
            var n = Vector2.Normalize(new Vector2(-(p1 - p0).Y, (p1 - p0).X));
            var w0 = CrescentHalfWidth(t0);
            var w1 = CrescentHalfWidth(t1);
            a.Polygon(color, p0 + (n * w0), p1 + (n * w1), p1 - (n * w1), p0 - (n * w0));
            // Adjacent quads have different normals and leave a wedge at their joint; a disc of
            // the same half width fills it and rounds the upper tip at the end.
            a.Circle(p1, w1, color);
        }

        // The loop only rounds the far end of each segment, so the lower tip needs its own disc.
        a.Circle(LimbPoint(BowShape.Crescent, -1f), CrescentHalfWidth(-1f), color);
    }

    /// <summary>
    /// Measured from the centre line: 0.11 at the grip and 0.035 at the tips, so the limb is 0.22
    /// and 0.07 across.
    /// </summary>
    private static float CrescentHalfWidth(float t) => 0.035f + (0.075f * (1f - (t * t)));

    private static void Gem(AttachmentBuilder a, BowLook look)
    {
        var c = new Vector2(GripX(look.Shape) + 0.13f, 0f);
        // The larger diamond in the limb colour shows around the trim-coloured one as its setting.
        a.Polygon(look.Limb, c + new Vector2(-0.13f, 0f), c + new Vector2(0f, 0.15f), c + new Vector2(0.13f, 0f), c + new Vector2(0f, -0.15f));
        a.Polygon(look.Trim, c + new Vector2(-0.09f, 0f), c + new Vector2(0f, 0.11f), c + new Vector2(0.09f, 0f), c + new Vector2(0f, -0.11f));
        a.Circle(c + new Vector2(-0.02f, 0.04f), 0.025f, Color.White);
    }

    /// <summary>Flame tongues licking off the back of the limbs, blown toward the tips.</summary>
    private static void Flames(AttachmentBuilder a, BowShape shape)
    {
        foreach (var t in new[] { -0.8f, -0.55f, -0.3f, 0.3f, 0.55f, 0.8f })
        {
            var p = LimbPoint(shape, t);
            var side = MathF.Sign(t);
            // Multiplying by the sign of t leans each tongue toward its own tip. The fractions
            // skip the middle, where the grip sits.
            var apex = p + new Vector2(0.38f, 0.16f * side);
            a.Polygon(FlameOuter, p + new Vector2(0f, -0.11f * side), apex, p + new Vector2(0.02f, 0.11f * side));
            a.Polygon(FlameInner, p + new Vector2(0.02f, -0.06f * side), p + new Vector2(0.24f, 0.1f * side), p + new Vector2(0.03f, 0.06f * side));
        }
    }

    /// <summary>Ice shards growing out of the back of the limbs.</summary>
    private static void Frost(AttachmentBuilder a, BowShape shape)
    {
        foreach (var t in new[] { -0.75f, -0.5f, -0.25f, 0.25f, 0.5f, 0.75f })
        {
            var p = LimbPoint(shape, t);
            var dir = Vector2.Normalize(new Vector2(1f, 0.25f * MathF.Sign(t)));
            var n = new Vector2(-dir.Y, dir.X);
            // Only the shards at ±0.5 fall in this range, so the middle one of each three is the
            // longest.
            var length = MathF.Abs(t) is > 0.4f and < 0.6f ? 0.32f : 0.22f;
            // A kite: root on the limb, widest at 45% of its length, then the point. The inner one
            // repeats it smaller for a bright core.
            a.Polygon(FrostOuter, p, p + (dir * length * 0.45f) + (n * 0.06f), p + (dir * length), p + (dir * length * 0.45f) - (n * 0.06f));
            a.Polygon(FrostInner, p + (dir * 0.03f), p + (dir * length * 0.45f) + (n * 0.025f), p + (dir * length * 0.8f), p + (dir * length * 0.45f) - (n * 0.025f));
        }
    }

    /// <summary>A round bomb at the grip with a lit fuse: the mark of exploding arrows.</summary>
    private static void Bomb(AttachmentBuilder a, float x)
    {
        var c = new Vector2(x, 0f);
        // The fuse goes first so that the bomb's body covers its lower end; the spark is painted
        // last over the upper end.
        a.Stroke(c + new Vector2(0.06f, 0.09f), c + new Vector2(0.16f, 0.24f), 0.04f, Fuse);
        a.Circle(c, 0.15f, BombBody).Circle(c + new Vector2(-0.05f, 0.05f), 0.04f, Color.FromHex("#6c757d"));
        a.Circle(c + new Vector2(0.17f, 0.27f), 0.06f, FlameOuter).Circle(c + new Vector2(0.17f, 0.27f), 0.03f, FlameInner);
    }

    private static void Grip(AttachmentBuilder a, Color color, float x = ArcherBody.StringX + Depth - 0.02f) =>
        a.Stroke(new Vector2(x, -0.16f), new Vector2(x, 0.16f), 0.16f, color);

    /// <summary>
    /// The grip has to follow the depth LimbPoint uses at t = 0. It comes out at x = -0.005 for the
    /// recurve, -0.1 for the reflex, 0.18 for the crescent and 0.03 for the rest.
    /// </summary>
    private static float GripX(BowShape shape) => shape switch
    {
        BowShape.Recurve => ArcherBody.StringX + (Depth * 0.9f) - 0.02f,
        BowShape.Reflex => LimbPoint(BowShape.Reflex, 0f).X,
        BowShape.Crescent => ArcherBody.StringX + CrescentDepth - 0.02f,
        _ => ArcherBody.StringX + Depth - 0.02f,
    };

    /// <summary>The point on the limb at fraction <paramref name="t"/> from the grip (0) to a tip (±1), for each silhouette.</summary>
    private static Vector2 LimbPoint(BowShape shape, float t)
    {
        // Height is proportional to t in every silhouette; only x differs. Each case must match
        // the way Bow draws that shape, since ornaments are placed from here.
        var y = t * ArcherBody.BowTipY;
        switch (shape)
        {
            case BowShape.Recurve:
                return OnArc(t, Depth * 0.9f);
            case BowShape.Crescent:
                return OnArc(t, CrescentDepth);
            case BowShape.Reflex:
                var u = MathF.Abs(t);
                // Using |t| mirrors the limbs. The x value is -0.1 at the grip, swells to 0.07
                // halfway out and returns to the string at -0.3.
                return new Vector2(ArcherBody.StringX + (0.2f * (1f - (u * u))) + (0.22f * MathF.Sin(MathF.PI * u)), y);
            case BowShape.Composite:
                var points = CompositePoints;
                for (var i = 0; i + 1 < points.Length; i++)
                {
                    // Finds the first segment whose upper end reaches y, then interpolates along
                    // it. For t = 0.62, y is 0.651, so the last segment is used with f = 0.202 and
                    // x is about -0.09.
                    if (y <= points[i + 1].Y)
                    {
                        var f = (y - points[i].Y) / (points[i + 1].Y - points[i].Y);
                        return Vector2.Lerp(points[i], points[i + 1], f);
                    }
                }

                return points[^1];
            default:
                return OnArc(t);
        }
    }

    /// <summary>
    /// Drawn as the limb and searched by LimbPoint, which needs y to rise strictly from point to
    /// point: the search takes the first match and divides by the difference in height.
    /// </summary>
    private static Vector2[] CompositePoints =>
    [
        new(ArcherBody.StringX, -ArcherBody.BowTipY),
        new(ArcherBody.StringX + 0.26f, -0.55f),
        new(ArcherBody.StringX + Depth, -0.18f),
        new(ArcherBody.StringX + Depth, 0.18f),
        new(ArcherBody.StringX + 0.26f, 0.55f),
        new(ArcherBody.StringX, ArcherBody.BowTipY),
    ];

    /// <summary>The point of the limb at fraction <paramref name="t"/> of the way from the grip (0) to a tip (±1).</summary>
    private static Vector2 OnArc(float t, float depth = Depth) =>
        new(ArcherBody.StringX + (depth * (1f - (t * t))), t * ArcherBody.BowTipY);

    /// <summary>An arrow in its bone's frame: the nock at the origin, the point towards +x.</summary>
    private static void Arrow(AttachmentBuilder a, Color shaft, Color fletching, Color head)
    {
        var l = ArcherBody.ArrowLength;
        // The shaft ends at l - 0.15, past the back of the head at l - 0.24, so the head painted
        // last covers its end without a gap.
        a.Polygon(fletching, new Vector2(0f, 0.02f), new Vector2(0.34f, 0.02f), new Vector2(0.24f, 0.14f), new Vector2(-0.02f, 0.14f))
            .Polygon(fletching, new Vector2(-0.02f, -0.14f), new Vector2(0.24f, -0.14f), new Vector2(0.34f, -0.02f), new Vector2(0f, -0.02f))
            .Stroke(Vector2.Zero, new Vector2(l - 0.15f, 0f), 0.06f, shaft)
            .Polygon(head, new Vector2(l - 0.24f, -0.1f), new Vector2(l, 0f), new Vector2(l - 0.24f, 0.1f));
    }
}
