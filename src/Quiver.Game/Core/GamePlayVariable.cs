namespace Quiver.Game.Core;

/// <summary>
/// Every stored-settings key of the game. Values are ints unless noted; int arrays are stored with
/// <see cref="IntArraySettings"/>, day stamps with <see cref="DayStamp"/>.
/// </summary>
public static class GamePlayVariable
{
    /// <summary>0 or absent until the first-run values have been written.</summary>
    public const string isFirstPlay = "IsFirstPlay";

    /// <summary>1 once the in-match tutorial has been completed.</summary>
    public const string isPlayTutorial = "IsPlayTutorial";

    /// <summary>player side: 0 left facing right, 1 right facing left.</summary>
    public const string control = "Control";

    /// <summary>1: background music plays.</summary>
    public const string sound = "Sound";

    /// <summary>1: sound effects play.</summary>
    public const string audio = "Audio";

    /// <summary>float, 0 to 1: loudness of the background music; 1 when absent.</summary>
    public const string musicVolume = "MusicVolume";

    /// <summary>float, 0 to 1: loudness of the sound effects; 1 when absent.</summary>
    public const string effectsVolume = "EffectsVolume";

    /// <summary>TypeLanguage value.</summary>
    public const string language = "Language";

    /// <summary>current gold.</summary>
    public const string gold = "Gold";

    /// <summary>total of all positive gold awards ever made.</summary>
    public const string maxGold = "MaxGold";

    /// <summary>campaign level to be played next.</summary>
    public const string level = "Level";

    /// <summary>running campaign score.</summary>
    public const string curScore = "CurScore";

    /// <summary>best campaign score.</summary>
    public const string bestScore = "BestScore";

    /// <summary>first level of the current boss-roster window.</summary>
    public const string startLv = "StartLv";

    /// <summary>last level of the current boss-roster window.</summary>
    public const string endLv = "EndLv";

    /// <summary>int array: bow index of each boss in the roster.</summary>
    public const string bowBoss = "BowBoss";

    /// <summary>int array: outfit index of each boss in the roster.</summary>
    public const string outfitBoss = "OutfitBoss";

    /// <summary>equipped bow index.</summary>
    public const string curBow = "CurBow";

    /// <summary>equipped outfit index; -1 for none.</summary>
    public const string curOutfit = "CurOutfit";

    /// <summary>int array: owned bow copies in order of acquisition.</summary>
    public const string bowUnlocked = "BowUnlocked";

    /// <summary>int array: card identifiers (outfit index + 1) of owned outfits.</summary>
    public const string outfitUnlocked = "OutfitUnlocked";

    /// <summary>int array: upgrade level per bow index.</summary>
    public const string bowLevel = "BowLevel";

    /// <summary>int array: upgrade level per outfit index.</summary>
    public const string outfitLevel = "OutfitLevel";

    /// <summary>heal items owned.</summary>
    public const string heal = "Heal";

    /// <summary>shield items owned.</summary>
    public const string shield = "Shield";

    /// <summary>1 when VIP access is held.</summary>
    public const string isVipAccess = "IsVipAccess";

    /// <summary>1 once the starter pack has been granted.</summary>
    public const string isStarterPack = "IsStarterPack";

    /// <summary>1 once the Christmas pack has been granted.</summary>
    public const string isNoelPack = "IsNoelPack";

    /// <summary>1 once the player accepted the rating request.</summary>
    public const string isRate = "IsRate";

    /// <summary>1 once the Facebook-page button paid its one-time reward.</summary>
    public const string isShareFb = "isShareFb";

    /// <summary>1 once the Instagram-page button paid its one-time reward.</summary>
    public const string isShareIns = "isShareIns";

    /// <summary>lifetime arrows shot by the player.</summary>
    public const string arrowShootedCount = "ArrowShootedCount";

    /// <summary>lifetime head shots by the player.</summary>
    public const string headshotCount = "HeadshotCount";

    /// <summary>lifetime computer archers killed.</summary>
    public const string enemyCount = "EnemyCount";

    /// <summary>days on which the daily login bonus was opened.</summary>
    public const string day = "Day";

    /// <summary>day stamp of the last daily-bonus day.</summary>
    public const string lastOpenDay = "LastOpenDay";

    /// <summary>1 once the daily bonus has run for the first time.</summary>
    public const string isFirstGetGift = "IsFirstGetGift";

    /// <summary>wait of the timed main-menu gift, in minutes.</summary>
    public const string timeOfGift = "TimeOfGift";

    /// <summary>float: seconds accumulated toward the timed main-menu gift.</summary>
    public const string timeGift = "TimeGift";

    /// <summary>watch-ads bonus steps claimed today.</summary>
    public const string countWatchAdsBonus = "CountWatchAdsBonus";

    /// <summary>int array: bows offered today by the watch-ads ladder.</summary>
    public const string idBowBonusWatAdsBonusPanel = "IDBowBonusWatAdsBonusPanel";

