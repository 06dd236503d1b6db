using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quiver.Platform.Storage;

/// <summary>The settings file open for writing: one connection and the prepared statements every write reuses.</summary>
internal sealed class SettingsDatabase : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly sqlite3 _db;
    private readonly PreparedStatement _setInt;
    private readonly PreparedStatement _setFloat;
    private readonly PreparedStatement _setString;
    private readonly PreparedStatement _delete;
    private readonly PreparedStatement _begin;
    private readonly PreparedStatement _commit;
    private readonly PreparedStatement _rollback;
    private TimeSpan _lockWait;

    private SettingsDatabase(SqliteConnection connection, TimeSpan lockWait)
    {
        _connection = connection;
        _db = connection.Handle!;
        _lockWait = lockWait;
        _setInt = new PreparedStatement(_db, Upsert(StoredSetting.IntKind));
        _setFloat = new PreparedStatement(_db, Upsert(StoredSetting.FloatKind));
        _setString = new PreparedStatement(_db, Upsert(StoredSetting.StringKind));
        _delete = new PreparedStatement(_db, "DELETE FROM settings WHERE key = $key");
        _begin = new PreparedStatement(_db, "BEGIN IMMEDIATE");
        _commit = new PreparedStatement(_db, "COMMIT");
        _rollback = new PreparedStatement(_db, "ROLLBACK");
    }

    /// <summary>
    /// Opens or creates the file; call only once <see cref="SettingsLoader"/> has accepted it. Waits at
    /// most <paramref name="lockWait"/> for a lock another program holds.
    /// </summary>
    public static SettingsDatabase Open(string path, TimeSpan lockWait)
    {
        var connection = SettingsConnection.Open(path, SqliteOpenMode.ReadWriteCreate, lockWait);
        try
        {
            RequireWritable(connection, path);
            var db = connection.Handle!;
            SetBusyTimeout(db, lockWait);

            // WAL with synchronous=NORMAL: a commit is in the WAL file before the call returns, so it
            // survives a killed process; only an OS crash or power cut may lose the last writes, which
            // we accept for settings in exchange for commits without an fsync.
            PreparedStatement.Execute(db, "PRAGMA journal_mode=WAL");
            PreparedStatement.Execute(db, "PRAGMA synchronous=NORMAL");
            PreparedStatement.Execute(db, SettingsSchema.CreateTableSql);
            return new SettingsDatabase(connection, lockWait);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Throws when SQLite could open <paramref name="path"/> only read-only. Runs no statement, so SQLite
    /// makes no companion file (it would give a -shm the database's read-only mode).
    /// </summary>
    public static void RequireWritable(string path)
    {
        using var connection = SettingsConnection.Open(path, SqliteOpenMode.ReadWrite, TimeSpan.Zero);
        RequireWritable(connection, path);
    }

    /// <summary>Saves one key's value (null: deletes the key), waiting at most <paramref name="lockWait"/> for the file.</summary>
    public void Save(string key, SettingValue? value, TimeSpan lockWait)
    {
        SetLockWait(lockWait);
        Write(key, value);
    }

    /// <summary>Saves the cached state of every key in one transaction: all of them or none.</summary>
    public void SaveAll(HashSet<string> keys, SettingsCache cache, TimeSpan lockWait)
    {
        SetLockWait(lockWait);
        _begin.Run();
        try
        {
            foreach (var key in keys)
            {
                Write(key, cache.Find(key));
            }

            _commit.Run();
        }
        catch (SqliteException)
        {
            // SQLite ends the transaction itself after some errors (a full disk); otherwise end it here.
            if (raw.sqlite3_get_autocommit(_db) == 0)
            {
                RollBack();
            }

            throw;
        }
    }

    public void Dispose()
    {
        _setInt.Dispose();
        _setFloat.Dispose();
        _setString.Dispose();
        _delete.Dispose();
        _begin.Dispose();
        _commit.Dispose();
        _rollback.Dispose();
        _connection.Dispose();
    }

    private static void RequireWritable(SqliteConnection connection, string path)
    {
        // SQLite falls back to read-only on a write-protected file; the game would only find out at the first save.
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
        {
            throw new SettingsStoreException($"Settings file {path} is read-only.");
        }
    }

    private static void SetBusyTimeout(sqlite3 db, TimeSpan wait) =>
        raw.sqlite3_busy_timeout(db, (int)Math.Ceiling(wait.TotalMilliseconds));

    // The kind is a literal per statement, so a write binds only key and value.
    private static string Upsert(string kind) =>
        $"INSERT INTO settings(key, kind, value) VALUES($key, '{kind}', $value) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private void SetLockWait(TimeSpan wait)
    {
        if (wait != _lockWait)
        {
            _lockWait = wait;
            SetBusyTimeout(_db, wait);
        }
    }

    private void RollBack()
    {
        try
        {
            _rollback.Run();
        }
        catch (SqliteException)
        {
            // The failure being reported is the one that matters; SQLite rolls back on its own when
            // it cannot, and the next BEGIN would then report the state.
        }
    }

    private void Write(string key, SettingValue? value)
    {
        var statement = value switch
        {
            null => _delete,
            { Kind: SettingKind.Int } => _setInt,
            { Kind: SettingKind.Float } => _setFloat,
            _ => _setString,
        };
        statement.BindText(1, key);
        switch (value)
        {
            case { Kind: SettingKind.Int } v:
                statement.BindInt(2, v.Int);
                break;

            // SQLite has no NaN, so NaN goes in as NULL, which the loader reads back as NaN. The double
            // of a float converts back to the same float.
            case { Kind: SettingKind.Float } v when float.IsNaN(v.Float):
                statement.BindNull(2);
                break;
            case { Kind: SettingKind.Float } v:
                statement.BindDouble(2, v.Float);
                break;
            case { } v:
                statement.BindText(2, v.Text!);
                break;
        }

        statement.Run();
    }
}
