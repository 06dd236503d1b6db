using BenchmarkDotNet.Attributes;
using Quiver.Bench.Rendering;
using Quiver.Desktop.Raylib;
using Quiver.Game.Content;
using Quiver.Game.Content.Gallery;
using Quiver.Platform;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;
using static Raylib_cs.Raylib;

namespace Quiver.Bench.UI;

/// <summary>
/// The interface gallery at 1280 × 720: a whole frame of the scene without drawing (layout, pointer
/// handling, tweens, the draw list of every widget), and its draw list drawn in a real raylib window
/// under Xvfb, with and without the world background behind it, beside an empty frame. Each drawn
/// frame ends with the buffer swap and a glFinish, as in the drawing benchmarks.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GalleryDrawBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;

    private HeadlessHost _withWorld = null!;
    private HeadlessHost _interfaceOnly = null!;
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

        InitWindow(Width, Height, "gallery benchmark");
        SetTargetFPS(0);
        _text = new TextPainter();
        _renderer = new DrawListRenderer(_text);
        _window = Letterbox.Identity(Width, Height);
        _withWorld = Start();
        _interfaceOnly = Start();
        _interfaceOnly.Scene!.Find("Background")!.SetActive(false);
        _interfaceOnly.Step();

        // Glyph atlases fill on first sight; the sort happens on the first read.
        DrawWithWorld();
        DrawInterfaceOnly();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _withWorld.Dispose();
        _interfaceOnly.Dispose();
        _text.Dispose();
        CloseWindow();
    }

    [Benchmark(Description = "gallery frame, no drawing")]
    public void Frame() => _withWorld.Step();

    [Benchmark(Baseline = true, Description = "empty frame")]
    public void Empty()
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.DarkGray);
        Finish();
    }

    [Benchmark(Description = "gallery drawn, interface only")]
    public void DrawInterfaceOnly() => Draw(_interfaceOnly);

    [Benchmark(Description = "gallery drawn, with the world")]
    public void DrawWithWorld() => Draw(_withWorld);

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [GameScenes.DevelopmentScenes[GalleryScene.Name]],
            Settings = new InMemorySettingsStore(),
            ScreenWidth = Width,
            ScreenHeight = Height,
        });
        host.Start();
        host.Runtime.DrawList.PixelsPerUnit = Height / 20f;
        host.Step(10);
        return host;
    }

    private static void Finish()
    {
        EndDrawing();
        NativeGl.Finish();
    }

    private void Draw(HeadlessHost host)
    {
        BeginDrawing();
        _renderer.Draw(host.Runtime.DrawList, host.Scene!.MainCamera, _window);
        Finish();
    }
}
