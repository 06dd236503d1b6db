using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using EngineWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

namespace Quiver.Platform.Physics;

/// <summary>
/// Finds, after each step, the pairs of colliders that begin to overlap where one is a trigger, whatever
/// their body types (Aether only makes contacts when a dynamic body is involved). Only colliders that moved
/// or were just built look around them: a trigger through the engine's tree, a solid collider through the
/// short list of triggers. A collider that moved further than half its length along its way is also swept
/// with rays from its old place to its new one, so that a fast arrow cannot pass a thin limb between two
/// steps; the nearest thing met is entered. Each pair is reported once until it separates.
/// </summary>
internal sealed class TriggerDetector
{
    private const float SweepRatio = 0.5f;
    private const float SideRayMinHalfWidth = 0.05f;
    private const float SideRayInset = 0.9f;

    private readonly EngineWorld _world;
    private readonly BodyRegistry _registry;
    private readonly List<TriggerPair> _pairs = [];
    private readonly HashSet<long> _pairKeys = [];
    private readonly List<TriggerPair> _enters = [];
    private readonly TriggerIndex _triggers = new();
    private readonly QueryReportFixtureDelegate _onQuery;
    private readonly RayCastReportFixtureDelegate _onRay;
    private Collider2D? _mover;
    private Collider2D? _rayHit;
    private float _rayBest;

    public TriggerDetector(EngineWorld world, BodyRegistry registry)
    {
        _world = world;
        _registry = registry;
        _onQuery = OnQuery;
        _onRay = OnRay;
    }

    /// <summary>Candidates and held pairs the last pass looked at: the measure of its work.</summary>
    public int Checks { get; private set; }

    public void Detect()
    {
        Checks = 0;
        foreach (var link in _registry.Links)
        {
            var position = link.Body.Position.ToNumerics();
            var angle = link.Body.Rotation;
            link.Moved = position != link.DetectPosition || angle != link.DetectAngle;
            link.Displacement = position - link.DetectPosition;
            link.DetectPosition = position;
            link.DetectAngle = angle;
        }

        var colliders = _registry.Colliders;
        if (_registry.TriggerCount == 0)
        {
            _pairs.Clear();
            _pairKeys.Clear();
            _triggers.Clear();
            foreach (var c in colliders)
            {
                c.Fresh = false;
            }

            return;
        }

        Prune();
        _triggers.Rebuild(colliders);
        foreach (var c in colliders)
        {
            if (c.Link is { } link && c.Fixtures.Count > 0 && (c.Fresh || link.Moved))
            {
                var direction = Vector2.Zero;
                var sweep = link.Moved && ShouldSweep(c, link, out direction);
                if (c.IsTrigger)
                {
                    FindAnything(c, link, sweep, direction);
                }
                else
                {
                    FindTriggers(c, link, sweep, direction);
                }
            }

            c.Fresh = false;
        }
    }

    /// <summary>Calls OnTriggerEnter2D for the pairs found by the last <see cref="Detect"/>, on both sides.</summary>
    public void Dispatch(Runtime runtime)
    {
        // Callbacks may hide, destroy or change anything: this list is ours, and each side is checked as reached.
        for (var i = 0; i < _enters.Count; i++)
        {
            var pair = _enters[i];
            if (pair.Key != TriggerPair.KeyOf(pair.A, pair.B))
            {
                continue; // one side left play and came back meanwhile: a new life, not this pair
            }

            TriggerDispatch.Notify(runtime, pair.A, pair.B);
            TriggerDispatch.Notify(runtime, pair.B, pair.A);
        }

        _enters.Clear();
    }

    public void Clear()
    {
        _pairs.Clear();
        _pairKeys.Clear();
        _enters.Clear();
        _triggers.Clear();
    }

    private static bool Qualifies(Collider2D a, Collider2D b)
    {
        if (b == a || b.Link is null || b.Link == a.Link || (!a.IsTrigger && !b.IsTrigger))
        {
            return false;
        }

        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup)
        {
            return a.CollisionGroup > 0;
        }

