using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// A control that runs its click handlers when tapped. It tints its target graphic for its state (normal,
/// under the mouse, pressed, not interactable) over a short fade, and tells press-feedback effects when a
/// press starts and ends. A button that is not interactable, or sits in a panel that is not, still catches
/// the taps that land on it, but ignores them: no click, no press feedback.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _target;
    private Color _tint = Color.White;
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private float _fadeTime;
    private bool _pressed;
    private bool _hovered;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted for the state; the graphic on the button's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ??= GameObject.GetComponent<Graphic>();
        set
        {
            _target?.StateTint = Color.White;
            _target = value;
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(235, 235, 235);

    public Color PressedColor { get; set; } = new(200, 200, 200);

    public Color DisabledColor { get; set; } = new(200, 200, 200, 128);

    /// <summary>Seconds a tint change takes; 0 switches at once.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    /// <summary>Runs on a tap: a press and a release over the button with no drag between.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>An accepted press began (press-down scale effects hook in here).</summary>
    public UIEvent PressedDown { get; } = new();

    /// <summary>A press that <see cref="PressedDown"/> announced ended: released, dragged away or the button hidden.</summary>
    public UIEvent PressedUp { get; } = new();

    public bool IsPressed => _pressed;

    public bool IsHovered => _hovered;

    /// <summary>Interactable itself and inside no panel that turns interaction off.</summary>
    public bool IsInteractable() => Interactable && Panel.AllowsInteraction(GameObject);

    /// <summary>Runs the click handlers as a tap would (the back key, tests); nothing when not interactable.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (_pressed || !IsInteractable())
        {
            return;
        }

        _pressed = true;
        PressedDown.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => LetGo();

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => _hovered = true;

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => _hovered = false;

    protected internal override void OnEnable()
    {
        _tint = _fadeFrom = _fadeTo = StateColor();
        _fadeTime = FadeDuration;
        ApplyTint();
    }

    protected internal override void LateUpdate()
    {
        var wanted = StateColor();
        if (wanted != _fadeTo)
        {
            (_fadeFrom, _fadeTo, _fadeTime) = (_tint, wanted, 0f);
        }

        if (_tint != _fadeTo)
        {
            _fadeTime += Time.UnscaledDeltaTime;
            _tint = FadeDuration > 0f ? Color.Lerp(_fadeFrom, _fadeTo, _fadeTime / FadeDuration) : _fadeTo;
        }

        ApplyTint();
    }

    protected internal override void OnDisable()
    {
        _hovered = false;
        LetGo();
        _tint = _fadeFrom = _fadeTo = NormalColor;
        ApplyTint();
    }

    private void LetGo()
    {
        if (_pressed)
        {
            _pressed = false;
            PressedUp.Invoke();
        }
    }

    private Color StateColor()
    {
        if (!IsInteractable())
        {
            return DisabledColor;
        }

        if (_pressed)
        {
            return PressedColor;
        }

        return _hovered ? HighlightedColor : NormalColor;
    }

    private void ApplyTint()
    {
        var target = TargetGraphic;
        if (target is not null)
        {
            target.StateTint = _tint;
        }
    }
}
