/*
 * Posts raw mouse, touch and key events to an input system and checks what a game would see frame
 * by frame. Posted events show up only when Frame calls BeginFrame, which also returns the phase
 * and position of each current touch. The order of posts and frames is therefore the heart of each
 * test: a call to Frame moves time on even where its result is ignored.
 */
using System.Numerics;
using Quiver.Platform.Input;

namespace Quiver.Platform.Tests.Input;

public sealed class InputSystemTests
{
    private static readonly Vector2 A = new(100f, 200f);
    private static readonly Vector2 B = new(130f, 180f);

    private readonly InputSystem _input = new();

    [Fact]
    public void The_mouse_is_a_finger_that_begins_moves_and_ends_for_exactly_one_frame_each()
    {
        _input.PostMouseButton(0, down: true, A);
        Assert.Equal([(TouchPhase.Began, A)], Frame());
        Assert.Equal(InputSystem.MouseFingerId, _input.GetTouch(0).FingerId);
        Assert.Equal([(TouchPhase.Stationary, A)], Frame());

        _input.PostMouseMove(B);
        Assert.Equal([(TouchPhase.Moved, B)], Frame());
        // The delta is measured from the previous frame's position: (130, 180) less (100, 200) is
        // (30, -20). A frame without movement sets it back to zero.
        Assert.Equal(B - A, _input.GetTouch(0).DeltaPosition);
        Assert.Equal([(TouchPhase.Stationary, B)], Frame());
        Assert.Equal(Vector2.Zero, _input.GetTouch(0).DeltaPosition);

        _input.PostMouseButton(0, down: false, B);
        Assert.Equal([(TouchPhase.Ended, B)], Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void A_press_and_release_in_one_frame_are_both_seen()
    {
        _input.PostMouseButton(0, down: true, A);
        // Both events are waiting when the first frame begins. The release is held back one frame,
        // so that the press is seen for a whole frame before the end.
        _input.PostMouseButton(0, down: false, A);

        Assert.Equal([(TouchPhase.Began, A)], Frame());
        Assert.True(_input.GetMouseButtonDown(0));
        Assert.False(_input.GetMouseButtonUp(0));

        Assert.Equal([(TouchPhase.Ended, A)], Frame());
        Assert.False(_input.GetMouseButtonDown(0));
        Assert.True(_input.GetMouseButtonUp(0));

        Assert.Empty(Frame());
        Assert.False(_input.GetMouseButton(0));
    }

    [Fact]
    public void A_release_and_a_new_press_in_one_frame_end_the_touch_then_begin_a_new_one()
    {
        _input.PostMouseButton(0, down: true, A);
        Frame();

        _input.PostMouseButton(0, down: false, A);
        // The touch must end at A before another begins at B, so these two events spread over two
        // frames, and the button edges follow the same split.
        _input.PostMouseButton(0, down: true, B);

        Assert.Equal([(TouchPhase.Ended, A)], Frame());
        Assert.True(_input.GetMouseButtonUp(0));
        Assert.Equal([(TouchPhase.Began, B)], Frame());
        Assert.True(_input.GetMouseButtonDown(0));
        Assert.Equal([(TouchPhase.Stationary, B)], Frame());
        Assert.True(_input.GetMouseButton(0));
    }

    [Fact]
    public void A_real_finger_lifted_and_put_down_again_in_one_frame_ends_then_begins()
    {
        _input.PostTouchDown(4, A);
        Frame();

        _input.PostTouchUp(4, A);
        _input.PostTouchDown(4, B);
        // This move comes after the second press, whose beginning is put off by a frame. It is
        // folded into that beginning, so the touch begins at A and not at B.
        _input.PostTouchMove(4, A);

        Assert.Equal([(TouchPhase.Ended, A)], Frame());
        Assert.Equal([(TouchPhase.Began, A)], Frame());
    }

    [Fact]
    public void Real_touches_keep_independent_ids_and_phases()
    {
        _input.MouseIsFinger = false;
        _input.PostTouchDown(3, A);
        _input.PostTouchDown(7, B);
        Frame();
        Assert.Equal([3, 7], Ids());

        _input.PostTouchMove(7, A);
        // Touches are listed here in the order they went down. Finger 7 has moved onto finger 3's
        // position, so only the phases tell the two apart.
        Assert.Equal([(TouchPhase.Stationary, A), (TouchPhase.Moved, A)], Frame());

        _input.PostTouchUp(3, A);
        Assert.Equal([(TouchPhase.Ended, A), (TouchPhase.Stationary, A)], Frame());
        // An ended touch is still listed in the frame that reports its end; it takes one more
        // frame to drop out.
        Frame();
        Assert.Equal([7], Ids());
    }

    [Fact]
    public void Mouse_buttons_have_one_frame_down_and_up_edges_and_stay_held_between()
    {
        _input.PostMouseButton(1, down: true, A);
        Frame();
        Assert.True(_input.GetMouseButtonDown(1) && _input.GetMouseButton(1));
        // Button 0 acts as a finger, but button 1 makes no touch.
        Assert.Equal(0, _input.TouchCount);

        Frame();
        Assert.False(_input.GetMouseButtonDown(1));
        Assert.True(_input.GetMouseButton(1));

        _input.PostMouseButton(1, down: false, A);
        Frame();
        Assert.True(_input.GetMouseButtonUp(1));
        Assert.False(_input.GetMouseButton(1));
        Frame();
        Assert.False(_input.GetMouseButtonUp(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keys_have_one_frame_edges_even_when_pressed_and_released_within_one_frame(bool sameFrame)
    {
        _input.PostKey(Key.Space, down: true);
        _input.PostKey(Key.Space, down: true); // auto-repeat
        if (sameFrame)
        {
            _input.PostKey(Key.Space, down: false);
        }

        Frame();
        // Holds in both cases: even a key already released again reads as held for this frame, and
        // its release waits for the next one.
        Assert.True(_input.GetKeyDown(Key.Space) && _input.GetKey(Key.Space) && _input.AnyKeyDown);
        Assert.False(_input.GetKeyUp(Key.Space));

        // A key still held needs another frame to show that the down edge is gone. After its
        // release is posted here, both cases go through the same checks.
        if (!sameFrame)
        {
            Frame();
            Assert.False(_input.GetKeyDown(Key.Space));
            Assert.True(_input.GetKey(Key.Space));
            _input.PostKey(Key.Space, down: false);
        }

        Frame();
        Assert.True(_input.GetKeyUp(Key.Space));
        Assert.False(_input.GetKey(Key.Space) || _input.GetKeyDown(Key.Space));
        Frame();
        Assert.False(_input.GetKeyUp(Key.Space));
    }

    private List<(TouchPhase Phase, Vector2 Position)> Frame()
    {
        // Must come before the reads, as touches describe the frame last begun.
        _input.BeginFrame();
        return [.. Enumerable.Range(0, _input.TouchCount).Select(i => (_input.GetTouch(i).Phase, _input.GetTouch(i).Position))];
    }

    /// <summary>
    /// Reads the current frame without beginning a new one, so it can follow Frame without ageing
    /// the touches.
    /// </summary>
    private List<int> Ids() => [.. Enumerable.Range(0, _input.TouchCount).Select(i => _input.GetTouch(i).FingerId)];
}
