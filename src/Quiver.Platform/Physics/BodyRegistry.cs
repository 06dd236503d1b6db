using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using EngineBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using EngineWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Quiver.Platform.Physics;

/// <summary>
/// Turns live rigidbodies and colliders into Aether bodies and fixtures (joints: <see cref="JointRegistry"/>). Requests are queued and carried
/// out by <see cref="Flush"/> at safe points (never inside a step), which also lets a collider and the
/// rigidbody it belongs to come to life in either order without building anything twice. A body or collider
/// that leaves play without being destroyed (a pooled arrow going back to the pool) keeps its Aether body and
/// fixtures, disabled or taken off, and takes them up again when it returns; only a changed shape is rebuilt.
/// </summary>
internal sealed class BodyRegistry(EngineWorld world, LayerCollisionMatrix matrix)
{
    private readonly List<Rigidbody2D> _pendingBodies = [];
    private readonly List<Collider2D> _pendingBind = [];
    private readonly List<Rigidbody2D> _pendingState = [];
    private readonly List<Shape> _shapes = [];
    private readonly List<Collider2D> _scratch = [];
    private readonly List<Body> _deadBodies = [];
    private readonly List<Fixture> _deadFixtures = [];
    private readonly List<Body> _parkedBodies = [];
    private bool _linksDirty;
    private bool _collidersDirty;
    private int _nextColliderId;
    private int _matrixVersion;

    public List<BodyLink> Links { get; } = [];

    public List<Collider2D> Colliders { get; } = [];

    public JointRegistry Joints { get; } = new(world);

    /// <summary>Bound trigger colliders: with none, the trigger pass has nothing to find.</summary>
    public int TriggerCount { get; private set; }

    /// <summary>Set while Aether steps or our trigger pass walks the lists: changes wait for the next flush.</summary>
    public bool Locked { get; set; }

    public bool HasPending => _pendingBodies.Count + _pendingBind.Count + _pendingState.Count
        + _deadBodies.Count + _deadFixtures.Count + _parkedBodies.Count + Joints.DeadCount > 0;

    public void Add(Rigidbody2D rb, PhysicsWorld owner)
    {
        rb.World = owner;
        rb.CreatePending = true;
        _pendingBodies.Add(rb);
    }

    public void Add(Collider2D collider, PhysicsWorld owner)
    {
        collider.World = owner;

        // A new id each time in play: pairs of an earlier spell are stale by their keys alone.
        collider.Id = ++_nextColliderId;
        if (!collider.InList)
        {
            collider.InList = true;
            Colliders.Add(collider);
        }

        QueueBind(collider);
    }

    /// <summary>Takes the body out of play: disabled, out of the lists, kept for its return.</summary>
    public void Remove(Rigidbody2D rb)
    {
        rb.World = null;
        rb.HasMoveTarget = false;
        rb.HasRotationTarget = false;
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
            // The fixtures stay on the disabled body; a collider still in play moves to the next body up, or becomes static.
            c.Link = null;
            if (c.IsTrigger)
            {
                TriggerCount--;
            }

            link.Resting.Add(c);
            if (c.World is not null)
            {
                QueueBind(c);
            }
        }

