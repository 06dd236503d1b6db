namespace Quiver.Platform.Services;

/// <summary>Where no picture can be taken (no window): every request fails at once with the same reason.</summary>
public sealed class UnavailableScreenshots(string reason) : IScreenshotService
{
    public void RequestCapture(Action<ScreenshotOutcome> saved) => saved(ScreenshotOutcome.Failed(reason));
}
