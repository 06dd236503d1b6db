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
            var only = Array.IndexOf(args, "--size") is var at and >= 0 ? int.Parse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture) : -1;
            FightDrawProbe.Run(multisampling: !args.Contains("--no-msaa"), only);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
