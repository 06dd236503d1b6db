namespace Quiver.Bench.Combat;

/// <summary>One fight of the sweep drawn in the bench window, with or without 4× multisampling.</summary>
public sealed record DrawnFightCase(FightLoadSize Size, bool Multisampling)
{
    /// <summary>
    /// Every size of <see cref="FightScaleBenchmarks.Sizes"/> with multisampling, as the game draws, and the
    /// worst case once more without it.
    /// </summary>
    public static IEnumerable<DrawnFightCase> All()
    {
        foreach (var size in FightScaleBenchmarks.Sizes())
        {
            yield return new DrawnFightCase(size, Multisampling: true);
        }

        yield return new DrawnFightCase(FightLoadSize.Worst, Multisampling: false);
    }

    /// <summary>Short enough for the results table: fighters/stuck/flying/fires, or "worst".</summary>
    public override string ToString() =>
        (Size == FightLoadSize.Worst ? "worst" : $"{Size.Fighters}/{Size.Stuck}/{Size.Flying}/{Size.Fires}") + (Multisampling ? "" : " no MSAA");
}
