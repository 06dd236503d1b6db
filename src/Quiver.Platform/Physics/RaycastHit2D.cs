using System.Numerics;

namespace Quiver.Platform.Physics;

/// <summary>Where a ray met a collider: the point, the surface normal there and how far along the ray (0 to 1).</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Fraction, float Distance);
