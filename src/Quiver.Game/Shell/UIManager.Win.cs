using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// The win of a campaign level: the lucky roller, then the win panel with its multiplier and its offers.
public sealed partial class UIManager
{
    /// <summary>The lucky roller's panel, shown right after a win.</summary>
    public GameObject? EndWinGameRoulettePanel;

    /// <summary>The base reward before its multiple, as decimal digits (the roller writes "200").</summary>
    public UIText? nameNextBossEndWinGameModeCampain;

    /// <summary>The gold the win paid, as decimal digits.</summary>
    public UIText? EndWinreward;

    /// <summary>Shows the win panel for roller multiple <paramref name="result_1"/>.</summary>
    public void OnWinGameModeCampain(int result_1)
    {
    }

    /// <summary>The double-reward video was watched.</summary>
    public void preesedwindshow()
    {
    }

    /// <summary>The win panel's gift video was watched.</summary>
    public void adHdWinZuiHaoChengJi()
    {
    }
}
