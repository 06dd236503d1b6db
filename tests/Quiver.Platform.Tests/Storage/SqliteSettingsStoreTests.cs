/*
 * Checks what is particular to the SQLite settings store: its table layout, how it recovers from
 * unusable files, how it treats rows it cannot read and how it reports failures. Tests usually
 * open the store, close it and then look at or alter the same file through RawSqlite. Plant
 * prepares the damaged files. Log lines are collected in _log, so the tests can also check how
 * often and how clearly a problem is reported.
 */
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Storage;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    /// <summary>
    /// The stamp is the time of _clock written in UTC, so the two must be changed together.
    /// </summary>
    private const string _brokenName = "settings.db.broken-20250304T050607Z";

    private static readonly FixedClock _clock = new(new DateTimeOffset(2025, 3, 4, 5, 6, 7, TimeSpan.Zero));

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own folder and log.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    private string DbPath => _folder.File(DataFolder.SettingsFileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Creates_exactly_the_settings_table_in_wal_mode()
    {
        using (var store = SqliteSettingsStore.Open(DbPath, _log))
        {
            store.SetInt("x", 1);
        }

        // Each row lists name, type, not-null flag, default and primary key position. The value
        // column has no declared type, so SQLite keeps integers, reals and text as they were
        // written.
        var columns = RawSqlite.Rows(DbPath, "SELECT name, type, \"notnull\", dflt_value, pk FROM pragma_table_info('settings')");
        Assert.Equal(
            [
                ["key", "TEXT", 0L, DBNull.Value, 1L],
                ["kind", "TEXT", 1L, DBNull.Value, 0L],
                ["value", "", 0L, DBNull.Value, 0L],
            ],
            columns);
        // WAL mode is recorded in the database file, so a separate connection sees it after the
        // store has closed.
        Assert.Equal("wal", RawSqlite.Scalar(DbPath, "PRAGMA journal_mode"));
        Assert.Equal("int", RawSqlite.Scalar(DbPath, "SELECT kind FROM settings WHERE key = 'x'"));
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("wrong columns")]
    [InlineData("damaged page")]
    public void An_unusable_file_is_moved_aside_untouched_and_a_fresh_store_starts(string damage)
    {
        Plant(damage);
        // Takes the bytes of every planted file, side files included, before the store can touch
        // them.
        var planted = Directory.GetFiles(_folder.FullPath).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

        using (var store = SqliteSettingsStore.Open(DbPath, _log, _clock))
        {
            Assert.False(store.HasKey("volume"));
            store.SetInt("volume", 3);
        }

        foreach (var (name, bytes) in planted)
        {
            // Replacing only the base name maps "settings.db-wal" to the broken name plus "-wal",
            // so the side files must move along with their database.
            Assert.Equal(bytes, File.ReadAllBytes(_folder.File(name.Replace("settings.db", _brokenName, StringComparison.Ordinal))));
        }

        var error = Assert.Single(_log.Errors);
        Assert.DoesNotContain('\n', error);
        // The trailing space matters: the broken file's path begins with DbPath too, so without it
        // that path alone would satisfy the check.
        Assert.Contains(DbPath + " ", error, StringComparison.Ordinal);
        Assert.Contains(_folder.File(_brokenName), error, StringComparison.Ordinal);
        using var reopened = SqliteSettingsStore.Open(DbPath, _log);
        Assert.Equal(3, reopened.GetInt("volume"));
        // Still one error, so the second opening accepted the fresh file without complaint.
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void Moving_aside_never_reuses_a_taken_name()
    {
        Plant("random bytes");
        File.WriteAllText(_folder.File(_brokenName), "older");
        // Only the side file of "-1" exists, yet that name counts as taken: a database moved there
        // would be paired with a foreign WAL. The next free name is therefore "-2".
        File.WriteAllText(_folder.File(_brokenName + "-1-wal"), "older wal");

        using var store = SqliteSettingsStore.Open(DbPath, _log, _clock);

        Assert.Equal("older", File.ReadAllText(_folder.File(_brokenName)));
        Assert.Equal("older wal", File.ReadAllText(_folder.File(_brokenName + "-1-wal")));
        Assert.True(File.Exists(_folder.File(_brokenName + "-2")));
        Assert.Contains(_folder.File(_brokenName + "-2"), Assert.Single(_log.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// The values miss their kind in different ways: wrong storage type, a number beyond int
    /// (4294967296 is 2 to the power 32), a fraction, a real too large for float, NULL, and a kind
    /// the store does not know.
    /// </summary>
    [Theory]
    [InlineData("int", "'abc'")]
    [InlineData("int", "4294967296")]
    [InlineData("int", "1.5")]
    [InlineData("float", "'fast'")]
    [InlineData("float", "1e300")]
    [InlineData("string", "x'00ff'")]
    [InlineData("string", "7")]
    [InlineData("string", "NULL")]
    [InlineData("bool", "1")]
    public void A_row_that_does_not_fit_its_kind_reads_as_absent_and_is_kept(string kind, string valueSql)
    {
        using (var store = SqliteSettingsStore.Open(DbPath, _log))
        {
            store.SetInt("good", 1);
        }

        RawSqlite.Execute(DbPath, $"INSERT INTO settings VALUES ('bad', '{kind}', {valueSql})");
        // quote() renders the value as an SQL literal, so 7 and '7' differ and the last check
        // would notice a change of type as well as of value.
        var stored = RawSqlite.Scalar(DbPath, "SELECT quote(value) FROM settings WHERE key = 'bad'");

        using (var store = SqliteSettingsStore.Open(DbPath, _log))
        {
            Assert.False(store.HasKey("bad"));
            Assert.Equal(0, store.GetInt("bad"));
            Assert.Equal(0f, store.GetFloat("bad"));
            Assert.Equal("fallback", store.GetString("bad", "fallback"));
            Assert.Equal(1, store.GetInt("good"));
        }

        // Opening and reading four times must give a single warning, and it has to name the key.
        var warning = Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning).Message;
        Assert.Contains("'bad'", warning, StringComparison.Ordinal);
        Assert.Empty(_log.Errors);
        Assert.Equal(stored, RawSqlite.Scalar(DbPath, "SELECT quote(value) FROM settings WHERE key = 'bad'"));
    }

    [Fact]
    public void Deleting_an_unreadable_row_removes_it_from_the_file()
    {
        using (var store = SqliteSettingsStore.Open(DbPath, _log))
        {
            store.SetInt("bad", 1);
        }

        // The row still says it is an int but now holds text, so the store treats the key as
        // absent.
        RawSqlite.Execute(DbPath, "UPDATE settings SET value = 'abc'");
        using (var store = SqliteSettingsStore.Open(DbPath, _log))
        {
            store.DeleteKey("bad");
        }

        // Counting in the file shows that the row is really gone, which HasKey could not prove, as
        // it was already false for this row.
        Assert.Equal(0L, RawSqlite.Scalar(DbPath, "SELECT count(*) FROM settings"));
    }

    [Theory]
    [InlineData("parent is a file")]
    [InlineData("path is a folder")]
    public void A_place_where_no_file_can_be_made_gives_a_one_line_error_naming_it(string obstacle)
    {
        // Either a plain file stands where the parent folder should be, or a folder stands where
        // the database file should be.
        var path = obstacle == "parent is a file" ? Path.Combine(_folder.File("blocker"), "settings.db") : DbPath;
        if (obstacle == "parent is a file")
        {
            File.WriteAllText(_folder.File("blocker"), "");
        }
        else
        {
            Directory.CreateDirectory(path);
        }

        var ex = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(path, _log));

        Assert.Contains(path, ex.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', ex.Message);
    }

    [Fact]
    public void A_failed_write_throws_and_leaves_the_old_value()
    {
        using var store = SqliteSettingsStore.Open(DbPath, _log);
        store.SetInt("arrows", 1);
        // The trigger makes SQLite refuse updates but not inserts, so it has to come after the
        // first write has created the row.
        RawSqlite.Execute(DbPath, "CREATE TRIGGER refuse BEFORE UPDATE ON settings BEGIN SELECT RAISE(ABORT, 'refused'); END");

        var ex = Assert.Throws<SettingsStoreException>(() => store.SetInt("arrows", 2));

        Assert.Contains("'arrows'", ex.Message, StringComparison.Ordinal);
        // The value in the open store must agree with the file, so a failed write may not leave 2
        // behind in memory.
        Assert.Equal(1, store.GetInt("arrows"));
        RawSqlite.Execute(DbPath, "DROP TRIGGER refuse");
        // The same instance must be able to write again once the cause is gone.
        store.SetInt("arrows", 3);
        Assert.Equal(3L, RawSqlite.Scalar(DbPath, "SELECT value FROM settings WHERE key = 'arrows'"));
    }

    /// <summary>
    /// Puts an unusable database at DbPath, in one of three ways that fail at different depths: no
    /// valid file at all, a valid file with the wrong table, and the right table with unreadable
    /// content.
    /// </summary>
    private void Plant(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                // The fixed seed gives the same bytes on every run, so a failure can be repeated.
                var random = new Random(7);
                foreach (var name in new[] { "settings.db", "settings.db-wal", "settings.db-shm" })
                {
                    var bytes = new byte[8192];
                    random.NextBytes(bytes);
                    File.WriteAllBytes(_folder.File(name), bytes);
                }

                break;
            case "wrong columns":
                // Copied while open, so it keeps a live WAL that a writable close would fold into the file.
                using (var side = new TempFolder())
                using (var connection = RawSqlite.Open(side.File("settings.db")))
                {
                    // A healthy database whose settings table has the columns name and data in
                    // place of key, kind and value.
                    RawSqlite.Execute(connection, "PRAGMA journal_mode=WAL; CREATE TABLE settings(name TEXT PRIMARY KEY, data); INSERT INTO settings VALUES ('volume', 1)");
                    File.Copy(side.File("settings.db"), DbPath);
                    File.Copy(side.File("settings.db-wal"), DbPath + "-wal");
                }

                break;
            default:
                // A real store writes a valid file first and closes it, so the overwrite below
                // hits a complete database.
                using (var store = SqliteSettingsStore.Open(DbPath, NullLog.Instance))
                {
                    store.SetInt("volume", 9);
                }

                // Page 2 is the settings table's root page.
                using (var file = File.OpenWrite(DbPath))
                {
                    // Pages are numbered from 1 and are 4096 bytes here, so page 2 starts at
                    // offset 4096. Page 1 stays intact, and the file still begins like a valid
                    // database.
                    file.Position = 4096;
                    file.Write(Enumerable.Repeat((byte)0x5A, 4096).ToArray());
                }

                break;
        }
    }
}
