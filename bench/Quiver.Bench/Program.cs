using System.Globalization;
using BenchmarkDotNet.Running;
using Quiver.Bench.Combat;
using Quiver.Bench.Memory;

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

        if (args.Length > 0 && args[0] == MemoryRun.Option)
        {
            MemoryRun.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 15, Console.Out);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
