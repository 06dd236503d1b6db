namespace Quiver.Game.Content.Bows;

/// <summary>The silhouette of a bow.</summary>
public enum BowShape
{
    /// <summary>One smooth arc.</summary>
    Longbow,

    /// <summary>An arc whose tips curl forward.</summary>
    Recurve,

    /// <summary>Straight pieces meeting at angles, studs at the joints.</summary>
    Composite,

    /// <summary>An arc with blades along its back.</summary>
    Winged,

    /// <summary>A heavy arc with spikes at the tips.</summary>
    Horned,

    /// <summary>Two humps either side of a grip set back toward the string.</summary>
    Reflex,

    /// <summary>A deep moon-shaped arc, thick in the middle and tapering to fine tips.</summary>
    Crescent,
}
