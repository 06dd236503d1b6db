using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// A horizontal value from 0 to 1 picked along the widget's width: a press jumps to the pointer and a drag
/// follows it. The fill's fill amount and the handle's anchors show the value; <see cref="OnValueChanged"/>
/// runs whenever the value really changes, by the pointer or by code.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _value = 1f;

    public float Value
    {
        get => _value;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == _value)
            {
                return;
            }

            _value = clamped;
            ShowValue();
            OnValueChanged.Invoke(_value);
        }
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The bar filled up to the value (its fill amount is the value).</summary>
    public Image? Fill { get; set; }

    /// <summary>The knob, anchored at the value along the width.</summary>
    public RectTransform? Handle { get; set; }

    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Sets the value without running the change handlers (loading a stored value).</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        ShowValue();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => Follow(eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => Follow(eventData);

    protected internal override void OnEnable() => ShowValue();

    private void Follow(PointerEventData eventData)
    {
        if (!Interactable || !Panel.AllowsInteraction(GameObject) || GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var box = rect.Rect;
        if (box.Width <= 0f)
        {
            return;
        }

        Value = (eventData.LocalPosition(rect).X - box.Min.X) / box.Width;
    }

    private void ShowValue()
    {
        Fill?.FillAmount = _value;
        if (Handle is { } handle)
        {
            var at = new Vector2(_value, 0.5f);
            handle.Set(at, at, new Vector2(0.5f), Vector2.Zero, handle.SizeDelta);
        }
    }
}
