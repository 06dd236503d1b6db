namespace Quiver.Game.Content.Bows;

/// <summary>What decorates a bow besides its silhouette and colours.</summary>
public enum BowOrnament
{
    /// <summary>Bare limbs.</summary>
    Plain,

    /// <summary>A cut jewel set in the grip.</summary>
    Gem,

    /// <summary>Wraps around the limbs at even spacing.</summary>
    Bands,

    /// <summary>Cords with beads hanging from both tips.</summary>
    Tassels,

    /// <summary>Glowing marks along the limbs.</summary>
    Runes,

    /// <summary>Flame tongues along the back: the bow shoots burning arrows.</summary>
    Flames,

    /// <summary>Ice shards along the back: the bow shoots freezing arrows.</summary>
    Frost,

    /// <summary>A bomb with a lit fuse at the grip: the bow shoots exploding arrows.</summary>
    Bomb,
}
