/*
 * Checks that the scene's object pool hides despawned objects, hands them out again and lets go of
 * them when the scene ends. Each test starts a TestGame, spawns from a template made by
 * ProbeTemplate and steps time with Frame. The Probe on each object counts its lifecycle calls and
 * writes them to the game's journal, so the tests can tell a reused object from a newly built one.
 */
using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tests.Scenes;

public sealed class ObjectPoolTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_despawned_object_is_hidden_and_the_next_spawn_reuses_it_without_a_second_Awake(bool underParent)
    {
        var game = TestGame.Start();
        var template = ProbeTemplate(game, "arrow");
        var parent = underParent ? game.Scene.CreateObject("quiver").Transform : null;

        var first = game.Scene.Pool.Spawn(template, parent, new Vector3(1f, 2f, 0f), 0f);
        game.Frame();
        game.Scene.Pool.Despawn(first);
        game.Frame();
        var probe = first.GetComponent<Probe>()!;
        Assert.False(first.ActiveInHierarchy);
        // The count stays at 1 although two frames have run, because the object was already
        // despawned when the second one started.
        Assert.Equal(1, probe.Count("Update"));

        var second = game.Scene.Pool.Spawn(template, parent, new Vector3(-3f, 0f, 0f), 0f);
        game.Frame();

        Assert.Same(first, second);
        Assert.Same(game.Scene, second.Scene);
        Assert.Same(parent, second.Transform.Parent);
        Assert.Equal(new Vector3(-3f, 0f, 0f), second.Transform.Position);
        Assert.Equal(1, probe.Count("Awake"));
        // Reuse shows up as a second OnEnable with no second Awake: spawn, despawn and spawn give
        // two enables around one disable.
        Assert.Equal(2, probe.Count("OnEnable"));
        Assert.Equal(1, probe.Count("OnDisable"));
        Assert.Equal(2, probe.Count("Update"));
    }

    [Fact]
    public void Despawning_twice_keeps_one_copy_in_the_pool()
    {
        var game = TestGame.Start();
        var template = ProbeTemplate(game, "arrow");
        var obj = game.Scene.Pool.Spawn(template, null);

        game.Scene.Pool.Despawn(obj);
        game.Scene.Pool.Despawn(obj);

        Assert.Equal(1, game.Scene.Pool.FreeCount);
        Assert.Same(obj, game.Scene.Pool.Spawn(template, null));
        // The spawn above emptied the pool, so this one must build a new object. Had the double
        // despawn stored two entries, the same object would come back here while still in use.
        Assert.NotSame(obj, game.Scene.Pool.Spawn(template, null));
    }

    [Fact]
    public void Despawning_an_object_that_is_not_from_the_pool_destroys_it_at_the_end_of_the_frame()
    {
        var game = TestGame.Start();
        var probe = game.AddProbe("plain");

        game.Scene.Pool.Despawn(probe.GameObject);
        // Destruction waits for the frame, so the object is still intact right after Despawn.
        Assert.False(probe.GameObject.IsDestroyed);
        game.Frame();

        Assert.True(probe.GameObject.IsDestroyed);
        Assert.Equal(1, probe.Count("OnDestroy"));
        Assert.Equal(0, game.Scene.Pool.FreeCount);
    }

    [Fact]
    public void Prewarmed_objects_stay_asleep_until_spawned()
    {
        var game = TestGame.Start();
        var template = ProbeTemplate(game, "coin");

        game.Scene.Pool.Prewarm(template, 3);
        game.Frame();
        Assert.Equal(3, game.Scene.Pool.FreeCount);
        // An empty journal shows that building the three objects ran no hook at all, not even
        // Awake.
        Assert.Empty(game.Journal);

        var obj = game.Scene.Pool.Spawn(template, null);
        game.Frame();

        Assert.Equal(2, game.Scene.Pool.FreeCount);
        Assert.Equal(["coin.Awake", "coin.OnEnable", "coin.Start", "coin.Update", "coin.LateUpdate"], game.Journal);
        Assert.True(obj.ActiveInHierarchy);
    }

    [Fact]
    public void Pooled_objects_go_with_the_scene()
    {
        var game = TestGame.Start();
        var template = ProbeTemplate(game, "arrow");
        var obj = game.Scene.Pool.Spawn(template, null);
        var probe = obj.GetComponent<Probe>()!;
        game.Scene.Pool.Despawn(obj);

        game.Runtime.Shutdown();

        Assert.True(obj.IsDestroyed);
        Assert.Equal(1, probe.Count("OnDestroy"));
    }

    /// <summary>
    /// The factory builds a new object on each call. The probe gets its label and the shared
    /// journal in the AddComponent callback, so its hooks have somewhere to write.
    /// </summary>
    private static Template ProbeTemplate(TestGame game, string label) => new(label, () =>
    {
        var obj = new GameObject(label);
        obj.AddComponent<Probe>(p => (p.Label, p.Journal) = (label, game.Journal));
        return obj;
    });
}
