/*
 * Builds a rectangle as a single polygon in body coordinates; its size setter reports through
 * ShapeChanged.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Quiver.Platform.Physics;

public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Full width and height in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            // Compared before the store: assigning an equal size still asks for a refit but leaves
            // ShapeVersion alone.
            var changed = _size != value;
            _size = value;
            ShapeChanged(changed);
        }
    }

    internal override void BuildShapes(in ShapeFrame frame, List<Shape> shapes)
    {
        var h = Size * 0.5f;
        // Size (2, 1) gives corners from (-1, -0.5) to (1, 0.5) around Offset, before mapping.
        ReadOnlySpan<Vector2> corners =
        [
            frame.Map(Offset + new Vector2(-h.X, -h.Y)),
            frame.Map(Offset + new Vector2(h.X, -h.Y)),
            frame.Map(Offset + new Vector2(h.X, h.Y)),
            frame.Map(Offset + new Vector2(-h.X, h.Y)),
        ];
        ShapeFrame.AddPolygon(shapes, corners, Density);
    }
}
