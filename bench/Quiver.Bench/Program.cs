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

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
