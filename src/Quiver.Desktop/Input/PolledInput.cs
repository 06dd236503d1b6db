using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Input;

/// <summary>
/// The window's input read from raylib's state once a frame, for when its callbacks cannot be reached. Keys
/// keep every press through raylib's key queue; a mouse click shorter than a frame is not seen.
/// </summary>
internal sealed class PolledInput
{
    private static readonly MouseButton[] _buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly KeyQueueReplay _keys = new();
    private readonly RaylibKeyboard _keyboard = new();

    public void Read(InputForwarder sink)
    {
        sink.Accept(RawInput.Move(GetMousePosition()));
        for (var i = 0; i < _buttons.Length; i++)
        {
            if (IsMouseButtonPressed(_buttons[i]))
            {
                sink.Accept(RawInput.Button(i, true));
            }

            if (IsMouseButtonReleased(_buttons[i]))
            {
                sink.Accept(RawInput.Button(i, false));
            }
        }

        var wheel = GetMouseWheelMove();
        if (wheel != 0f)
        {
            sink.Accept(RawInput.Scroll(new Vector2(0f, wheel)));
        }

        _keys.Read(_keyboard, sink);
    }
}
