using nkast.Aether.Physics2D.Collision.Shapes;

namespace Quiver.Platform.Physics;

public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units; the larger of the two axis scales applies.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            var changed = _radius != value;
            _radius = value;
            ShapeChanged(changed);
        }
    }

    internal override void BuildShapes(in ShapeFrame frame, List<Shape> shapes) =>
        ShapeFrame.AddCircle(shapes, frame.Map(Offset), ScaledRadius(frame), Density);

    /// <summary>A circle mirrored about a line through its centre is the same circle: no new fixture for it.</summary>
    internal override bool FixturesFit(in ShapeFrame frame)
    {
        const float Tolerance = 1e-4f;
        if (Fixtures is not [{ Shape: CircleShape circle }])
        {
            return false;
        }

        var centre = frame.Map(Offset);
        return MathF.Abs(circle.Radius - ScaledRadius(frame)) < Tolerance
            && MathF.Abs(circle.Position.X - centre.X) < Tolerance && MathF.Abs(circle.Position.Y - centre.Y) < Tolerance;
    }

    private float ScaledRadius(in ShapeFrame frame) => Radius * MathF.Max(frame.ScaleX, frame.ScaleY);
}
