namespace Quiver.Game.Collection;

/// <summary>The bow indices of each kind, as the game state sorts them: what a boss roster draws from.</summary>
public sealed record BowKinds(
    IReadOnlyList<int> Single,
    IReadOnlyList<int> DoubleDiscrete,
    IReadOnlyList<int> DoubleTogether,
    IReadOnlyList<int> TripleDiscrete,
    IReadOnlyList<int> TripleTogether)
{
    /// <summary>The list of tier <paramref name="tier"/>, or of the nearest lower tier that has bows.</summary>
    public IReadOnlyList<int> ForTier(int tier)
    {
        for (var t = Math.Min(tier, 3); t >= 0; t--)
        {
            var list = t switch
            {
                0 => Single,
                1 => DoubleDiscrete,
                2 => [.. DoubleTogether, .. TripleDiscrete],
                _ => TripleTogether,
            };
            if (list.Count > 0)
            {
                return list;
            }
        }

        return [];
    }
}
