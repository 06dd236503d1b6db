using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quiver.Desktop.Input;

/// <summary>
/// Input callbacks placed in front of raylib's own on its GLFW window. Each one records the event in
/// <see cref="Events"/> and then calls raylib's, so raylib's state (key and button state, pointer, gestures)
/// stays as it was. raylib keeps only a current state per key and button, which loses a press and release
/// that both arrive between two frames; the recorded events keep every one, in order.
/// </summary>
/// <remarks>
/// GLFW calls back from its event poll, which runs on the frame loop's thread, so the ring needs no lock.
/// </remarks>
internal static unsafe class GlfwHooks
{
    public const int Capacity = 1024;

    // GLFW's action values and its Alt modifier bit; a repeat (2) is neither a press nor a release.
    private const int Release = 0;
    private const int Press = 1;
    private const int AltModifier = 0x0004;

    private static nint s_window;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> s_key;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_mouseButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> s_cursorPos;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> s_scroll;

    /// <summary>Every event since the last frame took them.</summary>
    public static InputRing Events { get; } = new(Capacity);

    /// <summary>
    /// Puts the callbacks on <paramref name="window"/>. Fails, leaving the window as it was, when raylib had
    /// not set all four of its own: then these setters are not what they seem, or raylib reads input another way.
    /// </summary>
    public static bool TryInstall(in GlfwSetters setters, nint window, out string problem)
    {
        if (window == 0)
        {
            problem = "raylib has no window";
            return false;
        }

        problem = "";
        if (window == s_window)
        {
            return true; // a second time would make ours its own predecessor
        }

        var setKey = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setters.Key;
        var setMouseButton = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setters.MouseButton;
        var setCursorPos = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setters.CursorPos;
        var setScroll = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setters.Scroll;

        var key = setKey(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        var mouseButton = setMouseButton(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
        var cursorPos = setCursorPos(window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnCursorPos);
        var scroll = setScroll(window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnScroll);
        if (key == 0 || mouseButton == 0 || cursorPos == 0 || scroll == 0)
        {
            setKey(window, key);
            setMouseButton(window, mouseButton);
            setCursorPos(window, cursorPos);
            setScroll(window, scroll);
            problem = "raylib's own input callbacks were not found on its window";
            return false;
        }

        s_key = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)key;
        s_mouseButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)mouseButton;
        s_cursorPos = (delegate* unmanaged[Cdecl]<nint, double, double, void>)cursorPos;
        s_scroll = (delegate* unmanaged[Cdecl]<nint, double, double, void>)scroll;
        s_window = window;
        Events.Clear();
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (key >= 0 && action is Press or Release)
        {
            Events.Add(RawInput.Key(key, action == Press, (mods & AltModifier) != 0));
        }

        s_key(window, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (button >= 0 && action is Press or Release)
        {
            Events.Add(RawInput.Button(button, action == Press));
        }

        s_mouseButton(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursorPos(nint window, double x, double y)
    {
        Events.Add(RawInput.Move(new Vector2((float)x, (float)y)));
        s_cursorPos(window, x, y);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        Events.Add(RawInput.Scroll(new Vector2((float)x, (float)y)));
        s_scroll(window, x, y);
    }
}
