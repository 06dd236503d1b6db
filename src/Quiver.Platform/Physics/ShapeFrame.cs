using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Quiver.Platform.Physics;

/// <summary>
/// Maps a collider's local geometry into the frame of the body it is attached to (scale, mirroring and any
/// offset between the two objects included) and makes valid Aether shapes from it.
/// </summary>
internal readonly struct ShapeFrame(Matrix3x2 colliderToBody)
{
    private const float MinArea = 1e-6f;

    private readonly Matrix3x2 _toBody = colliderToBody;

    /// <summary>How much the collider's local x axis is stretched (always positive).</summary>
    public float ScaleX { get; } = new Vector2(colliderToBody.M11, colliderToBody.M12).Length();

    /// <summary>How much the collider's local y axis is stretched (always positive).</summary>
    public float ScaleY { get; } = new Vector2(colliderToBody.M21, colliderToBody.M22).Length();

    public Vector2 Map(Vector2 local) => Vector2.Transform(local, _toBody);

    /// <summary>A local direction in the body frame, unit length.</summary>
    public Vector2 MapDirection(Vector2 local) => Vector2.Normalize(Vector2.TransformNormal(local, _toBody));

    public static void AddCircle(List<Shape> shapes, Vector2 center, float radius, float density)
    {
        if (radius > 0f)
        {
            shapes.Add(new CircleShape(radius, density) { Position = center.ToAether() });
        }
    }

    /// <summary>Adds a polygon given in body coordinates in either winding; concave or large ones are split into convex parts.</summary>
    public static void AddPolygon(List<Shape> shapes, ReadOnlySpan<Vector2> points, float density)
    {
        if (points.Length < 3)
        {
            return;
        }

        var vertices = new Vertices(points.Length);
        foreach (var p in points)
        {
            vertices.Add(p.ToAether());
        }

        var area = vertices.GetSignedArea();
        if (MathF.Abs(area) < MinArea)
        {
            return;
        }

        // A mirrored collider comes out clockwise; Aether wants counter-clockwise.
        if (area < 0f)
        {
            vertices.Reverse();
        }

        if (vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            shapes.Add(new PolygonShape(vertices, density));
            return;
        }

        foreach (var part in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
        {
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) >= MinArea)
            {
                shapes.Add(new PolygonShape(part, density));
            }
        }
    }
}
