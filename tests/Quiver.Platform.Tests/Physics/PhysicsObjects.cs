/*
 * Shortens the setup of physics scenes. Place makes an object and puts it in the scene or under a
 * parent, and Body, Box and Circle then add components to it, setting their values in the callback
 * given to AddComponent. Ground combines Place and Box, with the centre one unit below the wanted
 * top because the box is two units tall.
 */
using System.Numerics;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class PhysicsObjects
{
    /// <summary>
    /// With a parent, the position is local to it, because keepWorld is false; the object is then
    /// not added to the scene itself but hangs from its parent.
    /// </summary>
    public static GameObject Place(Scene scene, string name, Vector2 position, Transform? parent = null, int layer = 0)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        if (parent is null)
        {
            scene.Add(obj);
        }
        else
        {
            obj.Transform.SetParent(parent, keepWorld: false);
        }

        return obj;
    }

    /// <summary>
    /// The configure callback runs after the type is set, so it sees that type and may override it.
    /// </summary>
    public static Rigidbody2D Body(GameObject obj, RigidbodyType2D type = RigidbodyType2D.Dynamic, Action<Rigidbody2D>? configure = null) =>
        obj.AddComponent<Rigidbody2D>(rb =>
        {
            rb.BodyType = type;
            configure?.Invoke(rb);
        });

    public static BoxCollider2D Box(GameObject obj, Vector2 size, bool trigger = false) =>
        obj.AddComponent<BoxCollider2D>(c => (c.Size, c.IsTrigger) = (size, trigger));

    public static CircleCollider2D Circle(GameObject obj, float radius, bool trigger = false) =>
        obj.AddComponent<CircleCollider2D>(c => (c.Radius, c.IsTrigger) = (radius, trigger));

    /// <summary>A wide static box whose top is at <paramref name="top"/>.</summary>
    public static BoxCollider2D Ground(Scene scene, float top) =>
        Box(Place(scene, "Ground", new Vector2(0f, top - 1f)), new Vector2(60f, 2f));

    /// <summary>
    /// A distance equal to the tolerance passes; a NaN coordinate fails, since the comparison is
    /// then false.
    /// </summary>
    public static void AssertClose(Vector2 expected, Vector2 actual, float tolerance)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual} (tolerance {tolerance})");
    }
}
