using System.Numerics;
using Quiver.Desktop.Raylib;
using Quiver.Platform.Input;

namespace Quiver.Desktop.Input;

/// <summary>
/// Hands the window's events, in the order they came, to the game's input as render-surface points, and
/// notes the shell keys among them. Pointer moves between two button events are passed on as the last one.
/// </summary>
internal sealed class InputForwarder
{
    private InputSystem? _input;
    private Letterbox _placement;
    private Vector2 _pointer;
    private Vector2 _posted = new(float.NaN);
    private ShellKeys _shell;

    public void Begin(InputSystem input, in Letterbox placement)
    {
        _input = input;
        _placement = placement;
        _shell = default;
    }

    public void Accept(in RawInput e)
    {
        var input = _input ?? throw new InvalidOperationException("Begin a frame first.");
        switch (e.Kind)
        {
            case RawInputKind.Move:
                _pointer = e.Value;
                break;
            case RawInputKind.Button:
                var at = PostPointer(input);
                input.PostMouseButton(e.Code, e.Down, at);
                break;
            case RawInputKind.Key:
                if (e.Down)
                {
                    _shell |= ShellKeys.OfPress(e.Code, e.Alt);
                }

                if (KeyMap.FromRaylib(e.Code) is var key and not Key.None)
                {
                    input.PostKey(key, e.Down);
                }

                break;
            case RawInputKind.Scroll:
                // The larger of the two turns, as raylib's own wheel reading gives it.
                var turn = MathF.Abs(e.Value.X) > MathF.Abs(e.Value.Y) ? e.Value.X : e.Value.Y;
                if (turn != 0f)
                {
                    input.PostScroll(turn);
                }

                break;
        }
    }

    public void AcceptAll(InputRing ring)
    {
        while (ring.TryTake(out var e))
        {
            Accept(e);
        }
    }

    /// <summary>Passes on the last pointer move and ends the frame.</summary>
    /// <returns>The shell keys pressed during it.</returns>
    public ShellKeys End()
    {
        if (_input is { } input)
        {
            PostPointer(input);
        }

        _input = null;
        return _shell;
    }

    private Vector2 PostPointer(InputSystem input)
    {
        var at = _placement.ToRender(_pointer);
        if (at != _posted)
        {
            input.PostMouseMove(at);
            _posted = at;
        }

        return at;
    }
}
