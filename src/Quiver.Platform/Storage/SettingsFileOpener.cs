/*
 * Loads the rows into the cache through a read-only pass, then opens the file for writing. Damage
 * found in either step moves the file aside and a second open creates a new one; other failures
 * leave it in place and surface as SettingsStoreException.
 */
using Microsoft.Data.Sqlite;
using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Storage;

/// <summary>Opens the settings file, moving an unusable one aside so the game always starts.</summary>
internal static class SettingsFileOpener
{
    private const int _sqliteCorrupt = 11;
    private const int _sqliteNotADatabase = 26;

    public static SettingsDatabase Open(string path, SettingsCache cache, ILog log, TimeProvider clock)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            try
            {
                SettingsLoader.Load(path, cache, log);
                return SettingsDatabase.Open(path);
            }
            catch (Exception ex) when (IsBrokenFile(ex))
            {
                // Loading may have cached some rows before it hit the damage, and they must not
                // outlive the file they came from.
                cache.Clear();
                var movedTo = BrokenFileMover.MoveAside(path, clock.GetUtcNow());
                log.Error($"Settings file {path} could not be used ({MessageText.OneLine(ex.Message)}); moved it to {movedTo} and started with fresh settings.");
            }

            // Outside the inner try, so a failure here is reported instead of moving a second
            // file.
            return SettingsDatabase.Open(path);
        }
        catch (Exception ex) when (ex is SqliteException or BrokenSettingsFileException or IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreException($"Cannot open the settings file {path}: {MessageText.OneLine(ex.Message)}", ex);
        }
    }

    /// <summary>
    /// The low byte of a SQLite result code is its primary code: 267 &amp; 0xFF = 11, so extended
    /// corruption codes match too.
    /// </summary>
    private static bool IsBrokenFile(Exception ex) => ex switch
    {
        BrokenSettingsFileException => true,
        SqliteException sqlite => (sqlite.SqliteErrorCode & 0xFF) is _sqliteCorrupt or _sqliteNotADatabase,
        _ => false,
    };
}
