using System.Numerics;

namespace Quiver.Platform.Input;

/// <summary>
/// Touches, pointer and keys as the game sees them in one frame. Backends feed raw events at any time;
/// <see cref="BeginFrame"/> turns them into this frame's state.
/// </summary>
/// <remarks>
/// The left mouse button is finger <see cref="MouseFingerId"/> unless a real touch screen is in use. A touch is
/// Began on its first frame, Moved or Stationary while held, and Ended on exactly one frame. A press and a
/// release that arrive within one frame are both seen: the release is held back to the next frame.
/// </remarks>
public sealed class InputSystem
{
    public const int MouseFingerId = 0;
    private const int MouseButtons = 3;

    private readonly Queue<InputEvent> _queue = new();
    private List<InputEvent> _heldBack = [];
    private List<InputEvent> _replay = [];
    private readonly List<Touch> _touches = [];
    private readonly bool[] _mouseHeld = new bool[MouseButtons];
    private readonly bool[] _mouseDown = new bool[MouseButtons];
    private readonly bool[] _mouseUp = new bool[MouseButtons];
    private readonly HashSet<Key> _keysHeld = [];
    private readonly HashSet<Key> _keysDown = [];
    private readonly HashSet<Key> _keysUp = [];

    /// <summary>When true (the default) the left mouse button acts as a finger.</summary>
    public bool MouseIsFinger { get; set; } = true;

    public int TouchCount => _touches.Count;

    /// <summary>Pointer position in screen pixels, origin at the bottom left.</summary>
    public Vector2 MousePosition { get; private set; }

    public float MouseScrollDelta { get; private set; }

    public bool AnyKeyDown => _keysDown.Count > 0 || Array.IndexOf(_mouseDown, true) >= 0;

    public Touch GetTouch(int index) => _touches[index];

    public bool GetMouseButton(int button) => (uint)button < MouseButtons && _mouseHeld[button];

    public bool GetMouseButtonDown(int button) => (uint)button < MouseButtons && _mouseDown[button];

    public bool GetMouseButtonUp(int button) => (uint)button < MouseButtons && _mouseUp[button];

    public bool GetKey(Key key) => _keysHeld.Contains(key);

    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    public bool GetKeyUp(Key key) => _keysUp.Contains(key);

    // Backend side: raw events, in the order they happened.
    public void PostMouseMove(Vector2 position) => _queue.Enqueue(new InputEvent(InputEventKind.MouseMove, 0, position));

    public void PostMouseButton(int button, bool down, Vector2 position) => _queue.Enqueue(new InputEvent(InputEventKind.MouseButton, button, position, down));

    public void PostTouchDown(int fingerId, Vector2 position) => _queue.Enqueue(new InputEvent(InputEventKind.TouchDown, fingerId, position));

    public void PostTouchMove(int fingerId, Vector2 position) => _queue.Enqueue(new InputEvent(InputEventKind.TouchMove, fingerId, position));

    public void PostTouchUp(int fingerId, Vector2 position) => _queue.Enqueue(new InputEvent(InputEventKind.TouchUp, fingerId, position));

    public void PostKey(Key key, bool down) => _queue.Enqueue(new InputEvent(InputEventKind.Key, (int)key, Vector2.Zero, down));

    public void PostScroll(float delta) => _queue.Enqueue(new InputEvent(InputEventKind.Scroll, 0, new Vector2(0, delta)));

