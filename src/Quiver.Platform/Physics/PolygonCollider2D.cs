using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Quiver.Platform.Physics;

/// <summary>A polygon in local units, in either winding; a concave one is split into convex parts.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];

    /// <summary>The outline; assign a new array to change it (the array is not watched).</summary>
    public Vector2[] Points
    {
        get => _points;
        set
        {
            _points = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame frame, List<Shape> shapes)
    {
        var mapped = new Vector2[_points.Length];
        for (var i = 0; i < mapped.Length; i++)
        {
            mapped[i] = frame.Map(Offset + _points[i]);
        }

        ShapeFrame.AddPolygon(shapes, mapped, Density);
    }
}
