/*
 * Each frame, Route runs the touches, then the mouse button as one more pointer, through Process,
 * whose phase picks Press, Move or Release. A pooled PointerState carries a press from frame to
 * frame: Press records its targets, Move may turn it into a drag, and Release uses both to settle
 * the click and the drag's end. Pointers missing from the frame are then let go, and hover and
 * wheel follow from the mouse position with their own data object. Order matters: the Seen flags
 * are cleared first and the last mouse position is stored at the end.
 */
using System.Numerics;
using Quiver.Platform.Input;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// Turns one frame's touches, mouse and wheel into pointer events: presses to the first down handler up
/// from the hit, drags once past the threshold, releases and clicks, hover enter and exit, the wheel.
/// One state per pointer, pooled, so routing allocates nothing.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// These delegates take the handler and the data as arguments and capture nothing, so one
    /// static instance per event kind serves every dispatch without a new closure.
    /// </summary>
    private static readonly Action<IPointerDownHandler, PointerEventData> _down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> _up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> _click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> _mayDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> _beginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> _drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> _endDrag = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IPointerEnterHandler, PointerEventData> _enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> _exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IScrollHandler, PointerEventData> _scroll = static (h, e) => h.OnScroll(e);

    private readonly UISystem _ui;
    private readonly Runtime _runtime;
    /// <summary>
    /// A state is either here, while its pointer is live, or in the free stack, not in both.
    /// </summary>
    private readonly List<PointerState> _pointers = [];
    private readonly Stack<PointerState> _free = new();
    /// <summary>
    /// Hover and wheel data, kept apart from the pooled states so that a mouse press in progress
    /// does not have its fields overwritten.
    /// </summary>
    private readonly PointerEventData _mouse = new();
    private GameObject? _hovered;
    private Vector2 _lastMouse;

    public PointerRouter(UISystem ui, Runtime runtime)
    {
        _ui = ui;
        _runtime = runtime;
    }

    /// <summary>
    /// Distance in screen pixels from the press position at which a drag begins; reaching it
    /// exactly is enough, so with 10 a move of (6, 8) starts one.
    /// </summary>
    public float DragThreshold { get; set; } = 10f;

    public GameObject? Hovered => _hovered;

    public void Route(InputSystem input)
    {
        foreach (var p in _pointers)
        {
            p.Seen = false;
        }

        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            Process(touch.FingerId, touch.Position, touch.DeltaPosition, touch.Phase);
        }

        if (!input.MouseIsFinger)
        {
            ProcessMouseButton(input);
        }

        ReleaseVanished();
        Hover(input.MousePosition);
        // Runs after Hover, so the wheel goes to what is under the mouse this frame; the delta is
        // zeroed afterwards because the same data object also serves later enter and exit events.
        if (input.MouseScrollDelta != 0f)
        {
            _mouse.ScrollDelta = input.MouseScrollDelta;
            EventDispatch.Bubble(_runtime, _hovered, _mouse, _scroll);
            _mouse.ScrollDelta = 0f;
        }

        // Stored last, since both the mouse button and Hover take this frame's delta from the
        // previous value.
        _lastMouse = input.MousePosition;
    }

    private void Process(int id, Vector2 position, Vector2 delta, TouchPhase phase)
    {
        var state = StateOf(id);
        state.Seen = true;
        var data = state.Data;
        data.Position = position;
        data.Delta = delta;
        data.WorldPosition = _ui.ToWorld(position) ?? default;
        switch (phase)
        {
            case TouchPhase.Began:
                // The same id began again with its earlier press still open, so that press is
                // closed without a click before its targets are overwritten.
                if (data.IsPressed)
                {
                    Release(state, cancelled: true);
                }

                Press(state);
                break;
            case TouchPhase.Moved:
                if (data.IsPressed)
                {
                    Move(state);
                }

                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                if (data.IsPressed)
                {
                    // The last stretch of movement can still start or continue a drag. Pressed on
                    // a draggable at (0, 0) and ended at (12, 0) with a threshold of 10, the
                    // pointer begins a drag here and Release then sends no click.
                    if (delta != Vector2.Zero)
                    {
                        Move(state);
                    }

                    Release(state, cancelled: phase == TouchPhase.Canceled);
                }

                Free(state);
                break;
        }
    }

    private void ProcessMouseButton(InputSystem input)
    {
        var position = input.MousePosition;
        var delta = position - _lastMouse;
        if (input.GetMouseButtonDown(0))
        {
            Process(UISystem.MousePointerId, position, Vector2.Zero, TouchPhase.Began);
        }
        else if (input.GetMouseButtonUp(0))
        {
            Process(UISystem.MousePointerId, position, delta, TouchPhase.Ended);
        }
        else if (input.GetMouseButton(0))
        {
            // A stationary phase matches no case in Process, but going through it marks the
            // pointer as seen, which keeps ReleaseVanished from ending a button held still.
            Process(UISystem.MousePointerId, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        }
    }

    private void Press(PointerState state)
    {
        var data = state.Data;
        var hit = _ui.HitAt(data.WorldPosition);
        // The press fields are filled in before any handler runs, so a down handler already reads
        // this press's position and object.
        data.PressPosition = data.Position;
        data.PressWorldPosition = data.WorldPosition;
        data.CurrentObject = hit;
        data.PressObject = hit;
        data.IsPressed = true;
        data.IsDragging = false;
        state.EligibleForClick = true;

        // The press target is the first down handler up from the hit, or failing one the first click handler.
        data.PressTarget = EventDispatch.Bubble(_runtime, hit, data, _down) ?? EventDispatch.FindHandler<IPointerClickHandler>(hit);
        data.DragTarget = EventDispatch.FindHandler<IDragHandler>(hit);
        EventDispatch.Send(_runtime, data.DragTarget, data, _mayDrag);
    }

    private void Move(PointerState state)
    {
        var data = state.Data;
        data.CurrentObject = _ui.HitAt(data.WorldPosition);
        // Without a drag target the press stays eligible for a click however far it moves. The
        // frame that begins a drag also sends its first drag event below.
        if (data.DragTarget is not null && !data.IsDragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.IsDragging = true;
            state.EligibleForClick = false;
            EventDispatch.Send(_runtime, data.DragTarget, data, _beginDrag);
            if (data.PressTarget != data.DragTarget)
            {
                // The drag takes the press over: whatever was pressed lets go, without a click.
                EventDispatch.Send(_runtime, data.PressTarget, data, _up);
                data.PressTarget = null;
            }
        }

        if (data.IsDragging)
        {
            EventDispatch.Send(_runtime, data.DragTarget, data, _drag);
        }
    }

    private void Release(PointerState state, bool cancelled)
    {
        var data = state.Data;
        data.CurrentObject = _ui.HitAt(data.WorldPosition);
        var pressed = data.PressTarget;
        EventDispatch.Send(_runtime, pressed, data, _up);
        // The object that took the press must itself be the click handler found from the release
        // point, so letting go over another button, or over nothing, gives no click.
        if (!cancelled && state.EligibleForClick && pressed is not null && pressed == EventDispatch.FindHandler<IPointerClickHandler>(data.CurrentObject))
        {
            EventDispatch.Send(_runtime, pressed, data, _click);
        }

        if (data.IsDragging)
        {
            EventDispatch.Send(_runtime, data.DragTarget, data, _endDrag);
        }

        // Cleared only after the up, click and end-drag events, whose handlers can still read the
        // targets and the dragging flag.
        data.IsPressed = false;
        data.IsDragging = false;
        data.PressTarget = null;
        data.DragTarget = null;
        data.PressObject = null;
        state.EligibleForClick = false;
    }

    /// <summary>A pressed pointer that left the input without ending (the input was reset) lets go without a click.</summary>
    private void ReleaseVanished()
    {
        // Goes backwards because Free removes the state from this list, which would shift the
        // entries a forward loop has yet to visit.
        for (var i = _pointers.Count - 1; i >= 0; i--)
        {
            var state = _pointers[i];
            if (!state.Seen)
            {
                if (state.Data.IsPressed)
                {
                    Release(state, cancelled: true);
                }

                Free(state);
            }
        }
    }

    private void Hover(Vector2 screen)
    {
        _mouse.PointerId = _runtime.Input.MouseIsFinger ? InputSystem.MouseFingerId : UISystem.MousePointerId;
        _mouse.Position = screen;
        _mouse.Delta = screen - _lastMouse;
        _mouse.WorldPosition = _ui.ToWorld(screen) ?? default;
        var hit = _ui.HitAt(_mouse.WorldPosition);
        _mouse.CurrentObject = hit;
        if (hit == _hovered)
        {
            return;
        }

        // Exit and enter run up to the deepest object the old and the new target share, which stays entered.
        var shared = SharedAncestor(_hovered, hit);
        // Both walks go from the deepest object outwards. Moving from one button to its sibling on
        // the same panel exits the first and enters the second, while the panel gets neither
        // event.
        for (var t = _hovered?.Transform; t is not null && t != shared; t = t.Parent)
        {
            EventDispatch.Send(_runtime, t.GameObject, _mouse, _exit);
        }

        // Changed between the two walks, so Hovered gives the old object to exit handlers and the
        // new one to enter handlers.
        _hovered = hit;
        for (var t = hit?.Transform; t is not null && t != shared; t = t.Parent)
        {
            EventDispatch.Send(_runtime, t.GameObject, _mouse, _enter);
        }
    }

    private static Transform? SharedAncestor(GameObject? a, GameObject? b)
    {
        // With nothing on one side there is no shared object, and the caller's walk runs all the
        // way to the root.
        if (a is null || b is null)
        {
            return null;
        }

        for (var t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t;
            }
        }

        return null;
    }

    private PointerState StateOf(int id)
    {
        foreach (var p in _pointers)
        {
            if (p.Id == id)
            {
                return p;
            }
        }

        var state = _free.Count > 0 ? _free.Pop() : new PointerState();
        // A reused state still holds its previous pointer's targets and flags, so it is reset
        // before it joins the live list.
        state.Reset(id);
        _pointers.Add(state);
        return state;
    }

    /// <summary>
    /// Call it once per live state: pushed twice, the same object would later be handed to two
    /// pointers.
    /// </summary>
    private void Free(PointerState state)
    {
        _pointers.Remove(state);
        _free.Push(state);
    }
}
