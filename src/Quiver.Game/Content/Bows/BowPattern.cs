namespace Quiver.Game.Content.Bows;

/// <summary>How many arrows a bow shoots per release, and whether together or one after another.</summary>
public enum BowPattern
{
    Single,
    DoubleDiscrete,
    DoubleTogether,
    TripleDiscrete,
    TripleTogether,
}
