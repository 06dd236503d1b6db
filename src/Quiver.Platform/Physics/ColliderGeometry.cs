/*
 * Measures colliders by walking their fixtures, treating circles and polygons separately and
 * keeping no state between calls. Overlaps and EngineBox read the pose from the linked body, so
 * the collider must already have its Link, while Bounds takes the pose from its caller and needs
 * none. ExtentAlong and MinWidth project shapes onto axes and keep the lowest and highest value.
 * Touch is the shared contact test: Overlaps runs it on fixture pairs, and PhysicsQueries runs it
 * with a probe circle that belongs to no body.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quiver.Platform.Physics;

/// <summary>
/// Exact tests and measures on colliders' fixtures at their bodies' current poses. Only the allocation-free
/// Aether narrow-phase calls are used (its general overlap test allocates on every call).
/// </summary>
internal static class ColliderGeometry
{
    public static bool Overlaps(Collider2D a, Collider2D b)
    {
        a.Link!.Body.GetTransform(out var xfA);
        b.Link!.Body.GetTransform(out var xfB);
        // The usual one-fixture pair skips the nested loops; the answer is the same one they would
        // give.
        if (a.Fixtures.Count == 1 && b.Fixtures.Count == 1)
        {
            return Touch(a.Fixtures[0].Shape, ref xfA, b.Fixtures[0].Shape, ref xfB);
        }

        foreach (var fa in a.Fixtures)
        {
            foreach (var fb in b.Fixtures)
            {
                if (Touch(fa.Shape, ref xfA, fb.Shape, ref xfB))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>True when the two shapes touch or overlap (polygons count their thin skin).</summary>
    public static bool Touch(Shape a, ref ATransform xfA, Shape b, ref ATransform xfB)
    {
        // The collide calls fill this manifold, and its point count stays zero when the shapes are
        // apart. Only the count is read, so which shape is passed first does not affect the
        // result.
        var manifold = default(Manifold);
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb):
                Collision.CollideCircles(ref manifold, ca, ref xfA, cb, ref xfB);
                break;
            case (PolygonShape pa, CircleShape cb):
                Collision.CollidePolygonAndCircle(ref manifold, pa, ref xfA, cb, ref xfB);
                break;
            // The engine call wants the polygon first, so the arguments swap here. Each shape must
            // keep its own transform: pb goes with xfB and ca with xfA.
            case (CircleShape ca, PolygonShape pb):
                Collision.CollidePolygonAndCircle(ref manifold, pb, ref xfB, ca, ref xfA);
                break;
            case (PolygonShape pa, PolygonShape pb):
                Collision.CollidePolygons(ref manifold, pa, ref xfA, pb, ref xfB);
                break;
            // Any other pairing of shape types counts as not touching.
            default:
                return false;
        }

        return manifold.PointCount > 0;
    }

    /// <summary>World box of the fixtures at the body's current pose, with the engine's skin.</summary>
    public static AABB EngineBox(Collider2D collider)
    {
        collider.Link!.Body.GetTransform(out var xf);
        var box = default(AABB);
        var first = true;
        foreach (var f in collider.Fixtures)
        {
            f.Shape.ComputeAABB(out var part, ref xf, 0);
            // A default box is a point at the origin, so combining into it would stretch the
            // result there: a part spanning 5 to 6 would come out as 0 to 6. The first part
            // therefore replaces the box. Without fixtures the default box is returned.
            if (first)
            {
                box = part;
                first = false;
            }
            else
            {
                box.Combine(ref part);
            }
        }

        return box;
    }

    /// <summary>Exact world box of the shapes for a body placed at the given pose.</summary>
    public static Bounds2D Bounds(Collider2D collider, Vector2 position, float angleRadians)
    {
        var xf = new ATransform(position.ToAether(), angleRadians);
        // The limits start inside out, so the first point or circle replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var f in collider.Fixtures)
        {
            switch (f.Shape)
            {
                case CircleShape circle:
                    // Only the centre needs transforming, since turning a circle leaves its box
                    // unchanged. A centre at (2, 1) with radius 0.5 gives (1.5, 0.5) to (2.5,
                    // 1.5).
                    var c = ATransform.Multiply(circle.Position, ref xf).ToNumerics();
                    var r = new Vector2(circle.Radius);
                    min = Vector2.Min(min, c - r);
                    max = Vector2.Max(max, c + r);
                    break;
                case PolygonShape polygon:
                    foreach (var v in polygon.Vertices)
                    {
                        var p = ATransform.Multiply(v, ref xf).ToNumerics();
                        min = Vector2.Min(min, p);
                        max = Vector2.Max(max, p);
                    }

                    break;
            }
        }

        // If no shape contributed, min is still above max, and an empty box at the given position
        // is returned instead of the inverted one.
        return min.X <= max.X ? new Bounds2D(min, max) : new Bounds2D(position, position);
    }

    /// <summary>Length of the collider along a world direction (unit), at the body's current pose.</summary>
    public static float ExtentAlong(Collider2D collider, Vector2 direction)
    {
        var body = collider.Link!.Body;
        // Turning the direction into body space once saves transforming each vertex. The body's
        // position can be ignored because it shifts both ends equally. The direction has to be
        // unit length, as a longer one would scale the vertex projections but not the circle
        // radius.
        var local = body.GetLocalVector(direction.ToAether());
        var lo = float.MaxValue;
        var hi = float.MinValue;
        foreach (var f in collider.Fixtures)
        {
            switch (f.Shape)
            {
                case CircleShape circle:
                    var d = Dot(circle.Position, local);
                    lo = MathF.Min(lo, d - circle.Radius);
                    hi = MathF.Max(hi, d + circle.Radius);
                    break;
                case PolygonShape polygon:
                    foreach (var v in polygon.Vertices)
                    {
                        var p = Dot(v, local);
                        lo = MathF.Min(lo, p);
                        hi = MathF.Max(hi, p);
                    }

                    break;
            }
        }

        // With no shapes hi stays below lo, and the length is reported as 0.
        return hi > lo ? hi - lo : 0f;
    }

    /// <summary>The thinnest width of the collider in any direction (of its widest part, when it has several).</summary>
    public static float MinWidth(Collider2D collider)
    {
        // No pose is read, because moving or turning a shape does not change its width.
        var width = 0f;
        foreach (var f in collider.Fixtures)
        {
            switch (f.Shape)
            {
                case CircleShape circle:
                    width = MathF.Max(width, 2f * circle.Radius);
                    break;
                case PolygonShape polygon:
                    var thinnest = float.MaxValue;
                    // A convex polygon is narrowest across one of its edges, so trying the edge
                    // normals is enough. For a 2 by 0.5 box they give widths of 2 and 0.5, and 0.5
                    // is kept.
                    foreach (var n in polygon.Normals)
                    {
                        var lo = float.MaxValue;
                        var hi = float.MinValue;
                        foreach (var v in polygon.Vertices)
                        {
                            var d = Dot(v, n);
                            lo = MathF.Min(lo, d);
                            hi = MathF.Max(hi, d);
                        }

                        thinnest = MathF.Min(thinnest, hi - lo);
                    }

                    // The smallest value wins within a part but the largest across parts: parts
                    // 0.5 and 0.3 thin give 0.5.
                    width = MathF.Max(width, thinnest);
                    break;
            }
        }

        return width;
    }

    /// <summary>Fraction of the segment at which it first enters the collider; MaxValue if it misses (or starts inside).</summary>
    public static float RayFraction(Collider2D collider, Vector2 from, Vector2 to)
    {
        // A fraction of 0 is the start and 1 the end, so MaxFraction 1 stops the ray at the end of
        // the segment.
        var input = new RayCastInput { Point1 = from.ToAether(), Point2 = to.ToAether(), MaxFraction = 1f };
        var best = float.MaxValue;
        foreach (var f in collider.Fixtures)
        {
            // Parts come in no order along the ray, so each is tried and the smallest fraction
            // wins: 0.7 then 0.3 gives 0.3.
            if (f.RayCast(out var output, ref input, 0) && output.Fraction < best)
            {
                best = output.Fraction;
            }
        }

        return best;
    }

    private static float Dot(AVector2 a, AVector2 b) => (a.X * b.X) + (a.Y * b.Y);
}
