using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Input;

/// <summary>raylib's key-pressed queue and key state.</summary>
internal sealed class RaylibKeyboard : IKeyboardQueue
{
    public int NextPressed() => GetKeyPressed();

    public bool IsDown(int key) => IsKeyDown((KeyboardKey)key);
}
