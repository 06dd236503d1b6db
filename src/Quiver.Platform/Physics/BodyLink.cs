using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Transform = Quiver.Platform.Scenes.Transform;

namespace Quiver.Platform.Physics;

/// <summary>
/// One Aether body and the transform it is tied to: a <see cref="Rigidbody2D"/>'s, or a static collider's own.
/// It remembers the last pose exchanged both ways, so a change on either side is seen by plain comparison.
/// </summary>
internal sealed class BodyLink(Body body, Transform transform, Rigidbody2D? owner)
{
    public Body Body { get; } = body;

    public Transform Transform { get; } = transform;

    /// <summary>Null for the static body of a collider that has no rigidbody.</summary>
    public Rigidbody2D? Owner { get; } = owner;

    public List<Collider2D> Colliders { get; } = [];

    /// <summary>While out of play: the colliders whose fixtures stayed on the disabled body with it.</summary>
    public List<Collider2D> Resting { get; } = [];

    /// <summary>In play: stepped, synced and searched. False while its component is hidden or disabled.</summary>
    public bool Listed { get; set; }

    /// <summary>Still an entry of the registry's list (which drops unlisted links once a step).</summary>
    public bool InList { get; set; }

    /// <summary>Depth in the hierarchy: poses are written parents first, so children are not dragged afterwards.</summary>
    public int Depth { get; set; }

    // The body pose we last set or wrote out, and the transform pose read back right after.
    public Vector2 BodyPosition { get; set; }

    public float BodyAngle { get; set; }

    public Vector2 TransformPosition { get; set; }

    public float TransformAngle { get; set; }

    /// <summary>Moved this step by its transform rather than by the simulation.</summary>
    public bool Teleported { get; set; }

    // Pose at the previous trigger pass, and what changed since.
    public Vector2 DetectPosition { get; set; }

    public float DetectAngle { get; set; }

    public Vector2 Displacement { get; set; }

    public bool Moved { get; set; }

    /// <summary>Position held by a single-axis freeze during the step.</summary>
    public Vector2 FreezeAnchor { get; set; }

    public bool IsStatic => Owner is null;
}
