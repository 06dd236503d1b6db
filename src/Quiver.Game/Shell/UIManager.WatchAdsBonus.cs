using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

// The main menu's way into the daily ladder of bonus videos. Its button shows while the ladder's panel exists
// and today's five steps are not all claimed.
public sealed partial class UIManager
{
    /// <summary>The most bonus videos a day pays; once all are claimed the menu button goes.</summary>
    public const int WatchAdsBonusSteps = 5;

    public GameObject? watchAdsBonusIcon;
    public GameObject? watchAdsBonusPanel;

    public void PressedWatchAdsBonusMainPanel() => watchAdsBonusPanel?.SetActive(true);

    private static bool WatchAdsBonusLeft(int claimedToday) => claimedToday < WatchAdsBonusSteps;
}
