namespace Quiver.Game.Content.Fighters;

/// <summary>What tells fighters apart at a glance.</summary>
public enum FighterMark
{
    /// <summary>A headband in the accent colour with tails flying back.</summary>
    Headband,

    /// <summary>A gold crown and a sash in the accent colour.</summary>
    Crown,
}
