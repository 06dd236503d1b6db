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
    /// Throws <see cref="SettingsStoreException"/> when the file is read-only. A companion that lacks write
    /// access the database has is repaired: the -wal (which may hold saved writes) gets the database's
    /// write bits back, the -shm (only an index of the -wal, rebuilt by SQLite) is removed.
    /// </summary>
    public static void EnsureWritable(string path)
    {
        SettingsDatabase.RequireWritable(path);
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var wal = path + "-wal";
        if (MissingWriteBits(path, wal) is var missing && missing != 0)
        {
            try
            {
                File.SetUnixFileMode(wal, File.GetUnixFileMode(wal) | missing);
            }
            catch (UnauthorizedAccessException ex)
            {
                throw new SettingsStoreException($"Settings file {wal} is read-only and cannot be made writable.", ex);
            }
        }

        // No other program has the -shm open: the data folder belongs to one running game.
        var shm = path + "-shm";
        if (MissingWriteBits(path, shm) != 0)
        {
            File.Delete(shm);
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static UnixFileMode MissingWriteBits(string path, string companion) =>
        File.Exists(companion) ? File.GetUnixFileMode(path) & _writeBits & ~File.GetUnixFileMode(companion) : 0;
}
