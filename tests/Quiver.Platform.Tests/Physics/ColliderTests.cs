/*
 * Builds small scenes and checks that colliders take the right shape, join the right rigidbody and
 * leave the physics world when they should. Objects are created in the callback of TestGame.Start,
 * and frames are then run so that the world takes in the changes. Results are read through
 * raycasts, overlap queries, bounds and the body count. The helpers that place objects and add
 * components come from the static import of PhysicsObjects.
 */
using System.Numerics;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;
using static Quiver.Platform.Tests.Physics.PhysicsObjects;

namespace Quiver.Platform.Tests.Physics;

public sealed class ColliderTests
{
    public enum Shape
    {
        Box,
        Circle,
        Capsule,
        ConcavePolygon,
    }

    /// <summary>
    /// The ways of taking a crate, or part of it, out of play; the switch in the test carries each
    /// one out.
    /// </summary>
    public enum Leave
    {
        HideObject,
        DestroyObject,
        DestroyCollider,
        DisableRigidbody,
        DestroyRigidbody,
    }

    // Under a parent scaled (−2, 1) the shape's centre lands at x = −2.5 and its size doubles along x.
    [Theory]
    [InlineData(Shape.Box, -3f, -2f, -2f)]
    [InlineData(Shape.Circle, -2.9f, -2.1f, -2.1f)]
    [InlineData(Shape.Capsule, -3f, -2f, -2f)]
    [InlineData(Shape.ConcavePolygon, -3f, -2.3f, -2f)]
    public void A_collider_takes_the_mirrored_and_scaled_shape_that_is_drawn(Shape shape, float left, float rightOnAxis, float boundsRight)
    {
        Collider2D collider = null!;
        GameObject parent = null!;
        var game = TestGame.Start(g =>
        {
            parent = Place(g.Scene, "Fighter", Vector2.Zero);
            parent.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
            var part = Place(g.Scene, "Part", new Vector2(1f, 0f), parent.Transform);
            collider = shape switch
            {
                Shape.Box => Box(part, new Vector2(0.5f, 0.4f)),
                Shape.Circle => Circle(part, 0.2f),
                Shape.Capsule => part.AddComponent<CapsuleCollider2D>(c => (c.Size, c.Direction) = (new Vector2(0.5f, 0.2f), CapsuleDirection2D.Horizontal)),
                _ => part.AddComponent<PolygonCollider2D>(c => c.Points = [new(-0.25f, -0.2f), new(0.25f, 0f), new(-0.25f, 0.2f), new(-0.1f, 0f)]),
            };
            // Set after the component has been added, so the collider must also pick up a later
            // change to its shape.
            collider.Offset = new Vector2(0.25f, 0f);
        });
        game.Frame();
        var world = PhysicsWorld.Of(game.Scene);

        // One ray comes from each side along y = 0, so together they find where the solid shape
        // starts and ends on that line.
        Assert.True(world.Raycast(new Vector2(-10f, 0f), new Vector2(10f, 0f), PhysicsWorld.AllLayers, out var fromLeft));
        Assert.True(world.Raycast(new Vector2(10f, 0f), new Vector2(-10f, 0f), PhysicsWorld.AllLayers, out var fromRight));
        // For the circle, the radius of 0.2 grows by the larger scale to 0.4, so it runs from -2.9
        // to -2.1 around its centre.
        Assert.Equal(left, fromLeft.Point.X, 0.02f);
        // The polygon has a notch at local x = -0.1, which lands at (1 + 0.25 - 0.1) * -2 = -2.3.
        // The ray goes into the notch, while the bounds still reach the corners at -2.
        Assert.Equal(rightOnAxis, fromRight.Point.X, 0.02f);
        Assert.Equal(left, collider.Bounds.Min.X, 0.001f);
        Assert.Equal(boundsRight, collider.Bounds.Max.X, 0.001f);

        // Bounds follow the transform at once, before any step.
        parent.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        Assert.Equal(5f, collider.Bounds.Center.Y, 0.001f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_collider_joins_the_rigidbody_above_it_whichever_comes_to_life_first(bool colliderFirst, bool onChild)
    {
        Rigidbody2D rb = null!;
        Collider2D collider = null!;
        var game = TestGame.Start(g =>
        {
            var obj = Place(g.Scene, "Body", new Vector2(0f, 10f));
            // The child sits half a unit to the side, so its collider must keep that distance
            // while it falls with the body above it.
            var holder = onChild ? Place(g.Scene, "Shape", new Vector2(0.5f, 0f), obj.Transform) : obj;
            if (colliderFirst)
            {
                collider = Circle(holder, 0.3f);
            }

            rb = Body(obj);
            if (!colliderFirst)
            {
                collider = Circle(holder, 0.3f);
            }
        });

        game.Frame(10);

        Assert.Same(rb, collider.AttachedRigidbody);
        // A collider with no rigidbody has a body of its own, so a count of 1 shows that this one
        // joined its rigidbody's body.
        Assert.Equal(1, PhysicsWorld.Of(game.Scene).BodyCount);
        Assert.True(collider.Bounds.Center.Y < 9.9f, "the collider did not fall with its body");
        Assert.Equal(onChild ? 0.5f : 0f, collider.Bounds.Center.X, 3);
    }

    /// <summary>
    /// The columns tell whether a query still finds the collider and how many bodies remain.
    /// Without its rigidbody the collider stays on a body of its own, so the count is 1; without
    /// its collider the rigidbody still counts but cannot be found.
    /// </summary>
    [Theory]
    [InlineData(Leave.HideObject, false, 0)]
    [InlineData(Leave.DestroyObject, false, 0)]
    [InlineData(Leave.DestroyCollider, false, 1)]
    [InlineData(Leave.DisableRigidbody, true, 1)]
    [InlineData(Leave.DestroyRigidbody, true, 1)]
    public void What_leaves_play_leaves_the_world(Leave how, bool colliderStays, int bodies)
    {
        GameObject obj = null!;
        var game = TestGame.Start(g =>
        {
            // Without gravity the crate stays at (3, 0), where the queries look for it.
            PhysicsWorld.Of(g.Scene).Gravity = Vector2.Zero;
            obj = Place(g.Scene, "Crate", new Vector2(3f, 0f));
            Body(obj);
            Box(obj, Vector2.One);
        });
        // The crate must be in the world before it leaves, or the checks for absence would prove
        // nothing.
        game.Frame();
        var world = PhysicsWorld.Of(game.Scene);
        var scene = game.Scene;

        switch (how)
        {
            case Leave.HideObject:
                obj.SetActive(false);
                break;
            case Leave.DestroyObject:
                scene.Destroy(obj);
                break;
            case Leave.DestroyCollider:
                scene.Destroy(obj.GetComponent<BoxCollider2D>()!);
                break;
            case Leave.DisableRigidbody:
                obj.GetComponent<Rigidbody2D>()!.Enabled = false;
                break;
            case Leave.DestroyRigidbody:
                scene.Destroy(obj.GetComponent<Rigidbody2D>()!);
                break;
        }

        game.Frame();

        var found = world.OverlapCircle(new Vector2(3f, 0f), 0.1f);
        Assert.Equal(colliderStays, found is not null);
        // Passes when nothing was found, and also when the collider was found but belongs to no
        // rigidbody any more.
        Assert.Null(found?.AttachedRigidbody);
        Assert.Equal(bodies, world.BodyCount);
        // Hiding can be undone: showing the object again must bring back both the collider and its
        // tie to the rigidbody.
        if (how == Leave.HideObject)
        {
            obj.SetActive(true);
            game.Frame();
            Assert.NotNull(world.OverlapCircle(new Vector2(3f, 0f), 0.1f)?.AttachedRigidbody);
        }
    }
}
