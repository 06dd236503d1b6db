using Quiver.Platform.Rendering;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Clears the colour buffer alone. raylib's ClearBackground clears the depth buffer too, which nothing
/// here uses; with 4× multisampling under a software rasteriser that second clear costs about as much
/// as the first. Where raylib has no slot for the calls, it falls back to ClearBackground.
/// </summary>
internal static unsafe class GlClear
{
    private const uint ColorBufferBit = 0x4000;

    private static readonly nint _clearColor = GladExports.Slot("glClearColor");
    private static readonly nint _clear = GladExports.Slot("glClear");

    public static void Color(Color color)
    {
        var clearColor = _clearColor == 0 ? null : *(delegate* unmanaged<float, float, float, float, void>*)_clearColor;
        var clear = _clear == 0 ? null : *(delegate* unmanaged<uint, void>*)_clear;
        if (clearColor == null || clear == null)
        {
            Raylib_cs.Raylib.ClearBackground(color.ToRaylib());
            return;
        }

        clearColor(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        clear(ColorBufferBit);
    }
}
