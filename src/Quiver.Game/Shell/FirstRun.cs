using Quiver.Game.Core;
using Quiver.Platform.Storage;
using Quiver.Platform.Timing;

namespace Quiver.Game.Shell;

/// <summary>The values a fresh store gets on the very first start, written in a fixed order.</summary>
public static class FirstRun
{
    /// <summary>
    /// Writes the first-run values unless "IsFirstPlay" is already set. Returns whether it wrote. A store
    /// that is initialised is never touched again, even when other keys are missing.
    /// </summary>
    /// <remarks>
    /// The values are one transaction: a failure or a killed process part way leaves the store as it was,
    /// so the next start runs this again, rather than an "IsFirstPlay" without the rest.
    /// </remarks>
    public static bool Initialise(ISettingsStore store, IClock clock, string systemLanguage)
    {
        if (store.GetInt(GamePlayVariable.isFirstPlay) != 0)
        {
            return false;
        }

        using var transaction = store.BeginTransaction();
        store.SetIntArray(GamePlayVariable.bowUnlocked, [0]);
        store.SetInt(GamePlayVariable.isFirstPlay, 1);
        store.SetInt(GamePlayVariable.day, 0);
        store.SetString(GamePlayVariable.lastOpenDay, DayStamp.Today(clock));
        store.SetInt(GamePlayVariable.sound, 1);
        store.SetInt(GamePlayVariable.audio, 1);
        store.SetInt(GamePlayVariable.level, 1);
        store.SetInt(GamePlayVariable.bestScore, 0);
        store.SetInt(GamePlayVariable.gold, 0);
        store.SetInt(GamePlayVariable.isVipAccess, 0);
        store.SetInt(GamePlayVariable.language, (int)LanguageRule.FromSystem(systemLanguage));
        store.SetInt(GamePlayVariable.heal, 0);
        store.SetInt(GamePlayVariable.shield, 0);
        store.SetInt(GamePlayVariable.timeOfGift, 15);
        store.SetInt(GamePlayVariable.curBow, 0);
        store.SetInt(GamePlayVariable.curOutfit, -1);
        store.SetFloat(GamePlayVariable.musicVolume, 1f);
        store.SetFloat(GamePlayVariable.effectsVolume, 1f);
        transaction.Commit();
        return true;
    }
}
