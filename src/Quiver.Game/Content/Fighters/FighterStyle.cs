using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Fighters;

/// <summary>How a fighter is drawn: stroke colour and widths, head size, its mark and what it stands on.</summary>
public sealed record FighterStyle(
    Color Ink,
    Color Accent,
    float LimbWidth,
    float TorsoWidth,
    float HeadRadius,
    FighterMark Mark,
    StandKind Stand)
{
    /// <summary>Player 1: dark strokes with a blue headband, on a rock pillar.</summary>
    public static FighterStyle Player { get; } = new(Color.FromHex("#23232b"), Color.FromHex("#2f80ed"), 0.22f, 0.3f, 0.42f, FighterMark.Headband, StandKind.RockPillar);

    /// <summary>Player 2 of a two-player match: player 1's build with an orange headband.</summary>
    public static FighterStyle PlayerTwo { get; } = Player with { Accent = Color.FromHex("#e8590c") };

    /// <summary>Computer archers: the same build with a red headband, on a wooden tower.</summary>
    public static FighterStyle Archer { get; } = new(Color.FromHex("#23232b"), Color.FromHex("#e03131"), 0.22f, 0.3f, 0.42f, FighterMark.Headband, StandKind.WoodenTower);

    /// <summary>Bosses: heavier strokes, a bigger head, a crown and a sash, on a dark stone pillar.</summary>
    public static FighterStyle Boss { get; } = new(Color.FromHex("#1c1420"), Color.FromHex("#c92a2a"), 0.3f, 0.42f, 0.52f, FighterMark.Crown, StandKind.DarkPillar);
}
