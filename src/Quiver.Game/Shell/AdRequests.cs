namespace Quiver.Game.Shell;

/// <summary>
/// Request ids of rewarded videos. 1 to 4 are the established ones; the reward buttons that had no id of their
/// own get 11 and up, so the completion texts "6" and "7" keep meaning nothing to the game.
/// </summary>
public static class AdRequests
{
    /// <summary>No video is pending.</summary>
    public const int None = 0;

    public const int VideoGift = 1;
    public const int DailyBonusPrize = 2;
    public const int BossRosterSpinAgain = 3;
    public const int DoubleWinReward = 4;

    /// <summary>The lose panel's watch-a-video gift (70 gold).</summary>
    public const int LoseGift = 11;

    /// <summary>The win panel's watch-a-video gift (70 gold).</summary>
    public const int WinGift = 12;

    /// <summary>The revive offer.</summary>
    public const int Revive = 13;

    public const int OutfitStoreGift = 14;
    public const int BowStoreGift = 15;
    public const int WatchAdsLadder = 16;
}
