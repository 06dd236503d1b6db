/*
 * Checks that RagdollSleeper puts the bodies below it to sleep together, and only when the fastest
 * of them is slow enough. Three parts drift without gravity or angular damping, so their speed is
 * theirs from the start.
 */
using System.Numerics;
using Quiver.Platform.Physics;
using static Quiver.Platform.Tests.Physics.PhysicsObjects;

namespace Quiver.Platform.Tests.Physics;

public sealed class RagdollSleeperTests
{
    // Aether keeps a body awake above 0.01 units/s, so a slow drift alone never sleeps.
    [Theory]
    [InlineData(0.05f, 0.05f, true)]
    [InlineData(0.05f, 0.5f, false)]
    public void A_group_whose_bodies_all_stay_below_the_thresholds_is_put_to_sleep_after_the_still_time(float drift, float fastest, bool sleeps)
    {
        var parts = new List<Rigidbody2D>();
        var game = TestGame.Start(g =>
        {
            PhysicsWorld.Of(g.Scene).Gravity = Vector2.Zero;
            var root = Place(g.Scene, "Group", Vector2.Zero);
            root.AddComponent<RagdollSleeper>();
            for (var i = 0; i < 3; i++)
            {
                // Parts are two units apart with a radius of 0.3, and the fastest is in front, so
                // they don't collide.
                var part = Place(g.Scene, "Part" + i, new Vector2(i * 2f, 0f), root.Transform);
                var speed = i == 2 ? fastest : drift;
                parts.Add(Body(part, configure: r => (r.Velocity, r.AngularDamping) = (new Vector2(speed, 0f), 0f)));
                Circle(part, 0.3f);
            }
        });

        // At 0.02 s a frame this is 0.4 s, before the still time is over; the next 20 frames reach
        // 0.8 s, after it.
        game.Frame(20);
        Assert.DoesNotContain(parts, p => p.IsSleeping);

        game.Frame(20);
        Assert.All(parts, p => Assert.Equal(sleeps, p.IsSleeping));
    }
}
