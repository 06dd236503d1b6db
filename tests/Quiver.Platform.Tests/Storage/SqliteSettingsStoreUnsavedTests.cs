/*
 * Checks what SqliteSettingsStore does when a write, an open or a close meets a lock or a refusal.
 * The usual path is to store a value, let a second connection take the lock or add a trigger,
 * write again, and compare what the store reports with what StoredValue or StoredRows finds in the
 * file. A change that is not taken stays readable in the store and pending until RetryPending, a
 * later write or Close saves it. The SettingsWaits given to Open decide whether an attempt can
 * outlast the lock, and ReleaseSoon supplies a lock that goes away in the meantime.
 */
using Microsoft.Data.Sqlite;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Storage;

/// <summary>
/// Writes the file does not take. A second connection stands for the outside program: holding
/// BEGIN IMMEDIATE it keeps the write lock, a trigger makes it refuse rows.
/// </summary>
public sealed class SqliteSettingsStoreUnsavedTests : IDisposable
{
    /// <summary>
    /// It fires when a row already in the file is updated, so a test stores the key once before
    /// adding it. RAISE(ABORT) makes SQLite report 'refused' as its message, which is the text the
    /// store passes on.
    /// </summary>
    private const string _refuseUpdates = "CREATE TRIGGER refuse BEFORE UPDATE ON settings BEGIN SELECT RAISE(ABORT, 'refused'); END";

    /// <summary>
    /// Short, because the tests that use these and hold the lock do not release it during an
    /// attempt, so the wait is simply used up.
    /// </summary>
    private static readonly SettingsWaits _shortWaits =
        new(TimeSpan.FromMilliseconds(5), TimeSpan.FromMilliseconds(50), TimeSpan.FromMilliseconds(50));

    // Far longer than the outside program holds on in the tests that release it.
    private static readonly SettingsWaits _longWaits =
        new(TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(10));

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
        var why = cause == "locked" ? "another program is holding the file locked" : "refused";
        Assert.Equal($"Could not save settings to {DbPath}: {why}.", store.LastSaveError);
        // This second failure has the same reason, so the single warning expected below also shows
        // that it is not logged again.
        store.SetInt("arrows", 3);

