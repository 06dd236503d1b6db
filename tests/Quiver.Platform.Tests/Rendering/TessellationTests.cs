/*
 * Checks the triangles that the stroker, the ear clipper and the arc renderer write into a
 * DrawList. Each test builds a shape, lets the code write its mesh, then measures the list through
 * Coverage, either by counting the triangles over a sample point or by summing their area. The
 * expected values come from plain geometry in the private helpers at the bottom, which share no
 * code with the tessellators. Counting layers exposes gaps and overlaps alike, as a point inside a
 * shape must be hit once and a point outside not at all.
 */
using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Geometry;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tests.Rendering;

public sealed class TessellationTests
{
    /// <summary>
    /// Tests that leave the list's own scale unset take their one-pixel tolerance from this, as 1 /
    /// PixelsPerUnit world units.
    /// </summary>
    private const float PixelsPerUnit = DrawList.DefaultPixelsPerUnit;

    public static TheoryData<Vector2[]> SimplePolygons => new()
    {
        // An L, counter-clockwise and clockwise.
        { [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] },
        { [new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0), new(0, 0)] },
        // A U, whose first corners are not ears.
        { [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
        // A star, and a square with points in the middle of its sides.
        { Star(5, 1.5f, 0.6f) },
        { [new(0, 0), new(1, 0), new(2, 0), new(2, 1), new(2, 2), new(1, 2), new(0, 2), new(0, 1)] },
    };

    [Theory]
    [InlineData(0f, 0f, 3f, 0f, 0.5f)]
    [InlineData(-1f, 2f, 1.5f, -0.5f, 0.2f)]
    [InlineData(0f, 0f, 0.05f, 0.02f, 1f)] // shorter than it is wide
    public void A_round_capped_segment_covers_the_disc_around_each_end_and_nothing_beyond(float ax, float ay, float bx, float by, float width)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        var list = new DrawList();
        PolylineStroker.Stroke(MeshWriter.World(list), [a, b], [], StrokeStyle.Solid(width, Color.White, roundCaps: true));

        // Within a pixel of the true outline, either way.
        var h = width * 0.5f;
        var pixel = 1f / PixelsPerUnit;
        foreach (var end in new[] { a, b })
        {
            for (var k = 0; k < 48; k++)
            {
                // The 0.37 offset turns the 48 directions away from the axes, so samples do not
                // fall exactly along them.
                var (sin, cos) = MathF.SinCos((k + 0.37f) * MathF.Tau / 48f);
                var dir = new Vector2(cos, sin);
                Assert.True(Coverage.CountAt(list, end + (dir * (h - pixel))) >= 1, $"gap at {end + (dir * (h - pixel))}");
                var outside = end + (dir * (h + pixel));
                // A point just past one end can still lie within the body or the other end's disc,
                // above all when the segment is shorter than its width, so only points truly
                // outside the whole outline must be empty.
                if (DistanceToSegment(outside, a, b) > h)
                {
                    Assert.Equal(0, Coverage.CountAt(list, outside));
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(SimplePolygons))]
    public void Ear_clipping_covers_a_simple_polygon_exactly_once_everywhere(Vector2[] outline)
    {
        var mesh = new PolygonMesh();
        mesh.SetPoints(outline);
        var list = new DrawList();
        MeshWriter.World(list).Indexed(mesh.Points, mesh.Indices, Color.White);

        // The winding decides the sign of the area, hence the Abs: both L shapes must come to 3.
        // Area alone could hide an overlap that makes up for an equal gap, so the grid below also
        // checks single points.
        Assert.Equal(MathF.Abs(EarClipping.SignedArea(outline)), Coverage.TriangleArea(list), 3);
        var min = outline.Aggregate(Vector2.Min);
        var max = outline.Aggregate(Vector2.Max);
        // The uneven steps, begun 0.2 outside the bounds, keep samples off the whole-number
        // coordinates where most sides lie. A point right on a side has no clear inside or
        // outside.
        for (var x = min.X - 0.2f; x < max.X + 0.2f; x += 0.0937f)
        {
            for (var y = min.Y - 0.2f; y < max.Y + 0.2f; y += 0.0893f)
            {
                var p = new Vector2(x, y);
                Assert.Equal(InPolygon(outline, p) ? 1 : 0, Coverage.CountAt(list, p));
            }
        }
    }

    [Theory]
    [InlineData(1f, 0.2f, 0f, 360f, 36f)]
    [InlineData(4f, 1f, 0f, 360f, 36f)]
    [InlineData(0.2f, 0.1f, 0f, 360f, 36f)] // a dozen segments at its smallest
    [InlineData(0.5f, 0.5f, -90f, 90f, 200f)] // a half, inner radius at the centre
    [InlineData(2f, 0.3f, 30f, 250f, 54f)]
    public void A_ring_or_arc_fills_the_area_between_its_two_radii(float radius, float thickness, float start, float end, float pixelsPerUnit)
    {
        // The object is in no scene; Draw is called directly, so the mesh depends only on these
        // values and the list's scale.
        var ring = new GameObject("ring").AddComponent<ArcRenderer>(r =>
        {
            r.Radius = radius;
            r.Thickness = thickness;
            r.StartAngle = start;
            r.EndAngle = end;
        });
        var list = new DrawList { PixelsPerUnit = pixelsPerUnit };

        ring.Draw(list);

        // Radius runs along the middle of the band. Radius 0.5 with thickness 0.5 gives rims at
        // 0.75 and 0.25, and from -90 to 90 degrees the share is 0.5, so the expected area is pi *
        // (0.5625 - 0.0625) * 0.5, about 0.785.
        var outer = radius + (thickness * 0.5f);
        var inner = radius - (thickness * 0.5f);
        var share = (end - start) / 360f;
        var expected = MathF.PI * ((outer * outer) - (inner * inner)) * share;

        // Straight pieces fall short of the curve by under half a pixel along both rims.
        var tolerance = MathF.Tau * (outer + inner) * share * 0.5f / pixelsPerUnit;
        Assert.InRange(Coverage.TriangleArea(list), expected - tolerance, expected + tolerance);
    }

    [Theory]
    [InlineData(LineJoin.Miter)]
    [InlineData(LineJoin.Round)]
    [InlineData(LineJoin.Bevel)]
    public void A_thick_line_covers_its_corners_exactly_once_so_a_see_through_line_has_no_darker_joints(LineJoin join)
    {
        Vector2[] line = [new(0, 0), new(2, 1.5f), new(4, 0), new(4.5f, 2), new(6, 2), new(6, 0.5f)];
        const float Width = 0.6f;
        var list = new DrawList();
        PolylineStroker.Stroke(MeshWriter.World(list), line, [], StrokeStyle.Solid(Width, Color.White, join, roundCaps: true));

        for (var x = -0.5f; x < 6.6f; x += 0.0517f)
        {
            for (var y = -0.6f; y < 2.6f; y += 0.0491f)
            {
                var p = new Vector2(x, y);
                var hits = Coverage.CountAt(list, p);
                // Two layers would blend twice under a see-through colour, so this limit holds at
                // every sample, corners and caps included.
                Assert.True(hits <= 1, $"{hits} layers at {p}");

                // Every join fills the body of each piece; only a round one also fills the whole disc at the corner.
                var body = DistanceToLine(p, line, piecesOnly: join != LineJoin.Round);
                // Samples within a pixel of the edge are left out, since the mesh may differ from
                // the true outline there. A point level with no piece gets float.MaxValue and is
                // skipped as well.
                if (body < (Width * 0.5f) - (1f / PixelsPerUnit))
                {
                    Assert.True(hits == 1, $"gap at {p}");
                }
            }
        }
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(90f)]
    [InlineData(130f)]
    [InlineData(150f)]
    [InlineData(170f)]
    [InlineData(179.5f)]
    public void A_miter_corner_never_reaches_further_than_the_miter_limit(float turnDegrees)
    {
        // The first piece heads along +X and the second leaves at 180 - turnDegrees, so the value
        // is the angle between the two pieces at the corner: 10 folds the line almost back on
        // itself, 179.5 leaves it nearly straight.
        var (sin, cos) = MathF.SinCos((180f - turnDegrees) * MathF.PI / 180f);
        Vector2[] line = [new(-3, 0), Vector2.Zero, new Vector2(cos, sin) * 3f];
        const float Width = 0.4f;
        var list = new DrawList();
        PolylineStroker.Stroke(MeshWriter.World(list), line, [], StrokeStyle.Solid(Width, Color.White, LineJoin.Miter));

        foreach (var v in list.Vertices)
        {
            // The limit is a multiple of half the width, measured from the centre line; 1e-4
            // absorbs float rounding. Checking vertices is enough for the corner tip, as a
            // triangle reaches no further out than its corners.
            Assert.True(DistanceToLine(v.Position, line) <= (PolylineStroker.MiterLimit * Width * 0.5f) + 1e-4f, $"corner at {v.Position}");
        }
    }

    /// <summary>
    /// Alternates outer and inner points counter-clockwise from the top, pi / tips apart. Five tips
    /// give ten points 36 degrees apart, even indices on the outer radius.
    /// </summary>
    private static Vector2[] Star(int tips, float outer, float inner)
    {
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos((MathF.PI / 2f) + (i * MathF.PI / tips));
            points[i] = new Vector2(cos, sin) * (i % 2 == 0 ? outer : inner);
        }

        return points;
    }

    /// <summary>Even-odd rule: a ray to the right crosses the outline an odd number of times.</summary>
    private static bool InPolygon(Vector2[] outline, Vector2 p)
    {
        var inside = false;
        // j trails i by one and starts at the last point, so the closing side is tested too.
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            // The strict comparison on both ends counts a corner shared by two sides once, and
            // drops level sides before the division by b.Y - a.Y could be zero. In the first L,
            // (0.5, 1.5) crosses only the side at x = 1 and is inside; (1.5, 1.5) crosses none.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <param name="piecesOnly">Count only points level with a piece, not those off its ends.</param>
    private static float DistanceToLine(Vector2 p, Vector2[] line, bool piecesOnly = false)
    {
        var best = float.MaxValue;
        for (var i = 1; i < line.Length; i++)
        {
            var a = line[i - 1];
            var ab = line[i] - a;
            // Position of p along the piece, 0 at its start and 1 at its end. Neighbouring points
            // must differ, or this divides zero by zero.
            var t = Vector2.Dot(p - a, ab) / ab.LengthSquared();
            if (!piecesOnly || t is > 0f and < 1f)
            {
                best = MathF.Min(best, DistanceToSegment(p, a, line[i]));
            }
        }

        return best;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping moves a point beyond either end to that end, which rounds the distance field
        // there like a cap. As above, a and b must not coincide.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
