/*
 * Checks when tweens reach their values: duration, easing, loops, delay, relative ends, unscaled
 * time and custom setters. Each test starts a tween on a fresh scene, steps a counted number of
 * frames and compares the value with one worked out by hand. Most use the default step of 1/60 s,
 * so a tween of d seconds should end on frame 60 × d. Linear easing is set where a midway value is
 * to be read as a plain proportion.
 */
using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Tweens;

namespace Quiver.Platform.Tests.Tweens;

public sealed class TweenTimingTests
{
    private readonly TweenTestScene _s = new();

    [Fact]
    public void A_one_second_move_ends_on_the_frame_that_reaches_one_second_and_completes_once()
    {
        var box = _s.Object();
        var completions = 0;
        box.TweenMove(new Vector3(10f, 4f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        // One frame short of the end: 59/60 of the way to 10 is about 9.833, and OnComplete has
        // not run.
        _s.Frames(59);
        Assert.Equal(10f * 59f / 60f, box.Position.X, 3);
        Assert.Equal(0, completions);

        _s.Frames(1);
        Assert.Equal(new Vector3(10f, 4f, 0f), box.Position);
        Assert.Equal(1, completions);

        // Running on shows that the callback is not repeated and that the ended tween has left the
        // system's active count.
        _s.Frames(30);
        Assert.Equal(1, completions);
        Assert.Equal(0, _s.Tweens.ActiveCount);
    }

    [Fact]
    public void The_ease_shapes_the_way_there()
    {
        var box = _s.Object();
        box.TweenLocalMoveX(1f, 1f).SetEase(Ease.InQuad);

        _s.Frames(30);

        // Half the time through InQuad is 0.5² = 0.25 of the distance.
        Assert.Equal(0.25f, box.LocalPosition.X, 3);
    }

    [Fact]
    public void A_rotation_to_minus_360_turns_through_every_angle_and_ends_at_minus_360()
    {
        var box = _s.Object();
        box.TweenLocalRotate(-360f, 0.5f).SetEase(Ease.Linear);

        var angles = _s.Trace(30, () => box.LocalRotation);

        // Index 14 is the 15th frame, 0.25 s into 0.5 s, so half of the turn is done.
        Assert.Equal(-180f, angles[14], 2);
        Assert.Equal(-360f, angles[^1]);
        // A strict fall from frame to frame rules out wrapping the angle or taking a shorter way
        // round, either of which would make -360 the same as no turn.
        Assert.All(angles.Zip(angles.Skip(1)), pair => Assert.True(pair.Second < pair.First));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_jump_rises_to_its_height_once_per_jump_and_lands_on_the_target(int jumps)
    {
        var body = _s.Object();
        body.LocalPosition = new Vector3(0f, 2f, 0f);
        body.TweenLocalJump(new Vector3(6f, 2f, 0f), 10f, jumps, 1f).SetEase(Ease.Linear);

        // The start height of 2 is taken off, so the heights are measured from the ground line of
        // the jump.
        var heights = _s.Trace(60, () => body.LocalPosition.Y - 2f);

        Assert.Equal(10f, heights.Max(), 2);
        // A peak is higher than the sample before and at least as high as the one after, so a flat
        // top of two equal samples counts once. The range leaves out the first and last samples,
        // which lack a neighbour. Three jumps peak at frames 10, 30 and 50.
        var peaks = Enumerable.Range(1, heights.Count - 2).Count(i => heights[i] > heights[i - 1] && heights[i] >= heights[i + 1]);
        Assert.Equal(jumps, peaks);
        Assert.Equal(new Vector3(6f, 2f, 0f), body.LocalPosition);
    }

    [Fact]
    public void Twelve_back_and_forth_colour_loops_of_a_tenth_of_a_second_end_after_1_2_s_at_the_start_colour()
    {
        var sprite = _s.Sprite();
        var faded = new Color(255, 255, 255, 77);
        var completions = 0;
        sprite.TweenColor(faded, 0.1f).SetLoops(12, LoopType.Yoyo).SetEase(Ease.Linear).OnComplete(() => completions++);

        // Six frames are exactly one loop. The boundary frame must show the faded colour, although
        // the way back begins there.
        _s.Frames(6);
        Assert.Equal(faded, sprite.Color);
        // 6 + 65 = 71 frames, one short of the 72 that make 1.2 s. After an even number of yoyo
        // loops the last one ends at the start colour.
        _s.Frames(65);
        Assert.Equal(0, completions);

        _s.Frames(1);
        Assert.Equal(1, completions);
        Assert.Equal(Color.White, sprite.Color);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0.5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 0.5f, 1f)]
    public void Loops_take_count_times_the_duration_and_end_where_the_last_loop_ends(LoopType type, int loops, float atOneAndAHalfLoops, float final)
    {
        var box = _s.Object();
        var completions = 0;
        box.TweenLocalMoveX(1f, 0.1f).SetLoops(loops, type).SetEase(Ease.Linear).OnComplete(() => completions++);

        // Nine frames are 0.15 s, one and a half loops. Halfway through the second loop both loop
        // types stand at 0.5, one going up and the other coming down.
        _s.Frames(9);
        Assert.Equal(atOneAndAHalfLoops, box.LocalPosition.X, 3);
        // A loop is 6 frames, so this stops one frame before the end: for 3 loops 9 + 8 = 17 of
        // 18. The single frame after it must complete the tween.
        _s.Frames((6 * loops) - 10);
        Assert.Equal(0, completions);
        _s.Frames(1);

        Assert.Equal(1, completions);
        Assert.Equal(final, box.LocalPosition.X);
    }

    [Fact]
    public void An_endless_loop_never_completes_and_carries_each_frames_overshoot_into_the_next_loop()
    {
        var box = _s.Object();
        var completions = 0;
        var handle = box.TweenLocalMoveX(1f, 0.1f).SetLoops(-1).SetEase(Ease.Linear).OnComplete(() => completions++);

        // 105 frames of 0.03 s are 3.15 s: 31 loops and 0.05 s into the next. Restarting each loop at 0 would
        // make every loop four frames long and end 0.03 s into one.
        _s.Frames(105, 0.03f);

        Assert.Equal(0.5f, box.LocalPosition.X, 3);
        Assert.True(handle.IsActive);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_is_over()
    {
        var box = _s.Object();
        box.TweenLocalMoveX(1f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);

        _s.Frames(10);
        Assert.Equal(0f, box.LocalPosition.X);
        // Moved during the delay, after the tween was created. The start must be read as 5 when
        // the delay ends, not as the earlier 0.
        box.LocalPosition = TweenTestScene.X(5f);
        _s.Frames(35);

        // After 45 frames, 0.25 s of the 0.5 s move has run: halfway from 5 to 1 is 3. A start
        // value read at creation would give 0.5 instead.
        Assert.Equal(3f, box.LocalPosition.X, 3);
        _s.Frames(15);
        Assert.Equal(1f, box.LocalPosition.X);
    }

    [Fact]
    public void A_relative_tween_ends_at_its_start_plus_the_offset()
    {
        var box = _s.Object();
        box.LocalRotation = 30f;
        box.TweenLocalRotate(720f, 0.2f).SetRelative();

        _s.Frames(12);

        // 30 + 720 = 750: the offset is added to the start, and the sum is not brought back under
        // 360.
        Assert.Equal(750f, box.LocalRotation);
    }

    [Fact]
    public void An_unscaled_tween_runs_while_the_game_clock_is_stopped()
    {
        var held = _s.Object("held");
        var free = _s.Object("free");
        held.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear);
        free.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear).SetUnscaledTime();
        // With the scale at 0 the frames pass no game time, so only the tween on unscaled time may
        // move: 15 frames are half of its 0.5 s.
        _s.Runtime.Time.TimeScale = 0f;

        _s.Frames(15);

        Assert.Equal(0f, held.LocalPosition.X);
        Assert.Equal(0.5f, free.LocalPosition.X, 3);
    }

    [Fact]
    public void A_generic_tween_drives_any_value_through_its_getter_and_setter()
    {
        var owner = _s.Object();
        var fill = 0.2f;
        Tween.To(() => fill, v => fill = v, 1f, 0.5f, owner).SetEase(Ease.Linear);

        _s.Frames(15);
        // Halfway from 0.2 to 1 is 0.6, which shows that the start came from the getter and not
        // from 0.
        Assert.Equal(0.6f, fill, 3);
        _s.Frames(15);
        Assert.Equal(1f, fill);
    }
}
