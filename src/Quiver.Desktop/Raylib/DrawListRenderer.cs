using System.Numerics;
using Quiver.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Draws the runtime's draw list onto the window: the camera's background, then the list in as few
/// triangle runs as <see cref="DrawRuns"/> can make, gathered into one batch and sent in one upload. A
/// static backdrop is laid down from its kept picture (<see cref="BackdropCache"/>) rather than drawn again.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly TextPainter _text;
    private readonly BackdropCache _backdrop = new();
    private readonly VertexStream _stream = new();
    private int? _samples;

    public DrawListRenderer(TextPainter text) => _text = text;

    /// <summary>The map from world units to window pixels for <paramref name="camera"/>, placed in <paramref name="placement"/>.</summary>
    public static WorldToPixels MapFor(Camera camera, in Letterbox placement)
    {
        var position = camera.Transform.Position;
        var aspect = (float)placement.RenderWidth / placement.RenderHeight;
        return new WorldToPixels(new Vector2(position.X, position.Y), camera.ViewHalfHeightFor(aspect), placement);
    }

    /// <summary>The curve detail the draw list should be built for: window pixels per world unit.</summary>
    public static float PixelsPerUnit(Camera? camera, in Letterbox placement) =>
        camera is null ? DrawList.DefaultPixelsPerUnit : MapFor(camera, placement).PixelsPerUnit;

    public void Draw(DrawList list, Camera? camera, in Letterbox placement)
    {
        if (camera is null)
        {
            GlClear.Color(Color.Black);
            return;
        }

        var map = MapFor(camera, placement);
        _text.Begin(list);

        // World y is up and screen y is down, so every triangle's winding flips; none may be culled.
        Raylib_cs.Rlgl.DisableBackfaceCulling();

        // The window's sample count never changes, so it is asked for once.
        _samples ??= GlRenderbuffers.BoundSamples();
        var target = new BatchTarget(_text, _stream, map, placement, _samples.Value);

        // A laid backdrop covers the whole window, clear colour included.
        var first = _backdrop.Lay(list, camera, map, placement, target);
        if (first == 0)
        {
            // Flushed at once, a software rasteriser clears the picture while the draw list is still being sent.
            GlClear.Color(camera.BackgroundColor);
            GlFlush.Run();
        }

        DrawRuns.Walk(list, map.PixelsPerUnit, ref target, first);
        _stream.Flush();
        if (target.Scissored)
        {
            EndScissorMode();
        }
    }

    public void Dispose()
    {
        _backdrop.Dispose();
        _stream.Dispose();
    }
}
