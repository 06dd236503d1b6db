/*
 * Checks when the events of a clip fire and which methods receive them. Animate puts an Animator
 * on the figure, Frames moves time on by 1/60 s a frame, and the EventReceiver on the same figure
 * records what it is called with. Events find their methods by name, private ones included, and
 * the argument's type selects the overload.
 */
using Quiver.Platform.Animation;

namespace Quiver.Platform.Tests.Animation;

public sealed class AnimatorEventTests
{
    private readonly AnimatorTestScene _s = new();

    /// <summary>
    /// Both events sit on the very edges of the clip, where a wrap could easily skip one or fire it
    /// twice.
    /// </summary>
    private static AnimationClip Pop(bool loop) => new AnimationClip("pop", 0.5f, loop)
        .AddEvent(0f, "Begin")
        .AddEvent(0.5f, "End");

    /// <summary>
    /// The clip is 30 frames long. Looping for 110 frames (1.83 s) starts cycles at 0, 0.5, 1 and
    /// 1.5 s and ends three of them; 29 frames stop just short of the first end.
    /// </summary>
    [Theory]
    [InlineData(false, 110, 1, 1)]
    [InlineData(true, 29, 1, 0)]
    [InlineData(true, 110, 4, 3)]
    public void Events_at_the_start_and_the_end_fire_once_per_play_or_once_per_cycle(bool loop, int frames, int begins, int ends)
    {
        _s.Animate(Pop(loop));

        _s.Frames(frames);

        Assert.Equal(begins, _s.Receiver.Count("Begin"));
        Assert.Equal(ends, _s.Receiver.Count("End"));
    }

    [Fact]
    public void Playing_again_fires_the_end_event_again_and_every_component_with_the_method_is_called()
    {
        var second = _s.Figure.AddComponent<EventReceiver>();
        var animator = _s.Animate(Pop(loop: false));
        _s.Frames(40);

        // Each run of 40 frames (0.67 s) passes the 0.5 s end once, so two plays give each
        // receiver two calls.
        animator.Play("pop");
        _s.Frames(40);

        Assert.Equal(2, _s.Receiver.Count("End"));
        Assert.Equal(2, second.Count("End"));
    }

    [Fact]
    public void An_event_that_hides_its_own_object_is_called_once_and_the_next_showing_plays_again()
    {
        // The figure is switched off from inside the animator's own step. The frames left over
        // must not fire the event again, and showing the figure starts the clip from the
        // beginning.
        _s.Receiver.OnEnd = () => _s.Figure.SetActive(false);
        _s.Animate(Pop(loop: false));
        _s.Frames(40);
        Assert.Equal(1, _s.Receiver.Count("End"));

        _s.Figure.SetActive(true);
        _s.Frames(40);

        Assert.Equal(2, _s.Receiver.Count("End"));
    }

    [Theory]
    [InlineData("text", "Hit(\"text\")")]
    [InlineData(3, "Hit(3)")]
    [InlineData(1.5f, "Hit(1.5f)")]
    [InlineData(null, "Hit()")]
    public void An_event_passes_its_argument_to_the_overload_that_takes_it(object? argument, string expected)
    {
        var clip = new AnimationClip("hit", 0.2f);
        // The runtime type picks the AddEvent overload. Null matches none of the type patterns and
        // so falls to the last arm, which adds an event without an argument.
        _ = argument switch
        {
            string s => clip.AddEvent(0.1f, "Hit", s),
            int n => clip.AddEvent(0.1f, "Hit", n),
            float f => clip.AddEvent(0.1f, "Hit", f),
            _ => clip.AddEvent(0.1f, "Hit"),
        };
        _s.Animate(clip);

        _s.Frames(20);

        // Comparing the whole list also proves that no second overload was called.
        Assert.Equal([expected], _s.Receiver.Calls);
    }

    [Fact]
    public void An_argument_no_method_takes_falls_back_to_the_parameterless_one()
    {
        // End has no overload taking an int, so the 7 is dropped.
        _s.Animate(new AnimationClip("end", 0.2f).AddEvent(0.1f, "End", 7));

        _s.Frames(20);

        Assert.Equal(["End"], _s.Receiver.Calls);
    }

    [Fact]
    public void A_missing_event_method_logs_one_warning_and_never_throws()
    {
        _s.Animate(new AnimationClip("loop", 0.1f, loop: true).AddEvent(0.05f, "Vanish"));

        // The clip loops about ten times in these 60 frames and meets the missing method each
        // time, yet only one warning may appear.
        _s.Frames(60);

        var warning = Assert.Single(_s.Warnings);
        Assert.Contains("Vanish", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void An_event_can_start_the_first_tween_of_the_scene()
    {
        _s.Animate(new AnimationClip("shrink", 0.1f).AddEvent(0.05f, "Shrink"));

        // The event comes at 0.05 s and the tween takes 0.1 s, so 20 frames (0.33 s) leave the
        // scale settled at its target.
        _s.Frames(20);

        Assert.Equal(0.5f, _s.Figure.Transform.LocalScale.X);
    }
}
