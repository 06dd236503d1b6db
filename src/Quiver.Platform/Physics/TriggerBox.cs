using nkast.Aether.Physics2D.Collision;

namespace Quiver.Platform.Physics;

/// <summary>A trigger collider and its world box for the current trigger pass.</summary>
internal readonly record struct TriggerBox(Collider2D Collider, AABB Box);
