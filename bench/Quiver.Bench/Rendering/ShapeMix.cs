/*
 * Generates a repeatable set of random shapes and submits it by two routes, so that both can be
 * timed on the same picture. Random makes a mix in world units; Fill adds that mix to a DrawList,
 * while ToPixels converts it into a second mix that DrawRaw can hand to raylib. Shapes are stored
 * as parallel arrays with a fixed number of points per shape, so index i finds a shape's points,
 * size and colour. Fill and DrawRaw must keep the same order, or overlapping shapes would cover
 * one another differently.
 */
using System.Numerics;
using System.Text;
using Quiver.Desktop.Raylib;
using Quiver.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Quiver.Platform.Rendering.Color;

namespace Quiver.Bench.Rendering;

/// <summary>
/// A seeded jumble of circles, quads, thick segments, hexagons and a few texts spread over the view, kept in
/// world units (for the draw list) or in pixels (for raylib's own shape calls).
/// </summary>
internal sealed class ShapeMix
{
    private const int PolygonCorners = 6;
    private const float TextSize = 0.8f;

    /// <summary>
    /// Arrays are sized by shape count times points per shape: 500 quads need 2000 corners, 280
    /// hexagons 1680. The contents are left for Random or ToPixels to fill.
    /// </summary>
    private ShapeMix(int circles, int quads, int segments, int polygons, int texts)
    {
        CircleCenters = new Vector2[circles];
        CircleRadii = new float[circles];
        CircleColors = new Color[circles];
        Quads = new Vector2[quads * 4];
        QuadColors = new Color[quads];
        Segments = new Vector2[segments * 2];
        SegmentWidths = new float[segments];
        SegmentColors = new Color[segments];
        Polygons = new Vector2[polygons * PolygonCorners];
        PolygonColors = new Color[polygons];
        TextPositions = new Vector2[texts];
        Texts = new byte[texts][];
        TextStrings = new string[texts];
    }

    public Vector2[] CircleCenters { get; }

    public float[] CircleRadii { get; }

    public Color[] CircleColors { get; }

    public Vector2[] Quads { get; }

    public Color[] QuadColors { get; }

    public Vector2[] Segments { get; }

    public float[] SegmentWidths { get; }

    public Color[] SegmentColors { get; }

    public Vector2[] Polygons { get; }

    public Color[] PolygonColors { get; }

    public Vector2[] TextPositions { get; }

    public string[] TextStrings { get; }

    /// <summary>Zero-terminated UTF-8, so raylib's calls need no conversion.</summary>
    public byte[][] Texts { get; }

    /// <summary>
    /// World units until ToPixels replaces it with a whole number of pixels in the converted mix.
    /// </summary>
    public float TextHeight { get; private set; } = TextSize;

    /// <summary>
    /// Counts shapes, not points, by using arrays that hold one entry per shape.
    /// </summary>
    public int ShapeCount => CircleRadii.Length + QuadColors.Length + SegmentColors.Length + PolygonColors.Length + Texts.Length;

