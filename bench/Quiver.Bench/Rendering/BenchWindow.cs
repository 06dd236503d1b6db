using Quiver.Desktop.Raylib;
using Quiver.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Quiver.Bench.Rendering;

/// <summary>
/// A real raylib window for drawing benchmarks, with or without 4× multisampling, and our renderer in it.
/// Every drawn frame ends with the buffer swap and a glFinish, so the time is the picture really drawn.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly TextPainter _text;
    private readonly DrawListRenderer _renderer;
    private readonly Letterbox _window;

    public BenchWindow(int width, int height, string title, bool multisampling)
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        if (multisampling)
        {
            SetConfigFlags(Raylib_cs.ConfigFlags.Msaa4xHint);
        }

        InitWindow(width, height, title);
        SetTargetFPS(0);
        _text = new TextPainter();
        _renderer = new DrawListRenderer(_text);
        _window = Letterbox.Identity(width, height);
    }

    /// <summary>Clear, swap, finish: what every frame costs before anything is drawn.</summary>
    public static void Empty()
    {
        BeginDrawing();
        GlClear.Color(new Color(80, 80, 80));
        Finish();
    }

    public void Draw(DrawList list, Camera? camera)
    {
        BeginDrawing();
        _renderer.Draw(list, camera, _window);
        Finish();
    }

    /// <summary>Draws as <see cref="Draw"/> does; returns the seconds spent before the swap (gathering and sending the batch).</summary>
    public double DrawTimed(DrawList list, Camera? camera)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        BeginDrawing();
        _renderer.Draw(list, camera, _window);
        var sent = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        Finish();
        return sent;
    }

    /// <summary>Draws as <see cref="Draw"/> does and saves the picture as a PNG.</summary>
    public void DrawAndSave(DrawList list, Camera? camera, string path)
    {
        BeginDrawing();
        _renderer.Draw(list, camera, _window);
        if (ScreenCapture.SavePng(path) is { } reason)
        {
            throw new IOException(reason);
        }

        Finish();
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _text.Dispose();
        CloseWindow();
    }

    private static void Finish()
    {
        EndDrawing();
        NativeGl.Finish();
    }
}
