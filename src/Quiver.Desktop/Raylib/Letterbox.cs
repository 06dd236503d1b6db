using System.Numerics;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// Where the render surface sits in the window: scaled to fit with its aspect kept, centred, with bars
/// on the sides that are left over. In a window the surface is the window, so the placement is 1:1.
/// </summary>
internal readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale, int RenderWidth, int RenderHeight)
{
    public static Letterbox Identity(int width, int height) => new(0f, 0f, width, height, 1f, width, height);

    public static Letterbox Fit(int renderWidth, int renderHeight, int windowWidth, int windowHeight)
    {
        if (renderWidth <= 0 || renderHeight <= 0 || windowWidth <= 0 || windowHeight <= 0)
        {
            return Identity(Math.Max(1, renderWidth), Math.Max(1, renderHeight));
        }

        var scale = MathF.Min((float)windowWidth / renderWidth, (float)windowHeight / renderHeight);
        var width = renderWidth * scale;
        var height = renderHeight * scale;

        // Whole-pixel offsets keep a 1:1 picture sharp under bilinear filtering.
        var x = MathF.Floor((windowWidth - width) * 0.5f);
        var y = MathF.Floor((windowHeight - height) * 0.5f);
        return new Letterbox(x, y, width, height, scale, renderWidth, renderHeight);
    }

    /// <summary>A window point (pixels, origin top left) as a render-surface point (origin bottom left).</summary>
    public Vector2 ToRender(Vector2 window) => new((window.X - X) / Scale, RenderHeight - ((window.Y - Y) / Scale));
}
