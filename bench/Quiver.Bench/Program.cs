/*
 * Chooses one run mode from the command line. The probes and the memory run are tried in turn and
 * each returns when done, so arguments that match none of them go on to BenchmarkDotNet's
 * switcher.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using Quiver.Bench.Combat;
using Quiver.Bench.Memory;

namespace Quiver.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // Matches only when this is the sole argument; with anything after it, the arguments fall
        // through to the later checks.
        if (args is ["--fights"])
        {
            FightProbe.Run();
            return;
        }

        if (args is ["--fight-picture", var file, ..])
        {
            // Sizes yields 5 + 4 + 3 + 3 + 1 = 16 entries, so the default index is 15, the worst
            // case.
            var index = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : FightScaleBenchmarks.Sizes().Count() - 1;
            FightDrawProbe.Picture(index, multisampling: !args.Contains("--no-msaa"), file);
            return;
        }

        if (args is ["--fights-drawn", ..])
        {
            var multisampling = !args.Contains("--no-msaa");
            var size = Array.IndexOf(args, "--size") is var at and >= 0 ? args[at + 1] : null;
            if (size == "busy")
            {
                FightDrawProbe.Run(multisampling, [FightLoadSize.Busy]);
            }
            else
            {
                // Passes -1 when no size was given.
                FightDrawProbe.Run(multisampling, size is null ? -1 : int.Parse(size, CultureInfo.InvariantCulture));
            }
            return;
        }

        if (args.Length > 0 && args[0] == MemoryRun.Option)
        {
            MemoryRun.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 15, Console.Out);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
