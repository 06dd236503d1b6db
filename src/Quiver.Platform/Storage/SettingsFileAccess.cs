using System.Runtime.Versioning;

namespace Quiver.Platform.Storage;

/// <summary>
/// Makes sure the settings file and its WAL companions can be written before SQLite reads them. A
/// connection that reads a WAL database creates the missing companions with the database's own mode,
/// so a read-only database would leave read-only companions behind that break every later save.
/// </summary>
internal static class SettingsFileAccess
{
    private const UnixFileMode _writeBits = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    /// <summary>
    /// Throws <see cref="SettingsStoreException"/> when the file is read-only; gives a companion that has
    /// lost write access the database's write bits back (a -shm that cannot be changed is removed).
    /// </summary>
    public static void EnsureWritable(string path)
    {
        SettingsDatabase.RequireWritable(path);
        if (!OperatingSystem.IsWindows())
        {
            Repair(path, path + "-wal", removable: false);

            // The -shm only indexes the -wal and is rebuilt from it; no other program has it open,
            // because the data folder belongs to one running game.
            Repair(path, path + "-shm", removable: true);
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static void Repair(string path, string companion, bool removable)
    {
        if (!File.Exists(companion))
        {
            return;
        }

        var mode = File.GetUnixFileMode(companion);
        var missing = File.GetUnixFileMode(path) & _writeBits & ~mode;
        if (missing == 0)
        {
            return;
        }

        try
        {
            File.SetUnixFileMode(companion, mode | missing);
        }
        catch (UnauthorizedAccessException) when (removable)
        {
            Remove(companion);
        }
        catch (UnauthorizedAccessException ex)
        {
            throw new SettingsStoreException($"Settings file {companion} is read-only and cannot be made writable.", ex);
        }
    }

    private static void Remove(string companion)
    {
        try
        {
            File.Delete(companion);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreException($"Settings file {companion} is read-only and cannot be removed.", ex);
        }
    }
}
