/*
 * Draws headgear by adding flat coloured polygons, circles and strokes to an AttachmentBuilder.
 * Draw picks the case for the style, which lays its pieces down from back to front, so the call
 * order decides what covers what. Repeated forms go through helpers: Dome is a half-ellipse
 * request to Segment, Wing is two Feather calls, and Horn and Wing are mirrored by a side factor
 * of −1 or +1. The class holds only fixed colours, so one call leaves nothing behind for the next
 * except what the builder has collected. CostumeArt borrows Rect for body pieces.
 */
using System.Numerics;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Rigs;

/// <summary>
/// Headgear in the head bone's frame: x forward, y up from the neck; the head is a circle of radius 0.46
/// centred 0.42 up, with the eye at the front. Hats sit from about 0.55 up so the eye stays visible.
/// </summary>
internal static class HatArt
{
    /// <summary>
    /// Steel, Silver and Leather stay the same whatever the outfit's own two colours are.
    /// </summary>
    private static readonly Color Steel = Color.FromHex("#adb5bd");
    private static readonly Color Silver = Color.FromHex("#dee2e6");
    private static readonly Color Leather = Color.FromHex("#8d5a2b");

    /// <summary>
    /// Main and trim have no fixed role: most shells take main, but CrestHelmet and VisorHelmet
    /// give the shell trim and keep main for the crest or the visor. Check the case before changing
    /// an outfit's colours.
    /// </summary>
    public static void Draw(AttachmentBuilder a, HatStyle style, Color main, Color trim)
    {
        switch (style)
        {
            case HatStyle.BackwardsCap:
                Dome(a, main, 0.55f, 0.49f, 0.37f);
                // The peak reaches x = −0.85, and negative x is the back of the head, which is
                // what turns the cap around.
                Rect(a, main, -0.85f, 0.55f, -0.3f, 0.64f);
                Rect(a, trim, -0.49f, 0.55f, 0.49f, 0.61f);
                // The button sits exactly on the crown: dome base 0.55 plus height 0.37 is 0.92.
                a.Circle(new(0f, 0.92f), 0.05f, trim);
                break;
            case HatStyle.NinjaHood:
                // The arc runs from the upper front (55°) over the top and down the back to 250°.
                // Its closing chord, from about (0.26, 0.83) to (−0.20, −0.05), leaves the face in
                // front of it uncovered.
                Segment(a, main, new(-0.03f, 0.42f), 0.5f, 55f, 250f);
                Rect(a, trim, -0.5f, 0.58f, 0.47f, 0.7f);
                a.Polygon(trim, new(-0.45f, 0.6f), new(-0.4f, 0.7f), new(-1.0f, 0.72f));
                a.Polygon(trim, new(-0.45f, 0.6f), new(-0.4f, 0.68f), new(-0.92f, 0.42f));
                break;
            case HatStyle.FeatherBand:
                Feather(a, main, new(-0.4f, 0.6f), new(-0.9f, 1.05f), 0.15f);
                Feather(a, trim, new(-0.25f, 0.62f), new(-0.45f, 1.3f), 0.16f);
                Feather(a, main, new(-0.1f, 0.64f), new(-0.05f, 1.2f), 0.14f);
                // Added after the feathers, whose roots at y 0.6 to 0.64 lie inside the band's
                // 0.55 to 0.68 and are hidden by it.
                Rect(a, Leather, -0.48f, 0.55f, 0.47f, 0.68f);
                a.Circle(new(0.4f, 0.62f), 0.06f, trim);
                break;
            case HatStyle.FurHorns:
                a.Polygon(trim, new(-0.32f, 0.72f), new(-0.12f, 0.84f), new(-0.6f, 1.28f));
                a.Polygon(trim, new(0.08f, 0.84f), new(0.3f, 0.74f), new(0.5f, 1.3f));
                Dome(a, main, 0.55f, 0.5f, 0.42f);
                // Seven tufts, from −0.45 to 0.45. The limit is 0.46 so that rounding in the
                // repeated additions can't drop the last one.
                for (var x = -0.45f; x <= 0.46f; x += 0.15f)
                {
                    a.Circle(new(x, 0.56f), 0.07f, main);
                }

                break;
            case HatStyle.Nemes:
                a.Polygon(main, new(-0.5f, 0.62f), new(-0.05f, 0.62f), new(-0.22f, -0.12f), new(-0.62f, -0.12f));
                // Four stripes, starting at 0.02, 0.18, 0.34 and 0.50. The last ends at 0.56, just
                // above the dome's base at 0.55.
                for (var y = 0.02f; y < 0.55f; y += 0.16f)
                {
                    Rect(a, trim, -0.56f, y, -0.2f, y + 0.06f);
                }

                Dome(a, main, 0.55f, 0.5f, 0.42f);
                Rect(a, trim, -0.5f, 0.55f, 0.5f, 0.63f);
                Rect(a, trim, -0.3f, 0.72f, 0.3f, 0.78f);
                a.Circle(new(0.47f, 0.68f), 0.07f, trim);
                break;
            case HatStyle.BraidBand:
                // The beads step 0.03 back and 0.14 down, from (−0.46, 0.5) to (−0.58, −0.06).
                // That is about 0.143 between centres against a diameter of 0.18, so they overlap
                // into one braid.
                for (var i = 0; i < 5; i++)
                {
                    a.Circle(new(-0.46f - (i * 0.03f), 0.5f - (i * 0.14f)), 0.09f, main);
                }

                Feather(a, trim, new(-0.3f, 0.66f), new(-0.5f, 1.2f), 0.13f);
                Rect(a, main, -0.48f, 0.58f, 0.47f, 0.7f);
                a.Circle(new(0.38f, 0.64f), 0.05f, trim);
                break;
            case HatStyle.CrestHelmet:
                // The crest goes first because its flat base at 0.86 lies below the helmet's top
                // at 0.96; the helmet then covers the middle of that base. It is set 0.06 towards
                // the back.
                Dome(a, main, 0.86f, 0.55f, 0.36f, -0.06f);
                Dome(a, trim, 0.5f, 0.51f, 0.46f);
                Rect(a, trim, 0.08f, 0.12f, 0.4f, 0.52f);
                Rect(a, trim, -0.5f, 0.0f, -0.2f, 0.52f);
                break;
            case HatStyle.StrawHat:
                a.Polygon(main, new(-0.82f, 0.6f), new(0.82f, 0.6f), new(0f, 1.08f));
                Rect(a, trim, -0.44f, 0.55f, 0.44f, 0.62f);
                break;
            case HatStyle.ArmyHelmet:
                Dome(a, main, 0.54f, 0.53f, 0.43f);
                Rect(a, main, -0.58f, 0.5f, 0.58f, 0.58f);
                Rect(a, Color.FromHex("#2b2b2b"), -0.5f, 0.64f, 0.5f, 0.7f);
                a.Polygon(trim, new(0.14f, 0.62f), new(0.46f, 0.62f), new(0.46f, 0.78f), new(0.14f, 0.78f));
                break;
            case HatStyle.TopKnot:
                Dome(a, main, 0.62f, 0.44f, 0.28f);
                a.Circle(new(-0.08f, 0.98f), 0.14f, main);
                // The tie covers the join: the dome ends at 0.90 and the knot's circle starts at
                // 0.84.
                Rect(a, trim, -0.2f, 0.86f, 0.06f, 0.91f);
                break;
            case HatStyle.FeatherCap:
                Feather(a, trim, new(-0.25f, 0.72f), new(-1.0f, 1.2f), 0.15f);
                a.Polygon(main, new(-0.52f, 0.56f), new(0.52f, 0.56f), new(0.3f, 0.86f), new(-0.2f, 1.0f), new(-0.85f, 0.78f));
                Rect(a, Leather, -0.52f, 0.55f, 0.52f, 0.62f);
                break;
            case HatStyle.DemonHorns:
                Horn(a, main, -1f);
                Horn(a, main, 1f);
                a.Polygon(trim, new(0.36f, 0.72f), new(0.44f, 0.82f), new(0.36f, 0.92f), new(0.28f, 0.82f));
                break;
            case HatStyle.VisorHelmet:
                Dome(a, trim, 0.5f, 0.52f, 0.45f);
                Rect(a, trim, -0.52f, 0.05f, -0.2f, 0.52f);
                a.Polygon(main, new(0.1f, 0.32f), new(0.52f, 0.36f), new(0.52f, 0.66f), new(0.1f, 0.7f));
                // A half-transparent glint, kept inside the visor's outline and added after it.
                a.Polygon(Color.White.WithAlpha(0.5f), new(0.3f, 0.58f), new(0.46f, 0.6f), new(0.46f, 0.64f), new(0.3f, 0.64f));
                break;
            case HatStyle.StoneHelmet:
                a.Polygon(main, new(-0.52f, 0.5f), new(0.5f, 0.5f), new(0.42f, 0.88f), new(0.05f, 1.02f), new(-0.38f, 0.95f), new(-0.56f, 0.72f));
                a.Stroke(new(-0.2f, 0.95f), new(-0.05f, 0.7f), 0.04f, trim, roundCaps: false);
                a.Stroke(new(0.2f, 0.88f), new(0.32f, 0.62f), 0.04f, trim, roundCaps: false);
                break;
            case HatStyle.RoboHead:
                a.Stroke(new(0f, 0.95f), new(0f, 1.25f), 0.05f, Steel);
                a.Circle(new(0f, 1.27f), 0.08f, trim);
                // The box covers nearly the whole head, the eye included, so the dark slot and the
                // trim bar inside it stand in for the face.
                a.Polygon(main, new(-0.5f, -0.02f), new(0.52f, -0.02f), new(0.52f, 0.9f), new(0.42f, 0.98f), new(-0.42f, 0.98f), new(-0.5f, 0.9f));
                Rect(a, Color.FromHex("#1b1b1b"), 0.12f, 0.4f, 0.52f, 0.62f);
                Rect(a, trim, 0.2f, 0.46f, 0.48f, 0.56f);
                break;
            case HatStyle.WingedHelmet:
                Wing(a, -1f);
                Wing(a, 1f);
                Dome(a, Silver, 0.54f, 0.51f, 0.42f);
                Rect(a, main, -0.51f, 0.54f, 0.51f, 0.64f);
                break;
            case HatStyle.VikingHelmet:
                a.Polygon(trim, new(0.22f, 0.72f), new(0.42f, 0.62f), new(0.78f, 1.12f));
                a.Polygon(trim, new(-0.42f, 0.62f), new(-0.22f, 0.72f), new(-0.78f, 1.12f));
                Dome(a, Steel, 0.55f, 0.5f, 0.44f);
                Rect(a, main, -0.5f, 0.53f, 0.5f, 0.65f);
                // The nose guard comes down to 0.3, below the usual hat line, but is only 0.1 wide
                // and sits at the front edge of the head.
                Rect(a, Steel, 0.4f, 0.3f, 0.5f, 0.6f);
                break;
            case HatStyle.SpikedCrown:
                Horn(a, main, -1f);
                Horn(a, main, 1f);
                // Five spikes, at −0.4 to 0.4; the limit of 0.41 leaves room for rounding. Their
                // bases at 0.66 are under the band's top edge at 0.68, which hides the 0.02 gaps
                // between them.
                for (var x = -0.4f; x < 0.41f; x += 0.2f)
                {
                    a.Polygon(trim, new(x - 0.09f, 0.66f), new(x + 0.09f, 0.66f), new(x, 0.92f));
                }

                Rect(a, trim, -0.48f, 0.55f, 0.48f, 0.68f);
                break;
            case HatStyle.Crown:
                // Three points, at −0.3, 0 and 0.3, again with a little slack in the limit.
                for (var x = -0.3f; x < 0.31f; x += 0.3f)
                {
                    a.Polygon(trim, new(x - 0.14f, 0.7f), new(x + 0.14f, 0.7f), new(x, 1.0f));
                    a.Circle(new(x, 1.0f), 0.05f, trim);
                }

                Rect(a, trim, -0.44f, 0.56f, 0.44f, 0.74f);
                a.Circle(new(0f, 0.65f), 0.06f, Color.FromHex("#e03131"));
                a.Circle(new(0.3f, 0.65f), 0.05f, main);
                a.Circle(new(-0.3f, 0.65f), 0.05f, main);
                break;
            // SantaHat has no case of its own and lands here, and so does a style added to the
            // enum without a case: it gets this hat rather than an error.
            default:
                a.Polygon(main, new(-0.44f, 0.6f), new(0.46f, 0.6f), new(-0.72f, 1.16f));
                Rect(a, trim, -0.52f, 0.5f, 0.52f, 0.67f);
                // The bobble is centred almost on the cone's tip at (−0.72, 1.16) and covers the
                // point.
                a.Circle(new(-0.74f, 1.12f), 0.13f, trim);
                break;
        }
    }

