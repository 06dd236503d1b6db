using Microsoft.Data.Sqlite;

namespace Quiver.Platform.Storage;

/// <summary>Opens SQLite connections to the settings file.</summary>
internal static class SettingsConnection
{
    /// <summary>Opens a connection whose commands give up on a lock held elsewhere after about <paramref name="lockWait"/>.</summary>
    public static SqliteConnection Open(string path, SqliteOpenMode mode, TimeSpan lockWait)
    {
        // No pool: Dispose must really close the file, so a broken one can be renamed right after.
        // Microsoft.Data.Sqlite counts its busy retries in whole seconds (0 would mean forever).
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(lockWait.TotalSeconds)),
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
