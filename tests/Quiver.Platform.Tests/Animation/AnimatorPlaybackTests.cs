/*
 * Checks how an Animator plays keyed clips over time: interpolation, holding, wrapping,
 * restarting, pausing and running without allocations. Nearly all tests share the one-second Wave
 * clip, whose body x is twice the clip time, so a position can be read back as a time. Frames are
 * 1/60 s long; 15 of them bring the body to x = 0.5.
 */
using System.Numerics;
using Quiver.Platform.Animation;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Tests.Animation;

public sealed class AnimatorPlaybackTests
{
    private readonly AnimatorTestScene _s = new();

    /// <summary>
    /// Paths are relative to the animator's object, and the empty path is that object itself. The
    /// body's y is always twice its x. The head turns from 90° down to -270° by its plain numbers,
    /// not by the shortest way round.
    /// </summary>
    private static AnimationClip Wave(bool loop = false) => new AnimationClip("wave", 1f, loop)
        .AddPosition("Body", (0f, Vector2.Zero), (1f, new Vector2(2f, 4f)))
        .AddRotation("Body/Head", (0f, 0f), (0.5f, 90f), (1f, -270f))
        .AddScale("", (0f, Vector2.One), (1f, new Vector2(3f, 3f)))
        .AddColor("Body", (0f, Color.White), (1f, new Color(55, 155, 255, 0)))
        .AddShown("Body/Head", (0f, true), (0.5f, false), (0.75f, true));

    /// <summary>
    /// Frame 44 is t = 0.7333: x = 2t = 1.4667, head = 90 - 360 × 0.4667 = -78°, scale = 1 + 2t =
    /// 2.4667 and red = 255 - 200t = 108. The head is hidden from the key at 0.5 up to the one at
    /// 0.75, so frame 30 already hides it.
    /// </summary>
    [Theory]
    [InlineData(15, 0.5f, 45f, 1.5f, 205, true)]
    [InlineData(30, 1f, 90f, 2f, 155, false)]
    [InlineData(44, 1.4667f, -78f, 2.4667f, 108, false)]
    [InlineData(60, 2f, -270f, 3f, 55, true)]
    public void Keyed_properties_take_their_interpolated_values_and_shown_steps(int frames, float bodyX, float headDegrees, float scale, byte red, bool headShown)
    {
        // Position keys carry only x and y, so a z set beforehand must survive the animation.
        _s.Body.LocalPosition = new Vector3(0f, 0f, 7f);
        _s.Animate(Wave());

        _s.Frames(frames);

        Assert.Equal(bodyX, _s.Body.LocalPosition.X, 3);
        Assert.Equal(bodyX * 2f, _s.Body.LocalPosition.Y, 3);
        Assert.Equal(7f, _s.Body.LocalPosition.Z);
        Assert.Equal(headDegrees, _s.Head.LocalRotation, 1);
        Assert.Equal(scale, _s.Figure.Transform.LocalScale.Y, 3);
        Assert.Equal(1f, _s.Figure.Transform.LocalScale.Z);
        Assert.Equal(red, _s.BodyRenderer.Color.R);
        Assert.Equal(headShown, _s.Head.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_finished_clip_holds_its_last_pose_and_a_looping_one_wraps()
    {
        var once = new AnimatorTestScene();
        once.Animate(Wave());
        _s.Animate(Wave(loop: true));

        // Both run for 1.5 s: the single play stays at its end, x = 2, while the loop is back at
        // 0.5 s, x = 1.
        once.Frames(90);
        _s.Frames(90);

        Assert.Equal(2f, once.Body.LocalPosition.X);
        Assert.Equal(1f, _s.Body.LocalPosition.X, 3);
    }

    [Fact]
    public void Play_restarts_the_state_from_its_start()
    {
        var animator = _s.Animate(Wave());
        _s.Frames(45);

        // Without the restart these 15 frames would reach the end of the clip, at x = 2.
        animator.Play("wave");
        _s.Frames(15);

        Assert.Equal(0.5f, _s.Body.LocalPosition.X, 3);
        Assert.Equal(0.25f, animator.StateTime, 3);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_goes_on_from_there_when_enabled()
    {
        var clip = Wave().AddEvent(0.75f, "Tick");
        var animator = _s.Animate(clip);
        _s.Frames(30);

        // Playback stops at 0.5 s. Were time to run on while disabled, the 60 frames would pass
        // the event at 0.75 s. After enabling, 18 frames lead to 0.8 s, which gives x = 1.6 and
        // one tick.
        animator.Enabled = false;
        _s.Frames(60);
        Assert.Equal(1f, _s.Body.LocalPosition.X, 3);
        Assert.Equal(0, _s.Receiver.Ticks);

        animator.Enabled = true;
        _s.Frames(18);
        Assert.Equal(1.6f, _s.Body.LocalPosition.X, 3);
        Assert.Equal(1, _s.Receiver.Ticks);
    }

    [Fact]
    public void Showing_a_hidden_figure_again_plays_its_default_state_afresh()
    {
        // "wave" is added first and so is the default. Hiding while "still" plays shows that the
        // figure returns to the default rather than to its last state.
        var controller = new AnimatorController()
            .AddState("wave", Wave())
            .AddState("still", AnimatorTestScene.Pose("still", 9f));
        var animator = _s.Animate(controller);
        _s.Frames(10);
        animator.Play("still");
        _s.Frames(10);

        _s.Figure.SetActive(false);
        _s.Figure.SetActive(true);
        _s.Frames(15);

        Assert.Equal("wave", animator.CurrentState);
        Assert.Equal(0.5f, _s.Body.LocalPosition.X, 3);
    }

    [Fact]
    public void Stepping_animators_allocates_nothing_once_warm()
    {
        // Tick and Add only change numbers. The receiver's other methods append to a list, whose
        // growth would show up as allocation.
        var clip = Wave(loop: true).AddEvent(0f, "Tick").AddEvent(0.5f, "Add", 2).AddEvent(1f, "Tick");
        _s.Animate(clip);
        // The warm-up passes one full loop, so each event and the wrap have run once before the
        // measurement begins.
        _s.Frames(70);
        var before = GC.GetAllocatedBytesForCurrentThread();

        _s.Frames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // By 190 frames (3.17 s) four cycles have begun and three ended; each of the three halfway points adds 2.
        Assert.Equal(7, _s.Receiver.Ticks);
        Assert.Equal(6, _s.Receiver.Sum);
    }
}
