namespace Quiver.Game.Content;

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
}
