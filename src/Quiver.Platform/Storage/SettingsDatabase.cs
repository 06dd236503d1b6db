using Microsoft.Data.Sqlite;

namespace Quiver.Platform.Storage;

/// <summary>The settings file open for writing: one connection and the prepared statements every write reuses.</summary>
internal sealed class SettingsDatabase : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly string _path;
    private readonly PreparedWrite _setInt;
    private readonly PreparedWrite _setFloat;
    private readonly PreparedWrite _setString;
    private readonly PreparedWrite _delete;

    private SettingsDatabase(SqliteConnection connection, string path)
    {
        _connection = connection;
        _path = path;
        _setInt = new PreparedWrite(connection, Upsert(StoredSetting.IntKind), SqliteType.Integer);
        _setFloat = new PreparedWrite(connection, Upsert(StoredSetting.FloatKind), SqliteType.Real);
        _setString = new PreparedWrite(connection, Upsert(StoredSetting.StringKind), SqliteType.Text);
        _delete = new PreparedWrite(connection, "DELETE FROM settings WHERE key = $key", null);
    }

    /// <summary>Opens or creates the file; call only once <see cref="SettingsLoader"/> has accepted it.</summary>
    public static SettingsDatabase Open(string path)
    {
        var connection = SettingsConnection.Open(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // SQLite falls back to read-only on a write-protected file; the game would only find out at the first save.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new SettingsStoreException($"Settings file {path} is read-only.");
            }

            // WAL with synchronous=NORMAL: a commit is in the WAL file before the call returns, so it
            // survives a killed process; only an OS crash or power cut may lose the last writes, which
            // we accept for settings in exchange for commits without an fsync.
            SettingsConnection.Scalar(connection, "PRAGMA journal_mode=WAL");
            SettingsConnection.Scalar(connection, "PRAGMA synchronous=NORMAL");
            SettingsConnection.Scalar(connection, SettingsSchema.CreateTableSql);
            return new SettingsDatabase(connection, path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public void WriteInt(string key, int value) => Run(_setInt, key, value);

    // The double of a float converts back to the same float. SQLite has no NaN, so NaN goes in as
    // NULL, which the loader reads back as NaN.
    public void WriteFloat(string key, float value) =>
        Run(_setFloat, key, float.IsNaN(value) ? DBNull.Value : (double)value);

    public void WriteString(string key, string value) => Run(_setString, key, value);

    public void Delete(string key) => Run(_delete, key, null);

    public void Dispose()
    {
        _setInt.Dispose();
        _setFloat.Dispose();
        _setString.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    // The kind is a literal per statement, so a write binds only key and value.
    private static string Upsert(string kind) =>
        $"INSERT INTO settings(key, kind, value) VALUES($key, '{kind}', $value) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private void Run(PreparedWrite write, string key, object? value)
    {
        try
        {
            write.Run(key, value);
        }
        catch (SqliteException ex)
        {
            throw new SettingsStoreException($"Could not save setting '{key}' to {_path}: {MessageText.OneLine(ex.Message)}", ex);
        }
    }
}
