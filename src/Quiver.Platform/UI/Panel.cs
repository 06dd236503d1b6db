using System.Numerics;
using Quiver.Platform.Scenes;
using Quiver.Platform.Tweens;

namespace Quiver.Platform.UI;

/// <summary>
/// A subtree of the interface shown and hidden as one: its opacity, whether pointers land on it and
/// whether its buttons take taps. A modal panel, while shown, keeps pointers from everything drawn below
/// it, on its own canvas and on canvases behind; a tap outside its widgets lands on the panel itself.
/// Each time it is shown it can play an opening tween; an <see cref="Animation.Animator"/> on the same
/// object starts over from its first state by itself. It can answer the back key: with its own
/// handlers, or by closing.
/// </summary>
public sealed class Panel : Component, IBackKeyHandler
{
    private const float PopStartScale = 0.85f;

    private readonly Func<float> _getAlpha;
    private readonly Action<float> _setAlpha;
    private float _alpha = 1f;

    public Panel()
    {
        _getAlpha = () => _alpha;
        _setAlpha = v => _alpha = v;
    }

    /// <summary>Opacity multiplied into everything below, from 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Off: pointers pass through the panel's widgets to whatever is behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Off: the buttons below ignore taps (and show their disabled colour).</summary>
    public bool Interactable { get; set; } = true;

    public bool Modal { get; set; }

    /// <summary>On: the back key hides the panel when no <see cref="BackPressed"/> handler takes it instead.</summary>
    public bool ClosesOnBack { get; set; }

    /// <summary>Runs when the back key reaches the shown panel; with any handler here the panel is not hidden by itself.</summary>
    public UIEvent BackPressed { get; } = new();

    public PanelAnimation OpenAnimation { get; set; } = PanelAnimation.None;

    public float OpenDuration { get; set; } = 0.25f;

    public bool IsShown => GameObject.ActiveInHierarchy;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public bool OnBackKey()
    {
        if (BackPressed.ListenerCount > 0)
        {
            BackPressed.Invoke();
            return true;
        }

        if (ClosesOnBack)
        {
            Hide();
            return true;
        }

        return false;
    }

    /// <summary>Whether every panel around <paramref name="obj"/> (itself included) lets its buttons take taps.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Panel { Interactable: false } p && p.IsActiveAndEnabled)
                {
                    return false;
                }
            }
        }

        return true;
    }

    protected internal override void OnEnable()
    {
        if (OpenAnimation == PanelAnimation.None || OpenDuration <= 0f)
        {
            return;
        }

        var tweens = TweenSystem.Of(Scene);
        tweens.Kill(this);
        _alpha = 0f;
        tweens.To(_getAlpha, _setAlpha, 1f, OpenDuration, this).SetEase(Ease.OutQuad).SetUnscaledTime();
        if (OpenAnimation == PanelAnimation.Pop)
        {
            Transform.LocalScale = new Vector3(PopStartScale, PopStartScale, Transform.LocalScale.Z);
            Transform.TweenScale(new Vector3(1f, 1f, Transform.LocalScale.Z), OpenDuration).SetEase(Ease.OutBack).SetUnscaledTime();
        }
    }

    protected internal override void OnDisable()
    {
        // Hidden half-open: the next show starts clean, and the panel is never left see-through or small.
        if (OpenAnimation == PanelAnimation.None)
        {
            return;
        }

        _alpha = 1f;
        if (OpenAnimation == PanelAnimation.Pop)
        {
            Transform.LocalScale = new Vector3(1f, 1f, Transform.LocalScale.Z);
        }
    }
}