    /// <summary>1 once daily missions have been initialised.</summary>
    public const string isFirstMission = "IsFirstMission";

    /// <summary>day stamp of the last mission day.</summary>
    public const string lastOpenDayMission = "LastOpenDayMission";

    /// <summary>mission-day counter.</summary>
    public const string dayMission = "DayMission";

    /// <summary>int array (6): state of each mission slot on mission day 1.</summary>
    public const string day1 = "Day1";

    /// <summary>int array (6): state of each mission slot on mission day 2.</summary>
    public const string day2 = "Day2";

    /// <summary>int array (6): state of each mission slot on mission day 3.</summary>
    public const string day3 = "Day3";

    /// <summary>int array (6): state of each mission slot on mission day 4.</summary>
    public const string day4 = "Day4";

    /// <summary>int array (6): state of each mission slot on mission day 5.</summary>
    public const string day5 = "Day5";

    /// <summary>int array (6): state of each mission slot on mission day 6.</summary>
    public const string day6 = "Day6";

    /// <summary>int array (6): state of each mission slot on mission day 7.</summary>
    public const string day7 = "Day7";

    /// <summary>int array (6): variant drawn for each mission slot on day 1 of the week.</summary>
    public const string day1Week = "Day1Week";

    /// <summary>int array (6): variant drawn for each mission slot on day 2 of the week.</summary>
    public const string day2Week = "Day2Week";

    /// <summary>int array (6): variant drawn for each mission slot on day 3 of the week.</summary>
    public const string day3Week = "Day3Week";

    /// <summary>int array (6): variant drawn for each mission slot on day 4 of the week.</summary>
    public const string day4Week = "Day4Week";

    /// <summary>int array (6): variant drawn for each mission slot on day 5 of the week.</summary>
    public const string day5Week = "Day5Week";

    /// <summary>int array (6): variant drawn for each mission slot on day 6 of the week.</summary>
    public const string day6Week = "Day6Week";

    /// <summary>int array (6): variant drawn for each mission slot on day 7 of the week.</summary>
    public const string day7Week = "Day7Week";

    /// <summary>int array (7): target drawn for mission slot 2 on each day of the week.</summary>
    public const string countMission = "CountMission";

    /// <summary>1 once the week score reward has been claimed.</summary>
    public const string isRewarded = "IsRewarded";

    /// <summary>1 whenever the week reward button becomes active.</summary>
    public const string canReward = "CanReward";

    /// <summary>reset to 0 at each new mission week.</summary>
    public const string isRewarded300Point = "IsRewarded300Point";

    /// <summary>campaign matches finished today.</summary>
    public const string countPlayModeCampain = "PlayModeCampainNTime";

    /// <summary>two-player matches finished today.</summary>
    public const string countPlayMode2Player = "PlayMode2PlayerNTime";

    /// <summary>campaign wins today without losing a hit point.</summary>
    public const string countWinAbsolute = "WinAbsoluteNTime";

    /// <summary>campaign levels passed today.</summary>
    public const string countPassLevel = "CountPassLevel";

    /// <summary>heal items used today.</summary>
    public const string countUseHeal = "UseNHeal";

    /// <summary>shield items used today.</summary>
    public const string countUseShield = "UseNShield";

    /// <summary>shares and social-page visits today.</summary>
    public const string countShareGame = "ShareGameNTime";

    /// <summary>rewarded videos completed today.</summary>
    public const string countWatchAds = "WatchAds";

    /// <summary>1 once the Christmas gifts have been initialised.</summary>
    public const string isFirstGetGiftNoel = "IsFirstGetGiftNoel";

    /// <summary>day stamp of the last Christmas-gift day.</summary>
    public const string lastOpenDayNoel = "LastOpenDayNoel";

    /// <summary>times Christmas gift 1 was opened today.</summary>
    public const string countGiftNoel1 = "CountGiftNoel1";

    /// <summary>times Christmas gift 2 was opened today.</summary>
    public const string countGiftNoel2 = "CountGiftNoel2";

    /// <summary>times Christmas gift 3 was opened today.</summary>
    public const string countGiftNoel3 = "CountGiftNoel3";

    /// <summary>1 once the first in-match Christmas gift of the day has dropped.</summary>
    public const string countGiftNoelIngame = "CountGiftNoelIngame";

    /// <summary>gold amount of Christmas gift 1.</summary>
    public const string giftNoel1 = "GiftNoel1";

    /// <summary>gold amount of Christmas gift 2.</summary>
    public const string giftNoel2 = "GiftNoel2";

    /// <summary>gold amount of Christmas gift 3.</summary>
    public const string giftNoel3 = "GiftNoel3";

    /// <summary>float: seconds accumulated toward Christmas gift 1.</summary>
    public const string timeGift1 = "TimeGift1";

    /// <summary>float: seconds accumulated toward Christmas gift 2.</summary>
    public const string timeGift2 = "TimeGift2";

    /// <summary>float: seconds accumulated toward Christmas gift 3.</summary>
    public const string timeGift3 = "TimeGift3";
}
