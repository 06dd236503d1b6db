/*
 * Gives each mission an explicit number from 0 to 15, so reordering the lines changes no value
 * while the assignments stay.
 */
namespace Quiver.Game.Core;

/// <summary>Kinds of daily mission.</summary>
public enum DailyMission
{
    Earngold = 0,
    UnlockNBow = 1,
    UnlockNOutfit = 2,
    UnlockBow = 3,
    UnlockOutfit = 4,
    ReachLevel = 5,
    PlayModeCampainNTime = 6,
    PlayMode2PlayerNTime = 7,
    WinAbsoluteNTime = 8,
    UseNShield = 9,
    UseNHeal = 10,
    ShareGameNTime = 11,
    BuyVipPack = 12,
    CompleteAllMission = 13,
    PassNLevel = 14,
    WatchAdsNTimes = 15,
}
