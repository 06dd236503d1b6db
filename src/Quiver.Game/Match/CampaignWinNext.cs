namespace Quiver.Game.Match;

/// <summary>What the game shows after a won campaign level.</summary>
public enum CampaignWinNext
{
    /// <summary>The first match of this run: the lucky roller, missions not checked.</summary>
    LuckyRollerFirstRun,

    /// <summary>The panel of the first outfit the win unlocked.</summary>
    NewOutfit,

    /// <summary>The boss roster was finished: its completion panel.</summary>
    RosterComplete,

    /// <summary>The lucky roller, missions checked.</summary>
    LuckyRoller,
}
