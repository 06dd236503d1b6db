using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// Content larger than its viewport, moved by dragging or by the mouse wheel: the content's anchored
/// position is the scroll position. Let go, it glides on and slows down (inertia) and springs back from
/// beyond its ends (elastic). Whenever the content has moved, by the view or by anyone else (a paging
/// tween), <see cref="OnValueChanged"/> runs once in that frame's late update with the normalized
/// position. Disabled, it neither follows drags nor glides. The content must be a child of the viewport;
/// put a <see cref="RectMask"/> on the viewport to clip it.
/// </summary>
public sealed class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    // Below this speed (canvas units a second) gliding stops.
    private const float RestSpeed = 1f;

    private RectTransform? _viewport;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _lastWritten;
    private Vector2 _reported;
    private bool _hasReported;

    public RectTransform? Content { get; set; }

    /// <summary>The clipping window the content moves in; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport ?? GameObject.GetComponent<RectTransform>();
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>About how long, in seconds, the content takes to spring back from beyond an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Runs with the normalized position (0 at the start, 1 at the end of each axis) after the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Canvas units a second the content glides at.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 with the content's left (or top) edge at the viewport's, 1 with its other edge at the viewport's other edge.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null || Viewport is not { } viewport)
            {
                return Vector2.Zero;
            }

            var (view, content) = ScrollGeometry.Bounds(Content, viewport);
            return new Vector2(
                ScrollGeometry.Fraction(view.Min.X - content.Min.X, content.Width - view.Width),
                ScrollGeometry.Fraction(content.Max.Y - view.Max.Y, content.Height - view.Height));
        }
        set
        {
            if (Content is null || Viewport is not { } viewport)
            {
                return;
            }

            var (view, content) = ScrollGeometry.Bounds(Content, viewport);
            var shift = new Vector2(
                view.Min.X - (value.X * (content.Width - view.Width)) - content.Min.X,
                view.Max.Y + (value.Y * (content.Height - view.Height)) - content.Max.Y);
            Velocity = Vector2.Zero;
            Write(Content.AnchoredPosition + Axes(shift));
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>Stops gliding where the content is.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    void IInitializePotentialDragHandler.OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || Viewport is not { } viewport)
        {
            return;
        }

        // From where the press began, so the content keeps to the finger from the first pixel.
        IsDragging = true;
        Velocity = Vector2.Zero;
        _pointerStart = viewport.Transform.InverseTransformPoint(eventData.PressWorldPosition);
        _contentStart = Content.AnchoredPosition;
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is null || Viewport is not { } viewport)
        {
            return;
        }

        var target = _contentStart + Axes(eventData.LocalPosition(viewport) - _pointerStart);
        var offset = OutOfBounds(target - Content.AnchoredPosition);
        if (Movement == ScrollMovement.Clamped)
        {
            target += offset;
        }
        else if (Movement == ScrollMovement.Elastic)
        {
            var view = viewport.Rect.Size;
            target += new Vector2(ScrollGeometry.Resist(offset.X, view.X), ScrollGeometry.Resist(offset.Y, view.Y));
        }

        Write(target);
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => IsDragging = false;

    void IScrollHandler.OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        // A wheel turned away from the user moves back towards the start (left, or top).
        var step = eventData.ScrollDelta * WheelStep;
        var shift = Horizontal && !Vertical ? new Vector2(step, 0f) : new Vector2(0f, -step);
        Velocity = Vector2.Zero;
        var target = Content.AnchoredPosition + Axes(shift);
        if (Movement != ScrollMovement.Unrestricted)
        {
            target += OutOfBounds(target - Content.AnchoredPosition);
        }

        Write(target);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null || Viewport is null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (!IsDragging && position != _lastWritten)
        {
            Velocity = Vector2.Zero; // someone else moves the content (a paging tween): let them
        }

        if (dt > 0f)
        {
            if (IsDragging)
            {
                if (Inertia && _hasReported)
                {
                    Velocity = Vector2.Lerp(Velocity, (position - _reported) / dt, MathF.Min(1f, dt * 10f));
                }
            }
            else
            {
                Glide(position, dt);
            }
        }

        position = Content.AnchoredPosition;
        if (!_hasReported || position != _reported)
        {
            var first = !_hasReported;
            _reported = position;
            _hasReported = true;
            _lastWritten = position;
            if (!first)
            {
                OnValueChanged.Invoke(NormalizedPosition);
            }
        }
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    private void Glide(Vector2 position, float dt)
    {
        var offset = OutOfBounds(Vector2.Zero);
        var velocity = Velocity;
        if (offset == Vector2.Zero && velocity == Vector2.Zero)
        {
            return;
        }

        var target = position;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical))
            {
                velocity[axis] = 0f;
                continue;
            }

            var v = velocity[axis];
            if (Movement == ScrollMovement.Elastic && offset[axis] != 0f)
            {
                target[axis] = ScrollGeometry.SpringTowards(position[axis], position[axis] + offset[axis], ref v, Elasticity, dt);
                if (MathF.Abs(target[axis] - (position[axis] + offset[axis])) < 0.01f)
                {
                    (target[axis], v) = (position[axis] + offset[axis], 0f);
                }
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                v = MathF.Abs(v) < RestSpeed ? 0f : v;
                target[axis] += v * dt;
            }
            else
            {
                v = 0f;
            }

            velocity[axis] = v;
        }

        if (Movement == ScrollMovement.Clamped)
        {
            target += OutOfBounds(target - position);
        }

        Velocity = velocity;
        Write(target);
    }

    /// <summary>How far the content, moved by <paramref name="shift"/>, would have to move back to cover the viewport.</summary>
    private Vector2 OutOfBounds(Vector2 shift)
    {
        if (Movement == ScrollMovement.Unrestricted || Content is null || Viewport is not { } viewport)
        {
            return Vector2.Zero;
        }

        var (view, content) = ScrollGeometry.Bounds(Content, viewport);
        content = new UIRect(content.Min + shift, content.Max + shift);
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = content.Width <= view.Width || content.Min.X > view.Min.X
                ? view.Min.X - content.Min.X
                : MathF.Max(0f, view.Max.X - content.Max.X);
        }

        if (Vertical)
        {
            offset.Y = content.Height <= view.Height || content.Max.Y < view.Max.Y
                ? view.Max.Y - content.Max.Y
                : MathF.Min(0f, view.Min.Y - content.Min.Y);
        }

        return offset;
    }

    private Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    private void Write(Vector2 position)
    {
        if (Content is null)
        {
            return;
        }

        Content.AnchoredPosition = position;
        _lastWritten = position;
    }
}
