/*
 * Drives the input path from window callback to game query. The helpers Type, MouseButton, Pointer
 * and Scroll call whatever sits in the main window's slots; the installed hooks record events in
 * GlfwHooks.Events and pass the calls on to raylib. Frame then has RaylibInput collect them into
 * the input system and starts the game's frame. The slots, the event ring and raylib's own state
 * are static and outlive a test, so the constructor clears the ring and raylib's key queue, and a
 * test that leaves a button down must release it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quiver.Desktop.Input;
using Quiver.Desktop.Raylib;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Tests.Input;

/// <summary>
/// The window's input as the game gets it, through stand-in GLFW windows: each holds a callback slot per
/// kind of event, and calling a slot is what GLFW does when an event comes in. The main window's slots
/// start out as raylib's own callbacks, found in the loaded library, so raylib's real state is fed too.
/// </summary>
public sealed unsafe class RaylibInputTests
{
    private const nint Window = 0x5000; // raylib's callbacks never read the window they are given
    private const nint PartWindow = 0x6000; // and the three after it: each lacks one of raylib's callbacks
    /// <summary>
    /// Indexes into a window's slot array. The array built in InstallOnce must list the callbacks
    /// in this same order.
    /// </summary>
    private const int KeySlot = 0;
    private const int MouseButtonSlot = 1;
    private const int CursorPosSlot = 2;
    private const int ScrollSlot = 3;
    /// <summary>
    /// GLFW's values for an event's action and for the Alt modifier bit, since raylib's real
    /// callbacks receive them too.
    /// </summary>
    private const int Release = 0;
    private const int Press = 1;
    private const int Repeat = 2;
    private const int AltModifier = 0x0004;

    /// <summary>
    /// Static because the setters are reached through plain function pointers and have no test
    /// instance to work on.
    /// </summary>
    private static readonly Dictionary<nint, nint[]> _windows = [];
    /// <summary>
    /// Lazy, so the hooks are installed once for all the tests; it keeps raylib's own callback
    /// addresses, as they were before the hooks took the slots.
    /// </summary>
    private static readonly Lazy<nint[]> _raylibCallbacks = new(InstallOnce);

    private readonly InputSystem _input = new();
    private readonly MemoryLog _log = new();

    /// <summary>
    /// Asking for the value forces the installation before a test body runs. GetKeyPressed takes
    /// one key at a time off raylib's queue and returns 0 once it is empty.
    /// </summary>
    public RaylibInputTests()
    {
        _ = _raylibCallbacks.Value;
        GlfwHooks.Events.Clear();
        while (GetKeyPressed() != 0)
        {
        }
    }

    [Fact]
    public void Ours_go_in_front_of_raylib_s_which_still_see_every_event()
    {
        Assert.Empty(_windows[Window].Intersect(_raylibCallbacks.Value));

        Pointer(300, 200);
        MouseButton(0, Press);
        Assert.True(IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        MouseButton(0, Release);
        Assert.False(IsMouseButtonDown(Raylib_cs.MouseButton.Left));

        // The move from last frame's position, 0 since no frame has run (without a window raylib reads
        // every position scaled to 0).
        Assert.Equal(new Vector2(300, 200), GetMouseDelta());
        Type((int)KeyboardKey.G, Press);
        Assert.True(IsKeyDown(KeyboardKey.G));
        Type((int)KeyboardKey.G, Repeat);
        Type((int)KeyboardKey.G, Release);
        Type(-1, Press); // a key GLFW has no code for
        Scroll(0, -1);
        Assert.Equal(-1f, GetMouseWheelMove());
        Scroll(0, 0);

        // Nine calls were made above, but two of them leave no event in the ring, so a call that
        // raylib receives is not always one that the game is told of.
        Assert.Equal(7, GlfwHooks.Events.Count);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_reaches_the_game_as_a_press_then_a_release()
    {
        var input = new RaylibInput(_log, hooked: true);
        Pointer(120, 80);
        MouseButton(0, Press);
        MouseButton(0, Release);

        // raylib keeps a state, and that state has forgotten the click by the time the frame reads it.
        Assert.False(IsMouseButtonPressed(Raylib_cs.MouseButton.Left) || IsMouseButtonDown(Raylib_cs.MouseButton.Left));

        Frame(input);
        Assert.True(_input.GetMouseButtonDown(0));
        // The pointer's y counts down from the top and the game's counts up from the bottom: on a
        // surface 720 high, 80 becomes 720 - 80 = 640.
        Assert.Equal([new Touch(InputSystem.MouseFingerId, new Vector2(120, 640), Vector2.Zero, TouchPhase.Began)], Touches());

        // Nothing new has come in. The release was held back from the first frame, so that the
        // game could see the button down for one frame.
        Frame(input);
        Assert.True(_input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, Touches().Single().Phase);
    }

    [Fact]
    public void A_key_tap_shorter_than_a_frame_reaches_the_game_as_down_then_up()
    {
        var input = new RaylibInput(_log, hooked: true);
        Type((int)KeyboardKey.T, Press);
        // A repeat between press and release must not keep the key held: the second frame still
        // reads T as up.
        Type((int)KeyboardKey.T, Repeat);
        Type((int)KeyboardKey.T, Release);

        Assert.Equal((int)KeyboardKey.T, GetKeyPressed()); // raylib's own queue has it too
        Frame(input);
        Assert.True(_input.GetKeyDown(Key.T));

        Frame(input);
        Assert.True(_input.GetKeyUp(Key.T));
        Assert.False(_input.GetKey(Key.T));
    }

    [Theory]
    [InlineData(KeyboardKey.F11, 0, true, false)]
    [InlineData(KeyboardKey.Enter, AltModifier, true, false)]
    [InlineData(KeyboardKey.Enter, 0, false, false)]
    [InlineData(KeyboardKey.F12, 0, false, true)]
    public void A_shell_key_tapped_within_one_frame_counts(KeyboardKey key, int mods, bool toggle, bool screenshot)
    {
        var input = new RaylibInput(_log, hooked: true);
        // No Alt key is ever pressed here. Alt is known only from the modifier bits that come with
        // the event itself.
        Type((int)key, Press, mods);
        Type((int)key, Release, mods);

        Assert.Equal(new ShellKeys(toggle, screenshot), Frame(input));
    }

    [Fact]
    public void Events_lost_to_a_full_ring_are_counted_in_the_log()
    {
        var input = new RaylibInput(_log, hooked: true);
        // Five more than the ring holds, so five are lost. The expected text names 1024, so it
        // must change along with Capacity.
        for (var i = 0; i < GlfwHooks.Capacity + 5; i++)
        {
            Pointer(i % 100, 10);
        }

        Frame(input);
        // The second frame shows that a loss is logged once and not again on each later frame.
        Frame(input);

        Assert.Equal([(LogLevel.Warning, "Input: 5 events were lost; more came in between two frames than the 1024 kept.")], _log.Lines);
    }

    [Fact]
    public void Without_the_hooks_a_key_tap_within_one_frame_is_rebuilt_from_raylib_s_key_queue()
    {
        var input = new RaylibInput(_log, hooked: false);
        // These calls go round the hooks, so the ring stays empty and the frame has only raylib to
        // learn from. The right button is left down for the frame to find, while T is already up.
        CallRaylib(KeySlot, (int)KeyboardKey.T, Press);
        CallRaylib(KeySlot, (int)KeyboardKey.T, Release);
        CallRaylib(MouseButtonSlot, 1, Press);

        Frame(input);
        Assert.True(_input.GetKeyDown(Key.T));
        Assert.True(_input.GetMouseButtonDown(1));

        Frame(input);
        Assert.True(_input.GetKeyUp(Key.T));
        // raylib's button state is shared by the whole process and the constructor does not reset
        // it, so a button left down here would reach later tests.
        CallRaylib(MouseButtonSlot, 1, Release);
    }

    [Theory]
    [InlineData(KeySlot)]
    [InlineData(MouseButtonSlot)]
    [InlineData(CursorPosSlot)]
    [InlineData(ScrollSlot)]
    public void Refuses_a_window_without_all_of_raylib_s_callbacks_and_leaves_it_as_it_was(int missing)
    {
        var window = PartWindow + missing;
        // A copy, because the setters write into the window's array in place; comparing the array
        // with itself would prove nothing.
        var before = (nint[])_windows[window].Clone();

        Assert.False(GlfwHooks.TryInstall(Setters(), window, out var problem));
        Assert.Equal("raylib's own input callbacks were not found on its window", problem);
        Assert.Equal(before, _windows[window]);

        Assert.False(GlfwHooks.TryInstall(Setters(), 0, out problem));
        Assert.Equal("raylib has no window", problem);

        MouseButton(2, Press); // the main window's hooks still work
        MouseButton(2, Release);
        Assert.Equal(2, GlfwHooks.Events.Count);
    }

    private static nint[] InstallOnce()
    {
        var raylib = RaylibFile.Loaded;
        // Listed in the order of the slot constants.
        var callbacks = new[]
        {
            Find(raylib, "KeyCallback"),
            Find(raylib, "MouseButtonCallback"),
            Find(raylib, "MouseCursorPosCallback"),
            Find(raylib, "MouseScrollCallback"),
        };
        // A clone, since installing overwrites the slots while the returned array must keep
        // raylib's addresses for CallRaylib.
        _windows[Window] = (nint[])callbacks.Clone();
        for (var missing = 0; missing < callbacks.Length; missing++)
        {
            // One window per slot, with 0 in that slot and raylib's callbacks in the others, so
            // each missing callback can be tested alone.
            _windows[PartWindow + missing] = callbacks.Select((c, slot) => slot == missing ? 0 : c).ToArray();
        }

        Assert.True(GlfwHooks.TryInstall(Setters(), Window, out var problem), problem);
        Assert.True(GlfwHooks.TryInstall(Setters(), Window, out problem), problem); // a second time changes nothing
        return callbacks;
    }

    private static GlfwSetters Setters() => new(
        (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint>)&SetKey,
        (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint>)&SetMouseButton,
        (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint>)&SetCursorPos,
        (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint>)&SetScroll);

    private static nint Find(LoadedSymbols raylib, string name)
    {
        Assert.True(raylib.TryFind(name, out var address, out var problem), problem);
        return address;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint SetKey(nint window, nint callback) => Swap(window, KeySlot, callback);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint SetMouseButton(nint window, nint callback) => Swap(window, MouseButtonSlot, callback);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint SetCursorPos(nint window, nint callback) => Swap(window, CursorPosSlot, callback);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint SetScroll(nint window, nint callback) => Swap(window, ScrollSlot, callback);

    /// <summary>
    /// Returns the callback it replaces, as GLFW's setters do. TryInstall is given only the setters
    /// and a window, so this is how it learns which callbacks were there.
    /// </summary>
    private static nint Swap(nint window, int slot, nint callback)
    {
        var slots = _windows[window];
        var previous = slots[slot];
        slots[slot] = callback;
        return previous;
    }

    /// <summary>
    /// The slot is read on each call, so the event goes to whatever is installed at that moment.
    /// The argument types must match GLFW's key callback exactly, as nothing checks a call through
    /// a pointer; the 0 is the scancode.
    /// </summary>
    private static void Type(int key, int action, int mods = 0) =>
        ((delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)_windows[Window][KeySlot])(Window, key, 0, action, mods);

    private static void MouseButton(int button, int action) =>
        ((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)_windows[Window][MouseButtonSlot])(Window, button, action, 0);

    private static void Pointer(double x, double y) =>
        ((delegate* unmanaged[Cdecl]<nint, double, double, void>)_windows[Window][CursorPosSlot])(Window, x, y);

    private static void Scroll(double x, double y) =>
        ((delegate* unmanaged[Cdecl]<nint, double, double, void>)_windows[Window][ScrollSlot])(Window, x, y);

    /// <summary>An event straight into raylib, as GLFW would deliver it with no hooks in place.</summary>
    private static void CallRaylib(int slot, int code, int action)
    {
        var callback = _raylibCallbacks.Value[slot];
        // Only the key and mouse button slots may be passed. The cursor and scroll callbacks take
        // doubles, and calling them with this signature would hand them garbage.
        if (slot == KeySlot)
        {
            ((delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)callback)(Window, code, 0, action, 0);
        }
        else
        {
            ((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)callback)(Window, code, action, 0);
        }
    }

    /// <summary>
    /// Collect must come before BeginFrame, which makes the collected events the ones that the
    /// game's queries answer for.
    /// </summary>
    private ShellKeys Frame(RaylibInput input)
    {
        var shell = input.Collect(_input, Letterbox.Identity(1280, 720));
        _input.BeginFrame();
        return shell;
    }

    private Touch[] Touches() => Enumerable.Range(0, _input.TouchCount).Select(_input.GetTouch).ToArray();
}
