using nkast.Aether.Physics2D.Dynamics;

namespace Quiver.Platform.Physics;

/// <summary>Carries a component's settings over to its Aether body and fixtures.</summary>
internal static class BodySettings
{
    /// <summary>Body type (see <see cref="Rigidbody2D.EngineType"/>), constraints, gravity, damping, mass, filters, joints.</summary>
    public static void ApplyState(BodyLink link, LayerCollisionMatrix matrix, JointRegistry joints)
    {
        var rb = link.Owner!;
        var body = link.Body;
        var type = rb.EngineType;
        if (body.BodyType != type)
        {
            body.BodyType = type;
            body.LinearVelocity = default;
            body.AngularVelocity = 0f;
            body.Awake = true;
        }

        body.FixedRotation = (rb.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.IgnoreGravity = rb.GravityScale != 1f;
        body.LinearDamping = rb.LinearDamping;
        body.AngularDamping = rb.AngularDamping;

        // Last: changing the type or fixed rotation recomputes the mass from the shapes.
        ApplyMass(link);
        foreach (var c in link.Colliders)
        {
            ApplyFilters(matrix, c);
        }

        joints.RefreshEnabled(body);
    }

    public static void ApplyFilters(LayerCollisionMatrix matrix, Collider2D collider)
    {
        var layer = collider.GameObject.Layer;
        collider.FilterLayer = layer;
        collider.LayerMask = matrix.MaskOf(layer);

        // Aether never sees triggers or bodies out of the simulation touch anything: we find their overlaps.
        var solid = !collider.IsTrigger && (collider.Link?.Owner?.Simulated ?? true);
        var category = (Category)(1 << layer);
        var collidesWith = solid ? (Category)collider.LayerMask : Category.None;
        var group = solid ? collider.CollisionGroup : (short)0;
        foreach (var f in collider.Fixtures)
        {
            f.IsSensor = collider.IsTrigger;
            f.CollisionCategories = category;
            f.CollidesWith = collidesWith;
            f.CollisionGroup = group;
        }
    }

    /// <summary>A mass set on the rigidbody wins over the one from the colliders' densities.</summary>
    public static void ApplyMass(BodyLink link)
    {
        if (link.Owner is { MassOverride: > 0f } rb && link.Body.BodyType == BodyType.Dynamic)
        {
            link.Body.Mass = rb.MassOverride;
        }
    }
}
