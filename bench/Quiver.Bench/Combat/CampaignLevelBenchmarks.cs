using BenchmarkDotNet.Attributes;

namespace Quiver.Bench.Combat;

/// <summary>One simulated frame of a real campaign level at its busiest (see <see cref="CampaignLevelFight"/>).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class CampaignLevelBenchmarks
{
    private CampaignLevelFight _fight = null!;

    [GlobalSetup]
    public void Setup() => _fight = new CampaignLevelFight();

    [GlobalCleanup]
    public void Cleanup() => _fight.Dispose();

    [Benchmark(Description = "campaign level 40 with the boss, frame")]
    public void Frame() => _fight.Frame();
}
