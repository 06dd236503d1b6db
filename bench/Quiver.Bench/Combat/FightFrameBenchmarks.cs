using BenchmarkDotNet.Attributes;

namespace Quiver.Bench.Combat;

/// <summary>
/// One simulated frame of a busy fight (<see cref="FightLoadSize.Busy"/>, see <see cref="FightLoad"/>): everything but drawing — input,
/// physics steps, arrows, fighters, sequences, tweens, particles and the draw list.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FightFrameBenchmarks
{
    private FightLoad _fight = null!;

    [GlobalSetup]
    public void Setup() => _fight = new FightLoad(FightLoadSize.Busy);

    [GlobalCleanup]
    public void Cleanup() => _fight.Dispose();

    [Benchmark(Description = "busy fight frame")]
    public void Frame() => _fight.Frame();
}
