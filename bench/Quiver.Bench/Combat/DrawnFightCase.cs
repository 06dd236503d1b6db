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

    public override string ToString() => $"{Size}, {(Multisampling ? "MSAA 4x" : "no MSAA")}";
}
