/*
 * Setters report through ShapeChanged, and BuildShapes scales the size before choosing between one
 * circle and a box with two end circles, since unequal axis scales can change which side is
 * longer.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Quiver.Platform.Physics;

/// <summary>A box with round ends: built as a box and two circles, which is exact and cheap to test.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction = CapsuleDirection2D.Vertical;

    /// <summary>Full width and height in local units, round ends included.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            var changed = _size != value;
            _size = value;
            ShapeChanged(changed);
        }
    }

    public CapsuleDirection2D Direction
    {
        get => _direction;
        set
        {
            var changed = _direction != value;
            _direction = value;
            ShapeChanged(changed);
        }
    }

    internal override void BuildShapes(in ShapeFrame frame, List<Shape> shapes)
    {
        var vertical = Direction == CapsuleDirection2D.Vertical;
        var length = vertical ? Size.Y * frame.ScaleY : Size.X * frame.ScaleX;
        var width = vertical ? Size.X * frame.ScaleX : Size.Y * frame.ScaleY;
        var center = frame.Map(Offset);
        var radius = width * 0.5f;
        // Distance from the centre to each end circle's centre: the default 0.5 by 1 at scale 1
        // gives radius 0.25 and half 0.25.
        var half = (length * 0.5f) - radius;
        // No straight part is left once the length does not exceed the width: a vertical 1 by 0.5
        // gives half -0.25 and becomes one circle of radius 0.5.
        if (half <= 0f)
        {
            ShapeFrame.AddCircle(shapes, center, MathF.Max(length, width) * 0.5f, Density);
            return;
        }

        // Scale is already in length and width, so the offsets below need this to be a unit
        // vector.
        var axis = frame.MapDirection(vertical ? Vector2.UnitY : Vector2.UnitX);
        var side = new Vector2(-axis.Y, axis.X) * radius;
        ReadOnlySpan<Vector2> box =
        [
            center - (axis * half) - side,
            center - (axis * half) + side,
            center + (axis * half) + side,
            center + (axis * half) - side,
        ];
        ShapeFrame.AddPolygon(shapes, box, Density);
        ShapeFrame.AddCircle(shapes, center + (axis * half), radius, Density);
        ShapeFrame.AddCircle(shapes, center - (axis * half), radius, Density);
    }
}
