using System.Globalization;
using System.Text;

namespace Quiver.Platform.Services;

/// <summary>The sentences the offline service tells the player, one home for each.</summary>
public static class OfflineNotices
{
    public const string Rating = "Rating is not available in the desktop edition.";

    public const string FacebookPage = "The Facebook page does not open from the desktop edition.";

    public const string InstagramPage = "The Instagram page does not open from the desktop edition.";

    /// <summary>The saved screenshot's notice; "{0}" is the file's name.</summary>
    public const string ScreenshotSaved = "Screenshot saved to {0}";

    /// <summary>The failed screenshot's notice; "{0}" is the reason.</summary>
    public const string ScreenshotNotSaved = "The screenshot was not saved: {0}.";

    private static readonly CompositeFormat _saved = CompositeFormat.Parse(ScreenshotSaved);
    private static readonly CompositeFormat _notSaved = CompositeFormat.Parse(ScreenshotNotSaved);

    public static string Screenshot(ScreenshotOutcome outcome) => outcome.Path is { } path
        ? string.Format(CultureInfo.InvariantCulture, _saved, System.IO.Path.GetFileName(path))
        : string.Format(CultureInfo.InvariantCulture, _notSaved, outcome.Failure);
}