    /// <summary>Shapes within the view of a camera at the origin, 20 units tall and <paramref name="halfWidth"/> × 2 wide.</summary>
    public static ShapeMix Random(int seed, float halfWidth, int circles, int quads, int segments, int polygons, int texts)
    {
        // All values come from this one generator in sequence, so adding, removing or reordering a
        // draw changes everything after it, even with the same seed.
        var random = new Random(seed);
        float Range(float a, float b) => a + ((b - a) * random.NextSingle());
        // Only the anchor point is kept within the view; a shape near the edge can reach past it.
        Vector2 Anywhere() => new(Range(-halfWidth, halfWidth), Range(-10f, 10f));
        // About one shape in four gets alpha 160 and has to be blended; the others are opaque.
        Color AnyColor() => new((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)(random.Next(4) == 0 ? 160 : 255));

        var mix = new ShapeMix(circles, quads, segments, polygons, texts);
        for (var i = 0; i < circles; i++)
        {
            mix.CircleCenters[i] = Anywhere();
            mix.CircleRadii[i] = Range(0.1f, 0.6f);
            mix.CircleColors[i] = AnyColor();
        }

        for (var i = 0; i < quads; i++)
        {
            var center = Anywhere();
            var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
            var half = new Vector2(Range(0.15f, 0.6f), Range(0.15f, 0.6f));
            // u and v are perpendicular half edges, turned by the random angle. At angle 0 with
            // half sizes 0.5 and 0.2 the corners are (−0.5, −0.2), (0.5, −0.2), (0.5, 0.2) and
            // (−0.5, 0.2) from the centre. They run around the outline, which DrawRaw relies on
            // when it splits the quad along corners 0 and 2.
            var u = new Vector2(cos, sin) * half.X;
            var v = new Vector2(-sin, cos) * half.Y;
            mix.Quads[(4 * i) + 0] = center - u - v;
            mix.Quads[(4 * i) + 1] = center + u - v;
            mix.Quads[(4 * i) + 2] = center + u + v;
            mix.Quads[(4 * i) + 3] = center - u + v;
            mix.QuadColors[i] = AnyColor();
        }

        for (var i = 0; i < segments; i++)
        {
            var a = Anywhere();
            var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
            mix.Segments[2 * i] = a;
            // The far end lies 0.5 to 3 units away in any direction and may fall outside the view.
            mix.Segments[(2 * i) + 1] = a + (new Vector2(cos, sin) * Range(0.5f, 3f));
            mix.SegmentWidths[i] = Range(0.05f, 0.25f);
            mix.SegmentColors[i] = AnyColor();
        }

        for (var i = 0; i < polygons; i++)
        {
            var center = Anywhere();
            var radius = Range(0.2f, 0.8f);
            for (var k = 0; k < PolygonCorners; k++)
            {
                // Corners are 60° apart starting at angle 0, so the hexagons differ in size and
                // place but not in rotation. Going round in order keeps the outline convex.
                var (sin, cos) = MathF.SinCos(k * MathF.Tau / PolygonCorners);
                mix.Polygons[(PolygonCorners * i) + k] = center + (new Vector2(cos, sin) * radius);
            }

            mix.PolygonColors[i] = AnyColor();
        }

        for (var i = 0; i < texts; i++)
        {
            mix.TextPositions[i] = Anywhere();
            mix.TextStrings[i] = $"Score {random.Next(100000)}";
            // The zero is added by hand because GetBytes does not write one, and DrawTextEx reads
            // up to it.
            mix.Texts[i] = Encoding.UTF8.GetBytes(mix.TextStrings[i] + "\0");
        }

        return mix;
    }

    /// <summary>The same shapes in window pixels.</summary>
    public ShapeMix ToPixels(in WorldToPixels map)
    {
        var m = map;
        // Same counts as this mix, so the arrays filled below match in length.
        var p = new ShapeMix(CircleRadii.Length, QuadColors.Length, SegmentColors.Length, PolygonColors.Length, Texts.Length);
        Map(CircleCenters, p.CircleCenters, m);
        // Radii and widths are lengths, so they are only scaled; points go through the full map,
        // which also places them in the window.
        Scale(CircleRadii, p.CircleRadii, m.PixelsPerUnit);
        Map(Quads, p.Quads, m);
        Map(Segments, p.Segments, m);
        Scale(SegmentWidths, p.SegmentWidths, m.PixelsPerUnit);
        Map(Polygons, p.Polygons, m);
        Map(TextPositions, p.TextPositions, m);
        CircleColors.CopyTo(p.CircleColors, 0);
        QuadColors.CopyTo(p.QuadColors, 0);
        SegmentColors.CopyTo(p.SegmentColors, 0);
        PolygonColors.CopyTo(p.PolygonColors, 0);
        TextStrings.CopyTo(p.TextStrings, 0);
        // Copies the references, so both mixes share the same byte arrays; altering a text in one
        // would alter it in the other.
        Texts.CopyTo(p.Texts, 0);
        // At 36 pixels per unit, 0.8 gives 28.8, which becomes 29.
        p.TextHeight = MathF.Round(TextSize * m.PixelsPerUnit);
        return p;
    }

