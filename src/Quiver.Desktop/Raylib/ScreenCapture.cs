using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>Saves what the window shows (letterbox bars included) as a PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>Call after the frame is composed and before it is presented.</summary>
    public static bool SavePng(string path)
    {
        // Reading the screen does not flush raylib's batch; what is still queued would be missing.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            return ExportImage(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
