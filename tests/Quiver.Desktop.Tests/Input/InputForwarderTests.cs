/*
 * Follows raw window events from the ring through InputForwarder into InputSystem, which the tests
 * then query as the game would. Each call of Frame plays one game frame. Events that cannot share
 * a frame appear on later ones, so tests go on calling Frame with nothing new in the ring.
 * Positions go in as window pixels and come out in surface units with y counted upwards from the
 * bottom.
 */
using System.Numerics;
using Quiver.Desktop.Input;
using Quiver.Desktop.Raylib;
using Quiver.Platform.Input;
using Raylib_cs;

namespace Quiver.Desktop.Tests.Input;

public sealed class InputForwarderTests
{
    // A 640 × 360 surface shown at twice its size with bars of 10 pixels left and right.
    private static readonly Letterbox _placement = Letterbox.Fit(640, 360, 1300, 720);

    private readonly InputRing _ring = new(64);
    private readonly InputForwarder _forwarder = new();
    private readonly InputSystem _input = new();

    [Fact]
    public void A_click_within_one_frame_is_a_press_on_one_frame_and_a_release_on_the_next()
    {
        // Left of the surface is a bar of 10 pixels and the scale is 2, so x is (210 - 10) / 2 =
        // 100 and y is 360 - 100 / 2 = 310.
        _ring.Add(RawInput.Move(new Vector2(210, 100)));
        _ring.Add(RawInput.Button(0, true));
        _ring.Add(RawInput.Button(0, false));

        Frame();
        Assert.True(_input.GetMouseButtonDown(0));
        Assert.Equal([new Touch(InputSystem.MouseFingerId, new Vector2(100, 310), Vector2.Zero, TouchPhase.Began)], Touches());

        Frame();
        Assert.True(_input.GetMouseButtonUp(0));
        Assert.False(_input.GetMouseButton(0));
        Assert.Equal(TouchPhase.Ended, Touches().Single().Phase);

        Frame();
        Assert.Empty(Touches());
    }

    [Fact]
    public void Press_release_press_within_one_frame_is_three_frames_of_events()
    {
        _ring.Add(RawInput.Button(1, true));
        _ring.Add(RawInput.Button(1, false));
        _ring.Add(RawInput.Button(1, true));
        _ring.Add(RawInput.Button(0, true));
        _ring.Add(RawInput.Button(0, false));
        _ring.Add(RawInput.Button(0, true));

        var seen = new List<string>();
        // The events fill three frames; the fourth shows both buttons settled, held with no new
        // edge.
        for (var i = 0; i < 4; i++)
        {
            Frame();
            seen.Add($"{Edges(1)} {Edges(0)}/{string.Join(",", Touches().Select(t => t.Phase))}");
        }

        // The finger's new touch waits for the old one to end; the right button, no finger, is pressed again
        // on the frame it is released.
        Assert.Equal(["DH DH/Began", "UDH U/Ended", "H DH/Began", "H H/Stationary"], seen);
    }

    [Fact]
    public void Each_button_event_happens_where_the_pointer_was_at_that_moment()
    {
        _ring.Add(RawInput.Move(new Vector2(110, 60)));
        _ring.Add(RawInput.Button(0, true));
        Frame();

        // The release happens at (170, 90), which is (80, 315) on the surface. The touch began at
        // (50, 330), so its delta is (30, -15), with the stop at (150, 80) merged into it. The
        // move after the release changes only the mouse position, to (200, 210).
        _ring.Add(RawInput.Move(new Vector2(150, 80)));
        _ring.Add(RawInput.Move(new Vector2(170, 90)));
        _ring.Add(RawInput.Button(0, false));
        _ring.Add(RawInput.Move(new Vector2(410, 300)));
        Frame();

        var touch = Touches().Single();
        Assert.Equal(TouchPhase.Ended, touch.Phase);
        Assert.Equal(new Vector2(80, 315), touch.Position);
        Assert.Equal(new Vector2(30, -15), touch.DeltaPosition);
        Assert.Equal(new Vector2(200, 210), _input.MousePosition);
    }

