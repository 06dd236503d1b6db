/*
 * Exercises SqliteSettingsStore against real files in a temporary folder: the table it creates,
 * damaged or foreign databases, rows it cannot read, closing, and places where no file can be
 * made. Tests typically shape the file through Plant or RawSqlite, open the store on it, and then
 * inspect stored values, files on disk and the lines gathered in _log. A store is closed before
 * its file is altered from outside, so the next open has to read the altered file. Tests that name
 * the moved-aside file pass _clock, which fixes the name it gets.
 */
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Storage;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    /// <summary>
    /// The suffix is the instant of _clock in compact UTC form, so the two have to change together.
    /// </summary>
    private const string _brokenName = "settings.db.broken-20250304T050607Z";

    private static readonly FixedClock _clock = new(new DateTimeOffset(2025, 3, 4, 5, 6, 7, TimeSpan.Zero));

    /// <summary>
    /// Theory rows carry the name and the test looks up the call by it, which keeps the rows plain
    /// strings; a call missing here is not covered by the closed-store test.
    /// </summary>
    private static readonly Dictionary<string, Action<SqliteSettingsStore>> _calls = new()
    {
        ["GetInt"] = s => s.GetInt("gold"),
        ["GetFloat"] = s => s.GetFloat("gold"),
        ["GetString"] = s => s.GetString("gold"),
        ["GetString with default"] = s => s.GetString("gold", "x"),
        ["HasKey"] = s => s.HasKey("gold"),
        ["SetInt"] = s => s.SetInt("gold", 2),
        ["SetFloat"] = s => s.SetFloat("gold", 2f),
        ["SetString"] = s => s.SetString("gold", "2"),
        ["DeleteKey"] = s => s.DeleteKey("gold"),
        ["BeginTransaction"] = s => s.BeginTransaction(),
        ["RetryPending"] = s => s.RetryPending(),
    };

    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public static TheoryData<string> Calls => [.. _calls.Keys];

    private string DbPath => _folder.File(DataFolder.SettingsFileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Creates_exactly_the_settings_table_in_wal_mode()
    {
        using (var store = SqliteSettingsStore.Open(DbPath, _log))
        {
            store.SetInt("x", 1);
        }

        // pk is a column's place in the primary key, counted from 1, with 0 for none. key shows
        // notnull 0 because SQLite lets a primary key that is not INTEGER hold NULL, and value has
        // no declared type, so SQLite stores integers, floats and text there without converting
        // them.
        var columns = RawSqlite.Rows(DbPath, "SELECT name, type, \"notnull\", dflt_value, pk FROM pragma_table_info('settings')");
        Assert.Equal(
            [
                ["key", "TEXT", 0L, DBNull.Value, 1L],
                ["kind", "TEXT", 1L, DBNull.Value, 0L],
                ["value", "", 0L, DBNull.Value, 0L],
            ],
            columns);
        // WAL mode is recorded in the database file, which is why a separate connection sees it
        // after the store has closed.
        Assert.Equal("wal", RawSqlite.Scalar(DbPath, "PRAGMA journal_mode"));
        Assert.Equal("int", RawSqlite.Scalar(DbPath, "SELECT kind FROM settings WHERE key = 'x'"));
    }

    /// <summary>
    /// The planted files must survive byte for byte under the broken name, while the store goes on
    /// with an empty database and logs one error giving the reason and both paths.
    /// </summary>
    [Theory]
    [InlineData("random bytes", "it is not a SQLite database")]
    [InlineData("a few bytes", "it is not a SQLite database")]
    [InlineData("header then garbage", "file is not a database")]
    [InlineData("wrong columns", "its settings table differs from ours")]
    [InlineData("damaged page", "integrity check failed")]
    [InlineData("index disagrees with table", "integrity check failed: row 2 missing from index sqlite_autoindex_settings_1")]
    public void An_unusable_file_is_moved_aside_untouched_and_a_fresh_store_starts(string damage, string why)
    {
        Plant(damage);
        var planted = Directory.GetFiles(_folder.FullPath).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

        using (var store = SqliteSettingsStore.Open(DbPath, _log, _clock))
        {
            Assert.False(store.HasKey("volume"));
            store.SetInt("volume", 3);
        }

        foreach (var (name, bytes) in planted)
        {
            // Replacing the base name keeps the suffix, so settings.db-wal is looked for as the
            // broken name followed by -wal.
            Assert.Equal(bytes, File.ReadAllBytes(_folder.File(name.Replace("settings.db", _brokenName, StringComparison.Ordinal))));
        }

        var error = Assert.Single(_log.Errors);
        Assert.Contains(why, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
        // The space matters: the broken path also begins with DbPath and would satisfy the check
        // without it.
        Assert.Contains(DbPath + " ", error, StringComparison.Ordinal);
        Assert.Contains(_folder.File(_brokenName), error, StringComparison.Ordinal);
        using var reopened = SqliteSettingsStore.Open(DbPath, _log);
        Assert.Equal(3, reopened.GetInt("volume"));
        Assert.Single(_log.Errors);
    }

    /// <summary>
    /// Each row builds a table with the given columns and names the difference to be reported. The
    /// last row has two, a wrong type on key and a nullable kind, and expects both in column order,
    /// joined by a comma.
    /// </summary>
    [Theory]
    [InlineData("key TEXT, kind TEXT NOT NULL, value", "key is not the primary key")]
    [InlineData("key TEXT, kind TEXT NOT NULL, value, PRIMARY KEY(key, kind)", "kind is part of the primary key")]
    [InlineData("key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value", "kind has type INTEGER instead of type TEXT")]
    [InlineData("key TEXT PRIMARY KEY, kind TEXT NOT NULL, value BLOB", "value has type BLOB instead of no type")]
    [InlineData("key TEXT PRIMARY KEY, kind TEXT, value", "kind allows NULL")]
    [InlineData("key TEXT PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL", "value is NOT NULL")]
    [InlineData("key TEXT PRIMARY KEY, kind TEXT NOT NULL", "it has no column value")]
    [InlineData("key TEXT PRIMARY KEY, kind TEXT NOT NULL, value, note", "it has the extra column note")]
    [InlineData("kind TEXT NOT NULL, key TEXT PRIMARY KEY, value", "its columns are not in the order key, kind, value")]
    [InlineData("key INTEGER PRIMARY KEY, kind TEXT, value", "key has type INTEGER instead of type TEXT, kind allows NULL")]
    public void A_settings_table_of_another_shape_is_moved_aside_saying_what_differs(string columns, string difference)
    {
        RawSqlite.Execute(DbPath, $"CREATE TABLE settings({columns})");

        using var store = SqliteSettingsStore.Open(DbPath, _log, _clock);

        Assert.Contains($"(its settings table differs from ours: {difference}); moved it to", Assert.Single(_log.Errors), StringComparison.Ordinal);
        Assert.True(File.Exists(_folder.File(_brokenName)));
    }

    // A kill between SQLite creating the file and our table leaves a database without it.
    [Theory]
    [InlineData("PRAGMA user_version = 7")]
    [InlineData("PRAGMA journal_mode = WAL")]
    [InlineData("CREATE TABLE notes(text)")]
    public void A_database_without_the_settings_table_is_used_as_it_is(string sql)
    {
        RawSqlite.Execute(DbPath, sql);
        // A file left empty would test a different case, so this makes sure the statement really
        // wrote a database.
        Assert.NotEqual(0, new FileInfo(DbPath).Length);

        using (var store = SqliteSettingsStore.Open(DbPath, _log, _clock))
        {
            store.SetInt("volume", 3);
        }

        using (var store = SqliteSettingsStore.Open(DbPath, _log, _clock))
        {
            Assert.Equal(3, store.GetInt("volume"));
        }

        Assert.Empty(_log.Errors);
        Assert.Empty(Directory.GetFiles(_folder.FullPath, "*broken*"));
    }

    [Fact]
    public void A_row_without_a_key_is_skipped()
    {
        using (var store = SqliteSettingsStore.Open(DbPath, _log))
        {
            store.SetInt("good", 1);
        }

        // SQLite accepts the NULL because key is a TEXT primary key without NOT NULL.
        RawSqlite.Execute(DbPath, "INSERT INTO settings VALUES (NULL, 'int', 2)");

        using var reopened = SqliteSettingsStore.Open(DbPath, _log);
        Assert.Equal(1, reopened.GetInt("good"));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Opening_creates_missing_folders()
    {
        var path = Path.Combine(_folder.FullPath, "a", "b", DataFolder.SettingsFileName);

        using (var store = SqliteSettingsStore.Open(path, _log))
        {
            store.SetInt("gold", 3);
        }

        using var reopened = SqliteSettingsStore.Open(path, _log);
        Assert.Equal(3, reopened.GetInt("gold"));
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_closed_store_refuses_every_call(string call)
    {
        var store = SqliteSettingsStore.Open(DbPath, _log);
        store.SetInt("gold", 1);
        store.Close();

        Assert.Throws<ObjectDisposedException>(() => _calls[call](store));
        // A refused write must not be recorded as pending either, so the property stays readable
        // and false after the call throws.
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void Closing_with_a_transaction_open_drops_its_writes()
    {
        var store = SqliteSettingsStore.Open(DbPath, _log);
        store.SetInt("gold", 1);
        var transaction = store.BeginTransaction();
        store.SetInt("gold", 2);

        // Close returns true because uncommitted writes are dropped, not counted as changes that
        // failed to save.
        Assert.True(store.Close());

        Assert.Throws<InvalidOperationException>(transaction.Commit);
        using var reopened = SqliteSettingsStore.Open(DbPath, _log);
        Assert.Equal(1, reopened.GetInt("gold"));
    }

    /// <summary>
    /// A candidate name is taken if the database name or its -wal name is in use. Plant leaves a
    /// -wal to move as well, so with the plain name and -1-wal occupied, -1 would overwrite the
    /// older WAL and -2 is the first that fits.
    /// </summary>
    [Fact]
    public void Moving_aside_never_reuses_a_taken_name()
    {
        Plant("random bytes");
        File.WriteAllText(_folder.File(_brokenName), "older");
        File.WriteAllText(_folder.File(_brokenName + "-1-wal"), "older wal");

        using var store = SqliteSettingsStore.Open(DbPath, _log, _clock);

        Assert.Equal("older", File.ReadAllText(_folder.File(_brokenName)));
        Assert.Equal("older wal", File.ReadAllText(_folder.File(_brokenName + "-1-wal")));
        Assert.True(File.Exists(_folder.File(_brokenName + "-2")));
        Assert.Contains(_folder.File(_brokenName + "-2"), Assert.Single(_log.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// The values fail for different reasons: 4294967296 is 2^32 and overflows a 32-bit int, 1e300
    /// exceeds the float range, and 7 stays an integer because the value column has no type to turn
    /// it into text.
    /// </summary>
    [Theory]
    [InlineData("int", "'abc'", "holds a value that is not a valid int")]
    [InlineData("int", "4294967296", "holds a value that is not a valid int")]
    [InlineData("int", "1.5", "holds a value that is not a valid int")]
    [InlineData("float", "'fast'", "holds a value that is not a valid float")]
    [InlineData("float", "1e300", "holds a value that is not a valid float")]
    [InlineData("string", "x'00ff'", "holds a value that is not a valid string")]
    [InlineData("string", "7", "holds a value that is not a valid string")]
    [InlineData("string", "NULL", "holds a value that is not a valid string")]
    [InlineData("bool", "1", "has the unknown kind 'bool'")]
    [InlineData("weird", "'x'", "has the unknown kind 'weird'")]
    public void A_row_that_does_not_fit_its_kind_reads_as_absent_and_is_kept(string kind, string valueSql, string why)
    {
        using (var store = SqliteSettingsStore.Open(DbPath, _log))
        {
            store.SetInt("good", 1);
        }

        RawSqlite.Execute(DbPath, $"INSERT INTO settings VALUES ('bad', '{kind}', {valueSql})");
        // quote() renders the value as an SQL literal, so the later comparison notices a change of
        // type as well as of content: 7 and '7' differ.
        var stored = RawSqlite.Scalar(DbPath, "SELECT quote(value) FROM settings WHERE key = 'bad'");

        using (var store = SqliteSettingsStore.Open(DbPath, _log))
        {
            Assert.False(store.HasKey("bad"));
            Assert.Equal(0, store.GetInt("bad"));
            Assert.Equal(0f, store.GetFloat("bad"));
            Assert.Equal("fallback", store.GetString("bad", "fallback"));
            Assert.Equal(1, store.GetInt("good"));
        }

        var warning = Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning).Message;
        Assert.StartsWith($"Setting 'bad' {why}; it reads as unset", warning, StringComparison.Ordinal);
        Assert.Empty(_log.Errors);
        Assert.Equal(stored, RawSqlite.Scalar(DbPath, "SELECT quote(value) FROM settings WHERE key = 'bad'"));
    }

    /// <summary>
    /// DeleteKey has to reach the file although the key reads as absent, so it cannot stop early
    /// when the store holds no value for it.
    /// </summary>
    [Fact]
    public void Deleting_an_unreadable_row_removes_it_from_the_file()
    {
        using (var store = SqliteSettingsStore.Open(DbPath, _log))
        {
            store.SetInt("bad", 1);
        }

        RawSqlite.Execute(DbPath, "UPDATE settings SET value = 'abc'");
        using (var store = SqliteSettingsStore.Open(DbPath, _log))
        {
            store.DeleteKey("bad");
        }

        Assert.Equal(0L, RawSqlite.Scalar(DbPath, "SELECT count(*) FROM settings"));
    }

    [Theory]
    [InlineData("parent is a file")]
    [InlineData("path is a folder")]
    public void A_place_where_no_file_can_be_made_gives_a_one_line_error_naming_it(string obstacle)
    {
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

    /// <summary>
    /// Puts an unusable settings.db, in some cases with companions, where the store will look. An
    /// unlisted name falls through to default and yields the damaged page.
    /// </summary>
    private void Plant(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                var random = new Random(7);
                foreach (var name in new[] { "settings.db", "settings.db-wal", "settings.db-shm" })
                {
                    var bytes = new byte[8192];
                    random.NextBytes(bytes);
                    File.WriteAllBytes(_folder.File(name), bytes);
                }

                break;
            case "a few bytes":
                // The header one byte short.
                File.WriteAllBytes(DbPath, "SQLite format 3"u8.ToArray());
                break;
            case "header then garbage":
                // All 16 header bytes are right, so a look at the header finds nothing wrong and
                // the failure comes from SQLite itself, in its own words.
                var garbage = new byte[4096];
                new Random(11).NextBytes(garbage);
                "SQLite format 3\0"u8.CopyTo(garbage);
                File.WriteAllBytes(DbPath, garbage);
                break;
            case "index disagrees with table":
                PlantIndexThatDisagrees();
                break;
            case "wrong columns":
                // Copied while open, so it keeps a live WAL that a writable close would fold into the file.
                using (var side = new TempFolder())
                using (var connection = RawSqlite.Open(side.File("settings.db")))
                {
                    RawSqlite.Execute(connection, "PRAGMA journal_mode=WAL; CREATE TABLE settings(name TEXT PRIMARY KEY, data); INSERT INTO settings VALUES ('volume', 1)");
                    File.Copy(side.File("settings.db"), DbPath);
                    File.Copy(side.File("settings.db-wal"), DbPath + "-wal");
                }

                break;
            default:
                using (var store = SqliteSettingsStore.Open(DbPath, NullLog.Instance))
                {
                    store.SetInt("volume", 9);
                }

                // Page 2 is the settings table's root page.
                using (var file = File.OpenWrite(DbPath))
                {
                    // Offset 4096 is where page 2 starts with 4096-byte pages. The store was
                    // closed first, so its rows are in the main file rather than the -wal.
                    file.Position = 4096;
                    file.Write(Enumerable.Repeat((byte)0x5A, 4096).ToArray());
                }

                break;
        }
    }

    // The key's index entry is renamed in place: every page stays well formed (quick_check passes) and
    // the rows read back fine, but an upsert of the key would miss it and store the key a second time.
    private void PlantIndexThatDisagrees()
    {
        // Closing the store brings the rows into the main file, where the bytes can be edited. ccc
        // becomes ddd, which has the same length and still sorts between aaa and eee, so the page
        // keeps its order.
        using (var store = SqliteSettingsStore.Open(DbPath, NullLog.Instance))
        {
            store.SetInt("key-aaa", 1);
            store.SetInt("key-ccc", 2);
            store.SetInt("key-eee", 3);
        }

        var root = (long)RawSqlite.Scalar(DbPath, "SELECT rootpage FROM sqlite_master WHERE name = 'sqlite_autoindex_settings_1'")!;
        var bytes = File.ReadAllBytes(DbPath);
        // The header stores the page size big-endian at offset 16: bytes 0x10 and 0x00 give 4096.
        var pageSize = (bytes[16] << 8) | bytes[17];
        // Pages are numbered from 1, so with 4096-byte pages root 3 starts at byte 8192. Searching
        // this slice alone leaves the same key in the table's own page untouched.
        var page = bytes.AsSpan((int)(root - 1) * pageSize, pageSize);
        "key-ddd"u8.CopyTo(page[page.IndexOf("key-ccc"u8)..]);
        File.WriteAllBytes(DbPath, bytes);
        // quick_check does not match index content against the table; its ok proves that the store
        // needs the full integrity check to find this damage.
        Assert.Equal("ok", RawSqlite.Scalar(DbPath, "PRAGMA quick_check"));
    }
}
