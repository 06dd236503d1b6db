namespace Quiver.Platform.Services;

/// <summary>Where a screenshot was saved, or why it was not (in a few plain words, lower case).</summary>
public readonly record struct ScreenshotOutcome(string? Path, string? Failure)
{
    public bool IsSaved => Path is not null;

    public static ScreenshotOutcome Saved(string path) => new(path, null);

    public static ScreenshotOutcome Failed(string reason) => new(null, reason);
}
