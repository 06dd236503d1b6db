/*
 * Keeps the Aether world in step with the rigidbodies and colliders in play. Adding a component or
 * changing a shape only queues work; Flush then clears out dead objects, creates bodies, binds
 * colliders and applies late state changes, in that order, since a collider can only attach to a
 * body that already exists. A BodyLink ties each body to its transform and colliders. On a
 * component, World says it is in play and Link says it has been built. While Locked is set, engine
 * removals go to the dead lists, though the component lets go of its link at once.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using EngineBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using EngineWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Quiver.Platform.Physics;

/// <summary>
/// Turns live rigidbodies and colliders into Aether bodies and fixtures (joints: <see cref="JointRegistry"/>). Requests are queued and carried
/// out by <see cref="Flush"/> at safe points (never inside a step), which also lets a collider and the
/// rigidbody it belongs to come to life in either order without building anything twice.
/// </summary>
internal sealed class BodyRegistry(EngineWorld world, LayerCollisionMatrix matrix)
{
    private readonly List<Rigidbody2D> _pendingBodies = [];
    private readonly List<Collider2D> _pendingBind = [];
    private readonly List<Rigidbody2D> _pendingState = [];
    /// <summary>
    /// Reused by each Bind to collect shapes, and empty between calls.
    /// </summary>
    private readonly List<Shape> _shapes = [];
    private readonly List<Collider2D> _scratch = [];
    private readonly List<Body> _deadBodies = [];
    private readonly List<Fixture> _deadFixtures = [];
    /// <summary>
    /// Raised before use, so the first id is 1; a collider that is removed and added again gets a
    /// new one.
    /// </summary>
    private int _nextColliderId;
    private int _matrixVersion;

    /// <summary>
    /// One entry per built body, whether it belongs to a rigidbody or to a single static collider.
    /// </summary>
    public List<BodyLink> Links { get; } = [];

    /// <summary>
    /// Colliders in play, including those still queued, so Link can be null here.
    /// </summary>
    public List<Collider2D> Colliders { get; } = [];

    public JointRegistry Joints { get; } = new(world);

    /// <summary>Bound trigger colliders: with none, the trigger pass has nothing to find.</summary>
    public int TriggerCount { get; private set; }

    /// <summary>Set while Aether steps or our trigger pass walks the lists: changes wait for the next flush.</summary>
    public bool Locked { get; set; }

    public bool HasPending => _pendingBodies.Count + _pendingBind.Count + _pendingState.Count
        + _deadBodies.Count + _deadFixtures.Count + Joints.DeadCount > 0;

    /// <summary>
    /// Creates nothing yet: Link stays null until Flush, so colliders pass over this rigidbody
    /// until then.
    /// </summary>
    public void Add(Rigidbody2D rb, PhysicsWorld owner)
    {
        rb.World = owner;
        rb.CreatePending = true;
        _pendingBodies.Add(rb);
    }

    public void Add(Collider2D collider, PhysicsWorld owner)
    {
        collider.World = owner;
        collider.Id = ++_nextColliderId;
        Colliders.Add(collider);
        QueueBind(collider);
    }

    public void Remove(Rigidbody2D rb)
    {
        rb.World = null;
        rb.HasMoveTarget = false;
        rb.HasRotationTarget = false;
        // Still queued means no body and no attached colliders, so leaving the queue is enough.
        if (rb.CreatePending)
        {
            rb.CreatePending = false;
            _pendingBodies.Remove(rb);
            return;
        }

        if (rb.Link is not { } link)
        {
            return;
        }

        _pendingState.Remove(rb);
        Joints.Forget(link.Body, Locked);
        foreach (var c in link.Colliders)
        {
            // These fixtures go with the body. Clearing Link here also makes the later Bind skip
            // its detach, so the trigger is not subtracted twice.
            c.Fixtures.Clear();
            c.Link = null;
            if (c.IsTrigger)
            {
                TriggerCount--;
            }

            // Colliders still in play move to the next body up, or become static.
            if (c.World is not null)
            {
                QueueBind(c);
            }
        }

        link.Colliders.Clear();
        RemoveBody(link.Body);
        Links.Remove(link);
        rb.Link = null;
    }

    public void Remove(Collider2D collider)
    {
        // Leaves the queue first, or the next Flush would build a collider that is no longer in
        // play.
        if (collider.BindPending)
        {
            collider.BindPending = false;
            _pendingBind.Remove(collider);
        }

        Detach(collider);
        Colliders.Remove(collider);
        collider.World = null;
    }

    public void OnBodyStateChanged(Rigidbody2D rb)
    {
        // Nothing is lost without a link: CreateBody applies the whole state when the body is
        // made.
        if (rb.Link is null)
        {
            return;
        }

        if (Locked)
        {
            if (!_pendingState.Contains(rb))
            {
                _pendingState.Add(rb);
            }

            return;
        }

        BodySettings.ApplyState(rb.Link, matrix, Joints);
    }

    public void OnColliderShapeChanged(Collider2D collider)
    {
        if (collider.World is not null)
        {
            QueueBind(collider);
        }
    }

    public void OnColliderFilterChanged(Collider2D collider)
    {
        if (collider.Link is null)
        {
            return;
        }

        // IsTrigger has already flipped by now and a group change also lands here, so the count is
        // taken afresh rather than adjusted by one.
        RecountTriggers();
        BodySettings.ApplyFilters(matrix, collider);
    }

    /// <summary>
    /// Removes what was taken out while locked, creates queued bodies, then (re)builds queued colliders, then
    /// applies state changes made while locked.
    /// </summary>
    public void Flush()
    {
        if (Locked)
        {
            return;
        }

        Joints.RemoveDead();
        // Fixtures go before bodies: a collider and then its rigidbody may both have been removed
        // during one lock, and the fixture is then taken off a body that is still there.
        foreach (var f in _deadFixtures)
        {
            f.Body?.Remove(f);
        }

        foreach (var b in _deadBodies)
        {
            if (b.World is not null)
            {
                world.Remove(b);
            }
        }

        _deadFixtures.Clear();
        _deadBodies.Clear();

        // CreateBody may queue more colliders for binding, which the next loop picks up in this
        // same flush.
        for (var i = 0; i < _pendingBodies.Count; i++)
        {
            CreateBody(_pendingBodies[i]);
        }

        _pendingBodies.Clear();
        for (var i = 0; i < _pendingBind.Count; i++)
        {
            Bind(_pendingBind[i]);
        }

        _pendingBind.Clear();
        for (var i = 0; i < _pendingState.Count; i++)
        {
            if (_pendingState[i].Link is { } link)
            {
                BodySettings.ApplyState(link, matrix, Joints);
            }
        }

        _pendingState.Clear();
    }

    /// <summary>Refilters colliders whose object changed layer, or all of them after a change of the matrix.</summary>
    public void RefreshFilters()
    {
        var all = matrix.Version != _matrixVersion;
        _matrixVersion = matrix.Version;
        foreach (var c in Colliders)
        {
            // Colliders without a link are skipped because Bind sets their filters when it builds
            // them.
            if (c.Link is not null && (all || c.GameObject.Layer != c.FilterLayer))
            {
                BodySettings.ApplyFilters(matrix, c);
            }
        }
    }

    public void Clear()
    {
        foreach (var link in Links)
        {
            if (link.Owner is { } rb)
            {
                rb.Link = null;
                rb.World = null;
            }
        }

        // Walked apart from the links because a queued collider has a World but no link yet.
        foreach (var c in Colliders)
        {
            c.Fixtures.Clear();
            c.Link = null;
            c.World = null;
        }

        Joints.Clear();
        Links.Clear();
        Colliders.Clear();
        _pendingBodies.Clear();
        _pendingBind.Clear();
        _pendingState.Clear();
        world.Clear();
    }

    /// <summary>
    /// Searches from the collider's own object upwards, so the nearest rigidbody wins. One whose
    /// body is not built is passed over: with a queued rigidbody on the child and a built one on
    /// the parent, the parent's is returned. Null means the collider is static.
    /// </summary>
    private static Rigidbody2D? ResolveBody(Collider2D collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Rigidbody2D>() is { Link: not null } rb)
            {
                return rb;
            }
        }

        return null;
    }

    /// <summary>Aether refuses removals while it steps: those wait for the flush, unseen by queries meanwhile.</summary>
    private void RemoveBody(Body body)
    {
        foreach (var f in body.FixtureList)
        {
            f.Tag = null;
        }

        if (Locked)
        {
            _deadBodies.Add(body);
        }
        else
        {
            world.Remove(body);
        }
    }

    private void RemoveFixture(Fixture fixture)
    {
        fixture.Tag = null;
        if (Locked)
        {
            _deadFixtures.Add(fixture);
        }
        else
        {
            fixture.Body.Remove(fixture);
        }
    }

    /// <summary>
    /// The flag keeps a collider in the queue once, so changing its size, offset and density
    /// between two flushes costs one rebuild.
    /// </summary>
    private void QueueBind(Collider2D collider)
    {
        if (!collider.BindPending)
        {
            collider.BindPending = true;
            _pendingBind.Add(collider);
        }
    }

    /// <summary>
    /// Transform angles are in degrees and body angles in radians, so 90 is stored as about 1.571
    /// on the body side. Every remembered pose starts at the current one, so the first comparison
    /// sees no movement.
    /// </summary>
    private BodyLink NewLink(Scenes.Transform transform, Rigidbody2D? owner, EngineBodyType type)
    {
        var position = PoseMath.WorldPosition(transform);
        var angle = PoseMath.WorldAngle(transform);
        var body = world.CreateBody(position.ToAether(), angle * PoseMath.DegToRad, type);
        var link = new BodyLink(body, transform, owner)
        {
            BodyPosition = position,
            BodyAngle = angle * PoseMath.DegToRad,
            TransformPosition = position,
            TransformAngle = angle,
            DetectPosition = position,
            DetectAngle = angle * PoseMath.DegToRad,
        };
        body.Tag = link;
        Links.Add(link);
        return link;
    }

    private void CreateBody(Rigidbody2D rb)
    {
        rb.CreatePending = false;
        var link = NewLink(rb.Transform, rb, rb.EngineType);
        // Must be set before the search below, because ResolveBody only accepts a rigidbody that
        // has a link.
        rb.Link = link;
        BodySettings.ApplyState(link, matrix, Joints);
        if (rb.CanMove)
        {
            link.Body.LinearVelocity = rb.StoredVelocity.ToAether();
            link.Body.AngularVelocity = rb.StoredAngularVelocity * PoseMath.DegToRad;
        }

        // Colliders already built below this object (static, or on a body further up) now belong to it.
        _scratch.Clear();
        rb.GameObject.GetComponentsInChildren(_scratch);
        foreach (var c in _scratch)
        {
            // Colliders without a link are already queued. The ResolveBody test leaves alone those
            // that have a nearer built rigidbody of their own.
            if (c.World is not null && c.Link is not null && c.Link.Owner != rb && ResolveBody(c) == rb)
            {
                QueueBind(c);
            }
        }

        _scratch.Clear();
    }

    private void Bind(Collider2D collider)
    {
        collider.BindPending = false;
        // Drops the old fixtures first, so a rebuild replaces them; for a static collider the old
        // body goes too and a new one is made below.
        Detach(collider);
        var link = ResolveBody(collider)?.Link ?? NewLink(collider.Transform, null, EngineBodyType.Static);

        // Shapes are placed relative to the body's transform as it is now, whatever the body's last pose.
        var origin = PoseMath.InverseRigid(PoseMath.WorldPosition(link.Transform), PoseMath.WorldAngle(link.Transform) * PoseMath.DegToRad);
        // Goes from collider space to world, then into the body's frame. With no rotation, a
        // collider at (5, 2) on a body at (4, 2) lands at (1, 0). The inverse holds only position
        // and angle, so the collider's scale stays in.
        var frame = new ShapeFrame(collider.Transform.WorldMatrix * origin);
        _shapes.Clear();
        collider.BuildShapes(frame, _shapes);
        foreach (var shape in _shapes)
        {
            var fixture = link.Body.CreateFixture(shape);
            // Leads from a fixture back to its collider; cleared at once on removal, even when the
            // removal itself must wait.
            fixture.Tag = collider;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            collider.Fixtures.Add(fixture);
        }

        _shapes.Clear();
        collider.MinWidth = ColliderGeometry.MinWidth(collider);
        collider.Link = link;
        collider.Fresh = true;
        link.Colliders.Add(collider);
        if (collider.IsTrigger)
        {
            TriggerCount++;
        }

        BodySettings.ApplyFilters(matrix, collider);
        // Comes after the fixtures, since adding them makes the engine recompute the mass from
        // densities, which would override a mass set on the rigidbody.
        BodySettings.ApplyMass(link);
    }

    private void Detach(Collider2D collider)
    {
        if (collider.Link is not { } link)
        {
            return;
        }

        if (collider.IsTrigger)
        {
            TriggerCount--;
        }

        link.Colliders.Remove(collider);
        collider.Link = null;
        // A static body serves one collider, so it goes as a whole; a rigidbody's body stays and
        // loses only this collider's fixtures.
        if (link.IsStatic)
        {
            RemoveBody(link.Body);
            Links.Remove(link);
        }
        else
        {
            foreach (var f in collider.Fixtures)
            {
                RemoveFixture(f);
            }

            BodySettings.ApplyMass(link);
        }

        collider.Fixtures.Clear();
    }

    private void RecountTriggers()
    {
        var count = 0;
        foreach (var c in Colliders)
        {
            if (c.Link is not null && c.IsTrigger)
            {
                count++;
            }
        }

        TriggerCount = count;
    }
}
