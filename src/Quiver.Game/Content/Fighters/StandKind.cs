namespace Quiver.Game.Content.Fighters;

/// <summary>The pillar a fighter stands on, from its feet down past the bottom of the screen.</summary>
public enum StandKind
{
    RockPillar,
    WoodenTower,
    DarkPillar,
}
