/*
 * Keeps display settings in memory: the monitor size is fixed at construction, and each setter
 * overwrites the previous request with the values as given.
 */
namespace Quiver.Platform.Rendering;

/// <summary>A virtual display for the headless host; resolution requests are only remembered.</summary>
public sealed class NullDisplay : IDisplay
{
    public NullDisplay(int displayWidth = 1280, int displayHeight = 720)
    {
        DisplayWidth = displayWidth;
        DisplayHeight = displayHeight;
    }

    public int DisplayWidth { get; }

    public int DisplayHeight { get; }

    /// <summary>
    /// Null until the first SetResolution call; DisplayWidth and DisplayHeight do not follow it.
    /// </summary>
    public (int Width, int Height, bool FullScreen)? LastResolution { get; private set; }

    /// <summary>
    /// Stays 0 until SetTargetFrameRate is called.
    /// </summary>
    public int TargetFrameRate { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen) => LastResolution = (width, height, fullScreen);

    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;
}
