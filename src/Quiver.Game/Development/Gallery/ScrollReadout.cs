using System.Numerics;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Development.Gallery;

/// <summary>Shows how far a scroll view has come and how often it reported a change.</summary>
public sealed class ScrollReadout : Component
{
    private static readonly string[] _percents = [.. Enumerable.Range(0, 101).Select(p => $"Scrolled {p} %")];

    public ScrollView? View { get; set; }

    public UIText? Label { get; set; }

    public int Changes { get; private set; }

    protected override void Awake() => View?.OnValueChanged.AddListener(Changed);

    private void Changed(Vector2 position)
    {
        Changes++;
        Label?.Text = _percents[(int)MathF.Round(Math.Clamp(position.X, 0f, 1f) * 100f)];
    }
}
