/*
 * Runs the arena as one bare Aether world: the constructor lays out ground, figures and sensors,
 * and Step then plays one tick of FightSchedule. A tick applies the kick and the sensor
 * velocities, advances the world, looks for sensor overlaps and finally puts still figures to
 * sleep. OverlapPass and OnQuery work as a pair: _sensor tells the callback whose box is being
 * queried, and _overlaps collects what it finds. The schedule is read through _step, which only
 * Step advances.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;

namespace Quiver.Bench.Physics;

/// <summary>
/// The benchmark arena written straight against Aether: the same bodies, filters and joints our world
/// makes, the same kicks and sensor moves, the same sleep rule, and an overlap pass that finds which
/// sensor pairs begin to overlap (query plus exact test, as our trigger pass does for its sensors).
/// </summary>
internal sealed class BareFight
{
    private readonly World _world = new(new AVector2(0f, -9.81f));
    private readonly List<Body[]> _ragdolls = [];
    /// <summary>
    /// Seconds a figure has been still, indexed like _ragdolls.
    /// </summary>
    private readonly float[] _stillFor = new float[FightSchedule.Ragdolls];
    private readonly List<Body> _sensors = [];
    /// <summary>
    /// Kept in a field so that the 50 queries of a step share one delegate instead of allocating
    /// their own.
    /// </summary>
    private readonly QueryReportFixtureDelegate _onQuery;
    private HashSet<long> _overlaps = [];
    private HashSet<long> _previous = [];
    private Fixture? _sensor;
    private int _step;

    public BareFight()
    {
        _onQuery = OnQuery;
        // The centre lies 1 below GroundTop and CreateRectangle takes half sizes, so the slab is
        // 80 × 2 with its top at −7 + 1 = −6.
        var ground = _world.CreateBody(new AVector2(0f, FightSchedule.GroundTop - 1f), 0f, BodyType.Static);
        ground.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(40f, 1f), 1f));
        for (var i = 0; i < FightSchedule.Ragdolls; i++)
        {
            // Figure 0 gets group −1, figure 9 gets −10. Fixtures sharing a negative group never
            // collide, so the overlapping parts of one figure ignore one another while different
            // figures can still touch.
            _ragdolls.Add(BuildRagdoll(FightSchedule.RagdollOrigin(i), (short)(-1 - i)));
        }

        for (var i = 0; i < FightSchedule.Sensors; i++)
        {
            var start = FightSchedule.SensorStart(i);
            var body = _world.CreateBody(new AVector2(start.X, start.Y), 0f, BodyType.Kinematic);
            var fixture = body.CreateFixture(new CircleShape(FightSchedule.SensorRadius, 1f));
            fixture.IsSensor = true;
            // With no category to collide with, sensors make no contacts in Aether's own step;
            // their overlaps come from OverlapPass alone.
            fixture.CollidesWith = Category.None;
            _sensors.Add(body);
        }
    }

    /// <summary>Overlapping pairs that began in the last step.</summary>
    public int Entered { get; private set; }

    public void Step()
    {
        var kicked = FightSchedule.KickedAt(_step);
        if (kicked >= 0)
        {
            var kick = FightSchedule.Kick(_step);
            // Body 0 is the torso, and the impulse also wakes it if it sleeps. Steps 0, 40, 80 and
            // 120 kick figures 0 to 3; step 160 is figure 0 again.
            _ragdolls[kicked][0].ApplyLinearImpulse(new AVector2(kick.X, kick.Y));
        }

        var velocity = FightSchedule.SensorVelocity(_step);
        foreach (var s in _sensors)
        {
            s.LinearVelocity = new AVector2(velocity.X, velocity.Y);
        }

        // Kick and velocities must be set before this to count in the same step; the two passes
        // after it read the positions and speeds it leaves behind.
        _world.Step(FightSchedule.Step);
        OverlapPass();
        SleepStillRagdolls();
        _step++;
    }

    private Body[] BuildRagdoll(NVector2 origin, short group)
    {
        var figure = RagdollPart.Figure;
        var bodies = new Body[figure.Length];
        for (var i = 0; i < figure.Length; i++)
        {
            var part = figure[i];
            var at = origin + part.Center;
            var body = _world.CreateBody(new AVector2(at.X, at.Y), 0f, BodyType.Dynamic);
            Shape shape = part.Radius > 0f
                ? new CircleShape(part.Radius, part.Density)
                : new PolygonShape(PolygonTools.CreateRectangle(part.Size.X / 2f, part.Size.Y / 2f), part.Density);
            var fixture = body.CreateFixture(shape);
            fixture.Friction = RagdollPart.Friction;
            fixture.CollisionGroup = group;
            body.LinearDamping = RagdollPart.LinearDamping;
            body.AngularDamping = RagdollPart.AngularDamping;
            bodies[i] = body;
            if (part.Parent >= 0)
            {
                var pin = origin + part.Pin;
                // The parent comes earlier in Figure, so its body already exists. Both anchors are
                // the same world point, and the bodies are still unrotated, so the limits count
                // from the build pose.
                var joint = new RevoluteJoint(bodies[part.Parent], body, new AVector2(pin.X, pin.Y), new AVector2(pin.X, pin.Y), true);
                joint.SetLimits(part.Lower * MathF.PI / 180f, part.Upper * MathF.PI / 180f);
                joint.LimitEnabled = true;
                _world.Add(joint);
            }
        }

        return bodies;
    }

    private void OverlapPass()
    {
        (_previous, _overlaps) = (_overlaps, _previous);
        // After the swap this is the older set; clearing before the swap would lose the last
        // step's pairs and make every overlap look new.
        _overlaps.Clear();
        foreach (var s in _sensors)
        {
            _sensor = s.FixtureList[0];
            s.GetTransform(out var xf);
            _sensor.Shape.ComputeAABB(out var box, ref xf, 0);
            _world.QueryAABB(_onQuery, ref box);
        }

        var entered = 0;
        foreach (var key in _overlaps)
        {
            // A pair that touches through three steps counts only in the first, and counts again
            // if it parts and meets later.
            if (!_previous.Contains(key))
            {
                entered++;
            }
        }

        Entered = entered;
    }

    private bool OnQuery(Fixture other)
    {
        var sensor = _sensor!;
        if (other == sensor)
        {
            // True tells Aether to go on with the query; false would end it here and miss the
            // remaining fixtures.
            return true;
        }

        sensor.Body.GetTransform(out var xfA);
        other.Body.GetTransform(out var xfB);
        // The query compares boxes only, so the exact shapes are tested here: the corner of a
        // circle's box can meet a limb that the circle misses.
        var manifold = default(Manifold);
        var circle = (CircleShape)sensor.Shape;
        if (other.Shape is CircleShape c)
        {
            Collision.CollideCircles(ref manifold, circle, ref xfA, c, ref xfB);
        }
        else
        {
            // The polygon goes first in this call, so the transforms trade places. The cast holds
            // because this world is built from circles and polygons only.
            Collision.CollidePolygonAndCircle(ref manifold, (PolygonShape)other.Shape, ref xfB, circle, ref xfA);
        }

        if (manifold.PointCount > 0)
        {
            // Sensor body in the upper 32 bits, other fixture in the lower. The uint cast keeps a
            // negative hash from sign-extending over the upper half.
            _overlaps.Add(((long)sensor.Body.GetHashCode() << 32) | (uint)other.GetHashCode());
        }

        return true;
    }

    private void SleepStillRagdolls()
    {
        for (var r = 0; r < _ragdolls.Count; r++)
        {
            var awake = 0;
            var moving = false;
            foreach (var b in _ragdolls[r])
            {
                if (!b.Awake)
                {
                    continue;
                }

                awake++;
                moving |= b.LinearVelocity.Length() > FightSchedule.StillSpeed || MathF.Abs(b.AngularVelocity) > FightSchedule.StillSpin;
            }

            // A still step adds 0.02 s, so about 25 in a row reach StillTime. One awake part over
            // either limit starts the count again, as does a figure already fully asleep.
            _stillFor[r] = awake == 0 || moving ? 0f : _stillFor[r] + FightSchedule.Step;
            if (_stillFor[r] >= FightSchedule.StillTime)
            {
                _stillFor[r] = 0f;
                foreach (var b in _ragdolls[r])
                {
                    b.Awake = false;
                }
            }
        }
    }
}
