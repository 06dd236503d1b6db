/*
 * Checks overlap and ray queries against small scenes whose distances are worked out by hand. Each
 * test places its colliders in the start callback, runs one frame, and then queries the world with
 * layer masks, in which bit n selects layer n. Triggers and colliders on unsimulated bodies count
 * as hits too.
 */
using System.Numerics;
using Quiver.Platform.Physics;
using static Quiver.Platform.Tests.Physics.PhysicsObjects;

namespace Quiver.Platform.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void OverlapCircle_finds_what_touches_the_circle_on_the_mask_layers_and_leaves_out_near_misses()
    {
        Collider2D touching = null!, nearMiss = null!, otherLayer = null!, trigger = null!, unsimulated = null!;
        var game = TestGame.Start(g =>
        {
            PhysicsWorld.Of(g.Scene).Gravity = Vector2.Zero;
            // The nearest point is 1.1 - 0.2 = 0.9 from the origin, inside the query radius of 1
            // although the centre is outside.
            touching = Circle(Place(g.Scene, "Touching", new Vector2(1.1f, 0f), layer: 1), 0.2f);
            nearMiss = Box(Place(g.Scene, "NearMiss", new Vector2(0f, 1.15f), layer: 1), new Vector2(0.2f, 0.2f)); // 0.05 away
            // As near as the first circle, at 0.9, so only its layer can keep it out of the first
            // query.
            var frozen = Place(g.Scene, "OtherLayer", new Vector2(-1.1f, 0f), layer: 2);
            Body(frozen, configure: r => r.Constraints = RigidbodyConstraints2D.FreezeAll);
            otherLayer = Circle(frozen, 0.2f);
            var sensor = Place(g.Scene, "Trigger", new Vector2(0f, -0.9f), layer: 1);
            Body(sensor, RigidbodyType2D.Kinematic);
            trigger = Box(sensor, new Vector2(0.4f, 0.4f), trigger: true);
            var carried = Place(g.Scene, "Unsimulated", new Vector2(0.5f, 0.5f), layer: 1);
            Body(carried, configure: r => r.Simulated = false);
            unsimulated = Circle(carried, 0.1f);
        });
        game.Frame();
        var world = PhysicsWorld.Of(game.Scene);
        var results = new List<Collider2D>();

        world.OverlapCircle(Vector2.Zero, 1f, 1 << 1, results);
        HashSet<Collider2D> expected = [touching, trigger, unsimulated];
        // Compares as sets, so the order of the results doesn't matter.
        Assert.True(expected.SetEquals(results), "found: " + string.Join(", ", results.Select(c => c.GameObject.Name)));
        Assert.DoesNotContain(nearMiss, results);

        world.OverlapCircle(Vector2.Zero, 1f, (1 << 1) | (1 << 2), results);
        Assert.Contains(otherLayer, results);
        // Three colliders match; this one is the nearest to the query's centre, at about 0.61
        // against 0.7 and 0.9.
        Assert.Same(unsimulated, world.OverlapCircle(Vector2.Zero, 1f, 1 << 1));
    }

    /// <summary>
    /// The expected x is the box's left side: 2 - 0.25 = 1.75 for Near and 4 - 0.25 = 3.75 for Far.
    /// No object is on layer 5, so that case must report no hit.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, "Near", 1.75f)]
    [InlineData(1 << 2, "Far", 3.75f)]
    [InlineData(1 << 5, null, 0f)]
    public void Raycast_reports_the_nearest_collider_on_the_mask_layers(int mask, string? expected, float hitX)
    {
        var game = TestGame.Start(g =>
        {
            // Added before the nearer box, so returning the first one added would fail the case
            // for all layers.
            Box(Place(g.Scene, "Far", new Vector2(4f, 0f), layer: 2), new Vector2(0.5f, 2f));
            Box(Place(g.Scene, "Near", new Vector2(2f, 0f), layer: 1), new Vector2(0.5f, 2f), trigger: true);
        });
        game.Frame();

        var found = PhysicsWorld.Of(game.Scene).Raycast(Vector2.Zero, new Vector2(10f, 0f), mask, out var hit);

        Assert.Equal(expected is not null, found);
        if (found)
        {
            Assert.Equal(expected, hit.Collider.GameObject.Name);
            AssertClose(new Vector2(hitX, 0f), hit.Point, 1e-3f);
            AssertClose(-Vector2.UnitX, hit.Normal, 1e-3f);
            // The ray starts at the origin, so the distance equals the hit's x; it is in world
            // units, not a fraction of the ray.
            Assert.Equal(hitX, hit.Distance, 3);
        }
    }
}
