using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// The window-sized picture a backdrop is kept in. With a multisampled window it is drawn into a
/// multisampled buffer of the same sample count and resolved into the picture, so its edges are smoothed
/// exactly as if drawn straight onto the window; laying it down 1:1 then gives the same pixels.
/// </summary>
internal sealed class BackdropSurface : IDisposable
{
    private RenderTexture2D _picture;
    private uint _multisampledFramebuffer;
    private uint _multisampledColor;

    public int Width { get; private set; }

    public int Height { get; private set; }

    private bool Multisampled => _multisampledFramebuffer != 0;

    /// <summary>Makes the buffers for a surface of this size unless they exist; false when the driver cannot.</summary>
    public bool Fit(int width, int height)
    {
        if (_picture.Id != 0 && width == Width && height == Height)
        {
            return true;
        }

        Release();
        var samples = GlRenderbuffers.BoundSamples();
        _picture = LoadRenderTexture(width, height);
        if (_picture.Id == 0)
        {
            return false;
        }

        (Width, Height) = (width, height);
        if (samples <= 1)
        {
            return true;
        }

        _multisampledColor = GlRenderbuffers.CreateMultisampled(samples, width, height);
        _multisampledFramebuffer = _multisampledColor == 0 ? 0 : Rlgl.LoadFramebuffer();
        if (_multisampledFramebuffer != 0)
        {
            Rlgl.FramebufferAttach(_multisampledFramebuffer, _multisampledColor, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        }

        if (_multisampledFramebuffer == 0 || !Rlgl.FramebufferComplete(_multisampledFramebuffer))
        {
            // A plain picture beside a smoothed window would show hard edges until the view moves.
            Release();
            return false;
        }

        return true;
    }

    /// <summary>What follows is drawn into the surface, in window pixels.</summary>
    public void Begin()
    {
        var target = _picture;
        if (Multisampled)
        {
            // raylib's texture mode only needs the framebuffer and its size.
            target.Id = _multisampledFramebuffer;
        }

        BeginTextureMode(target);
    }

    /// <summary>Back to the window, with the picture complete.</summary>
    public void End()
    {
        EndTextureMode();
        if (!Multisampled)
        {
            return;
        }

        Rlgl.BindFramebuffer(RlglNative.ReadFramebuffer, _multisampledFramebuffer);
        Rlgl.BindFramebuffer(RlglNative.DrawFramebuffer, _picture.Id);
        RlglNative.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, RlglNative.ColorBufferBit);
        Rlgl.BindFramebuffer(RlglNative.ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(RlglNative.DrawFramebuffer, 0);
    }

    /// <summary>
    /// Covers the window with the picture. Blending stays off: the picture's alpha is not all opaque where
    /// translucent shapes were blended into it, and its colours are already the final ones. So does
    /// multisampling: the window-sized quad covers every sample anyway, and the picture is resolved, so
    /// each pixel's samples get its colour either way; under llvmpipe this way is 0.2-0.6 ms cheaper.
    /// </summary>
    public void Lay()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        GlMultisample.Off();

        // Render textures are stored bottom row first.
        DrawTextureRec(_picture.Texture, new Rectangle(0f, 0f, Width, -Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        GlMultisample.On();
        Rlgl.EnableColorBlend();
        GlFlush.Run();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_multisampledFramebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(_multisampledFramebuffer);
        }

        GlRenderbuffers.Delete(_multisampledColor);
        if (_picture.Id != 0)
        {
            UnloadRenderTexture(_picture);
        }

        (_picture, _multisampledFramebuffer, _multisampledColor, Width, Height) = (default, 0, 0, 0, 0);
    }
}
