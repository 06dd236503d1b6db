using BenchmarkDotNet.Attributes;
using Quiver.Bench.Rendering;

namespace Quiver.Bench.Combat;

/// <summary>
/// A real campaign level at its busiest (see <see cref="CampaignLevelFight"/>): one simulated frame, and the
/// same frame stepped and drawn in a real raylib window at 1280 × 720 under Xvfb with the game's default
/// multisampling, beside an empty frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CampaignLevelBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;

    private CampaignLevelFight _fight = null!;
    private BenchWindow? _window;

    /// <summary>Drawn in a window (needs a display), or simulated only.</summary>
    [Params(false, true)]
    public bool Drawn { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (Drawn)
        {
            _window = new BenchWindow(Width, Height, "campaign benchmark", multisampling: true);
        }

        _fight = new CampaignLevelFight(Width, Height);
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _fight.Dispose();
        _window?.Dispose();
    }

    [Benchmark(Baseline = true, Description = "empty frame")]
    public void Empty()
    {
        if (Drawn)
        {
            BenchWindow.Empty();
        }
    }

    [Benchmark(Description = "campaign level 40 with the boss, frame")]
    public void Frame()
    {
        _fight.Frame();
        _window?.Draw(_fight.Host.Runtime.DrawList, _fight.Host.Scene!.MainCamera);
    }
}
