/*
 * Checks what the physics world does with a pooled dart's engine body and fixture when the dart
 * leaves play, comes back or is destroyed. Arena builds the common scene: a static target and a
 * kinematic trigger dart far from it, run for one frame so that the engine objects exist before a
 * test takes references to them. Pooled and OutAndBack then take the dart out, let a frame pass
 * and bring it back at Return. The tests compare references and body counts from before and after,
 * so they must capture them before the dart leaves. The last test builds its own scene and
 * compares counts of trigger work.
 */
using System.Numerics;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;
using static Quiver.Platform.Tests.Physics.PhysicsObjects;

namespace Quiver.Platform.Tests.Physics;

/// <summary>Bodies and fixtures of objects out of play are kept for their return, and given back when destroyed.</summary>
public sealed class KeptBodyTests
{
    /// <summary>
    /// The ways out of play. BackToPool goes through Pooled, the others through OutAndBack, which
    /// treats any value but Hidden as a switch of the two components.
    /// </summary>
    public enum Leave
    {
        BackToPool,
        Hidden,
        ComponentsDisabled,
        RigidbodyDisabled,
    }

    /// <summary>
    /// The dart spans x -5.2 to -4.8 here and the target begins at 4.5, so no enter can be recorded
    /// before the return.
    /// </summary>
    private static readonly Vector2 Start = new(-5f, 0f);

    /// <summary>Where the dart's tip (radius 0.2) reaches 0.1 into the target's left side.</summary>
    private static readonly Vector2 Return = new(4.4f, 0f);

