using System.Numerics;

namespace Quiver.Platform.UI;

/// <summary>The points p with <c>Normal · p ≥ Offset</c>.</summary>
internal readonly record struct HalfPlane(Vector2 Normal, float Offset)
{
    public static readonly HalfPlane Everything = new(Vector2.Zero, -1f);

    /// <summary>How far inside (positive) or outside (negative) a point is, in units of the normal's length.</summary>
    public float Side(Vector2 point) => Vector2.Dot(Normal, point) - Offset;
}
