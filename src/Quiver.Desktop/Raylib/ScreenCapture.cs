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
        var image = ReadResolved();
        try
        {
            return ExportImage(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>
    /// The back buffer is multisampled, and some drivers (Mesa's software one among them) read it back as one
    /// sample per pixel, with hard edges. Copying it into a plain framebuffer first resolves the samples, so
    /// the file shows the smoothed edges the window shows.
    /// </summary>
    private static unsafe Image ReadResolved()
    {
        var width = GetRenderWidth();
        var height = GetRenderHeight();
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        try
        {
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (!Rlgl.FramebufferComplete(framebuffer))
            {
                Rlgl.DisableFramebuffer();
                return LoadImageFromScreen();
            }

            Rlgl.BindFramebuffer(RlglNative.ReadFramebuffer, 0);
            Rlgl.BindFramebuffer(RlglNative.DrawFramebuffer, framebuffer);
            RlglNative.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, RlglNative.ColorBufferBit);
            Rlgl.BindFramebuffer(RlglNative.ReadFramebuffer, framebuffer);
            return LoadImageFromScreen();
        }
        finally
        {
            Rlgl.BindFramebuffer(RlglNative.ReadFramebuffer, 0);
            Rlgl.BindFramebuffer(RlglNative.DrawFramebuffer, 0);
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(texture);
        }
    }
}
