using BenchmarkDotNet.Attributes;
using Quiver.Bench.Rendering;
using Quiver.Game.Content;
using Quiver.Game.Development.Gallery;
using Quiver.Platform;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;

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
    private BenchWindow _window = null!;

    [Params(true, false)]
    public bool Multisampling { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow(Width, Height, "gallery benchmark", Multisampling);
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
        _window.Dispose();
    }

    [Benchmark(Description = "gallery frame, no drawing")]
    public void Frame() => _withWorld.Step();

    [Benchmark(Baseline = true, Description = "empty frame")]
    public void Empty() => BenchWindow.Empty();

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

    private void Draw(HeadlessHost host) => _window.Draw(host.Runtime.DrawList, host.Scene!.MainCamera);
}
