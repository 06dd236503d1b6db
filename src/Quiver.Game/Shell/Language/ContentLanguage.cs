/*
 * Holds one language's words as plain string fields; a Language object pairs them with its
 * InterfaceWords. When the language is set, LanguageManager.Apply copies some of them into fields
 * of its own, so a changed word reaches those copies only at the next Apply. LanguageManager.Word
 * looks words up by key, so renaming a field means changing the keys that name it too.
 */
namespace Quiver.Game.Shell.Language;

/// <summary>
/// Every word of the interface in one language, as the language table holds them. Each field's name is the
/// key a <see cref="LocalizedText"/> names it by.
/// </summary>
public sealed class ContentLanguage
{
    public string sound = "";

    public string music = "";

    /// <summary>
    /// Copied by LanguageManager.Apply, so a rename must be carried into its tuple assignments as
    /// well.
    /// </summary>
    public string level = "";

    public string vip = "";

    public string access = "";

    public string blackList = "";

    public string outfit = "";

    public string bowStore = "";

    public string coinStore = "";

    public string share = "";

    public string replay = "";

    public string menu = "";

    public string best = "";

    public string score = "";

    public string on = "";

    public string off = "";

    public string visitUs = "";

    /// <summary>
    /// The spelling is part of the key, so correcting it here alone would break lookups by the
    /// present name.
    /// </summary>
    public string modeCampain = "";

    public string mode2Player = "";

    public string expertPack = "";

    public string beatMeIfYouCan = "";

    public string archer = "";

    public string vipHelmet = "";

    public string dailyGift = "";

    public string money = "";

    public string removeAds = "";

    public string startForFree = "";

    public string daysFreeTrialThen0000PerWeek = "";

    public string howToPlay = "";

    public string killHim = "";

    /// <summary>
    /// Carries a suffix because "continue" is a reserved word in C#.
    /// </summary>
    public string continueTxt = "";

    public string time = "";

    public string nextLevel = "";

    public string crushYourEnemyTotally = "";

    public string win = "";

    /// <summary>
    /// Also serves the two-player end panel, as InterfaceWords has lines only for a win.
    /// </summary>
    public string draw = "";

    public string player = "";

    public string headShot = "";

    public string list = "";

    public string getAReward = "";

    public string spinAgain = "";

    public string completeBlackList = "";

    public string dailyReward = "";

    public string comeBackDailyToGiftBetterReward = "";

    public string day1 = "";

    public string day2 = "";

    public string day3 = "";

    public string day4 = "";

    public string day5 = "";

    public string ok = "";

    public string setting = "";

    public string control = "";

    public string left = "";

    public string right = "";

    public string language = "";

    /// <summary>
    /// A word to show, unlike Language.typeLanguage, which is the enum value telling which language
    /// the entry is.
    /// </summary>
    public string typeLanguage = "";

    public string restorePurchase = "";

    public string equip = "";

    public string noThank = "";

    public string unLockRandom = "";

    public string notiNewOutfit = "";
}