    /// <summary>Adds the (world-unit) shapes to a draw list, in the order raylib's calls draw them.</summary>
    public void Fill(DrawList list)
    {
        // The circle count drives the loop, so no other kind may outnumber the circles or its
        // surplus would be left out. With 800 circles, 500 quads, 400 segments, 280 polygons and
        // 20 texts, indices 0 to 19 add five shapes each, and from 500 on only circles remain.
        for (var i = 0; i < CircleRadii.Length; i++)
        {
            list.AddCircle(CircleCenters[i], CircleRadii[i], CircleColors[i]);
            Quad(list, i);
            Segment(list, i);
            Polygon(list, i);
            if (i < Texts.Length)
            {
                list.AddText(TextStrings[i], TextPositions[i], TextHeight, Color.White);
            }
        }
    }

    /// <summary>Draws the (pixel) shapes with raylib's shape and text calls.</summary>
    public unsafe void DrawRaw(Font font)
    {
        // Same interleaving as Fill: circle, quad, segment, polygon, text for one index before the
        // next. Coordinates are passed to raylib unchanged, so this needs a mix from ToPixels.
        for (var i = 0; i < CircleRadii.Length; i++)
        {
            DrawCircleV(CircleCenters[i], CircleRadii[i], CircleColors[i].ToRaylib());
            if (i < QuadColors.Length)
            {
                var q = Quads.AsSpan(4 * i, 4);
                var c = QuadColors[i].ToRaylib();
                // Two triangles sharing the diagonal from corner 0 to corner 2 cover the quad.
                DrawTriangle(q[0], q[1], q[2], c);
                DrawTriangle(q[0], q[2], q[3], c);
            }

            if (i < SegmentColors.Length)
            {
                DrawLineEx(Segments[2 * i], Segments[(2 * i) + 1], SegmentWidths[i], SegmentColors[i].ToRaylib());
            }

            if (i < PolygonColors.Length)
            {
                // Pins the array while raylib reads through the pointer, which starts at this
                // polygon's first corner.
                fixed (Vector2* points = &Polygons[PolygonCorners * i])
                {
                    // The fan spreads from the first corner, so six points make four triangles.
                    DrawTriangleFan(points, PolygonCorners, PolygonColors[i].ToRaylib());
                }
            }

            if (i < Texts.Length)
            {
                fixed (byte* text = Texts[i])
                {
                    // Letter spacing is a tenth of the height: 2.9 pixels for a height of 29.
                    DrawTextEx(font, (sbyte*)text, TextPositions[i], TextHeight, TextHeight / 10f, Raylib_cs.Color.White);
                }
            }
        }
    }

    /// <summary>
    /// Writes into an existing array, which must be at least as long as the source.
    /// </summary>
    private static void Map(Vector2[] from, Vector2[] to, in WorldToPixels map)
    {
        for (var i = 0; i < from.Length; i++)
        {
            to[i] = map.Map(from[i]);
        }
    }

    private static void Scale(float[] from, float[] to, float factor)
    {
        for (var i = 0; i < from.Length; i++)
        {
            to[i] = from[i] * factor;
        }
    }

    private void Quad(DrawList list, int i)
    {
        // Fill calls this for every circle index; past the last quad it adds nothing. Segment and
        // Polygon end the same way.
        if (i < QuadColors.Length)
        {
            list.AddQuad(Quads[4 * i], Quads[(4 * i) + 1], Quads[(4 * i) + 2], Quads[(4 * i) + 3], QuadColors[i]);
        }
    }

    private void Segment(DrawList list, int i)
    {
        if (i < SegmentColors.Length)
        {
            list.AddLine(Segments[2 * i], Segments[(2 * i) + 1], SegmentWidths[i], SegmentColors[i]);
        }
    }

    private void Polygon(DrawList list, int i)
    {
        if (i < PolygonColors.Length)
        {
            // The span is a view of this polygon's six corners within the shared array, so nothing
            // is copied to make the call.
            list.AddConvexPolygon(Polygons.AsSpan(PolygonCorners * i, PolygonCorners), PolygonColors[i]);
        }
    }
}
