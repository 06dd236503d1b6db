namespace Quiver.Game.Core;

/// <summary>The mission that unlocks an outfit.</summary>
public enum MissionToAchiveOutFit
{
    PlayGameNDays = 0,
    ShootNArrow = 1,
    HeadshotNTime = 2,
    KillNEnemy = 3,
    KillNBoss = 4,
    EarnGold = 5,
    None = 6,
}
