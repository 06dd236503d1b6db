/*
 * Checks how key presses are rebuilt when only two things are known per frame: the queue of keys
 * pressed and the keys still down at its end. Frame puts both into a fake keyboard, lets the
 * replay send events through the forwarder to the input system, and then starts the game's frame.
 * The replay and the input system carry state from one Frame call to the next, and xUnit makes a
 * new instance of the class for each test, so no test sees another's keys.
 */
using Quiver.Desktop.Input;
using Quiver.Desktop.Raylib;
using Quiver.Platform.Input;
using Raylib_cs;

namespace Quiver.Desktop.Tests.Input;

public sealed class KeyQueueReplayTests
{
    private readonly FakeKeyboard _keyboard = new();
    private readonly KeyQueueReplay _replay = new();
    private readonly InputForwarder _forwarder = new();
    private readonly InputSystem _input = new();

    [Fact]
    public void A_key_queued_but_no_longer_down_was_tapped_within_the_frame()
    {
        Frame([KeyboardKey.T]);
        Assert.True(_input.GetKeyDown(Key.T));

        Frame([]);
        Assert.True(_input.GetKeyUp(Key.T));
        Assert.False(_input.GetKey(Key.T));
    }

    [Fact]
    public void A_held_key_stays_down_until_raylib_sees_it_up()
    {
        Frame([KeyboardKey.Space], down: [KeyboardKey.Space]);
        Frame([], down: [KeyboardKey.Space]);
        Assert.True(_input.GetKey(Key.Space));
        Assert.False(_input.GetKeyDown(Key.Space));

        Frame([]);
        Assert.True(_input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void A_held_key_queued_again_was_released_in_between()
    {
        // The second step queues A while it was already held, so a release must have come first:
        // UDH. In the fourth, A is queued but no longer down, yet it still reads as held; its
        // release waits for the fifth step.
        var seen = new List<string>
        {
            Step([KeyboardKey.A], down: [KeyboardKey.A]),
            Step([KeyboardKey.A], down: [KeyboardKey.A]),
            Step([], down: [KeyboardKey.A]),
            Step([KeyboardKey.A]),
            Step([]),
        };

        // Up, down, up and held as the game reads them each frame: a release and the next press may share one.
        Assert.Equal(["DH", "UDH", "H", "UDH", "U"], seen);
    }

    [Fact]
    public void Taps_on_two_frames_running_are_two_presses()
    {
        Assert.Equal(["D", "UD", "U", ""], new[] { Step([KeyboardKey.A]), Step([KeyboardKey.A]), Step([]), Step([]) }.Select(s => s.Replace("H", "")));

        // Each round taps B and holds C for one frame, then lets both go. Over this many rounds,
        // state left behind by a round would build up and spoil the last release.
        for (var i = 0; i < 2 * KeyQueueReplay.KeyCount; i++)
        {
            Frame([KeyboardKey.B, KeyboardKey.C], down: [KeyboardKey.C]);
            Frame([]);
        }

        Assert.True(_input.GetKeyUp(Key.C) && _input.GetKeyUp(Key.B));
    }

    [Fact]
    public void Keys_released_together_all_go_up()
    {
        Frame([KeyboardKey.A, KeyboardKey.B, KeyboardKey.C], down: [KeyboardKey.A, KeyboardKey.B, KeyboardKey.C]);
        Frame([], down: [KeyboardKey.B]);
        Assert.True(_input.GetKeyUp(Key.A) && _input.GetKeyUp(Key.C) && _input.GetKey(Key.B));

        Frame([]);
        Assert.True(_input.GetKeyUp(Key.B));
        Assert.False(_input.GetKey(Key.A) || _input.GetKey(Key.C));
    }

    [Fact]
    public void Skips_codes_beyond_raylib_s_keys()
    {
        // KeyCount is the first code past the range and -5 lies below it. A comes last to show
        // that the bad codes are passed over and do not end the reading.
        _keyboard.SetCodes([KeyQueueReplay.KeyCount, -5, (int)KeyboardKey.A]);
        _forwarder.Begin(_input, Letterbox.Identity(100, 100));
        _replay.Read(_keyboard, _forwarder);
        _forwarder.End();
        _input.BeginFrame();

        Assert.True(_input.GetKeyDown(Key.A));
    }

    [Theory]
    [InlineData(new[] { KeyboardKey.LeftAlt, KeyboardKey.RightAlt, KeyboardKey.Enter }, new KeyboardKey[0], true)]
    [InlineData(new[] { KeyboardKey.LeftAlt, KeyboardKey.Enter }, new KeyboardKey[0], true)] // both tapped within the frame
    [InlineData(new[] { KeyboardKey.Enter }, new[] { KeyboardKey.RightAlt }, true)]
    [InlineData(new[] { KeyboardKey.Enter }, new KeyboardKey[0], false)]
    [InlineData(new[] { KeyboardKey.F11 }, new KeyboardKey[0], true)]
    public void Alt_enter_counts_even_when_alt_is_up_again_by_the_frame_end(KeyboardKey[] queued, KeyboardKey[] down, bool toggle)
    {
        Assert.Equal(toggle, Frame(queued, down).ToggleFullScreen);
    }

    private string Step(KeyboardKey[] queued, KeyboardKey[]? down = null)
    {
        Frame(queued, down);
        return (_input.GetKeyUp(Key.A) ? "U" : "") + (_input.GetKeyDown(Key.A) ? "D" : "") + (_input.GetKey(Key.A) ? "H" : "");
    }

    /// <summary>
    /// The order matters: Read may send events only between Begin and End, and BeginFrame must
    /// follow, or the queries would still answer for the frame before. Leaving out down means that
    /// no key is held at the frame's end.
    /// </summary>
    private ShellKeys Frame(KeyboardKey[] queued, KeyboardKey[]? down = null)
    {
        _keyboard.Set(queued, down ?? []);
        _forwarder.Begin(_input, Letterbox.Identity(100, 100));
        _replay.Read(_keyboard, _forwarder);
        var shell = _forwarder.End();
        _input.BeginFrame();
        return shell;
    }
}
