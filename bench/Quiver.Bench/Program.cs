using BenchmarkDotNet.Running;
using Quiver.Bench.Combat;

namespace Quiver.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["--fights"])
        {
            FightProbe.Run();
            return;
        }

        if (args is ["--fight-picture", var file, ..])
        {
            var index = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : FightScaleBenchmarks.Sizes().Count() - 1;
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
                FightDrawProbe.Run(multisampling, size is null ? -1 : int.Parse(size, System.Globalization.CultureInfo.InvariantCulture));
            }
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
