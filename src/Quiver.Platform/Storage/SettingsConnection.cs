using Microsoft.Data.Sqlite;

namespace Quiver.Platform.Storage;

/// <summary>Opens SQLite connections to the settings file.</summary>
internal static class SettingsConnection
{
    public static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        // No pool: Dispose must really close the file, so a broken one can be renamed right after.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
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