        link.Colliders.Clear();
        Park(link);
        rb.Link = null;
        rb.Parked = link;
    }

    /// <summary>Takes the collider out of play; its fixtures are kept for its return.</summary>
    public void Remove(Collider2D collider)
    {
        if (collider.BindPending)
        {
            collider.BindPending = false;
            _pendingBind.Remove(collider);
        }

        if (collider.Link is { } link)
        {
            Unplug(collider);
            if (link.IsStatic)
            {
                Park(link);
            }
            else
            {
                TakeOff(collider);
                BodySettings.ApplyMass(link);
            }
        }

        collider.World = null;
        _collidersDirty = true;
    }

    /// <summary>A destroyed body gives its Aether body back; colliders that rested on it rebuild if they return.</summary>
    public void Release(Rigidbody2D rb)
    {
        if (rb.Parked is { } link)
        {
            rb.Parked = null;
            link.Resting.Clear();
            if (link.Body.World is not null)
            {
                RemoveBody(link.Body);
            }
        }
    }

    /// <summary>A destroyed collider gives its fixtures back (and the static body it had of its own).</summary>
    public void Release(Collider2D collider) => DropFixtures(collider);

    public void OnBodyStateChanged(Rigidbody2D rb)
    {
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
        foreach (var f in _deadFixtures)
        {
            // A body removed since has taken its fixtures with it.
            if (f.Body is { World: not null } body)
            {
                body.Remove(f);
            }
        }

        foreach (var b in _deadBodies)
        {
            if (b.World is not null)
            {
                world.Remove(b);
            }
        }

        foreach (var b in _parkedBodies)
        {
            // Back in play meanwhile: its link is listed again.
            if (b.World is not null && b.Tag is BodyLink { Listed: false })
            {
                b.Enabled = false;
            }
        }

        _deadFixtures.Clear();
        _deadBodies.Clear();
        _parkedBodies.Clear();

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

    /// <summary>Drops from the lists what left play since the last step, in one pass that keeps their order.</summary>
    public void Compact()
    {
        if (_linksDirty)
        {
            _linksDirty = false;
            Links.RemoveAll(static l =>
            {
                if (l.Listed)
                {
                    return false;
                }

                l.InList = false;
                return true;
            });
        }

        if (_collidersDirty)
        {
            _collidersDirty = false;
            Colliders.RemoveAll(static c =>
            {
                if (c.World is not null)
                {
                    return false;
                }

                c.InList = false;
                return true;
            });
        }
    }

    /// <summary>Refilters colliders whose object changed layer, or all of them after a change of the matrix.</summary>
    public void RefreshFilters()
    {
        var all = matrix.Version != _matrixVersion;
        _matrixVersion = matrix.Version;
        foreach (var c in Colliders)
        {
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
                rb.Parked = null;
            }
        }

        foreach (var c in Colliders)
        {
            c.Fixtures.Clear();
            c.FixturesOn = null;
            c.FixturesAttached = false;
            c.Link = null;
            c.World = null;
            c.InList = false;
        }

        Joints.Clear();
        Links.Clear();
        Colliders.Clear();
        _pendingBodies.Clear();
        _pendingBind.Clear();
        _pendingState.Clear();
        _parkedBodies.Clear();
        world.Clear();
    }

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

    private void QueueBind(Collider2D collider)
    {
        if (!collider.BindPending)
        {
            collider.BindPending = true;
            _pendingBind.Add(collider);
        }
    }

    private BodyLink NewLink(Scenes.Transform transform, Rigidbody2D? owner, EngineBodyType type)
    {
        var body = world.CreateBody(default, 0f, type);
        var link = new BodyLink(body, transform, owner);
        body.Tag = link;
        Place(link);
        List(link);
        return link;
    }

    /// <summary>Puts the body where its transform is, at rest, as if it had always been there.</summary>
    private static void Place(BodyLink link)
    {
        var position = PoseMath.WorldPosition(link.Transform);
        var angle = PoseMath.WorldAngle(link.Transform);
        var radians = angle * PoseMath.DegToRad;
        var p = position.ToAether();
        link.Body.SetTransformIgnoreContacts(ref p, radians);
        link.Body.LinearVelocity = default;
        link.Body.AngularVelocity = 0f;
        link.BodyPosition = position;
        link.BodyAngle = radians;
        link.TransformPosition = position;
        link.TransformAngle = angle;
        link.DetectPosition = position;
        link.DetectAngle = radians;
        link.Displacement = default;
        link.Teleported = false;
    }

    private void List(BodyLink link)
    {
        link.Listed = true;
        if (!link.InList)
        {
            link.InList = true;
            Links.Add(link);
        }
    }

    /// <summary>Out of play: unlisted at once, the body disabled now or (inside a step) at the next flush.</summary>
    private void Park(BodyLink link)
    {
        link.Listed = false;
        _linksDirty = true;
        if (Locked)
        {
            _parkedBodies.Add(link.Body);
        }
        else
        {
            link.Body.Enabled = false;
        }
    }

    /// <summary>Back in play: fixtures of colliders that stayed out come off first, then the body is enabled where its transform is.</summary>
    private void Revive(BodyLink link)
    {
        foreach (var c in link.Resting)
        {
            if (c.World is null && c.FixturesOn == link)
            {
                TakeOff(c);
            }
        }

        link.Resting.Clear();
        link.Body.Enabled = true;
        link.Body.Awake = true;
        Place(link);
        List(link);
    }

    private void CreateBody(Rigidbody2D rb)
    {
        rb.CreatePending = false;
        BodyLink link;
        if (rb.Parked is { } parked && parked.Body.World is not null)
        {
            rb.Parked = null;
            link = parked;
            Revive(link);
        }
        else
        {
            rb.Parked = null;
            link = NewLink(rb.Transform, rb, rb.EngineType);
        }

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
        var link = ResolveBody(collider)?.Link;
        Unplug(collider);

        if (link is null)
        {
            // A static collider has a body of its own, kept from its last spell in play if it had one.
            if (collider.FixturesOn is { IsStatic: true } own && own.Body.World is not null && own.Transform == collider.Transform)
            {
                link = own;
                Revive(own);
            }
            else
            {
                link = NewLink(collider.Transform, null, EngineBodyType.Static);
            }
        }

        // Shapes are placed relative to the body's transform as it is now, whatever the body's last pose.
        var origin = PoseMath.InverseRigid(PoseMath.WorldPosition(link.Transform), PoseMath.WorldAngle(link.Transform) * PoseMath.DegToRad);
        var toBody = collider.Transform.WorldMatrix * origin;
        if (collider.FixturesOn == link && collider.Fixtures.Count > 0 && collider.BuiltVersion == collider.ShapeVersion
            && (SameFrame(collider.BuiltFrame, toBody) || collider.FixturesFit(new ShapeFrame(toBody))))
        {
            PutOn(collider);
        }
        else
        {
            Build(collider, link, toBody);
        }

        collider.MinWidth = ColliderGeometry.MinWidth(collider);
        collider.Link = link;
        collider.Fresh = true;
        link.Colliders.Add(collider);
        if (collider.IsTrigger)
        {
            TriggerCount++;
        }

        BodySettings.ApplyFilters(matrix, collider);
        BodySettings.ApplyMass(link);
    }

    /// <summary>Equal up to rounding: the same shape placed anew comes out a few ulps apart.</summary>
    private static bool SameFrame(Matrix3x2 a, Matrix3x2 b)
    {
        const float Tolerance = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < Tolerance && MathF.Abs(a.M12 - b.M12) < Tolerance
            && MathF.Abs(a.M21 - b.M21) < Tolerance && MathF.Abs(a.M22 - b.M22) < Tolerance
            && MathF.Abs(a.M31 - b.M31) < Tolerance && MathF.Abs(a.M32 - b.M32) < Tolerance;
    }

    private void Build(Collider2D collider, BodyLink link, Matrix3x2 toBody)
    {
        var own = collider.FixturesOn == link && link.IsStatic;
        if (own)
        {
            // Its own static body stays; only the old shapes go.
            TakeOff(collider);
            collider.Fixtures.Clear();
        }
        else
        {
            DropFixtures(collider);
        }

        _shapes.Clear();
        collider.BuildShapes(new ShapeFrame(toBody), _shapes);
        foreach (var shape in _shapes)
        {
            var fixture = link.Body.CreateFixture(shape);
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            collider.Fixtures.Add(fixture);
        }

        _shapes.Clear();
        collider.FixturesOn = link;
        collider.FixturesAttached = true;
        collider.BuiltFrame = toBody;
        collider.BuiltVersion = collider.ShapeVersion;
        foreach (var f in collider.Fixtures)
        {
            f.Tag = collider;
        }
    }

    /// <summary>Hangs the kept fixtures back on their body.</summary>
    private static void PutOn(Collider2D collider)
    {
        var body = collider.FixturesOn!.Body;
        foreach (var f in collider.Fixtures)
        {
            f.Tag = collider;
            if (f.Body is null)
            {
                body.Add(f);
            }
        }

        collider.FixturesAttached = true;
    }

    /// <summary>Takes the fixtures off their body but keeps them (a static collider's own body is parked instead).</summary>
    private void TakeOff(Collider2D collider)
    {
        if (!collider.FixturesAttached || collider.FixturesOn is not { } on)
        {
            return;
        }

        collider.FixturesAttached = false;
        if (on.Body.World is null)
        {
            return;
        }

        foreach (var f in collider.Fixtures)
        {
            if (Locked)
            {
                _deadFixtures.Add(f);
            }
            else if (f.Body is not null)
            {
                f.Body.Remove(f);
            }
        }
    }

    /// <summary>Lets the fixtures go for good, with the static body that was the collider's own.</summary>
    private void DropFixtures(Collider2D collider)
    {
        if (collider.FixturesOn is { } on)
        {
            if (on.IsStatic && on.Transform == collider.Transform)
            {
                on.Listed = false;
                _linksDirty = true;
                if (on.Body.World is not null)
                {
                    RemoveBody(on.Body);
                }
            }
            else
            {
                foreach (var f in collider.Fixtures)
                {
                    f.Tag = null;
                }

                TakeOff(collider);
            }
        }

        collider.Fixtures.Clear();
        collider.FixturesOn = null;
        collider.FixturesAttached = false;
    }

    /// <summary>Takes the collider off its body's live list; its fixtures stay where they are.</summary>
    private void Unplug(Collider2D collider)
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
