using BenchmarkDotNet.Attributes;

namespace Quiver.Bench.Combat;

/// <summary>
/// One simulated frame of a fight (see <see cref="FightLoad"/>) as each count grows on its own: stuck
/// arrows, flying arrows, fighters and fires, from a fight of four fighters and one fire; then a level at
/// its worst. The cost of a frame must grow in a straight line with each count.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(WideParameterConfig))]
public class FightScaleBenchmarks
{
    private FightLoad _fight = null!;

    [ParamsSource(nameof(Sizes))]
    public FightLoadSize Size { get; set; } = FightLoadSize.Worst;

    public static IEnumerable<FightLoadSize> Sizes()
    {
        foreach (var stuck in (int[])[0, 30, 120, 240, 480])
        {
            yield return new FightLoadSize(4, stuck, 0, 1);
        }

        foreach (var flying in (int[])[10, 40, 80, 160])
        {
            yield return new FightLoadSize(4, 0, flying, 1);
        }

        foreach (var fighters in (int[])[2, 8, 16])
        {
            yield return new FightLoadSize(fighters, 0, 0, 1);
        }

        foreach (var fires in (int[])[4, 16, 64])
        {
            yield return new FightLoadSize(4, 0, 0, fires);
        }

        yield return FightLoadSize.Worst;
    }

    [GlobalSetup]
    public void Setup() => _fight = new FightLoad(Size);

    [GlobalCleanup]
    public void Cleanup() => _fight.Dispose();

    [Benchmark(Description = "fight frame")]
    public void Frame() => _fight.Frame();
}
