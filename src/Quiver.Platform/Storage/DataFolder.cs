using System.Diagnostics.CodeAnalysis;
using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Storage;

/// <summary>Where the game keeps its settings and log.</summary>
public static class DataFolder
{
    public const string SettingsFileName = "settings.db";
    public const string LogFileName = "quiver.log";

    /// <summary>Held locked by the running game, so a second copy cannot share the folder.</summary>
    public const string LockFileName = "quiver.lock";

    private const string _appFolderName = "quiver";

    /// <summary>Resolves the data folder from the process environment.</summary>
    public static bool TryResolve(string? explicitFolder, [NotNullWhen(true)] out string? folder, [NotNullWhen(false)] out string? error) =>
        TryResolve(explicitFolder, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), out folder, out error);

    /// <summary>
    /// The explicit folder (--data-dir) if given, else $XDG_DATA_HOME/quiver when that is an absolute
    /// path, else ~/.local/share/quiver. The folder is always a full path; when none can be found
    /// (no existing home folder), <paramref name="error"/> says why in one sentence.
    /// </summary>
    /// <param name="homeFolder">The user's existing home folder, or "" when there is none (as .NET reports it).</param>
    public static bool TryResolve(
        string? explicitFolder,
        Func<string, string?> environment,
        string homeFolder,
        [NotNullWhen(true)] out string? folder,
        [NotNullWhen(false)] out string? error)
    {
        error = null;
        if (!string.IsNullOrEmpty(explicitFolder))
        {
            folder = Path.GetFullPath(explicitFolder);
            return true;
        }

        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
        {
            folder = Path.Combine(xdg, _appFolderName);
            return true;
        }

        // Without a home the folder would land wherever the game was started from.
        if (!Path.IsPathFullyQualified(homeFolder))
        {
            folder = null;
            var home = environment("HOME");
            var why = homeFolder.Length > 0 ? $"the home folder {homeFolder} is not an absolute path"
                : string.IsNullOrEmpty(home) ? "no home folder is known"
                : $"the home folder {home} does not exist";
            error = $"there is no data folder to use: {why} and XDG_DATA_HOME is not set; name one with --data-dir";
            return false;
        }

        folder = Path.Combine(homeFolder, ".local", "share", _appFolderName);
        return true;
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
            throw new IOException($"cannot create the data folder {path} ({IoFailure.Reason(ex)})", ex);
        }
    }
}
