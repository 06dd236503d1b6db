namespace Quiver.Game.Shell.Language;

/// <summary>
/// The interface's own words beyond <see cref="ContentLanguage"/>: the panels' titles, buttons and lines, the tips
/// and the notices shown in the toast. Each field's name is the key a <see cref="LocalizedText"/> names it by; a
/// word holding "{0}" is a pattern the text's value is put into.
/// </summary>
public sealed class InterfaceWords
{
    public string tagline = "";

    public string play = "";

    public string starter = "";

    public string christmas = "";

    public string rateUs = "";

    public string watchAdsBonus = "";

    /// <summary>Under the timed gift once it can be collected.</summary>
    public string giftReady = "";

    /// <summary>"Player {0}": a two-player plate's or column's name.</summary>
    public string playerNumber = "";

    /// <summary>The two-player end panel's result lines; a draw uses the table's draw word.</summary>
    public string player1Wins = "";

    public string player2Wins = "";

    /// <summary>The call that pops up over a head shot in the arena.</summary>
    public string headShotCall = "";

    public string bossRoster = "";

    public string bows = "";

    public string outfits = "";

    public string quitQuestion = "";

    public string progressSaved = "";

    public string yes = "";

    public string no = "";

    public string defeat = "";

    public string bestScore = "";

    public string videoGiftGold = "";

    public string victory = "";

    public string gold = "";

    public string doubleIt = "";

    public string next = "";

    public string nextBoss = "";

    public string tip = "";

    public string gotIt = "";

    public string home = "";

    public string retry = "";

    public string reviveQuestion = "";

    public string revive = "";

    public string watchToFightOn = "";

    public string luckySpin = "";

    public string victoryBonus = "";

    public string tapCollect = "";

    public string collect = "";

    public string boss = "";

    public string rewardBreak = "";

    public string rewardWhenCountdownEnds = "";

    public string close = "";

    public string closingEarly = "";

    public string enjoyingTheDuel = "";

    public string tapRateNow = "";

    public string rateNow = "";

    public string later = "";

    public string starterPack = "";

    public string newArcherNeeds = "";

    public string claimOnce = "";

    public string claim = "";

    public string christmasPack = "";

    public string christmasOutfit = "";

    public string newWeapon = "";

    public string tipHeadShot = "";

    public string tipShield = "";

    public string tipItemPrice = "";

    public string tipVanishingBoss = "";

    public string tipFlawless = "";

    public string tipBarrier = "";

    public string tipPull = "";

    public string noticeRating = "";

    public string noticeFacebookPage = "";

    public string noticeInstagramPage = "";

    public string noticeScreenshotSaved = "";

    public string noticeScreenshotNotSaved = "";

    public string photo = "";

    public string items = "";

    public string heal = "";

    public string shield = "";

    public string bow = "";

    public string goldEarned = "";

    public string ownedCount = "";

    public string goldNotSold = "";

    public string winLevels = "";

    public string winLevelsLine = "";

    public string rollerLine = "";

    public string followUs = "";

    public string followUsLine = "";

    public string progressSavedHere = "";

    public string noOutfit = "";
}
