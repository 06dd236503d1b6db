/*
 * Binds new values to a statement compiled once, so repeated writes skip parsing the SQL. The
 * connection belongs to the caller and must outlive this object.
 */
using Microsoft.Data.Sqlite;

namespace Quiver.Platform.Storage;

/// <summary>One write statement prepared once, with its parameters kept for reuse on every call.</summary>
internal sealed class PreparedWrite : IDisposable
{
    private readonly SqliteCommand _command;
    private readonly SqliteParameter _key;
    private readonly SqliteParameter? _value;

    public PreparedWrite(SqliteConnection connection, string sql, SqliteType? valueType)
    {
        _command = connection.CreateCommand();
        _command.CommandText = sql;
        _key = _command.Parameters.Add("$key", SqliteType.Text);
        if (valueType is { } type)
        {
            _value = _command.Parameters.Add("$value", type);
        }

        _command.Prepare();
    }

    public void Run(string key, object? value)
    {
        _key.Value = key;
        // A statement built without a value type has no $value parameter, so the delete's null is
        // dropped here; a SQL NULL must arrive as DBNull.Value.
        _value?.Value = value;

        _command.ExecuteNonQuery();
    }

    public void Dispose() => _command.Dispose();
}