    /// <summary>
    /// Corners run counter-clockwise from bottom left, provided left is less than right and bottom
    /// less than top. Coordinates belong to the frame of the bone being drawn, which for CostumeArt
    /// isn't the head.
    /// </summary>
    public static void Rect(AttachmentBuilder a, Color color, float left, float bottom, float right, float top) =>
        a.Polygon(color, new(left, bottom), new(right, bottom), new(right, top), new(left, top));

    /// <summary>The upper half of an ellipse standing on y = <paramref name="baseY"/>.</summary>
    private static void Dome(AttachmentBuilder a, Color color, float baseY, float radiusX, float radiusY, float x = 0f) =>
        Segment(a, color, new(x, baseY), 1f, 0f, 180f, radiusX, radiusY);

    /// <summary>The part of an ellipse between two angles (degrees), closed by the chord: always convex.</summary>
    private static void Segment(AttachmentBuilder a, Color color, Vector2 center, float radius, float from, float to, float radiusX = 0f, float radiusY = 0f)
    {
        // A radius of zero or less means "not given" and falls back to the common radius. Dome
        // gives both, so the 1 it passes as radius has no effect.
        var rx = radiusX > 0f ? radiusX : radius;
        var ry = radiusY > 0f ? radiusY : radius;
        var points = new Vector2[17];
        for (var i = 0; i < points.Length; i++)
        {
            // Seventeen points make sixteen equal steps with both ends included. For a dome each
            // step is 11.25°, and point 8 falls on 90°, the exact top. The product is a float
            // before the division, so no step is lost to integer rounding.
            var d = TwoBoneIk.DirectionDegrees(from + ((to - from) * i / (points.Length - 1)));
            points[i] = center + new Vector2(d.X * rx, d.Y * ry);
        }

        a.Polygon(color, points);
    }

