using System.Numerics;

namespace Quiver.Desktop.Input;

/// <summary>One input event as the window reported it, before it is mapped onto the game's screen.</summary>
/// <param name="Alt">For a key: whether an Alt key was held when it went down or up.</param>
internal readonly record struct RawInput(RawInputKind Kind, int Code, bool Down, bool Alt, Vector2 Value)
{
    public static RawInput Move(Vector2 window) => new(RawInputKind.Move, 0, false, false, window);

    public static RawInput Button(int button, bool down) => new(RawInputKind.Button, button, down, false, Vector2.Zero);

    public static RawInput Key(int key, bool down, bool alt) => new(RawInputKind.Key, key, down, alt, Vector2.Zero);

    public static RawInput Scroll(Vector2 offset) => new(RawInputKind.Scroll, 0, false, false, offset);
}
