using System.Numerics;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Content.Interface;

/// <summary>
/// The press and hover feedback of the game's buttons: 90 % while held, a little larger while the mouse is
/// over one that takes taps, back to full size otherwise. The size is only set when the state changes, so a
/// button's own breathing tween keeps running.
/// </summary>
public sealed class PressScale : Component
{
    public float PressedScale { get; set; } = 0.9f;

    public float HoverScale { get; set; } = 1.06f;

    private Button? _button;
    private bool _hovered;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _button?.PressedDown.AddListener(() => SetScale(PressedScale));
        _button?.PressedUp.AddListener(() => SetScale(_hovered ? HoverScale : 1f));
    }

    protected override void LateUpdate()
    {
        if (_button is not { } button)
        {
            return;
        }

        var hovered = button.IsHovered && button.IsInteractable();
        if (hovered == _hovered)
        {
            return;
        }

        _hovered = hovered;
        if (!button.IsPressed)
        {
            SetScale(hovered ? HoverScale : 1f);
        }
    }

    protected override void OnDisable()
    {
        _hovered = false;
        SetScale(1f);
    }

    private void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, 1f);
}
