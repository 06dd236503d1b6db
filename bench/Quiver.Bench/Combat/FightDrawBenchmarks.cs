using BenchmarkDotNet.Attributes;
using Quiver.Bench.Rendering;

namespace Quiver.Bench.Combat;

/// <summary>
/// The busy fight (<see cref="FightLoadSize.Busy"/>, see <see cref="FightLoad"/>) stepped and drawn in a real raylib window at 1280 × 720
/// under Xvfb, beside an empty frame. Drawing alone is the difference less the simulated frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FightDrawBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;

    private FightLoad _fight = null!;
    private BenchWindow _window = null!;

    [Params(true, false)]
    public bool Multisampling { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow(Width, Height, "fight benchmark", Multisampling);
        _fight = new FightLoad(FightLoadSize.Busy, Width, Height);

        // Glyph atlases fill on first sight.
        SteppedAndDrawn();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _fight.Dispose();
        _window.Dispose();
    }

    [Benchmark(Baseline = true, Description = "empty frame")]
    public void Empty() => BenchWindow.Empty();

    [Benchmark(Description = "busy fight frame, stepped and drawn")]
    public void SteppedAndDrawn()
    {
        _fight.Frame();
        _window.Draw(_fight.Host.Runtime.DrawList, _fight.Host.Scene!.MainCamera);
    }
}
