using System.Text;
using Microsoft.Data.Sqlite;
using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Storage;

/// <summary>
/// Checks an existing settings file and reads its rows, through a read-only connection so a file
/// that turns out broken is left exactly as it was (a writable close would checkpoint its WAL).
/// </summary>
internal static class SettingsLoader
{
    private static readonly byte[] _sqliteHeader = Encoding.ASCII.GetBytes("SQLite format 3\0");

    /// <summary>
    /// Fills <paramref name="cache"/> with every readable row. Throws <see cref="BrokenSettingsFileException"/>
    /// or a corrupt/not-a-database <see cref="SqliteException"/> when the file is not usable as ours, and
    /// <see cref="SettingsStoreException"/> when it is read-only (found before SQLite reads it, so no
    /// read-only companion is left behind).
    /// </summary>
    public static void Load(string path, SettingsCache cache, ILog log, TimeSpan lockWait)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length == 0)
        {
            return;
        }

        RequireSqliteHeader(path);
        SettingsFileAccess.EnsureWritable(path);
        using var connection = SettingsConnection.Open(path, SqliteOpenMode.ReadOnly, lockWait);

        // The file is tiny, so the full check is cheap. quick_check would miss an index that disagrees
        // with its table, and an upsert through such an index stores a key twice.
        var check = SettingsConnection.Scalar(connection, "PRAGMA integrity_check") as string;
        if (check != "ok")
        {
            throw new BrokenSettingsFileException($"integrity check failed: {check}");
        }

        if (SettingsSchema.Verify(connection))
        {
            LoadRows(connection, cache, log);
        }
    }

    // Tells a foreign or encrypted file apart without letting SQLite touch its companions.
    private static void RequireSqliteHeader(string path)
    {
        Span<byte> header = stackalloc byte[16];
        using var stream = File.OpenRead(path);
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header.SequenceEqual(_sqliteHeader))
        {
            throw new BrokenSettingsFileException("it is not a SQLite database");
        }
    }

    private static void LoadRows(SqliteConnection connection, SettingsCache cache, ILog log)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0))
            {
                continue;
            }

            var key = reader.GetString(0);
            var kind = reader.GetString(1);
            if (StoredSetting.TryRead(kind, reader.GetValue(2), out var value))
            {
                cache.Set(key, value);
            }
            else if (StoredSetting.IsKnownKind(kind))
            {
                log.Warning($"Setting '{key}' holds a value that is not a valid {kind}; it reads as unset until the game writes it again.");
            }
            else
            {
                log.Warning($"Setting '{key}' has the unknown kind '{kind}'; it reads as unset until the game writes it again.");
            }
        }
    }
}
