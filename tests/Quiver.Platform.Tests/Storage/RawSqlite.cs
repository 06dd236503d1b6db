/*
 * Runs plain SQL on a database file for the storage tests. The overloads that take a path open a
 * connection for that one call and close it again, while Open leaves closing to the caller.
 */
using Microsoft.Data.Sqlite;

namespace Quiver.Platform.Tests.Storage;

/// <summary>Direct access to a settings file, bypassing the store, to plant or inspect rows.</summary>
internal static class RawSqlite
{
    public static SqliteConnection Open(string path)
    {
        // Without pooling, disposing the connection really closes the file, so tests can go on to
        // copy, overwrite or delete it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(string path, string sql)
    {
        using var connection = Open(path);
        Execute(connection, sql);
    }

    /// <summary>
    /// Works on a connection the caller keeps open, which lets a test copy the files before
    /// closing.
    /// </summary>
    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives the first column of the first row, or null when there is no row. SQLite integers
    /// arrive as long, so callers compare with values such as 3L.
    /// </summary>
    public static object? Scalar(string path, string sql)
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public static List<object[]> Rows(string path, string sql)
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<object[]>();
        while (reader.Read())
        {
            // Each row needs its own array because GetValues fills the one it is given. SQL NULL
            // arrives as DBNull.Value.
            var row = new object[reader.FieldCount];
            reader.GetValues(row);
            rows.Add(row);
        }

        return rows;
    }
}
