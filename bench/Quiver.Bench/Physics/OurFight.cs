/*
 * Builds the arena as a one-scene Runtime and advances it one fixed step per call to Step. Build
 * creates the ground, a FightDriver, the figures and the sensors, and hands the driver the torsos
 * and sensors it has to move. From then on nothing here touches the bodies: the driver applies the
 * schedule in its fixed update, and a RagdollSleeper sits on each figure's root. Sizes, positions
 * and groups come from the same tables BareFight uses, so a change to the arena belongs there or
 * in both classes.
 */
using System.Numerics;
using Quiver.Platform;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;

namespace Quiver.Bench.Physics;

/// <summary>
/// The benchmark arena built from our components in a running scene: figures as nested objects with a
/// rigidbody, a collider and a hinge per part and a sleeper on each; sensors as kinematic trigger circles.
/// One frame of exactly one fixed step is one physics step with the components' fixed updates.
/// </summary>
internal sealed class OurFight
{
    private readonly Runtime _runtime;

    public OurFight()
    {
        _runtime = new Runtime(new RuntimeServices
        {
            Scenes = [new SceneDefinition("physics", Build)],
            Settings = new InMemorySettingsStore(),
            Seed = 1,
        });
        _runtime.Scenes.LoadScene(0);
    }

    /// <summary>
    /// The frame time equals the schedule's step; a longer or shorter frame would no longer match
    /// one step of the bare world.
    /// </summary>
    public void Step() => _runtime.Frame(FightSchedule.Step);

    /// <summary>
    /// An iterator, so its body runs only as the result is enumerated; the single yield comes after
    /// the whole arena is built.
    /// </summary>
    private static IEnumerable<float> Build(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.Transform.LocalPosition = new Vector3(0f, FightSchedule.GroundTop - 1f, 0f);
        // Size is the full extent here, so 80 × 2 matches the half sizes 40 and 1 in BareFight.
        ground.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(80f, 2f));

        var driver = scene.CreateObject("Driver").AddComponent<FightDriver>();
        for (var i = 0; i < FightSchedule.Ragdolls; i++)
        {
            // Added in figure order, because the driver uses the number from KickedAt as an index
            // into Torsos.
            driver.Torsos.Add(BuildRagdoll(scene, FightSchedule.RagdollOrigin(i), (short)(-1 - i)));
        }

        for (var i = 0; i < FightSchedule.Sensors; i++)
        {
            var sensor = scene.CreateObject("Sensor");
            sensor.Transform.LocalPosition = new Vector3(FightSchedule.SensorStart(i), 0f);
            driver.Sensors.Add(sensor.AddComponent<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic));
            sensor.AddComponent<CircleCollider2D>(c => (c.Radius, c.IsTrigger) = (FightSchedule.SensorRadius, true));
        }

        yield return 1f;
    }

    private static Rigidbody2D BuildRagdoll(Scene scene, Vector2 origin, short group)
    {
        var root = scene.CreateObject("Ragdoll");
        root.Transform.LocalPosition = new Vector3(origin, 0f);
        root.AddComponent<RagdollSleeper>();
        var figure = RagdollPart.Figure;
        var bodies = new Rigidbody2D[figure.Length];
        for (var i = 0; i < figure.Length; i++)
        {
            var part = figure[i];
            var parent = part.Parent < 0 ? root.Transform : bodies[part.Parent].Transform;
            var parentCenter = part.Parent < 0 ? Vector2.Zero : figure[part.Parent].Center;
            var obj = scene.CreateObject(part.Name, parent);
            // Parts are nested, so the position is relative to the parent's centre: the lower arm
            // sits at −0.425 − 0.25 = −0.675 below the upper arm. Using Center directly would add
            // the parent's offset twice.
            obj.Transform.LocalPosition = new Vector3(part.Center - parentCenter, 0f);
            bodies[i] = obj.AddComponent<Rigidbody2D>(r => (r.LinearDamping, r.AngularDamping) = (RagdollPart.LinearDamping, RagdollPart.AngularDamping));
            Collider2D collider = part.Radius > 0f
                ? obj.AddComponent<CircleCollider2D>(c => c.Radius = part.Radius)
                : obj.AddComponent<BoxCollider2D>(c => c.Size = part.Size);
            (collider.Density, collider.Friction, collider.CollisionGroup) = (part.Density, RagdollPart.Friction, group);
            if (part.Parent >= 0)
            {
                obj.AddComponent<HingeJoint2D>(j =>
                {
                    j.ConnectedBody = bodies[part.Parent];
                    // The pin as seen from the part's own centre: for the head, 0.7 − 1.05 =
                    // −0.35. The angles stay in degrees, where BareFight converts to radians.
                    j.Anchor = part.Pin - part.Center;
                    (j.UseLimits, j.LowerAngle, j.UpperAngle) = (true, part.Lower, part.Upper);
                });
            }
        }

        // The torso, which is the body the driver kicks.
        return bodies[0];
    }
}
