namespace Quiver.Platform.Services;

/// <summary>The sentences the offline service tells the player, one home for each.</summary>
public static class OfflineNotices
{
    public const string Rating = "Rating is not available in the desktop edition.";

    public const string FacebookPage = "The Facebook page does not open from the desktop edition.";

    public const string InstagramPage = "The Instagram page does not open from the desktop edition.";

    public static string Screenshot(ScreenshotOutcome outcome) => outcome.Path is { } path
        ? $"Screenshot saved to {System.IO.Path.GetFileName(path)}"
        : $"The screenshot was not saved: {outcome.Failure}.";
}
