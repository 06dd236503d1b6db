/*
 * Times one integer, float or string write through the settings store beside the same kind of
 * write on a bare connection. Setup creates both databases in one temporary folder and keeps them
 * open for the whole run. Each benchmark then flips a shared bool to choose between two values and
 * writes under a fixed key. Cleanup disposes the store, the command and the connection before it
 * deletes the folder that holds their files.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Bench.Storage;

/// <summary>
/// One settings write each, against a bare prepared SQLite upsert on the same schema and pragmas,
/// so the ratio shows what the store adds on top of SQLite itself. Values alternate so every call
/// really changes the row.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SettingsWriteBenchmarks
{
    private const string _stringA = "Longbow-Mk.2";
    private const string _stringB = "Recurve-Mk.3";

    private string _folder = "";
    private SqliteSettingsStore _store = null!;
    private SqliteConnection _bare = null!;
    private SqliteCommand _bareUpsert = null!;
    private SqliteParameter _bareValue = null!;
    /// <summary>
    /// Flipped before each write, so the integer benchmarks write 1, 2, 1, 2 and two writes in a
    /// row never carry the same value.
    /// </summary>
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "quiver-bench-" + Guid.NewGuid().ToString("N"));
        // Opened before the bare connection, because SQLite creates a missing file but not a
        // missing folder, and nothing else here creates the folder.
        _store = SqliteSettingsStore.Open(Path.Combine(_folder, DataFolder.SettingsFileName), NullLog.Instance);

        // With pooling on, Dispose would hand the native connection back to a pool and bare.db
        // could still be open when Cleanup deletes the folder.
        _bare = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(_folder, "bare.db"),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        _bare.Open();
        using (var setup = _bare.CreateCommand())
        {
            setup.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; " +
                "CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value)";
            setup.ExecuteNonQuery();
        }

        _bareUpsert = _bare.CreateCommand();
        _bareUpsert.CommandText = "INSERT INTO settings(key, kind, value) VALUES($key, 'int', $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        // The key is bound once; each call only replaces $value on the prepared command.
        _bareUpsert.Parameters.Add("$key", SqliteType.Text).Value = "score";
        _bareValue = _bareUpsert.Parameters.Add("$value", SqliteType.Integer);
        _bareUpsert.Prepare();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        _bareUpsert.Dispose();
        _bare.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void BareSqliteUpsert()
    {
        _flip = !_flip;
        _bareValue.Value = _flip ? 1 : 2;
        _bareUpsert.ExecuteNonQuery();
    }

    [Benchmark]
    public void SetInt()
    {
        _flip = !_flip;
        _store.SetInt("score", _flip ? 1 : 2);
    }

    [Benchmark]
    public void SetFloat()
    {
        _flip = !_flip;
        _store.SetFloat("volume", _flip ? 0.25f : 0.75f);
    }

    [Benchmark]
    public void SetString()
    {
        _flip = !_flip;
        _store.SetString("bow", _flip ? _stringA : _stringB);
    }
}
