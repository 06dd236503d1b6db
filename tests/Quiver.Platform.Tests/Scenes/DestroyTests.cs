/*
 * Checks when Scene.Destroy and DestroyImmediate take effect. Destroy only marks an object, which
 * goes at the end of a frame or after a delay, whereas DestroyImmediate acts within the call.
 * Probes count their own hook calls, so the tests can show that OnDestroy ran exactly once.
 */
namespace Quiver.Platform.Tests.Scenes;

public sealed class DestroyTests
{
    [Fact]
    public void A_destroyed_object_lives_to_the_end_of_the_frame_and_takes_its_children()
    {
        var game = TestGame.Start();
        var parent = game.AddProbe("parent");
        var child = game.AddProbe("child", parent.Transform);
        // Starts false and is set only inside the killer's Update, so the test also fails if that
        // hook never runs.
        var sawAfterDestroy = false;
        game.AddProbe("killer", configure: k => k.DoUpdate = p =>
        {
            p.Scene.Destroy(parent.GameObject);
            sawAfterDestroy = !parent.GameObject.IsDestroyed && p.Scene.Find("child") is not null;
        });
        game.Frame();

        Assert.True(sawAfterDestroy);
        Assert.True(parent.GameObject.IsDestroyed);
        Assert.True(child.GameObject.IsDestroyed);
        // The LateUpdate pass comes after the killer's Update, so one call proves the child was
        // still in play for the rest of that frame.
        Assert.Equal(1, child.Count("LateUpdate"));
        Assert.Equal(1, child.Count("OnDestroy"));
        Assert.Null(game.Scene.Find("parent"));
    }

    [Fact]
    public void A_delayed_destroy_waits_its_game_time()
    {
        var game = TestGame.Start();
        var probe = game.AddProbe("probe");

        game.Scene.Destroy(probe.GameObject, 0.05f);
        // Two frames of 0.02 s reach 0.04 s, short of the delay; the third reaches 0.06 s and
        // passes it.
        game.Frame(2);
        Assert.False(probe.GameObject.IsDestroyed);
        game.Frame();

        Assert.True(probe.GameObject.IsDestroyed);
        Assert.Equal(1, probe.Count("OnDestroy"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_another_object_inside_OnDestroy_destroys_it_in_the_same_frame(bool immediate)
    {
        var game = TestGame.Start();
        var second = game.AddProbe("second");
        var first = game.AddProbe("first", configure: f => f.DoDestroy = p =>
        {
            if (immediate)
            {
                p.Scene.DestroyImmediate(second.GameObject);
            }
            else
            {
                // This request arrives while destroys are already being carried out, so the scene
                // must also handle what is queued meanwhile; otherwise the second object would
                // outlive the frame.
                p.Scene.Destroy(second.GameObject);
            }
        });
        game.Frame();

        game.Scene.Destroy(first.GameObject);
        game.Frame();

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(1, second.Count("OnDestroy"));
        Assert.Empty(game.Scene.Roots);
    }
}