    /// <summary>Ages last frame's state (ended touches go, began/moved become stationary) and applies new events.</summary>
    public void BeginFrame()
    {
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                _touches.RemoveAt(i);
            }
            else
            {
                _touches[i] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
            }
        }

        Array.Clear(_mouseDown);
        Array.Clear(_mouseUp);
        _keysDown.Clear();
        _keysUp.Clear();
        MouseScrollDelta = 0f;

        // Last frame's held-back events go first, in order; both lists are kept so nothing is allocated.
        (_replay, _heldBack) = (_heldBack, _replay);
        foreach (var e in _replay)
        {
            Feed(e);
        }

        _replay.Clear();
        var pending = _queue.Count;
        for (var i = 0; i < pending && _queue.TryDequeue(out var e); i++)
        {
            Feed(e);
        }
    }

    private void Feed(InputEvent e)
    {
        if (_heldBack.Count > 0 && SameSource(e))
        {
            _heldBack.Add(e); // keep the order of one finger's or key's events
            return;
        }

        Apply(e);
    }

    private bool SameSource(InputEvent e)
    {
        foreach (var held in _heldBack)
        {
            if (SourceOf(held) == SourceOf(e))
            {
                return true;
            }
        }

        return false;
    }

    private static (int Group, int Id) SourceOf(InputEvent e) => e.Kind switch
    {
        InputEventKind.TouchDown or InputEventKind.TouchMove or InputEventKind.TouchUp => (1, e.Id),
        InputEventKind.MouseButton => (2, e.Id),
        InputEventKind.Key => (3, e.Id),
        _ => (0, 0),
    };

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.MouseMove:
                MousePosition = e.Position;
                if (MouseIsFinger && _mouseHeld[0])
                {
                    MoveTouch(MouseFingerId, e.Position);
                }

                break;
            case InputEventKind.MouseButton:
                ApplyMouseButton(e);
                break;
            case InputEventKind.TouchDown:
                if (IsEnding(e.Id))
                {
                    _heldBack.Add(e); // the finger's last touch ends this frame; the new one begins on the next
                    break;
                }

                BeginTouch(e.Id, e.Position);
                break;
            case InputEventKind.TouchMove:
                MoveTouch(e.Id, e.Position);
                break;
            case InputEventKind.TouchUp:
                if (!EndTouch(e.Id, e.Position))
                {
                    _heldBack.Add(e);
                }

                break;
            case InputEventKind.Key:
                ApplyKey(e);
                break;
            case InputEventKind.Scroll:
                MouseScrollDelta += e.Position.Y;
                break;
        }
    }

    private void ApplyMouseButton(InputEvent e)
    {
        if ((uint)e.Id >= MouseButtons)
        {
            return;
        }

        MousePosition = e.Position;
        if (e.Down)
        {
            if (_mouseHeld[e.Id])
            {
                return;
            }

            if (MouseIsFinger && e.Id == 0 && IsEnding(MouseFingerId))
            {
                _heldBack.Add(e); // released earlier this frame: the new press begins on the next one
                return;
            }

            _mouseHeld[e.Id] = true;
            _mouseDown[e.Id] = true;
            if (MouseIsFinger && e.Id == 0)
            {
                BeginTouch(MouseFingerId, e.Position);
            }

            return;
        }

        if (!_mouseHeld[e.Id])
        {
            return;
        }

        if (_mouseDown[e.Id])
        {
            _heldBack.Add(e); // pressed this very frame: release on the next one
            return;
        }

        _mouseHeld[e.Id] = false;
        _mouseUp[e.Id] = true;
        if (MouseIsFinger && e.Id == 0)
        {
            EndTouch(MouseFingerId, e.Position);
        }
    }

    private void ApplyKey(InputEvent e)
    {
        var key = (Key)e.Id;
        if (e.Down)
        {
            if (_keysHeld.Add(key))
            {
                _keysDown.Add(key);
            }

            return;
        }

        if (_keysDown.Contains(key))
        {
            _heldBack.Add(e);
            return;
        }

        if (_keysHeld.Remove(key))
        {
            _keysUp.Add(key);
        }
    }

    private void BeginTouch(int id, Vector2 position)
    {
        var i = IndexOf(id);
        if (i >= 0)
        {
            MoveTouch(id, position);
            return;
        }

        _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
    }

    private void MoveTouch(int id, Vector2 position)
    {
        var i = IndexOf(id);
        if (i < 0)
        {
            return;
        }

        var t = _touches[i];
        if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled || t.Position == position)
        {
            return;
        }

        var phase = t.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        _touches[i] = t with { Position = position, DeltaPosition = t.DeltaPosition + (position - t.Position), Phase = phase };
    }

    /// <summary>Ends a touch; false when it began this frame and the end must wait for the next one.</summary>
    private bool EndTouch(int id, Vector2 position)
    {
        var i = IndexOf(id);
        if (i < 0)
        {
            return true;
        }

        var t = _touches[i];
        if (t.Phase == TouchPhase.Began)
        {
            return false;
        }

        _touches[i] = t with { Position = position, DeltaPosition = t.DeltaPosition + (position - t.Position), Phase = TouchPhase.Ended };
        return true;
    }

    private bool IsEnding(int id)
    {
        var i = IndexOf(id);
        return i >= 0 && _touches[i].Phase is TouchPhase.Ended or TouchPhase.Canceled;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].FingerId == id)
            {
                return i;
            }
        }

        return -1;
    }
}
