namespace Quiver.Game.Content.Rigs;

/// <summary>What an outfit wears on its head; each outfit of the store has its own.</summary>
internal enum HatStyle
{
    BackwardsCap,
    NinjaHood,
    FeatherBand,
    FurHorns,
    Nemes,
    BraidBand,
    CrestHelmet,
    StrawHat,
    ArmyHelmet,
    TopKnot,
    FeatherCap,
    DemonHorns,
    VisorHelmet,
    StoneHelmet,
    RoboHead,
    WingedHelmet,
    VikingHelmet,
    SpikedCrown,
    Crown,
    SantaHat,
}