    /// <summary>
    /// A kite from root to tip, widest 45% of the way along. From (−0.25, 0.62) to (−0.45, 1.3) the
    /// widest point is centred on (−0.34, 0.926), with half the width on either side. The two ends
    /// must differ, as a zero-length direction can't be normalised.
    /// </summary>
    private static void Feather(AttachmentBuilder a, Color color, Vector2 from, Vector2 to, float width)
    {
        var along = to - from;
        var n = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width * 0.5f);
        var mid = from + (along * 0.45f);
        a.Polygon(color, from, mid + n, to, mid - n);
    }

    /// <summary>A horn curving up and out on the back (−1) or front (+1) of the head, in two pieces.</summary>
    private static void Horn(AttachmentBuilder a, Color color, float side)
    {
        var baseIn = new Vector2(0.08f * side, 0.84f);
        var baseOut = new Vector2(0.32f * side, 0.74f);
        var bend = new Vector2(0.5f * side, 1.08f);
        // As one outline the horn would be concave at the inner bend, (0.40, 1.08) for the front
        // one, so it is split there into two convex pieces. Both use the same edge, from 0.40 to
        // 0.56 at y = 1.08; change its offsets in both calls or the horn comes apart.
        a.Polygon(color, baseIn, baseOut, bend + new Vector2(0.06f * side, 0f), bend - new Vector2(0.1f * side, 0f));
        a.Polygon(color, bend - new Vector2(0.1f * side, 0f), bend + new Vector2(0.06f * side, 0f), new Vector2(0.36f * side, 1.42f));
    }

    private static void Wing(AttachmentBuilder a, float side)
    {
        var white = Color.FromHex("#f8f9fa");
        Feather(a, white, new(0.25f * side, 0.7f), new(0.62f * side, 1.2f), 0.2f);
        Feather(a, white, new(0.3f * side, 0.66f), new(0.78f * side, 1.0f), 0.16f);
    }
}
