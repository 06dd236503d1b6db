using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quiver.Platform.Storage;

/// <summary>
/// One statement prepared once and run straight through SQLite, so a busy file fails after the
/// connection's busy timeout instead of Microsoft.Data.Sqlite's retry loop of whole seconds.
/// </summary>
internal sealed class PreparedStatement : IDisposable
{
    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _statement;

    public PreparedStatement(sqlite3 db, string sql)
    {
        _db = db;
        var rc = raw.sqlite3_prepare_v3(db, sql, raw.SQLITE_PREPARE_PERSISTENT, out _statement);
        if (rc != raw.SQLITE_OK)
        {
            _statement.Dispose();
            throw Failure(db, rc);
        }
    }

    /// <summary>Prepares, runs and finalizes <paramref name="sql"/>.</summary>
    public static void Execute(sqlite3 db, string sql)
    {
        using var statement = new PreparedStatement(db, sql);
        statement.Run();
    }

    // UTF-16 with its length, so a string holding NUL goes in whole and nothing is allocated.
    public void BindText(int index, string value) => raw.sqlite3_bind_text16(_statement, index, value.AsSpan());

    public void BindInt(int index, long value) => raw.sqlite3_bind_int64(_statement, index, value);

    public void BindDouble(int index, double value) => raw.sqlite3_bind_double(_statement, index, value);

    public void BindNull(int index) => raw.sqlite3_bind_null(_statement, index);

    /// <summary>Steps the statement to its end; throws <see cref="SqliteException"/> with SQLite's own message on failure.</summary>
    public void Run()
    {
        int rc;
        do
        {
            rc = raw.sqlite3_step(_statement);
        }
        while (rc == raw.SQLITE_ROW);

        var failure = rc == raw.SQLITE_DONE ? null : Failure(_db, rc);
        raw.sqlite3_reset(_statement);
        if (failure is not null)
        {
            throw failure;
        }
    }

    public void Dispose() => _statement.Dispose();

    private static SqliteException Failure(sqlite3 db, int rc) =>
        new(raw.sqlite3_errmsg(db).utf8_to_string(), rc, raw.sqlite3_extended_errcode(db));
}
