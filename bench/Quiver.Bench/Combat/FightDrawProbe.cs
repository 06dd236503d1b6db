using System.Diagnostics;
using System.Globalization;
using Quiver.Bench.Rendering;

namespace Quiver.Bench.Combat;

/// <summary>
/// A quick look at the drawn fight sweep without BenchmarkDotNet (<c>-- --fights-drawn [--no-msaa] [--size N|busy]</c>):
/// one window, and for each size of <see cref="FightScaleBenchmarks"/> ten rounds of empty frames alternating with
/// fight frames stepped and drawn; the medians and the bytes allocated per drawn frame are printed.
/// </summary>
public static class FightDrawProbe
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Rounds = 10;
    private const int FramesPerRound = 30;

    /// <param name="only">The one size to run, by its place in the sweep; all when negative.</param>
    public static void Run(bool multisampling, int only = -1) =>
        Run(multisampling, FightScaleBenchmarks.Sizes().Where((_, i) => only < 0 || i == only));

    public static void Run(bool multisampling, IEnumerable<FightLoadSize> sizes)
    {
        using var window = new BenchWindow(Width, Height, "fight sweep probe", multisampling);
        var empty = new double[Rounds * FramesPerRound];
        var drawn = new double[Rounds * FramesPerRound];
        var first = true;
        foreach (var size in sizes)
        {
            using var fight = new FightLoad(size, Width, Height);
            var draw = () =>
            {
                fight.Frame();
                window.Draw(fight.Host.Runtime.DrawList, fight.Host.Scene!.MainCamera);
            };

            // The first fight warms the JIT, the glyph sheet and the backdrop's picture up.
            for (var i = 0; i < (first ? 300 : 30); i++)
            {
                draw();
            }

            first = false;
            long bytes = 0;
            for (var round = 0; round < Rounds; round++)
            {
                for (var i = 0; i < FramesPerRound; i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    BenchWindow.Empty();
                    empty[(round * FramesPerRound) + i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }

                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < FramesPerRound; i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    draw();
                    drawn[(round * FramesPerRound) + i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }

                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            var list = fight.Host.Runtime.DrawList;
            var sim = new double[60];
            var cpu = new double[60];
            for (var i = 0; i < 60; i++)
            {
                var t0 = Stopwatch.GetTimestamp();
                fight.Frame();
                sim[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                cpu[i] = window.DrawTimed(list, fight.Host.Scene!.MainCamera) * 1000;
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"   sim {Median(sim):F2} ms  send {Median(cpu):F2} ms"));
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{size,-60} empty {Median(empty):F2} ms  drawn {Median(drawn):F2} ms  above {Median(drawn) - Median(empty):F2} ms  {bytes / (double)(Rounds * FramesPerRound):F0} B/frame  {list.CommandCount} commands {list.TriangleCount} listed triangles (circles apart)"));
        }
    }

    /// <summary>The fight of the sweep at <paramref name="index"/>, stepped and drawn for a second, saved as a PNG to compare builds by.</summary>
    public static void Picture(int index, bool multisampling, string path)
    {
        using var window = new BenchWindow(Width, Height, "fight picture", multisampling);
        using var fight = new FightLoad(FightScaleBenchmarks.Sizes().ElementAt(index), Width, Height);
        for (var i = 0; i < 60; i++)
        {
            fight.Frame();
            window.Draw(fight.Host.Runtime.DrawList, fight.Host.Scene!.MainCamera);
        }

        fight.Frame();
        window.DrawAndSave(fight.Host.Runtime.DrawList, fight.Host.Scene!.MainCamera, path);
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }
}