    [Theory]
    [InlineData(Leave.BackToPool, true)]
    [InlineData(Leave.Hidden, true)]
    [InlineData(Leave.ComponentsDisabled, true)]
    [InlineData(Leave.RigidbodyDisabled, false)] // the collider stayed, on a static body of its own meanwhile
    public void An_object_back_in_play_has_its_engine_body_and_fixture_again_and_meets_what_is_where_it_returns(Leave how, bool sameFixture)
    {
        var (game, dart, target) = Arena();
        var world = PhysicsWorld.Of(game.Scene);
        var rb = dart.GetComponent<Rigidbody2D>()!;
        var tip = dart.GetComponent<CircleCollider2D>()!;
        // Taken while the dart is still in play; the later identity checks mean something only
        // against these earlier references.
        var (body, fixture) = (rb.Link!.Body, tip.Fixtures[0]);
        var engineBodies = world.EngineBodyCount;

        var back = how switch
        {
            Leave.BackToPool => Pooled(game, dart),
            _ => OutAndBack(game, dart, how),
        };

        Assert.Same(dart, back);
        Assert.Same(body, rb.Link!.Body);
        Assert.Same(rb, tip.AttachedRigidbody);
        Assert.Equal(sameFixture, ReferenceEquals(fixture, tip.Fixtures[0]));
        // An equal count shows that the trip left no extra engine body behind, such as the static
        // one a collider uses while its Rigidbody is off.
        Assert.Equal(engineBodies, world.EngineBodyCount);
        // Exactly one enter: the contact at the return position is reported, and not twice.
        Assert.Equal([target], dart.GetComponent<TriggerRecorder>()!.Entered);
        // The probe sits at x 4.25, inside the tip (4.2 to 4.6) but left of the target's side at
        // 4.5, so only the tip can answer.
        Assert.Same(tip, world.OverlapCircle(Return - new Vector2(0.15f, 0f), 0.01f));
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void A_shape_that_changed_out_of_play_is_built_anew_and_an_unchanged_one_keeps_its_fixture(float radius, bool kept)
    {
        var (game, dart, _) = Arena();
        var tip = dart.GetComponent<CircleCollider2D>()!;
        var fixture = tip.Fixtures[0];

        dart.SetActive(false);
        // For 0.2 this writes the value the template already gave, so that case shows that an
        // assignment without a change doesn't cost the fixture.
        tip.Radius = radius;
        tip.Offset = tip.Offset; // a refit to the body as it hangs now changes nothing here
        dart.Transform.Position = new Vector3(Start, 0f);
        dart.SetActive(true);
        game.Frame();

        Assert.Equal(kept, ReferenceEquals(fixture, tip.Fixtures[0]));
        // For radius 0.6 the probe is 0.55 from the centre, out of reach of a stale 0.2 circle;
        // for 0.2 it is at 0.15, just inside.
        var edge = Start + new Vector2(radius - 0.05f, 0f);
        Assert.Same(tip, PhysicsWorld.Of(game.Scene).OverlapCircle(edge, 0.01f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_an_object_gives_its_engine_body_back_whether_in_play_or_out(bool outOfPlayFirst)
    {
        var (game, dart, _) = Arena();
        var world = PhysicsWorld.Of(game.Scene);
        var engineBodies = world.EngineBodyCount;
        if (outOfPlayFirst)
        {
            // The despawned dart still holds its engine body, so the destroy below has to release
            // a body that is not in play.
            game.Scene.Pool.Despawn(dart);
            game.Frame();
        }

        game.Scene.Destroy(dart);
        game.Frame();

        Assert.Equal(engineBodies - 1, world.EngineBodyCount);
        Assert.Equal(1, world.BodyCount); // the target
    }

    [Fact]
    public void Triggers_out_of_play_cost_the_trigger_pass_nothing_however_many_ride_on_a_moving_body()
    {
        // Sums the trigger checks of ten frames with the given number of disabled riders on the
        // carrier. Zero riders gives the baseline the other run must match exactly.
        int ChecksWithRiders(int riders)
        {
            var checks = 0;
            var tips = new List<CircleCollider2D>();
            var game = TestGame.Start(g =>
            {
                PhysicsWorld.Of(g.Scene).Gravity = Vector2.Zero;
                var carrier = Place(g.Scene, "Carrier", Vector2.Zero);
                var rb = Body(carrier, RigidbodyType2D.Kinematic);
                Box(carrier, new Vector2(1f, 2f), trigger: true);
                // The carrier moves in each fixed step, so its own trigger doesn't rest while the
                // checks are counted.
                carrier.AddComponent<Probe>(p => p.DoFixedUpdate = _ => rb.MovePosition(rb.Position + new Vector2(0.01f, 0f)));
                for (var i = 0; i < riders; i++)
                {
                    // The offsets reach 0.59 for 60 riders, within the carrier's half height of 1,
                    // so all riders overlap its trigger and have pairs to lose.
                    var rider = Place(g.Scene, "Rider", new Vector2(0f, 0.01f * i), carrier.Transform);
                    Body(rider, RigidbodyType2D.Kinematic, r => r.Simulated = false);
                    tips.Add(Circle(rider, 0.1f, trigger: true));
                }
            });
            game.Frame();
            foreach (var c in tips)
            {
                // Both components go off: with only the Rigidbody disabled, the collider would
                // stay in play on a static body.
                c.Enabled = false;
                c.GetComponent<Rigidbody2D>()!.Enabled = false;
            }

            game.Frame(); // the pairs they had are dropped, in one pass
            for (var i = 0; i < 10; i++)
            {
                game.Frame();
                checks += PhysicsWorld.Of(game.Scene).TriggerChecks;
            }

            return checks;
        }

        Assert.Equal(ChecksWithRiders(0), ChecksWithRiders(60));
    }

    /// <summary>
    /// Starts a game without gravity, then spawns the dart from the pool rather than placing it, so
    /// that it can be despawned later. The target has no Rigidbody.
    /// </summary>
    private static (TestGame Game, GameObject Dart, Collider2D Target) Arena()
    {
        Collider2D target = null!;
        var game = TestGame.Start(g =>
        {
            PhysicsWorld.Of(g.Scene).Gravity = Vector2.Zero;
            target = Box(Place(g.Scene, "Target", new Vector2(5f, 0f)), Vector2.One);
        });
        var dart = game.Scene.Pool.Spawn(Dart, null, new Vector3(Start, 0f), 0f);
        game.Frame();
        return (game, dart, target);
    }

    private static readonly Template Dart = new("dart", () =>
    {
        var root = new GameObject("Dart");
        Body(root, RigidbodyType2D.Kinematic);
        Circle(root, 0.2f, trigger: true);
        root.AddComponent<TriggerRecorder>();
        return root;
    });

    /// <summary>
    /// Returns what the pool hands out, which the caller compares with the dart to prove that the
    /// same object was reused.
    /// </summary>
    private static GameObject Pooled(TestGame game, GameObject dart)
    {
        game.Scene.Pool.Despawn(dart);
        game.Frame();
        var back = game.Scene.Pool.Spawn(Dart, null, new Vector3(Return, 0f), 0f);
        game.Frame();
        return back;
    }

    /// <summary>
    /// Switches the dart off in place, checks what is left at Start, moves it to Return while it is
    /// out, and switches it on again.
    /// </summary>
    private static GameObject OutAndBack(TestGame game, GameObject dart, Leave how)
    {
        var rb = dart.GetComponent<Rigidbody2D>()!;
        var tip = dart.GetComponent<Collider2D>()!;
        if (how == Leave.Hidden)
        {
            dart.SetActive(false);
        }
        else
        {
            (rb.Enabled, tip.Enabled) = (false, how == Leave.RigidbodyDisabled);
        }

        game.Frame();
        var left = PhysicsWorld.Of(game.Scene).OverlapCircle(Start, 0.1f);
        // Only RigidbodyDisabled may leave the tip to be found at Start, and then without an
        // attached body; for the other ways the expected value is false.
        Assert.Equal(how == Leave.RigidbodyDisabled, left == tip && tip.AttachedRigidbody is null);
        dart.Transform.Position = new Vector3(Return, 0f);
        if (how == Leave.Hidden)
        {
            dart.SetActive(true);
        }
        else
        {
            (rb.Enabled, tip.Enabled) = (true, true);
        }

        game.Frame();
        return dart;
    }
}
