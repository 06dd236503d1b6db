using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quiver.Platform.Physics;

/// <summary>
/// Moves poses between transforms and bodies around a step: transforms that changed teleport their bodies
/// before it, bodies the step moved write their transforms after it. Also carries out what Aether lacks:
/// move-to targets, gravity scales and single-axis freezes.
/// </summary>
internal sealed class PoseSync(BodyRegistry registry)
{
    private const RigidbodyConstraints2D HeldAxes = RigidbodyConstraints2D.FreezePosition;

    /// <summary>Takes every transform's pose; a changed one teleports its body. Then orders bodies parents first.</summary>
    public void PullAll()
    {
        var links = registry.Links;
        var sorted = true;
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            link.Depth = Pull(link);
            sorted &= i == 0 || links[i - 1].Depth <= link.Depth;
        }

        if (!sorted)
        {
            SortByDepth(links);
        }
    }

    /// <summary>
    /// After poses were written: bodies that follow their transforms and were carried by a written one (a
    /// stuck arrow, a worn helmet) follow at once, so the trigger pass sees them in place. A root cannot be
    /// carried; a dynamic body dragged by its parent is caught by the next step's pull.
    /// </summary>
    public void PullCarried()
    {
        foreach (var link in registry.Links)
        {
            if (link.Depth > 0 && link.Body.BodyType != BodyType.Dynamic)
            {
                Pull(link);
            }
        }
    }

    public void ClearTeleports()
    {
        foreach (var link in registry.Links)
        {
            link.Teleported = false;
        }
    }

    /// <summary>Turns move targets into velocities for this step, applies scaled gravity and holds frozen axes.</summary>
    public void BeforeStep(Vector2 gravity, float dt)
    {
        foreach (var link in registry.Links)
        {
            if (link.Owner is not { } rb)
            {
                continue;
            }

            var body = link.Body;
            if (rb.HasMoveTarget || rb.HasRotationTarget)
            {
                StartMove(link, rb, dt);
            }

            if (!rb.IsFreeDynamic)
            {
                continue;
            }

            var scale = rb.GravityScale;
            if (scale != 0f && scale != 1f && body.Awake)
            {
                body.ApplyForce((gravity * (scale * body.Mass)).ToAether());
            }

            if ((rb.Constraints & HeldAxes) != 0)
            {
                link.FreezeAnchor = body.Position.ToNumerics();
                body.LinearVelocity = Held(body.LinearVelocity, rb.Constraints);
            }
        }
    }

    /// <summary>Finishes moves and freezes, then writes the pose of every body that moved. True if any did.</summary>
    public bool AfterStep()
    {
        var wrote = false;
        foreach (var link in registry.Links)
        {
            var body = link.Body;
            if (link.Owner is { } rb)
            {
                if (rb.HasMoveTarget || rb.HasRotationTarget)
                {
                    FinishMove(link, rb);
                }
                else if (rb.IsFreeDynamic && (rb.Constraints & HeldAxes) != 0)
                {
                    HoldAxes(link, rb.Constraints);
                }
            }
            else
            {
                continue;
            }

            var position = body.Position.ToNumerics();
            var angle = body.Rotation;
            if (position == link.BodyPosition && angle == link.BodyAngle)
            {
                continue;
            }

            link.TransformAngle = PoseMath.WritePose(link.Transform, position, angle * PoseMath.RadToDeg);
            link.TransformPosition = PoseMath.WorldPosition(link.Transform);
            link.BodyPosition = position;
            link.BodyAngle = angle;
            wrote = true;
        }

        return wrote;
    }

    /// <summary>Teleports the body if its transform moved; returns the transform's depth.</summary>
    private static int Pull(BodyLink link)
    {
        var t = link.Transform;
        var position = PoseMath.WorldPosition(t);
        var angle = PoseMath.WorldAngle(t, out var depth);
        if (position == link.TransformPosition && angle == link.TransformAngle)
        {
            return depth;
        }

        var radians = angle * PoseMath.DegToRad;
        var p = position.ToAether();
        // Contacts for the new place are found by the step itself; finding them here costs a broadphase pass per body.
        link.Body.SetTransformIgnoreContacts(ref p, radians);
        if (link.Body.BodyType == BodyType.Dynamic)
        {
            link.Body.Awake = true;
        }

        link.BodyPosition = position;
        link.BodyAngle = radians;
        link.TransformPosition = position;
        link.TransformAngle = angle;
        link.Teleported = true;
        return depth;
    }

    private static void StartMove(BodyLink link, Rigidbody2D rb, float dt)
    {
        var body = link.Body;
        if (body.BodyType == BodyType.Static || (rb.IsFrozen && rb.BodyType == RigidbodyType2D.Dynamic))
        {
            rb.HasMoveTarget = false;
            rb.HasRotationTarget = false;
            return;
        }

        // Moving by velocity lets the step push what is in the way; the pose is made exact afterwards.
        var position = body.Position.ToNumerics();
        var target = rb.HasMoveTarget ? rb.MoveTarget : position;
        var angle = rb.HasRotationTarget ? rb.RotationTarget * PoseMath.DegToRad : body.Rotation;
        body.LinearVelocity = ((target - position) / dt).ToAether();
        body.AngularVelocity = (angle - body.Rotation) / dt;
        body.Awake = true;
    }

    private static void FinishMove(BodyLink link, Rigidbody2D rb)
    {
        var body = link.Body;
        var target = (rb.HasMoveTarget ? rb.MoveTarget : body.Position.ToNumerics()).ToAether();
        var angle = rb.HasRotationTarget ? rb.RotationTarget * PoseMath.DegToRad : body.Rotation;
        rb.HasMoveTarget = false;
        rb.HasRotationTarget = false;
        body.SetTransformIgnoreContacts(ref target, angle);
        body.LinearVelocity = rb.CanMove ? rb.StoredVelocity.ToAether() : default;
        body.AngularVelocity = rb.CanMove ? rb.StoredAngularVelocity * PoseMath.DegToRad : 0f;
    }

    private static void HoldAxes(BodyLink link, RigidbodyConstraints2D constraints)
    {
        var body = link.Body;
        var p = body.Position;
        var held = new AVector2(
            (constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? link.FreezeAnchor.X : p.X,
            (constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? link.FreezeAnchor.Y : p.Y);
        if (held != p)
        {
            body.SetTransformIgnoreContacts(ref held, body.Rotation);
        }

        body.LinearVelocity = Held(body.LinearVelocity, constraints);
    }

    private static AVector2 Held(AVector2 v, RigidbodyConstraints2D constraints) => new(
        (constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? 0f : v.X,
        (constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? 0f : v.Y);

    /// <summary>Insertion sort: stable, allocation-free, and linear on the nearly sorted list we keep.</summary>
    private static void SortByDepth(List<BodyLink> links)
    {
        for (var i = 1; i < links.Count; i++)
        {
            var link = links[i];
            var j = i - 1;
            while (j >= 0 && links[j].Depth > link.Depth)
            {
                links[j + 1] = links[j];
                j--;
            }

            links[j + 1] = link;
        }
    }
}
