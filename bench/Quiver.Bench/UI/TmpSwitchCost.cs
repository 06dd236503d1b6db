/*
 * Shows what switching between shapes and text costs the renderer. It draws 60 quads and 60
 * one-letter texts either interleaved or quads first, and each kind alone for reference. Setup
 * fills the draw list once, and the benchmark redraws that same list.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quiver.Bench.Rendering;
using Quiver.Desktop.Raylib;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using static Raylib_cs.Raylib;
using Camera = Quiver.Platform.Rendering.Camera;

namespace Quiver.Bench.UI;

[MedianColumn]
public class TmpSwitchCost
{
    private readonly DrawList _list = new();
    private DrawListRenderer _renderer = null!;
    private Camera _camera = null!;

    [Params("alternate", "grouped", "quads", "texts")]
    public string Variant { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitWindow(1280, 720, "s");
        SetTargetFPS(0);
        _renderer = new DrawListRenderer(new TextPainter());
        _camera = new GameObject("camera").AddComponent<Camera>();
        _list.PixelsPerUnit = 36f;
        for (var i = 0; i < 60; i++)
        {
            // Ten columns and six rows, 3 units apart: i = 25 is column 5, row 2, at (0, -2).
            var p = new Vector2(-15f + (i % 10) * 3f, -8f + (i / 10) * 3f);
            if (Variant is "alternate" or "quads") { Quad(p); }
            if (Variant is "alternate" or "texts") { _list.AddText("a", p, 0.3f, Color.Black); }
        }

        // The same 120 items at the same positions as "alternate"; only the order in which they
        // are added differs.
        if (Variant == "grouped")
        {
            for (var i = 0; i < 60; i++) { Quad(new Vector2(-15f + (i % 10) * 3f, -8f + (i / 10) * 3f)); }
            for (var i = 0; i < 60; i++) { _list.AddText("a", new Vector2(-15f + (i % 10) * 3f, -8f + (i / 10) * 3f), 0.3f, Color.Black); }
        }

        // The first read sorts the list, which keeps the sort out of the measured draws.
        _ = _list[0];
        Draw();
    }

    [Benchmark]
    public void Draw()
    {
        BeginDrawing();
        _renderer.Draw(_list, _camera, Letterbox.Identity(1280, 720));
        EndDrawing();
        NativeGl.Finish();
    }

    private void Quad(Vector2 p) => _list.AddQuad(p, p + new Vector2(0.3f, 0f), p + new Vector2(0.3f, 0.3f), p + new Vector2(0f, 0.3f), Color.White);
}
