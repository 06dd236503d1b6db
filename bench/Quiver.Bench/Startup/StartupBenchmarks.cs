using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Quiver.Bench.Startup;

/// <summary>
/// From launching the game to the log line that the game scene is active: one cold process per iteration,
/// a fresh data folder each time (the first-run values are written too). Whether sounds are synthesized
/// depends on the machine: with a sound device they are made in the background, without one not at all.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 1, warmupCount: 1, iterationCount: 10)]
[MedianColumn]
[MaxColumn]
public class StartupBenchmarks
{
    [Benchmark]
    public void StartToGameScene() => QuiverLaunch.RunUntil("scene 'Game' active");

    [Benchmark]
    public void StartToWindow() => QuiverLaunch.RunUntil("scene 'Loading' active");
}
