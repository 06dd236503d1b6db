using System.Numerics;
using Quiver.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Keeps the picture of the camera's static layers (sky, hills, clouds) and lays it down in one quad
/// instead of drawing their thousands of triangles every frame, which under software OpenGL is most of
/// a frame. A backdrop is pictured only once it has been seen unchanged for two frames in a row, so one
/// that keeps changing (a shaking camera, a window being resized) is simply drawn as usual.
/// </summary>
internal sealed class BackdropCache : IDisposable
{
    private readonly BackdropSnapshot _snapshot = new();
    private readonly BackdropSurface _surface = new();
    private bool _pictured;
    private bool _unavailable;

    /// <summary>
    /// Lays the backdrop of <paramref name="list"/> down if it can, picturing it first when needed.
    /// </summary>
    /// <returns>How many leading commands it covered: the caller draws from there; 0 when nothing was laid.</returns>
    public int Lay(DrawList list, Camera camera, in WorldToPixels map, in Letterbox placement, BatchTarget target)
    {
        var end = _unavailable || camera.StaticLayersBelow is not int limit ? 0 : BackdropSnapshot.End(list, limit);
        if (end == 0)
        {
            Forget();
            return 0;
        }

        var position = camera.Transform.Position;
        var key = new BackdropKey(GetRenderWidth(), GetRenderHeight(), new Vector2(position.X, position.Y), map.PixelsPerUnit, placement, camera.BackgroundColor);
        if (!_snapshot.Matches(list, end, key))
        {
            _snapshot.Store(list, end, key);
            _pictured = false;
            return 0;
        }

        if (!_pictured)
        {
            if (!Picture(list, end, key, map, target))
            {
                _unavailable = true;
                Forget();
                return 0;
            }

            _pictured = true;
        }

        _surface.Lay();
        return end;
    }

    public void Dispose() => _surface.Dispose();

    private bool Picture(DrawList list, int end, in BackdropKey key, in WorldToPixels map, BatchTarget target)
    {
        // Whatever the batch holds belongs to the window, not to the picture.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (!_surface.Fit(key.Width, key.Height))
        {
            return false;
        }

        _surface.Begin();
        GlClear.Color(key.Background);
        DrawRuns.Walk(list, map.PixelsPerUnit, ref target, 0, end);
        target.Flush();
        _surface.End();
        return true;
    }

    private void Forget()
    {
        _snapshot.Clear();
        _pictured = false;
    }
}
