/*
 * Checks when trigger enter callbacks fire between a moving circle and a resting box, and what a
 * callback may do to the scene in mid-step. Each test builds its objects in the callback of
 * TestGame.Start, runs a fixed number of frames and then reads the Entered lists of the
 * TriggerRecorder components. BuildMover puts its object on layer 3 and BuildTarget on layer 4,
 * which the ignored-layer case depends on. BuildMover's object is driven by a Probe in
 * FixedUpdate, so the distance it covers is the step size times the number of physics steps.
 */
using System.Numerics;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;
using static Quiver.Platform.Tests.Physics.PhysicsObjects;

namespace Quiver.Platform.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// Picks the body and collider flags in BuildMover: only KinematicSolid has a non-trigger
    /// collider, and only UnsimulatedTrigger turns Simulated off and moves through its transform.
    /// </summary>
    public enum Mover
    {
        KinematicTrigger,
        KinematicSolid,
        UnsimulatedTrigger,
    }

    /// <summary>
    /// StaticCollider and StaticTrigger get no rigidbody in BuildTarget; FrozenDynamic gets one
    /// with all constraints set, so gravity cannot move it out of the mover's path.
    /// </summary>
    public enum Target
    {
        StaticCollider,
        StaticTrigger,
        FrozenDynamic,
    }

    public enum Change
    {
        HideSelf,
        HideOther,
        DestroyOther,
        DestroySelfAtOnce,
        MakeSelfStatic,
        StopSimulatingSelf,
        AddColliderToSelf,
    }

    /// <summary>
    /// At least one of the two colliders has to be a trigger for an enter: solid against solid
    /// expects 0, as does a trigger whose layer pair is ignored. The other rows expect exactly 1,
    /// although the overlap lasts many steps.
    /// </summary>
    [Theory]
    [InlineData(Mover.KinematicTrigger, Target.StaticCollider, false, 1)]
    [InlineData(Mover.KinematicTrigger, Target.FrozenDynamic, false, 1)]
    [InlineData(Mover.KinematicTrigger, Target.StaticTrigger, false, 1)]
    [InlineData(Mover.UnsimulatedTrigger, Target.StaticCollider, false, 1)]
    [InlineData(Mover.KinematicSolid, Target.StaticTrigger, false, 1)]
    [InlineData(Mover.KinematicSolid, Target.StaticCollider, false, 0)]
    [InlineData(Mover.KinematicTrigger, Target.StaticCollider, true, 0)]
    public void A_pair_that_begins_to_overlap_is_entered_once_on_both_sides(Mover mover, Target target, bool layersIgnored, int expected)
    {
        Collider2D moving = null!;
        Collider2D still = null!;
        TriggerRecorder[] moverSide = [];
        TriggerRecorder targetSide = null!;
        var game = TestGame.Start(g =>
        {
            if (layersIgnored)
            {
                PhysicsWorld.Of(g.Scene).CollisionMatrix.Ignore(3, 4);
            }

            (moving, moverSide) = BuildMover(g.Scene, mover, new Vector2(-2f, 0f), step: 0.06f);
            (still, targetSide) = BuildTarget(g.Scene, target, Vector2.Zero);
        });

        game.Frame(70); // across and well past the target, overlapping it for a dozen steps

        // Guards the rows that expect 0: without it they would also pass if the mover never
        // reached the target.
        Assert.True(moving.Transform.Position.X > 1f);
        foreach (var side in moverSide)
        {
            // Repeat checks identity and count together: 0 demands an empty list, and 1 demands
            // this collider and no second entry.
            Assert.Equal(Enumerable.Repeat(still, expected), side.Entered);
        }

        Assert.Equal(Enumerable.Repeat(moving, expected), targetSide.Entered);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_mover_at_60_units_a_second_does_not_pass_through_a_thin_collider_unnoticed(bool byMovePosition, bool solidBallThroughTrigger)
    {
        Collider2D limb = null!;
        TriggerRecorder ballSide = null!;
        TriggerRecorder limbSide = null!;
        var game = TestGame.Start(g =>
        {
            // Without this the dynamic ball would pick up fall speed and leave the straight path
            // along y = 0.
            PhysicsWorld.Of(g.Scene).Gravity = Vector2.Zero;
            var obj = Place(g.Scene, "Arrow", new Vector2(-3f, 0f));
            var rb = Body(obj, solidBallThroughTrigger ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic);
            Circle(obj, 0.05f, trigger: !solidBallThroughTrigger);
            ballSide = obj.AddComponent<TriggerRecorder>();
            if (byMovePosition)
            {
                obj.AddComponent<Probe>(p => p.DoFixedUpdate = _ => rb.MovePosition(rb.Position + new Vector2(1.2f, 0f)));
            }
            else
            {
                rb.Velocity = new Vector2(60f, 0f);
            }

            var target = Place(g.Scene, "Limb", Vector2.Zero);
            limb = Box(target, new Vector2(0.3f, 1f), trigger: solidBallThroughTrigger);
            limbSide = target.AddComponent<TriggerRecorder>();
        });

        // Overlap needs the centre within 0.15 + 0.05 = 0.2 of x = 0, and the step from −0.6 to
        // 0.6 jumps over that, so only a check along the path can find it.
        game.Frame(6); // steps of 1.2 units end at −1.8, −0.6, 0.6, ...: never on the limb

        Assert.Single(ballSide.Entered, limb);
        Assert.Single(limbSide.Entered);
    }

    [Theory]
    [InlineData(Change.HideSelf, false)]
    [InlineData(Change.HideOther, true)]
    [InlineData(Change.DestroyOther, true)]
    [InlineData(Change.DestroySelfAtOnce, false)]
    [InlineData(Change.MakeSelfStatic, false)]
    [InlineData(Change.StopSimulatingSelf, true)]
    [InlineData(Change.AddColliderToSelf, true)]
    public void Changes_made_inside_the_callback_take_effect_without_breaking_the_step(Change change, bool moverGoesOn)
    {
        TriggerRecorder moverSide = null!;
        Collider2D farTarget = null!;
        var game = TestGame.Start(g =>
        {
            var (_, recorders) = BuildMover(g.Scene, Mover.KinematicTrigger, new Vector2(-1f, 0f), step: 0.1f);
            moverSide = recorders[0];
            var (first, _) = BuildTarget(g.Scene, Target.StaticCollider, Vector2.Zero);
            (farTarget, _) = BuildTarget(g.Scene, Target.StaticCollider, new Vector2(2f, 0f));
            moverSide.OnEnter = (self, other) =>
            {
                // The far box only has to be recorded, which TriggerRecorder does before it calls
                // this handler; acting there too would change the objects a second time.
                if (other != first)
                {
                    return;
                }

                var scene = self.Scene;
                switch (change)
                {
                    case Change.HideSelf:
                        self.GameObject.SetActive(false);
                        break;
                    case Change.HideOther:
                        other.GameObject.SetActive(false);
                        break;
                    case Change.DestroyOther:
                        scene.Destroy(other.GameObject);
                        break;
                    case Change.DestroySelfAtOnce:
                        scene.DestroyImmediate(self.GameObject);
                        break;
                    case Change.MakeSelfStatic:
                        self.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
                        break;
                    // The Probe goes on calling MovePosition, and the row expects that to carry
                    // the unsimulated mover to the far box.
                    case Change.StopSimulatingSelf:
                        self.GetComponent<Rigidbody2D>()!.Simulated = false;
                        break;
                    case Change.AddColliderToSelf:
                        self.GameObject.AddComponent<CircleCollider2D>(c => (c.Radius, c.IsTrigger) = (0.3f, true));
                        break;
                }
            };
        });

        // 40 steps of 0.1 take an undisturbed mover from −1 to 3, past the far box, which spans
        // 1.75 to 2.25.
        game.Frame(40);

        Assert.Equal(moverGoesOn, moverSide.Entered.Contains(farTarget));
    }

    /// <summary>A small circle carried along +x by <paramref name="step"/> per physics step, with two recorders.</summary>
    private static (Collider2D Collider, TriggerRecorder[] Recorders) BuildMover(Scene scene, Mover kind, Vector2 start, float step)
    {
        var obj = Place(scene, "Mover", start, layer: 3);
        var rb = Body(obj, RigidbodyType2D.Kinematic, r => r.Simulated = kind != Mover.UnsimulatedTrigger);
        var collider = Circle(obj, 0.1f, trigger: kind != Mover.KinematicSolid);
        obj.AddComponent<Probe>(p => p.DoFixedUpdate = _ =>
        {
            if (kind == Mover.UnsimulatedTrigger)
            {
                p.Transform.Position += new Vector3(step, 0f, 0f);
            }
            else
            {
                rb.MovePosition(rb.Position + new Vector2(step, 0f));
            }
        });
        // Two recorders on one object show that each component gets its own callback.
        return (collider, [obj.AddComponent<TriggerRecorder>(), obj.AddComponent<TriggerRecorder>()]);
    }

    private static (Collider2D Collider, TriggerRecorder Recorder) BuildTarget(Scene scene, Target kind, Vector2 position)
    {
        var obj = Place(scene, "Target", position, layer: 4);
        if (kind == Target.FrozenDynamic)
        {
            Body(obj, configure: r => r.Constraints = RigidbodyConstraints2D.FreezeAll);
        }

        var collider = Box(obj, new Vector2(0.5f, 0.5f), trigger: kind == Target.StaticTrigger);
        return (collider, obj.AddComponent<TriggerRecorder>());
    }
}
