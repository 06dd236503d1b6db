using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

/// <summary>
/// A rim around the text on its object, <see cref="m_size"/> canvas units wide; with the glint on, a light
/// runs through the rim once a cycle.
/// </summary>
public sealed class CustomOutline : Component
{
    /// <summary>Seconds from one glint to the next.</summary>
    public const float GlintCycleSeconds = 2.5f;

    public float m_size = 3f;

    /// <summary>The rim's colour between glints.</summary>
    public Color color = Color.FromHex("#23232b");

    public bool glintEffect;

    /// <summary>Where in its cycle the glint peaks, 0 to 1.</summary>
    public float glintVertex = 0.5f;

    /// <summary>Share of the cycle the glint lasts, 0 to 1.</summary>
    public float glintWidth = 0.2f;

    public Color glintColor = Color.FromHex("#fff6c8");

    private UIText? _text;
    private float _cycle;

    /// <summary>How strongly the glint shows at <paramref name="phase"/> of its cycle: 1 at its peak, 0 outside its width.</summary>
    public static float GlintAmount(float phase, float vertex, float width)
    {
        if (width <= 0f)
        {
            return 0f;
        }

        var distance = MathF.Abs(phase - vertex);
        distance = MathF.Min(distance, 1f - distance);
        return MathF.Max(0f, 1f - (2f * distance / width));
    }

    protected override void Awake() => _text = GetComponent<UIText>();

    protected override void OnEnable() => Apply(color);

    protected override void Update()
    {
        if (!glintEffect)
        {
            return;
        }

        _cycle = (_cycle + (Time.DeltaTime / GlintCycleSeconds)) % 1f;
        Apply(Color.Lerp(color, glintColor, GlintAmount(_cycle, glintVertex, glintWidth)));
    }

    private void Apply(Color rim)
    {
        if (_text is not null)
        {
            _text.Outline = new Outline(m_size, rim);
        }
    }
}
