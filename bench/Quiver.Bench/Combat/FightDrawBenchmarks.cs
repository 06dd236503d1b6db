using BenchmarkDotNet.Attributes;
using Quiver.Bench.Rendering;
using Quiver.Desktop.Raylib;
using static Raylib_cs.Raylib;

namespace Quiver.Bench.Combat;

/// <summary>
/// The busy fight (see <see cref="BusyFight"/>) stepped and drawn in a real raylib window at 1280 × 720
/// under Xvfb, beside an empty frame; each drawn frame ends with the buffer swap and a glFinish, as in
/// the other drawing benchmarks. Drawing alone is the difference less the simulated frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FightDrawBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;

    private BusyFight _fight = null!;
    private DrawListRenderer _renderer = null!;
    private TextPainter _text = null!;
    private Letterbox _window;

    [Params(true, false)]
    public bool Multisampling { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        if (Multisampling)
        {
            SetConfigFlags(Raylib_cs.ConfigFlags.Msaa4xHint);
        }

        InitWindow(Width, Height, "fight benchmark");
        SetTargetFPS(0);
        _text = new TextPainter();
        _renderer = new DrawListRenderer(_text);
        _window = Letterbox.Identity(Width, Height);
        _fight = new BusyFight(Width, Height);

        // Glyph atlases fill on first sight.
        SteppedAndDrawn();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _fight.Dispose();
        _text.Dispose();
        CloseWindow();
    }

    [Benchmark(Baseline = true, Description = "empty frame")]
    public void Empty()
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.DarkGray);
        Finish();
    }

    [Benchmark(Description = "busy fight frame, stepped and drawn")]
    public void SteppedAndDrawn()
    {
        _fight.Frame();
        BeginDrawing();
        _renderer.Draw(_fight.Host.Runtime.DrawList, _fight.Host.Scene!.MainCamera, _window);
        Finish();
    }

    private static void Finish()
    {
        EndDrawing();
        NativeGl.Finish();
    }
}
