using Quiver.Platform.Input;
using Raylib_cs;

namespace Quiver.Desktop.Raylib;

/// <summary>The game's keys and the raylib keys they are read from.</summary>
internal static class KeyMap
{
    private static readonly Key[] _keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly Key[] _byRaylibKey = ByRaylibKey();

    /// <summary>Every key the game knows, in a fixed array so the input loop allocates nothing.</summary>
    public static ReadOnlySpan<Key> Keys => _keys;

    /// <summary>The game's key read from raylib key (GLFW key code) <paramref name="code"/>, or <see cref="Key.None"/>.</summary>
    public static Key FromRaylib(int code) => (uint)code < (uint)_byRaylibKey.Length ? _byRaylibKey[code] : Key.None;

    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        _ => KeyboardKey.Null,
    };

    private static Key[] ByRaylibKey()
    {
        var table = new Key[_keys.Max(k => (int)ToRaylib(k)) + 1];
        foreach (var key in _keys)
        {
            table[(int)ToRaylib(key)] = key;
        }

        return table;
    }
}
