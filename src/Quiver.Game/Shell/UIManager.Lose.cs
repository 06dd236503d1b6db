namespace Quiver.Game.Shell;

// The loss of a campaign level: the lose panel and its offers.
public sealed partial class UIManager
{
    /// <summary>The lose panel's gift video was watched.</summary>
    public void adHdZuiHao()
    {
    }
}
