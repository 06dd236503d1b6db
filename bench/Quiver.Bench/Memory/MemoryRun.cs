using System.Globalization;

namespace Quiver.Bench.Memory;

/// <summary>
/// <c>--memory MINUTES</c>: plays a <see cref="LongFight"/> for that many minutes of game time as fast as
/// it goes. Every game minute it prints the shots, kills and respawns so far, what was allocated, the
/// managed heap as the collector left it (no collection is forced, so it grows as in the game until the
/// next one), the collections so far, resident memory and a census of the scene. The live heap after a
/// full collection is taken after the first minute and at the end, with what the census saw change and
/// the types the allocations were mostly of.
/// </summary>
public static class MemoryRun
{
    public const string Option = "--memory";

    public static void Run(int minutes, TextWriter output)
    {
        using var sampler = new AllocationSampler();
        using var fight = new LongFight();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        SceneCensus? first = null;
        var firstLive = 0.0;
        output.WriteLine("minute  shots  kills  deaths  KB/min  heap MB  gen0  gen1  gen2  resident MB  census");
        for (var minute = 1; minute <= minutes; minute++)
        {
            for (var s = 0; s < 60; s++)
            {
                fight.Second();
            }

            var now = GC.GetTotalAllocatedBytes(precise: true);
            var perMinute = (now - allocated) / 1024.0;
            allocated = now;
            var heap = GC.GetTotalMemory(forceFullCollection: false) / 1048576.0;
            var census = SceneCensus.Take(fight.Host.Scene!);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{minute,6}  {fight.Shots,5}  {fight.TargetRespawns,5}  {fight.PlayerRespawns,6}  {perMinute,6:F0}  {heap,7:F2}  {GC.CollectionCount(0),4}  {GC.CollectionCount(1),4}  {GC.CollectionCount(2),4}  {Environment.WorkingSet / 1048576.0,11:F1}  {census.Line()}"));
            if (minute == 1)
            {
                first = census;
                firstLive = Live();
                sampler.Reset();
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"live heap after a full collection: {firstLive:F2} MB after minute 1, {Live():F2} MB at the end"));
        if (first is not null)
        {
            output.WriteLine($"changed since minute 1: {SceneCensus.Take(fight.Host.Scene!).Growth(first)}");
        }

        output.WriteLine("allocation ticks after minute 1, by type: " + string.Join(", ", sampler.Top(15).Select(t => $"{t.Type} {t.Ticks}")));
        output.WriteLine($"exceptions caught by the runtime: {fight.Host.Runtime.ExceptionCount}");
    }

    private static double Live() => GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
}