    [Fact]
    public void A_key_tap_within_one_frame_is_down_then_up()
    {
        _ring.Add(RawInput.Key((int)KeyboardKey.T, true, false));
        _ring.Add(RawInput.Key((int)KeyboardKey.T, false, false));
        _ring.Add(RawInput.Key((int)KeyboardKey.KpEnter, true, false)); // no game key, so nothing for the game

        Frame();
        Assert.True(_input.GetKeyDown(Key.T));
        Assert.False(_input.AnyKeyDown && !_input.GetKeyDown(Key.T));

        Frame();
        Assert.True(_input.GetKeyUp(Key.T));
        Assert.False(_input.GetKey(Key.T));
    }

    /// <summary>
    /// Enter and keypad Enter toggle only together with Alt, while F11 and F12 work without it. F10
    /// stands for a key that means nothing to the shell.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.F11, false, true, false)]
    [InlineData(KeyboardKey.Enter, true, true, false)]
    [InlineData(KeyboardKey.KpEnter, true, true, false)]
    [InlineData(KeyboardKey.Enter, false, false, false)]
    [InlineData(KeyboardKey.F12, false, false, true)]
    [InlineData(KeyboardKey.F10, true, false, false)]
    public void Picks_out_the_shell_keys_when_they_go_down(KeyboardKey key, bool alt, bool toggle, bool screenshot)
    {
        _ring.Add(RawInput.Key((int)key, true, alt));
        // The release in the same frame must not cancel the press before it.
        _ring.Add(RawInput.Key((int)key, false, alt));
        Assert.Equal(new ShellKeys(toggle, screenshot), Frame());

        // A release alone asks for nothing, and the request from the frame before must not linger.
        _ring.Add(RawInput.Key((int)key, false, alt));
        Assert.Equal(default, Frame());
    }

    /// <summary>
    /// The axis with the larger absolute value wins and keeps its sign; in a tie, as with 2 and -2,
    /// y is taken.
    /// </summary>
    [Theory]
    [InlineData(0f, -2f, -2f)]
    [InlineData(3f, -2f, 3f)]
    [InlineData(2f, -2f, -2f)]
    [InlineData(0f, 0f, 0f)]
    public void Scrolls_by_the_larger_turn(float x, float y, float expected)
    {
        _ring.Add(RawInput.Scroll(new Vector2(x, y)));
        _ring.Add(RawInput.Scroll(new Vector2(x, y)));

        Frame();

        // Two events in one frame add up: x 3 and y -2 give 3 each time, 6 together.
        Assert.Equal(2 * expected, _input.MouseScrollDelta);
    }

    /// <summary>
    /// The order matters: Begin names the target and the placement, AcceptAll takes the ring's
    /// events, End reports the shell keys, and only after BeginFrame do the queries show this
    /// frame's state.
    /// </summary>
    private ShellKeys Frame()
    {
        _forwarder.Begin(_input, _placement);
        _forwarder.AcceptAll(_ring);
        var shell = _forwarder.End();
        _input.BeginFrame();
        return shell;
    }

    /// <summary>
    /// The letters stand for up, down and held, in that order. "UDH" is a button released and
    /// pressed again within one frame; an empty string is a button at rest.
    /// </summary>
    private string Edges(int button) =>
        (_input.GetMouseButtonUp(button) ? "U" : "") + (_input.GetMouseButtonDown(button) ? "D" : "") + (_input.GetMouseButton(button) ? "H" : "");

    /// <summary>
    /// Copied into an array at once, because a lazy sequence would read the touches of whichever
    /// frame is current when it is walked.
    /// </summary>
    private Touch[] Touches() => Enumerable.Range(0, _input.TouchCount).Select(_input.GetTouch).ToArray();
}
