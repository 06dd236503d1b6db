using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quiver.Desktop.Raylib;
using Quiver.Game.Content.Arena;
using Quiver.Game.Content.Art;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Quiver.Platform.Rendering.Camera;

namespace Quiver.Bench.Rendering;

/// <summary>
/// Whole frames in a real 1280 × 720 raylib window (run under Xvfb for software OpenGL): 2000 mixed shapes
/// through our draw list renderer, the same shapes through raylib's own shape calls (the baseline), an empty
/// frame, and the game scene's background (sky, hills, two cloud layers), drawn and laid down as a kept
/// picture. Each frame ends with the buffer
/// swap and a glFinish, so the rasteriser's work is inside the measurement; vsync and the frame cap are off.
/// Each case runs in its own process, which opens its own window in the global setup; with and without
/// the 4× multisampling the game asks for, since a software rasteriser pays for every sample.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DrawBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly DrawList _mixed = new();
    private readonly DrawList _background = new();
    private ShapeMix _pixels = null!;
    private DrawListRenderer _renderer = null!;
    private Camera _camera = null!;
    private Camera _keepingCamera = null!;
    private Letterbox _window;
    private Font _font;

    [Params(true, false)]
    public bool Multisampling { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (Multisampling)
        {
            SetConfigFlags(ConfigFlags.Msaa4xHint);
        }

        InitWindow(Width, Height, "draw benchmark");
        SetTargetFPS(0);
        _font = GetFontDefault();
        _renderer = new DrawListRenderer(new TextPainter());
        _camera = new GameObject("camera").AddComponent<Camera>();
        _keepingCamera = new GameObject("keeping camera").AddComponent<Camera>(c => c.StaticLayersBelow = int.MaxValue);
        _window = Letterbox.Identity(Width, Height);

        var halfWidth = 10f * Width / Height;
        var mix = ShapeMix.Random(seed: 7, halfWidth, circles: 800, quads: 500, segments: 400, polygons: 280, texts: 20);
        mix.Fill(_mixed);
        _pixels = mix.ToPixels(DrawListRenderer.MapFor(_camera, _window));

        _background.PixelsPerUnit = DrawListRenderer.PixelsPerUnit(_camera, _window);
        var theme = BackgroundTheme.All[0];
        new GameObject("background").AddComponent<SpriteRenderer>(r => r.Sprite = BackgroundArt.Background(theme)).Draw(_background);
        DrawClouds(BackgroundArt.FarCloud(theme), SkyClouds.FarCount, SkyClouds.FarHeight);
        DrawClouds(BackgroundArt.NearCloud(theme), SkyClouds.NearCount, SkyClouds.NearHeight);

        // Sorting happens on the first read; do it outside the measurement, as the frame's build does.
        _ = _mixed[0];
        _ = _background[0];
    }

    /// <summary>A layer of clouds spread across the sky as the game lays them out.</summary>
    private void DrawClouds(Sprite cloud, int count, float height)
    {
        var spacing = 2f * SkyClouds.StartHalfSpan / count;
        for (var i = 0; i < count; i++)
        {
            var obj = new GameObject(cloud.Name);
            obj.Transform.Position = new Vector3(-SkyClouds.StartHalfSpan + (spacing * (i + 0.5f)), height, 0f);
            obj.AddComponent<SpriteRenderer>(r => r.Sprite = cloud).Draw(_background);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _renderer.Dispose();
        CloseWindow();
    }

    [Benchmark(Baseline = true, Description = "2000 shapes, raylib shape calls")]
    public void RawRaylib()
    {
        BeginDrawing();
        GlClear.Color(new Quiver.Platform.Rendering.Color(80, 80, 80));
        Rlgl.DisableBackfaceCulling();
        _pixels.DrawRaw(_font);
        Finish();
    }

    [Benchmark(Description = "2000 shapes, draw list renderer")]
    public void DrawList()
    {
        BeginDrawing();
        _renderer.Draw(_mixed, _camera, _window);
        Finish();
    }

    /// <summary>What every frame costs before anything is drawn: clearing, swapping, finishing.</summary>
    [Benchmark(Description = "empty frame")]
    public void Empty()
    {
        BeginDrawing();
        GlClear.Color(new Quiver.Platform.Rendering.Color(80, 80, 80));
        Finish();
    }

    [Benchmark(Description = "game background, draw list renderer")]
    public void Background()
    {
        BeginDrawing();
        _renderer.Draw(_background, _camera, _window);
        Finish();
    }

    [Benchmark(Description = "game background, kept picture laid down")]
    public void KeptBackground()
    {
        BeginDrawing();
        _renderer.Draw(_background, _keepingCamera, _window);
        Finish();
    }

    private static void Finish()
    {
        EndDrawing();
        NativeGl.Finish();
    }
}
