/*
 * Draws one gallery scene into a 1280 × 720 window with different parts switched off, so the gap
 * between a variant and "all" shows what those parts cost to draw. Setup opens the window, builds
 * the renderer and the scene, applies the variant and steps the host again. The benchmark then
 * redraws that draw list without stepping the scene.
 */
using BenchmarkDotNet.Attributes;
using Quiver.Bench.Rendering;
using Quiver.Desktop.Raylib;
using Quiver.Game.Content;
using Quiver.Game.Content.Gallery;
using Quiver.Platform;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Raylib_cs.Raylib;

namespace Quiver.Bench.UI;

[MedianColumn]
public class TmpGalleryVariants
{
    private HeadlessHost _host = null!;
    private DrawListRenderer _renderer = null!;
    private TextPainter _text = null!;

    [Params("all", "notext", "nooutline", "nostrip", "nocards", "onlystrip", "nomask")]
    public string Variant { get; set; } = "all";

    [GlobalSetup]
    public void Setup()
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitWindow(1280, 720, "v");
        SetTargetFPS(0);
        _text = new TextPainter();
        _renderer = new DrawListRenderer(_text);
        _host = new HeadlessHost(new RuntimeServices { Scenes = [GameScenes.DevelopmentScenes[GalleryScene.Name]], Settings = new InMemorySettingsStore(), ScreenWidth = 1280, ScreenHeight = 720 });
        _host.Start();
        // 720 pixels / 36 gives a view 20 units high.
        _host.Runtime.DrawList.PixelsPerUnit = 36f;
        _host.Step(3);
        var s = _host.Scene!;
        // Off in each variant, "all" included, so the differences concern the interface alone.
        s.Find("Background")!.SetActive(false);
        var texts = new List<UIText>();
        foreach (var r in s.Roots) { r.GetComponentsInChildren(texts, true); }
        if (Variant == "notext") { foreach (var t in texts) { t.Enabled = false; } }
        if (Variant == "nooutline") { foreach (var t in texts) { t.Outline = null; t.Shadow = null; } }
        if (Variant == "nostrip") { s.Find("Strip")!.SetActive(false); }
        if (Variant == "nocards") { s.Find("Buttons card")!.SetActive(false); s.Find("Texts card")!.SetActive(false); s.Find("Fill card")!.SetActive(false); }
        if (Variant == "onlystrip") { s.Find("Buttons card")!.SetActive(false); s.Find("Texts card")!.SetActive(false); s.Find("Fill card")!.SetActive(false); s.Find("Health bar")!.SetActive(false); }
        if (Variant == "nomask") { s.Find("Viewport")!.GetComponent<RectMask>()!.Enabled = false; }
        // The variant only reaches the draw list when the scene steps, and Draw never steps it.
        _host.Step(3);
        // An unmeasured first draw takes the one-time work, such as filling glyph atlases.
        Draw();
    }

    [Benchmark]
    public void Draw()
    {
        BeginDrawing();
        _renderer.Draw(_host.Runtime.DrawList, _host.Scene!.MainCamera, Letterbox.Identity(1280, 720));
        EndDrawing();
        // Waits for the GPU, so the time covers the drawing itself and not just queuing it.
        NativeGl.Finish();
    }
}
