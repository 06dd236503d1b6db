/*
 * Turns a path into a filled cache and a database open for writing: the loader checks and reads
 * the file first, and only then is it opened for writes. A file judged broken is moved aside and
 * an empty one takes its place, while other failures surface as SettingsStoreException.
 */
using Microsoft.Data.Sqlite;
using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Storage;

/// <summary>Opens the settings file, moving an unusable one aside so the game always starts.</summary>
internal static class SettingsFileOpener
{
    public static SettingsDatabase Open(string path, SettingsCache cache, ILog log, TimeProvider clock, TimeSpan lockWait)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            try
            {
                SettingsLoader.Load(path, cache, log, lockWait);
                return SettingsDatabase.Open(path, lockWait);
            }
            catch (Exception ex) when (IsBrokenFile(ex))
            {
                // Loading may have cached some rows before it hit the damage; left in, they would
                // be read as settings the new file does not hold.
                cache.Clear();
                var movedTo = BrokenFileMover.MoveAside(path, clock.GetUtcNow());
                log.Error($"Settings file {path} could not be used ({MessageText.OneLine(ex.Message)}); moved it to {movedTo} and started with fresh settings.");
            }

            // Outside the inner try, so a failure on the fresh file is reported instead of moving
            // files aside again.
            return SettingsDatabase.Open(path, lockWait);
        }
        catch (SqliteException ex) when (SqliteFailure.IsLocked(ex))
        {
            throw new SettingsStoreException($"Settings file {path} is locked by another program; close that program and start the game again.", ex);
        }
        catch (Exception ex) when (ex is SqliteException or BrokenSettingsFileException or IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreException($"Cannot open the settings file {path}: {MessageText.OneLine(ex.Message)}", ex);
        }
    }

    /// <summary>
    /// True gets the file renamed, so a lock or a full disk must give false.
    /// </summary>
    private static bool IsBrokenFile(Exception ex) => ex switch
    {
        BrokenSettingsFileException => true,
        SqliteException sqlite => SqliteFailure.IsDamaged(sqlite),
        _ => false,
    };
}
