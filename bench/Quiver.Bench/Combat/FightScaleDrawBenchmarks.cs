using BenchmarkDotNet.Attributes;
using Quiver.Bench.Rendering;

namespace Quiver.Bench.Combat;

/// <summary>
/// The fight sweep of <see cref="FightScaleBenchmarks"/> stepped and drawn in a real raylib window at
/// 1280 × 720 under Xvfb, beside an empty frame: the drawn frame must grow in a straight line with each
/// count too, and the worst case stay within its budget.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FightScaleDrawBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;

    private FightLoad _fight = null!;
    private BenchWindow _window = null!;

    [ParamsSource(nameof(Cases))]
    public DrawnFightCase Case { get; set; } = new(FightLoadSize.Worst, Multisampling: true);

    public static IEnumerable<DrawnFightCase> Cases() => DrawnFightCase.All();

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow(Width, Height, "fight sweep benchmark", Case.Multisampling);
        _fight = new FightLoad(Case.Size, Width, Height);

        // Glyph atlases fill and the backdrop is pictured on first sight.
        for (var i = 0; i < 3; i++)
        {
            SteppedAndDrawn();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _fight.Dispose();
        _window.Dispose();
    }

    [Benchmark(Baseline = true, Description = "empty frame")]
    public void Empty() => BenchWindow.Empty();

    [Benchmark(Description = "fight frame, stepped and drawn")]
    public void SteppedAndDrawn()
    {
        _fight.Frame();
        _window.Draw(_fight.Host.Runtime.DrawList, _fight.Host.Scene!.MainCamera);
    }
}