        Assert.Equal(3, store.GetInt("arrows"));
        Assert.True(store.HasUnsavedChanges);
        Assert.False(store.RetryPending());
        Assert.Equal($"Could not save settings to {DbPath}: {why}.", store.LastSaveError);
        Assert.Equal(
            $"Could not save settings to {DbPath}: {why}. The changes are kept and saved again later.",
            Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning).Message);
        // In WAL mode another connection can read while the write lock is held, and it sees the
        // last committed value.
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
        // Pending changes count by key, not by write: arrows was set to 2 and then 3 but counts
        // once, and bolts makes the second.
        var saved = recovery == "retry" ? "1 change" : "2 changes";
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Info && l.Message == $"Settings: saved {saved} that had been waiting.");
    }

    [Fact]
    public void The_reported_reason_follows_the_latest_failure()
    {
        using var store = Open();
        store.SetInt("gold", 1);
        using var outside = RawSqlite.Open(DbPath);
        RawSqlite.Execute(outside, "BEGIN IMMEDIATE");
        store.SetInt("gold", 2);
        Assert.EndsWith(": another program is holding the file locked.", store.LastSaveError, StringComparison.Ordinal);

        RawSqlite.Execute(outside, "ROLLBACK");
        RawSqlite.Execute(outside, _refuseUpdates);
        Assert.False(store.RetryPending());

        Assert.EndsWith(": refused.", store.LastSaveError, StringComparison.Ordinal);
        // One warning for each reason: the change from locked to refused is logged although the
        // same write is still waiting.
        Assert.Equal(2, _log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    // The outside program lets go after a moment; what may wait for it does, and saves.
    [Theory]
    [InlineData("open")]
    [InlineData("write")]
    [InlineData("transaction")]
    public async Task A_lock_released_within_the_wait_is_waited_for(string operation)
    {
        using var outside = RawSqlite.Open(DbPath);
        // For "open" the store must not exist yet, since the lock has to be in place first. The
        // notes table makes the file a database without a settings table, so opening needs the
        // write lock to create one.
        var store = operation == "open" ? null : Open(_longWaits);
        RawSqlite.Execute(outside, operation == "open" ? "PRAGMA journal_mode=WAL; CREATE TABLE notes(text); BEGIN IMMEDIATE" : "BEGIN IMMEDIATE");
        var release = ReleaseSoon(outside);

        switch (operation)
        {
            case "open":
                store = Open(_longWaits);
                break;
            case "write":
                store!.SetInt("gold", 7);
                break;
            default:
                using (var transaction = store!.BeginTransaction())
                {
                    store.SetInt("gold", 7);
                    transaction.Commit();
                }

                break;
        }

        // The background task uses the outside connection, so it must finish before that
        // connection is disposed.
        await release;
        using (store)
        {
            Assert.False(store.HasUnsavedChanges);
            Assert.Equal(operation == "open" ? null : 7L, StoredValue("gold"));
        }
    }

    // Once the file is refusing, a write must not stall the frame on top: nothing waits, so the lock
    // released meanwhile goes unnoticed until the next attempt.
    [Theory]
    [InlineData("write")]
    [InlineData("transaction")]
    [InlineData("retry")]
    public async Task While_writes_are_unsaved_nothing_waits_for_the_lock(string operation)
    {
        // With long waits, a store that did wait would get the lock after about 100 ms and save,
        // failing the checks below.
        using var store = Open(_longWaits);
        store.SetInt("gold", 1);
        using var outside = RawSqlite.Open(DbPath);
        RawSqlite.Execute(outside, _refuseUpdates);
        store.SetInt("gold", 2);
        // The trigger has done its job of leaving gold pending; from here the lock is the sole
        // obstacle.
        RawSqlite.Execute(outside, "DROP TRIGGER refuse");
        RawSqlite.Execute(outside, "BEGIN IMMEDIATE");
        var release = ReleaseSoon(outside);

        switch (operation)
        {
            case "write":
                store.SetInt("arrows", 3);
                break;
            case "transaction":
                using (var transaction = store.BeginTransaction())
                {
                    store.SetInt("arrows", 3);
                    transaction.Commit();
                }

                break;
            default:
                Assert.False(store.RetryPending());
                break;
        }

        await release;
        Assert.True(store.HasUnsavedChanges);
        Assert.Null(StoredValue("arrows"));
        Assert.True(store.RetryPending());
        Assert.Equal(2L, StoredValue("gold"));
    }

    [Fact]
    public void A_transaction_the_file_refuses_part_way_leaves_the_file_untouched_and_is_saved_whole_later()
    {
        using var store = Open();
        store.SetInt("gold", 1);
        // Just the third write is refused, while arrows and gold would be accepted; the file must
        // nevertheless keep gold at 1 and gain no arrows row.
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
    [InlineData("released before closing")]
    [InlineData("released while closing")]
    [InlineData("still held")]
    public async Task Closing_makes_a_last_attempt_and_reports_what_is_lost(string lockState)
    {
        // Ten seconds leaves room for the release after 100 ms; with the lock still held the whole
        // wait is spent, so it is kept at 50 ms.
        var closeWait = lockState == "still held" ? TimeSpan.FromMilliseconds(50) : TimeSpan.FromSeconds(10);
        var store = Open(new SettingsWaits(TimeSpan.Zero, closeWait, closeWait));
        var saved = lockState != "still held";
        using (var outside = RawSqlite.Open(DbPath))
        {
            RawSqlite.Execute(outside, "BEGIN IMMEDIATE");
            store.SetInt("gold", 7);
            // Deleting a key that was never set also counts as a change while the file cannot be
            // written, hence the 2 changes in the final error.
            store.DeleteKey("never-set");
            Assert.True(store.HasUnsavedChanges);
            var release = lockState switch
            {
                "released before closing" => ReleaseNow(outside),
                "released while closing" => ReleaseSoon(outside),
                _ => Task.CompletedTask,
            };

            Assert.Equal(saved, store.Close());
            // A second Close repeats the first answer and logs no further error.
            Assert.Equal(saved, store.Close());
            await release;
        }

        Assert.Equal(!saved, store.HasUnsavedChanges);
        if (saved)
        {
            Assert.Empty(_log.Errors);
            Assert.Null(store.LastSaveError);
        }
        else
        {
            Assert.Equal($"Could not save settings to {DbPath}: another program is holding the file locked. 2 changes not saved.", Assert.Single(_log.Errors));
        }

        // The outside connection is gone by now, so the reopen is not blocked; a gold that was not
        // saved reads as the default 0.
        using var reopened = Open();
        Assert.Equal(saved ? 7 : 0, reopened.GetInt("gold"));
    }

    // Writing: the missing table has to be created, which needs the write lock. Exclusive: in the
    // rollback journal mode a writer that commits keeps even readers out.
    [Theory]
    [InlineData("PRAGMA journal_mode=WAL; CREATE TABLE notes(text); BEGIN IMMEDIATE; INSERT INTO notes VALUES ('mine')")]
    [InlineData("CREATE TABLE notes(text); BEGIN EXCLUSIVE; INSERT INTO notes VALUES ('mine')")]
    public void Opening_while_another_program_holds_the_lock_fails_with_a_plain_message(string outsideSql)
    {
        using var outside = RawSqlite.Open(DbPath);
        RawSqlite.Execute(outside, outsideSql);

        var ex = Assert.Throws<SettingsStoreException>(Open);

        Assert.Equal($"Settings file {DbPath} is locked by another program; close that program and start the game again.", ex.Message);
    }

    private static Task ReleaseNow(SqliteConnection outside)
    {
        RawSqlite.Execute(outside, "ROLLBACK");
        return Task.CompletedTask;
    }

    /// <summary>
    /// Runs on another thread because the test's own thread is blocked inside the store while it
    /// waits. The test must leave the connection alone until it has awaited the task.
    /// </summary>
    private static Task ReleaseSoon(SqliteConnection outside) => Task.Run(async () =>
    {
        await Task.Delay(100);
        RawSqlite.Execute(outside, "ROLLBACK");
    });

    private SqliteSettingsStore Open() => Open(_shortWaits);

    private SqliteSettingsStore Open(SettingsWaits waits) => SqliteSettingsStore.Open(DbPath, _log, TimeProvider.System, waits);

    /// <summary>
    /// Reads through DbPath rather than the store, so it shows what is committed, not what is
    /// pending; a key without a row gives null.
    /// </summary>
    private object? StoredValue(string key) => RawSqlite.Scalar(DbPath, $"SELECT value FROM settings WHERE key = '{key}'");

    private List<object[]> StoredRows() => RawSqlite.Rows(DbPath, "SELECT key, value FROM settings ORDER BY key");
}
