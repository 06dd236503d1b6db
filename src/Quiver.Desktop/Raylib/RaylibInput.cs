using System.Numerics;
using Quiver.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Reads raylib's input state once a frame and posts the changes to the game as events, in render-surface
/// pixels with the origin at the bottom left.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly MouseButton[] _buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly TouchTracker _touches = new();
    private Vector2 _lastMouse = new(float.NaN);
    private bool _realTouches;

    public void Collect(InputSystem input, in Letterbox placement)
    {
        var mouse = placement.ToRender(GetMousePosition());
        if (mouse != _lastMouse)
        {
            input.PostMouseMove(mouse);
            _lastMouse = mouse;
        }

        for (var i = 0; i < _buttons.Length; i++)
        {
            if (IsMouseButtonPressed(_buttons[i]))
            {
                input.PostMouseButton(i, true, mouse);
            }

            if (IsMouseButtonReleased(_buttons[i]))
            {
                input.PostMouseButton(i, false, mouse);
            }
        }

        var wheel = GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.PostScroll(wheel);
        }

        foreach (var key in KeyMap.Keys)
        {
            var raylibKey = KeyMap.ToRaylib(key);
            if (IsKeyPressed(raylibKey))
            {
                input.PostKey(key, true);
            }

            if (IsKeyReleased(raylibKey))
            {
                input.PostKey(key, false);
            }
        }

        CollectTouches(input, placement);
    }

    private void CollectTouches(InputSystem input, in Letterbox placement)
    {
        // A single touch already arrives as the mouse; only a second finger proves a real touch screen,
        // and from then on the mouse stops being a finger.
        var count = GetTouchPointCount();
        if (count > 1 && !_realTouches)
        {
            _realTouches = true;
            input.MouseIsFinger = false;
        }

        if (!_realTouches)
        {
            return;
        }

        _touches.Begin();
        for (var i = 0; i < count; i++)
        {
            _touches.Add(GetTouchPointId(i), placement.ToRender(GetTouchPosition(i)));
        }

        _touches.Commit(input);
    }
}
