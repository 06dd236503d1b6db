namespace Quiver.Platform.Services;

/// <summary>Saves a picture of what the game shows, for sharing it.</summary>
public interface IScreenshotService
{
    /// <summary>
    /// Asks for a picture of the frame being made; <paramref name="saved"/> hears where it was saved or why it
    /// was not, once, on the main thread: at the end of the frame or inside this call.
    /// </summary>
    void RequestCapture(Action<ScreenshotOutcome> saved);
}
