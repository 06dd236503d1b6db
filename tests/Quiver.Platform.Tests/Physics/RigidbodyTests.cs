/*
 * Checks how Rigidbody2D moves and how its pose reaches the Transform: gravity, writing through
 * parents, kinematic moves and constraints. Each test builds a scene in the start callback, runs a
 * number of frames at 0.02 s each, and compares the result with values worked out from speed and
 * time. Tests that don't set gravity to zero rely on the world's own, which must equal G.
 */
using System.Numerics;
using Quiver.Platform.Physics;
using static Quiver.Platform.Tests.Physics.PhysicsObjects;

namespace Quiver.Platform.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// The downward acceleration the world is expected to apply by itself.
    /// </summary>
    private const float G = 9.81f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(0f)]
    public void A_dynamic_body_falls_by_the_gravity_formula_scaled_by_its_gravity_scale(float scale)
    {
        Rigidbody2D rb = null!;
        var game = TestGame.Start(g =>
        {
            var obj = Place(g.Scene, "Ball", new Vector2(0f, 50f));
            rb = Body(obj, configure: r => (r.GravityScale, r.AngularDamping) = (scale, 0f));
            Circle(obj, 0.25f);
        });

        game.Frame(50); // one second

        // ½gt² as the engine integrates it (semi-implicit Euler, 50 steps of 0.02 s).
        const int steps = 50;
        const float dt = 0.02f;
        Assert.Equal(-G * scale * steps * dt, rb.Velocity.Y, 3);
        // For scale 1 the fall is 9.81 * 0.0004 * 1275 = 5.003, not the 4.905 of the continuous
        // formula, because each step moves with the velocity it has just updated.
        Assert.Equal(50f - (G * scale * dt * dt * steps * (steps + 1) / 2f), rb.Transform.Position.Y, 0.005f);
        Assert.Equal(0f, rb.Transform.Position.X, 5);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_simulated_body_writes_its_pose_through_its_parent_so_the_picture_turns_with_it(float parentScaleX)
    {
        Rigidbody2D rb = null!;
        var game = TestGame.Start(g =>
        {
            PhysicsWorld.Of(g.Scene).Gravity = Vector2.Zero;
            var parent = Place(g.Scene, "Fighter", new Vector2(5f, 1f));
            // A scale of -1 mirrors the part, so its local position and rotation must be worked
            // back through both the mirroring and the parent's 20 degrees.
            parent.Transform.LocalScale = new Vector3(parentScaleX, 1f, 1f);
            parent.Transform.LocalRotation = 20f;
            var part = Place(g.Scene, "Arm", new Vector2(1f, 0.5f), parent.Transform);
            part.Transform.LocalRotation = 30f;
            // The velocity is in world space: the displacement expected below isn't turned by the
            // parent.
            rb = Body(part, configure: r => (r.Velocity, r.AngularVelocity, r.AngularDamping) = (new Vector2(2f, -1f), 90f, 0f));
            Box(part, new Vector2(1f, 0.2f));
        });
        var t = rb.Transform;
        var start = new Vector2(t.Position.X, t.Position.Y);
        var startAngle = rb.Rotation;

        game.Frame(25); // half a second

        // Half a second at (2, -1) gives (1, -0.5), and 90 degrees per second gives the 45 degrees
        // below.
        AssertClose(start + new Vector2(1f, -0.5f), new Vector2(t.Position.X, t.Position.Y), 1e-3f);
        Assert.Equal(startAngle + 45f, rb.Rotation, 2);
        // The drawn x axis points along the body's angle (backwards when mirrored).
        var axis = Vector2.Normalize(t.TransformVector(Vector2.UnitX));
        var angle = rb.Rotation * MathF.PI / 180f;
        // Multiplying by the parent's scale flips the expected axis in the mirrored case.
        AssertClose(parentScaleX * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), axis, 1e-3f);
    }

    [Fact]
    public void A_body_below_another_falls_with_it_even_when_the_upper_body_came_later()
    {
        Rigidbody2D child = null!;
        Rigidbody2D parent = null!;
        var game = TestGame.Start(g =>
        {
            var upper = Place(g.Scene, "Torso", new Vector2(0f, 20f));
            parent = Body(upper);
            // Off during the first frame, so that the child is known to the world first and
            // creation order is the reverse of the hierarchy.
            parent.Enabled = false;
            Circle(upper, 0.3f);
            var lower = Place(g.Scene, "Arm", new Vector2(3f, 0f), upper.Transform);
            child = Body(lower, configure: r => r.Simulated = false);
            Circle(lower, 0.3f);
        });
        game.Frame();
        parent.Enabled = true; // its body is made after the child's
        child.Simulated = true;

        game.Frame(50);

        // Written parents first: the child's transform is where its body is, not dragged by the parent's fall.
        AssertClose(child.Position, new Vector2(child.Transform.Position.X, child.Transform.Position.Y), 1e-3f);
        // Both fall freely from the same height. If the parent's fall were added to the child's,
        // the child would be about twice as far down.
        Assert.Equal(parent.Position.Y, child.Position.Y, 0.01f);
    }

    [Fact]
    public void MovePosition_puts_a_kinematic_body_on_the_target_and_pushes_a_dynamic_body_in_the_way()
    {
        Rigidbody2D mover = null!;
        Rigidbody2D ball = null!;
        var target = Vector2.Zero;
        var game = TestGame.Start(g =>
        {
            PhysicsWorld.Of(g.Scene).Gravity = Vector2.Zero;
            var obj = Place(g.Scene, "Pusher", Vector2.Zero);
            mover = Body(obj, RigidbodyType2D.Kinematic);
            Box(obj, new Vector2(0.5f, 0.5f));
            // The target advances by a small step in each fixed update, so the body sweeps towards
            // the ball instead of jumping past it.
            obj.AddComponent<Probe>(p => p.DoFixedUpdate = _ =>
            {
                target += new Vector2(0.05f, 0.01f);
                mover.MovePosition(target);
            });
            var inTheWay = Place(g.Scene, "Ball", new Vector2(1f, 0.2f));
            ball = Body(inTheWay);
            Circle(inTheWay, 0.25f);
        });

        game.Frame(40);

        // Compared without a tolerance: the body must land on the very floats it was given.
        Assert.Equal(target, new Vector2(mover.Transform.Position.X, mover.Transform.Position.Y));
        // Moving by position must not leave a velocity behind that would carry the body on.
        Assert.Equal(Vector2.Zero, mover.Velocity);
        // Pusher and ball just touch with their centres 0.25 + 0.25 = 0.5 apart; 0.4 allows for a
        // little overlap.
        Assert.True(ball.Position.X > target.X + 0.4f, $"the ball was not pushed ahead: {ball.Position.X}");
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, true, false, false)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, false, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation, false, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezeAll, true, true, true)]
    public void Constraints_hold_their_axes_still_and_removing_them_releases_the_body(
        RigidbodyConstraints2D constraints, bool holdsX, bool holdsY, bool holdsRotation)
    {
        Rigidbody2D rb = null!;
        var game = TestGame.Start(g =>
        {
            var obj = Place(g.Scene, "Part", new Vector2(1f, 2f));
            obj.Transform.LocalRotation = 10f;
            rb = Body(obj, configure: r => r.Constraints = constraints);
            Box(obj, new Vector2(0.3f, 1f));
        });
        // Velocity, spin and an impulse are all applied after the constraints are set, so a held
        // axis has to resist each of them.
        rb.Velocity = new Vector2(3f, 4f);
        rb.AngularVelocity = 90f;
        rb.AddForce(new Vector2(5f, 5f), ForceMode2D.Impulse);

        game.Frame(25);

        var t = rb.Transform;
        // Works both ways: a held axis must keep its exact start value, and a free one must have
        // left it.
        Assert.Equal(holdsX, t.Position.X == 1f);
        Assert.Equal(holdsY, t.Position.Y == 2f);
        Assert.Equal(holdsRotation, MathF.Abs(t.LocalRotation - 10f) < 1e-4f);

        rb.Constraints = RigidbodyConstraints2D.None;
        var (heldPosition, heldRotation) = (t.Position, t.LocalRotation);
        // Gives all three axes new motion, so that one still held after the release would show.
        rb.Velocity = new Vector2(2f, 2f);
        rb.AngularVelocity = 90f;
        game.Frame(10);

        Assert.NotEqual(heldPosition.X, t.Position.X);
        Assert.NotEqual(heldPosition.Y, t.Position.Y);
        Assert.NotEqual(heldRotation, t.LocalRotation);
    }

    [Fact]
    public void A_fully_frozen_body_stays_solid_and_is_not_moved_by_what_lands_on_it()
    {
        Rigidbody2D frozen = null!;
        Rigidbody2D ball = null!;
        var game = TestGame.Start(g =>
        {
            var obj = Place(g.Scene, "Torso", Vector2.Zero);
            frozen = Body(obj, configure: r => r.Constraints = RigidbodyConstraints2D.FreezeAll);
            Box(obj, new Vector2(2f, 0.5f));
            // Lands 0.3 off the centre, so a body that could turn would tip under it.
            var drop = Place(g.Scene, "Ball", new Vector2(0.3f, 3f));
            ball = Body(drop);
            obj.AddComponent<Probe>();
            Circle(drop, 0.25f).Density = 50f;
        });

        game.Frame(100);

        Assert.Equal(Vector3.Zero, frozen.Transform.Position);
        Assert.Equal(0f, frozen.Transform.LocalRotation);
        // Resting on the box top at 0.25 with a radius of 0.25 puts the ball's centre at 0.5.
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
    }
}
