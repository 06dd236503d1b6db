using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using EngineWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

namespace Quiver.Platform.Physics;

/// <summary>
/// Overlap and ray queries against the bodies as of the last step. Triggers and bodies out of the
/// simulation are found too. Callbacks are cached delegates writing to fields, so a query allocates nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly EngineWorld _world;
    private readonly QueryReportFixtureDelegate _onOverlap;
    private readonly RayCastReportFixtureDelegate _onRay;
    /// <summary>
    /// Its radius is overwritten for each query; its centre is the local origin, so _probeTransform
    /// alone places it.
    /// </summary>
    private readonly CircleShape _probe = new(1f, 0f);
    private readonly List<Collider2D> _single = [];
    private ATransform _probeTransform;
    /// <summary>
    /// Set only while an overlap query runs, which is why OnOverlap may assume it is there.
    /// </summary>
    private List<Collider2D>? _results;
    private int _mask;
    private Collider2D? _rayCollider;
    private AVector2 _rayPoint;
    private AVector2 _rayNormal;
    private float _rayFraction;

    public PhysicsQueries(EngineWorld world)
    {
        _world = world;
        _onOverlap = OnOverlap;
        _onRay = OnRay;
    }

    public int OverlapCircle(Vector2 point, float radius, int layerMask, List<Collider2D> results)
    {
        results.Clear();
        // Written as a negation so that NaN is turned away along with zero and negative radii. The
        // list is already cleared, so the caller sees no stale results.
        if (!(radius > 0f))
        {
            return 0;
        }

        _probe.Radius = radius;
        _probeTransform = new ATransform(point.ToAether(), 0f);
        var box = new AABB(new AVector2(point.X - radius, point.Y - radius), new AVector2(point.X + radius, point.Y + radius));
        _results = results;
        _mask = layerMask;
        _world.QueryAABB(_onOverlap, ref box);
        _results = null;
        return results.Count;
    }

    /// <summary>The overlapping collider whose bounds centre is nearest the point.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask)
    {
        OverlapCircle(point, radius, layerMask, _single);
        Collider2D? nearest = null;
        var best = float.MaxValue;
        foreach (var c in _single)
        {
            // The pose comes from the body, matching what the overlap test used. Squared distance
            // gives the same order as distance, and on a tie the earlier collider stays.
            var d = Vector2.DistanceSquared(ColliderGeometry.Bounds(c, c.Link!.Body.Position.ToNumerics(), c.Link.Body.Rotation).Center, point);
            if (d < best)
            {
                best = d;
                nearest = c;
            }
        }

        _single.Clear();
        return nearest;
    }

    public bool Raycast(Vector2 from, Vector2 to, int layerMask, out RaycastHit2D hit)
    {
        hit = default;
        // A segment without length has no direction to cast along, so it counts as a miss.
        if (from == to)
        {
            return false;
        }

        _mask = layerMask;
        // Cleared first, so that a collider found here after the cast can only come from this ray.
        _rayCollider = null;
        _world.RayCast(_onRay, from.ToAether(), to.ToAether());
        if (_rayCollider is not { } collider)
        {
            return false;
        }

        // The fraction is of the whole segment: 0.25 on a segment 10 long is a distance of 2.5.
        hit = new RaycastHit2D(collider, _rayPoint.ToNumerics(), _rayNormal.ToNumerics(), _rayFraction, _rayFraction * Vector2.Distance(from, to));
        _rayCollider = null;
        return true;
    }

    /// <summary>On a layer of the mask and in play (fixtures kept for a collider out of play may still be in the tree during a step).</summary>
    private bool InMask(Collider2D c) => c.Link is not null && (_mask & (1 << c.Layer)) != 0;

    private bool OnOverlap(Fixture fixture)
    {
        var results = _results!;
        // A collider with several fixtures can be reported once for each, so it is looked up
        // before being added again; one with a single fixture skips that search. Returning true
        // keeps the query going.
        if (fixture.Tag is not Collider2D c || !InMask(c) || (c.Fixtures.Count > 1 && results.Contains(c)))
        {
            return true;
        }

        // The tree's boxes are fattened: this is where near misses are dropped.
        fixture.Body.GetTransform(out var xf);
        if (ColliderGeometry.Touch(fixture.Shape, ref xf, _probe, ref _probeTransform))
        {
            results.Add(c);
        }

        return true;
    }

    private float OnRay(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || !InMask(c))
        {
            // A negative value makes the engine ignore this fixture and carry on with the ray
            // unclipped, so filtered colliders do not block those behind them.
            return -1f;
        }

        _rayCollider = c;
        _rayPoint = point;
        _rayNormal = normal;
        _rayFraction = fraction;

        // Clip: later reports are nearer, so the last one kept is the nearest.
        return fraction;
    }
}
