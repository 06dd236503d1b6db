/*
 * Tests skeletal figures in two ways. The first test runs a SkeletonAnimation component inside a
 * Runtime and reads the vertices that reach the draw list, which covers updating, posing, the
 * object's transform and the tints together. The second drives Skeleton, AnimationState and
 * SkeletonDrawer by hand and measures allocations. Build supplies the scene for the first test and
 * hands the component back through a callback.
 */
using System.Numerics;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Animation.Skeletal;

public sealed class SkeletonAnimationTests
{
    [Fact]
    public void The_figure_animates_each_frame_and_draws_its_slots_through_the_object_transform_with_both_tints()
    {
        SkeletonAnimation figure = null!;
        // The variable is assigned only when the scene is built, so the scene must be loaded and a
        // frame run before the figure is used.
        var runtime = new Runtime(new RuntimeServices
        {
            Scenes = [new SceneDefinition("t", scene => Build(scene, f => figure = f))],
            Settings = new InMemorySettingsStore(),
            RethrowExceptions = true,
        });
        runtime.Scenes.LoadScene(0);
        runtime.Frame(1f / 60f);
        // Without a mix the swing has its full effect, and 60 frames of 1/60 s bring it to its
        // end.
        figure.AnimationState.MixDuration = 0f;
        figure.AnimationState.SetAnimation(0, "swing", loop: false);

        for (var i = 0; i < 60; i++)
        {
            runtime.Frame(1f / 60f);
        }

        // Swung by 90°, the hand's triangle sits at the arm's tip (0, 2) turned a quarter, then the object moves it.
        var vertices = runtime.DrawList.Vertices;
        Assert.Equal(3, vertices.Length);
        // The arm's tip (0, 2) plus the object's (10, 5) gives (10, 7). The quarter turn makes the
        // triangle's x side point up, to (10, 8), and its y side point left, to (9, 7).
        AssertClose(new Vector2(10f, 7f), vertices[0].Position);
        AssertClose(new Vector2(10f, 8f), vertices[1].Position);
        AssertClose(new Vector2(9f, 7f), vertices[2].Position);
        // The object's tint leaves green and blue at 255, so their zeros come from the rig's own
        // tint; its 128 dims the red.
        Assert.Equal(new Color(100, 0, 0), vertices[0].Color);
    }

    [Fact]
    public void A_warm_figure_updates_poses_and_draws_without_allocating()
    {
        var data = TestRig.Create();
        var figure = new Skeleton(data);
        var state = new AnimationState(data);
        var list = new DrawList();
        // Empty handlers are attached so that raising the events is part of what is measured.
        state.Event += (_, _) => { };
        state.Complete += _ => { };
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Replacing, queueing and layering animations every 20 frames, one second of
                // animation time, brings track changes into the measurement as well as plain
                // playback.
                if (i % 20 == 0)
                {
                    state.SetAnimation(0, "ticking", loop: true);
                    state.AddAnimation(0, "switch", loop: false, delay: 0f);
                    state.SetAnimation(1, "swing", loop: true);
                }

                state.Update(0.05f);
                state.Apply(figure);
                figure.UpdateWorldTransform();
                // The list is reused; without clearing it would grow with each frame.
                list.Clear();
                SkeletonDrawer.Draw(list, figure, Matrix3x2.CreateTranslation(1f, 2f), Color.White);
            }
        }

        // The warm-up runs the very same pattern, so buffers have reached their size and code
        // paths have been used before counting.
        Frames(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against passing merely because nothing was drawn.
        Assert.True(list.TriangleCount > 0);
    }

    /// <summary>
    /// Being an iterator, its body runs only when the scene is enumerated, and the callback is
    /// called then rather than at the call to Build.
    /// </summary>
    private static IEnumerable<float> Build(Scene scene, Action<SkeletonAnimation> found)
    {
        var obj = new GameObject("figure");
        obj.Transform.LocalPosition = new Vector3(10f, 5f, 0f);
        var figure = obj.AddComponent<SkeletonAnimation>(f =>
        {
            // Initialize comes first because the skin is set on the skeleton it provides.
            f.Initialize(TestRig.Create());
            f.Color = new Color(128, 255, 255);
            f.Skeleton.SetSkin("red");
        });
        scene.Add(obj);
        found(figure);
        yield return 1f;
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
