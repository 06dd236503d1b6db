using Quiver.Game.Core;

namespace Quiver.Game.Shell;

// The rate panel, and the shares of the panels that end a match. The service runs each callback once it is done.
public sealed partial class UIManager
{
    public void OpenRatePanel() => ratePanel?.SetActive(true);

    /// <summary>Asks the service to rate the game; once it is done the rating is remembered and the panel closes.</summary>
    public void PressedRateNowRatePanel() => Runtime.Advertising.RateGame(OnRated);

    public void PressedLaterNowRatePanel() => ratePanel?.SetActive(false);

    /// <summary>The two-player end panel's share: counts toward the daily share mission.</summary>
    public void PressedShareBtnEndGamePvP() => Runtime.Advertising.ShareGame(CountShare);

    private void OnRated()
    {
        Runtime.Settings.SetInt(GamePlayVariable.isRate, 1);
        ratePanel?.SetActive(false);
    }
}
