using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

/// <summary>
/// Fades a pop-up text out once it has been read: fully shown for <see cref="delay"/> seconds, then gone
/// over <see cref="duration"/>, however long the object stays out of the pool.
/// </summary>
public sealed class PopUpFade : Component
{
    public float delay = 0.55f;
    public float duration = 0.45f;

    private UIText? _text;
    private Outline? _outline;
    private float _elapsed;

    protected override void Awake()
    {
        _text = GetComponent<UIText>();
        _outline = _text?.Outline;
    }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Apply(1f);
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        var t = Math.Clamp((_elapsed - delay) / duration, 0f, 1f);

        // Smooth at both ends, so it neither snaps away nor lingers as a ghost.
        Apply(1f - (t * t * (3f - (2f * t))));
    }

    private void Apply(float alpha)
    {
        if (_text is null)
        {
            return;
        }

        _text.Color = _text.Color.WithAlpha(alpha);
        if (_outline is { } outline)
        {
            _text.Outline = outline with { Color = outline.Color.WithAlpha(outline.Color.A / 255f * alpha) };
        }
    }
}
