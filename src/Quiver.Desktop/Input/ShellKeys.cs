using Raylib_cs;

namespace Quiver.Desktop.Input;

/// <summary>What the desktop shell's own keys asked for this frame: F11 or Alt+Enter, and F12.</summary>
internal readonly record struct ShellKeys(bool ToggleFullScreen, bool Screenshot)
{
    /// <summary>What a press of raylib key <paramref name="key"/> asks for.</summary>
    public static ShellKeys OfPress(int key, bool alt) => new(
        key == (int)KeyboardKey.F11 || (alt && key is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter),
        key == (int)KeyboardKey.F12);

    public static ShellKeys operator |(ShellKeys a, ShellKeys b) =>
        new(a.ToggleFullScreen || b.ToggleFullScreen, a.Screenshot || b.Screenshot);
}
