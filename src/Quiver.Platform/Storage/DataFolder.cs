namespace Quiver.Platform.Storage;

/// <summary>Where the game keeps its settings and log.</summary>
public static class DataFolder
{
    public const string SettingsFileName = "settings.db";
    public const string LogFileName = "quiver.log";

    private const string _appFolderName = "quiver";

    /// <summary>Resolves the data folder from the process environment.</summary>
    public static string Resolve(string? explicitFolder) => Resolve(explicitFolder, Environment.GetEnvironmentVariable);

    /// <summary>
    /// The explicit folder (--data-dir) if given, else $XDG_DATA_HOME/quiver when that is an absolute
    /// path, else ~/.local/share/quiver. The result is always a full path.
    /// </summary>
    public static string Resolve(string? explicitFolder, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(explicitFolder))
        {
            return Path.GetFullPath(explicitFolder);
        }

        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
        {
            return Path.Combine(xdg, _appFolderName);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", _appFolderName);
    }

    /// <summary>Creates the folder if it is missing.</summary>
    /// <exception cref="IOException">The folder cannot be created; the message names it.</exception>
    public static void EnsureExists(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot create the data folder {path}: {ex.Message}", ex);
        }
    }
}
