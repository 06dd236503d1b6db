namespace Quiver.Platform.Rendering;

/// <summary>
/// The render surface in pixels and the requests the game makes of the display (resolution, full screen,
/// frame rate). The host keeps <see cref="Width"/> and <see cref="Height"/> current every frame.
/// </summary>
public sealed class Screen
{
    private readonly IDisplay _display;

    public Screen(IDisplay display, int width, int height)
    {
        _display = display;
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool FullScreen { get; private set; }

    public int TargetFrameRate { get; private set; } = -1;

    /// <summary>Raised by <see cref="SetSize"/> when the surface's width or height has changed.</summary>
    public event Action? Resized;

    /// <summary>The monitor's resolution.</summary>
    public (int Width, int Height) CurrentResolution => (_display.DisplayWidth, _display.DisplayHeight);

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        FullScreen = fullScreen;
        _display.SetResolution(width, height, fullScreen);
    }

    public void SetTargetFrameRate(int framesPerSecond)
    {
        TargetFrameRate = framesPerSecond;
        _display.SetTargetFrameRate(framesPerSecond);
    }

    /// <summary>Called by the host when the surface changes size.</summary>
    public void SetSize(int width, int height, bool fullScreen)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        FullScreen = fullScreen;
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
