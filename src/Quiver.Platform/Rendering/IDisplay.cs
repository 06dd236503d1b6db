namespace Quiver.Platform.Rendering;

/// <summary>The display side of a backend: the monitor and the window or the headless surface.</summary>
public interface IDisplay
{
    /// <summary>The monitor's current resolution in pixels.</summary>
    int DisplayWidth { get; }

    int DisplayHeight { get; }

    void SetResolution(int width, int height, bool fullScreen);

    void SetTargetFrameRate(int framesPerSecond);
}
