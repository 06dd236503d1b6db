using Quiver.Platform.Scenes;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Development.Gallery;

/// <summary>Counts the clicks of the button on its object and shows the count.</summary>
public sealed class ClickCounter : Component
{
    public UIText? Label { get; set; }

    public string Caption { get; set; } = "";

    public int Clicks { get; private set; }

    protected override void Awake()
    {
        GetComponent<Button>()?.OnClick.AddListener(Count);
        Show();
    }

    private void Count()
    {
        Clicks++;
        Show();
    }

    private void Show() => Label?.Text = $"{Caption}: {Clicks}";
}
