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
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame frame, List<Shape> shapes) =>
        ShapeFrame.AddCircle(shapes, frame.Map(Offset), Radius * MathF.Max(frame.ScaleX, frame.ScaleY), Density);
}