        return (a.LayerMask & (1 << b.FilterLayer)) != 0;
    }

    private static bool ShouldSweep(Collider2D mover, BodyLink link, out Vector2 direction)
    {
        direction = default;
        var bullet = link.Owner?.IsBullet ?? false;
        var squared = link.Displacement.LengthSquared();
        var least = SweepRatio * mover.MinWidth;

        // A teleport by the transform is not a path, and a move under half the thinnest width skips nothing.
        if (squared <= 0f || (!bullet && (link.Teleported || squared <= least * least)))
        {
            return false;
        }

        var distance = MathF.Sqrt(squared);
        direction = link.Displacement / distance;
        return bullet || distance > SweepRatio * ColliderGeometry.ExtentAlong(mover, direction);
    }

    /// <summary>Wide movers also sweep their two sides: the offset of those rays from the centre one, or zero.</summary>
    private static Vector2 SideOffset(Collider2D mover, Vector2 direction)
    {
        var side = new Vector2(-direction.Y, direction.X);
        var halfWidth = 0.5f * ColliderGeometry.ExtentAlong(mover, side) * SideRayInset;
        return halfWidth > SideRayMinHalfWidth ? side * halfWidth : Vector2.Zero;
    }

    private static float SweptFraction(Collider2D target, Vector2 start, Vector2 end, Vector2 side)
    {
        var fraction = ColliderGeometry.RayFraction(target, start, end);
        if (side != Vector2.Zero)
        {
            fraction = MathF.Min(fraction, ColliderGeometry.RayFraction(target, start + side, end + side));
            fraction = MathF.Min(fraction, ColliderGeometry.RayFraction(target, start - side, end - side));
        }

        return fraction;
    }

    /// <summary>
    /// Drops pairs that stopped overlapping (only pairs with a side that moved can have) and pairs with a side
    /// that left play: out of play, a collider has no link; back in play, it has a new id, so the key is stale.
    /// One pass over the pairs, however many colliders left.
    /// </summary>
    private void Prune()
    {
        for (var i = _pairs.Count - 1; i >= 0; i--)
        {
            var (a, b, key) = _pairs[i];
            if (a.Link is { Moved: false } && b.Link is { Moved: false } && !a.Fresh && !b.Fresh)
            {
                continue;
            }

            Checks++;
            if (a.Link is null || b.Link is null || key != TriggerPair.KeyOf(a, b) || !Qualifies(a, b) || !ColliderGeometry.Overlaps(a, b))
            {
                _pairKeys.Remove(key);
                RemoveAt(i);
            }
        }
    }

    private void RemoveAt(int i)
    {
        var last = _pairs.Count - 1;
        _pairs[i] = _pairs[last];
        _pairs.RemoveAt(last);
    }

    private void AddEnter(Collider2D a, Collider2D b, long key)
    {
        var pair = new TriggerPair(a, b, key);
        _pairKeys.Add(key); // may already be in, from a lookup that added it
        _pairs.Add(pair);
        _enters.Add(pair);
    }

    /// <summary>A trigger mover can enter anything: sweep and query the engine's tree.</summary>
    private void FindAnything(Collider2D mover, BodyLink link, bool sweep, Vector2 direction)
    {
        var box = mover.Box; // just measured by the index
        _mover = mover;
        if (sweep)
        {
            var end = box.Center.ToNumerics();
            var start = end - link.Displacement;
            _rayHit = null;
            _rayBest = float.MaxValue;
            CastRay(start, end);
            var side = SideOffset(mover, direction);
            if (side != Vector2.Zero)
            {
                CastRay(start + side, end + side);
                CastRay(start - side, end - side);
            }

            if (_rayHit is { } hit)
            {
                AddEnter(mover, hit, TriggerPair.KeyOf(mover, hit));
                _rayHit = null;
            }
        }

        _world.QueryAABB(_onQuery, ref box);
        _mover = null;
    }

    /// <summary>A solid mover can only enter triggers: test it against the trigger list.</summary>
    private void FindTriggers(Collider2D mover, BodyLink link, bool sweep, Vector2 direction)
    {
        var box = ColliderGeometry.EngineBox(mover);
        var reach = box;
        var start = default(Vector2);
        var end = default(Vector2);
        var side = default(Vector2);
        if (sweep)
        {
            var back = new AABB(box.LowerBound - link.Displacement.ToAether(), box.UpperBound - link.Displacement.ToAether());
            reach.Combine(ref back);
            end = box.Center.ToNumerics();
            start = end - link.Displacement;
            side = SideOffset(mover, direction);
        }

        Collider2D? nearest = null;
        var nearestFraction = float.MaxValue;
        var firstEnter = _enters.Count;
        foreach (var (other, otherBox) in _triggers.Candidates(reach))
        {
            Checks++;
            var candidate = otherBox;
            var touching = AABB.TestOverlap(ref box, ref candidate);
            if ((!touching && !(sweep && AABB.TestOverlap(ref reach, ref candidate))) || !Qualifies(mover, other))
            {
                continue;
            }

            var key = TriggerPair.KeyOf(mover, other);
            if (_pairKeys.Contains(key))
            {
                continue;
            }

            if (touching && ColliderGeometry.Overlaps(mover, other))
            {
                AddEnter(mover, other, key);
            }
            else if (sweep && SweptFraction(other, start, end, side) is var fraction && fraction < nearestFraction)
            {
                nearestFraction = fraction;
                nearest = other;
            }
        }

        // The first thing met on the way is entered before what the mover ends up overlapping.
        if (nearest is not null)
        {
            AddEnter(mover, nearest, TriggerPair.KeyOf(mover, nearest));
            _enters.Insert(firstEnter, _enters[^1]);
            _enters.RemoveAt(_enters.Count - 1);
        }
    }

    private void CastRay(Vector2 from, Vector2 to)
    {
        if (from != to)
        {
            _world.RayCast(_onRay, from.ToAether(), to.ToAether());
        }
    }

    private bool OnQuery(Fixture fixture)
    {
        Checks++;
        var mover = _mover!;
        if (fixture.Tag is not Collider2D other || !Qualifies(mover, other))
        {
            return true;
        }

        // Most candidates of the fattened tree boxes do not touch: test that before looking the pair up.
        if (ColliderGeometry.Overlaps(mover, other) && _pairKeys.Add(TriggerPair.KeyOf(mover, other)))
        {
            AddEnter(mover, other, TriggerPair.KeyOf(mover, other));
        }

        return true;
    }

    private float OnRay(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        Checks++;
        var mover = _mover!;
        if (fixture.Tag is not Collider2D other || !Qualifies(mover, other) || _pairKeys.Contains(TriggerPair.KeyOf(mover, other)))
        {
            return -1f;
        }

        if (fraction < _rayBest)
        {
            _rayBest = fraction;
            _rayHit = other;
        }

        // Clip: later reports along this ray are nearer.
        return fraction;
    }
}
