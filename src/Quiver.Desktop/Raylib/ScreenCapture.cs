using Quiver.Desktop.Hosting;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>Saves what the window shows (letterbox bars included) as a PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>Call after the frame is composed and before it is presented.</summary>
    /// <returns>Null when the whole file is on disk, else why it is not (in a few plain words).</returns>
    public static unsafe string? SavePng(string path)
    {
        // Reading the screen does not flush raylib's batch; what is still queued would be missing.
        Rlgl.DrawRenderBatchActive();
        var image = ReadResolved();
        try
        {
            // Encoded here and written by us: raylib's own file writing cannot tell a full disk from success.
            var size = 0;
            byte* png;
            fixed (byte* fileType = ".png\0"u8)
            {
                png = ExportImageToMemory(image, (sbyte*)fileType, &size);
            }

            if (png == null || size <= 0)
            {
                return "the picture could not be encoded as PNG";
            }

            try
            {
                return VerifiedFile.Write(path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                MemFree(png);
            }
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
