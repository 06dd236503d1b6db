using Quiver.Platform.Diagnostics;

namespace Quiver.Desktop.Hosting;

/// <summary>
/// Checks the --screenshot file before the window opens, so a path that can never be written is refused at
/// once, in one sentence, instead of after the whole run.
/// </summary>
internal static class ScreenshotTarget
{
    /// <summary>Makes the path full and creates its folder if needed.</summary>
    /// <returns>Null when the file can be written, else what is wrong.</returns>
    public static string? Prepare(string path, out string fullPath)
    {
        fullPath = path;
        try
        {
            fullPath = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or IOException or NotSupportedException)
        {
            return Refused(path, "that is not a usable file name");
        }

        if (Directory.Exists(fullPath))
        {
            return Refused(fullPath, "that is a folder");
        }

        var folder = Path.GetDirectoryName(fullPath)!;
        if (NearestExisting(folder) is { } existing && !Directory.Exists(existing))
        {
            return Refused(fullPath, $"{existing} is a file, not a folder");
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Refused(fullPath, $"the folder {folder} cannot be created ({IoFailure.Reason(ex)})");
        }

        return CanCreateFileIn(folder) is { } reason
            ? Refused(fullPath, $"no file can be written in {folder} ({reason})")
            : null;
    }

    private static string Refused(string path, string why) => $"cannot save the screenshot to {path}: {why}";

    private static string? NearestExisting(string folder)
    {
        for (var current = folder; current is not null; current = Path.GetDirectoryName(current))
        {
            if (Path.Exists(current))
            {
                return current;
            }
        }

        return null;
    }

    /// <returns>Null when a file could be created (and was removed again), else why not.</returns>
    private static string? CanCreateFileIn(string folder)
    {
        var probe = Path.Combine(folder, $".quiver-write-test-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            return null;
        }
        catch (FileNotFoundException)
        {
            // The folder is there, yet a new name in it is not found: a system folder such as /proc.
            return "it takes no new files";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return IoFailure.Reason(ex);
        }
    }
}
