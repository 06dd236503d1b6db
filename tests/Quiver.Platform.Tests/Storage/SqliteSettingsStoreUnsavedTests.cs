using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Storage;

/// <summary>
/// Writes the file does not take. A second connection stands for the outside program: holding
/// BEGIN IMMEDIATE it keeps the write lock, a trigger makes it refuse rows.
/// </summary>
public sealed class SqliteSettingsStoreUnsavedTests : IDisposable
{
    private const string _refuseUpdates = "CREATE TRIGGER refuse BEFORE UPDATE ON settings BEGIN SELECT RAISE(ABORT, 'refused'); END";

    private static readonly SettingsWaits _shortWaits =
        new(TimeSpan.FromMilliseconds(5), TimeSpan.FromMilliseconds(50), TimeSpan.FromMilliseconds(50));

    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    private string DbPath => _folder.File(DataFolder.SettingsFileName);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("locked", "retry")]
    [InlineData("locked", "next write")]
    [InlineData("refused", "retry")]
    [InlineData("refused", "next write")]
    public void A_write_the_file_does_not_take_stays_in_force_and_is_saved_once_it_does(string cause, string recovery)
    {
        using var store = Open();
        store.SetInt("arrows", 1);
        using var outside = RawSqlite.Open(DbPath);
        RawSqlite.Execute(outside, cause == "locked" ? "BEGIN IMMEDIATE" : _refuseUpdates);

        store.SetInt("arrows", 2);
        store.SetInt("arrows", 3);

        Assert.Equal(3, store.GetInt("arrows"));
        Assert.True(store.HasUnsavedChanges);
        Assert.False(store.RetryPending());
        var why = cause == "locked" ? "another program is holding the file locked" : "refused";
        Assert.Equal($"Could not save settings to {DbPath}: {why}.", store.LastSaveError);
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal(1L, StoredValue("arrows"));

        RawSqlite.Execute(outside, cause == "locked" ? "ROLLBACK" : "DROP TRIGGER refuse");
        if (recovery == "retry")
        {
            Assert.True(store.RetryPending());
        }
        else
        {
            store.SetInt("bolts", 4);
            Assert.Equal(4L, StoredValue("bolts"));
        }

        Assert.False(store.HasUnsavedChanges);
        Assert.Null(store.LastSaveError);
        Assert.Equal(3L, StoredValue("arrows"));
    }

    [Fact]
    public void A_transaction_the_file_refuses_part_way_leaves_the_file_untouched_and_is_saved_whole_later()
    {
        using var store = Open();
        store.SetInt("gold", 1);
        RawSqlite.Execute(DbPath, "CREATE TRIGGER refuse BEFORE INSERT ON settings WHEN NEW.key = 'level' BEGIN SELECT RAISE(ABORT, 'disk full'); END");

        using (var transaction = store.BeginTransaction())
        {
            store.SetInt("arrows", 5);
            store.SetInt("gold", 2);
            store.SetInt("level", 3);
            transaction.Commit();
        }

        Assert.True(store.HasUnsavedChanges);
        Assert.Equal((5, 2, 3), (store.GetInt("arrows"), store.GetInt("gold"), store.GetInt("level")));
        Assert.Equal([["gold", 1L]], StoredRows());

        RawSqlite.Execute(DbPath, "DROP TRIGGER refuse");
        Assert.True(store.RetryPending());
        Assert.Equal([["arrows", 5L], ["gold", 2L], ["level", 3L]], StoredRows());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_makes_a_last_attempt_and_reports_what_is_lost(bool lockReleasedFirst)
    {
        var store = Open();
        using (var outside = RawSqlite.Open(DbPath))
        {
            RawSqlite.Execute(outside, "BEGIN IMMEDIATE");
            store.SetInt("gold", 7);
            store.DeleteKey("never-set");
            if (lockReleasedFirst)
            {
                RawSqlite.Execute(outside, "ROLLBACK");
            }

            Assert.Equal(lockReleasedFirst, store.Close());
            Assert.Equal(lockReleasedFirst, store.Close());
        }

        Assert.Equal(!lockReleasedFirst, store.HasUnsavedChanges);
        if (lockReleasedFirst)
        {
            Assert.Empty(_log.Errors);
            Assert.Null(store.LastSaveError);
        }
        else
        {
            Assert.Equal($"Could not save settings to {DbPath}: another program is holding the file locked. 2 changes not saved.", Assert.Single(_log.Errors));
        }

        Assert.Throws<ObjectDisposedException>(() => store.RetryPending());
        using var reopened = Open();
        Assert.Equal(lockReleasedFirst ? 7 : 0, reopened.GetInt("gold"));
    }

    [Fact]
    public void Opening_while_another_program_holds_the_lock_fails_with_a_plain_message()
    {
        // The missing table has to be created, which needs the write lock.
        using var outside = RawSqlite.Open(DbPath);
        RawSqlite.Execute(outside, "PRAGMA journal_mode=WAL; CREATE TABLE notes(text); BEGIN IMMEDIATE; INSERT INTO notes VALUES ('mine')");

        var ex = Assert.Throws<SettingsStoreException>(Open);

        Assert.Equal($"Settings file {DbPath} is locked by another program; close that program and start the game again.", ex.Message);
    }

    private SqliteSettingsStore Open() => SqliteSettingsStore.Open(DbPath, _log, TimeProvider.System, _shortWaits);

    private object? StoredValue(string key) => RawSqlite.Scalar(DbPath, $"SELECT value FROM settings WHERE key = '{key}'");

    private List<object[]> StoredRows() => RawSqlite.Rows(DbPath, "SELECT key, value FROM settings ORDER BY key");
}
