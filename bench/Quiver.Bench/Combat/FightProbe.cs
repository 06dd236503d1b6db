using System.Diagnostics;
using System.Globalization;

namespace Quiver.Bench.Combat;

/// <summary>
/// A quick look at the fight sweep without BenchmarkDotNet (<c>-- --fights</c>): each size of
/// <see cref="FightScaleBenchmarks"/> runs a few hundred frames, and the median frame and the bytes
/// allocated per frame are printed. Good for spotting a curve; the figures to record come from the benchmark.
/// </summary>
public static class FightProbe
{
    private const int Frames = 400;

    public static void Run()
    {
        var times = new double[Frames];

        // The first fight only warms the JIT up, so the first figure printed is not its start-up.
        using (var warm = new FightLoad(FightLoadSize.Worst))
        {
            for (var i = 0; i < Frames; i++)
            {
                warm.Frame();
            }
        }

        foreach (var size in FightScaleBenchmarks.Sizes())
        {
            using var fight = new FightLoad(size);
            var launches = fight.Launches;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                fight.Frame();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
            Array.Sort(times);
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{size,-60} median {times[Frames / 2]:F3} ms  p95 {times[Frames * 95 / 100]:F3} ms  {bytes:F0} B/frame  {(fight.Launches - launches) / (double)Frames:F2} launches/frame"));
        }
    }
}
