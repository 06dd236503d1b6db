using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Storage;

/// <summary>
/// Settings kept in one SQLite file. All rows are cached at open, so reads never touch the disk;
/// each write updates the cache, then is one auto-committed upsert.
/// </summary>
/// <remarks>
/// A row whose value does not fit its kind is logged once at open, reads as absent
/// (<see cref="HasKey"/> is false) and stays in the file until the key is written again.
/// A write the file does not take (another program holds it locked, the disk is full) stays in the
/// cache and is saved with the next write or <see cref="RetryPending"/>; <see cref="HasUnsavedChanges"/>
/// and <see cref="LastSaveError"/> tell the host. <see cref="Close"/> (or Dispose) makes the last attempt.
/// </remarks>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    private readonly SettingsCache _cache;
    private readonly SettingsSaver _saver;
    private SettingsTransaction? _transaction;
    private bool _closed;

    private SqliteSettingsStore(string path, SettingsCache cache, SettingsSaver saver)
    {
        FilePath = path;
        _cache = cache;
        _saver = saver;
    }

    /// <summary>The full path of the settings file.</summary>
    public string FilePath { get; }

    /// <inheritdoc/>
    /// <remarks>Still readable after <see cref="Close"/>: true then means those writes are lost.</remarks>
    public bool HasUnsavedChanges => _saver.HasUnsaved;

    /// <inheritdoc/>
    public string? LastSaveError => _saver.LastError;

    /// <summary>
    /// Opens or creates the settings file, creating its folder if needed. A file that is not a usable
    /// settings database is renamed aside (logged as one error) and a fresh one is started. Waits at most
    /// a few seconds for a lock another program holds.
    /// </summary>
    /// <exception cref="SettingsStoreException">
    /// No settings file can be opened or created at <paramref name="path"/>, it is read-only, or another
    /// program keeps it locked; the message is one sentence naming the file.
    /// </exception>
    public static SqliteSettingsStore Open(string path, ILog log) => Open(path, log, TimeProvider.System);

    internal static SqliteSettingsStore Open(string path, ILog log, TimeProvider clock) => Open(path, log, clock, SettingsWaits.Default);

    internal static SqliteSettingsStore Open(string path, ILog log, TimeProvider clock, SettingsWaits waits)
    {
        var fullPath = Path.GetFullPath(path);
        var cache = new SettingsCache();
        var database = SettingsFileOpener.Open(fullPath, cache, log, clock, waits.Open);
        log.Info($"Settings: {cache.Count} keys loaded from {fullPath}.");
        return new SqliteSettingsStore(fullPath, cache, new SettingsSaver(database, cache, fullPath, log, waits));
    }

    public int GetInt(string key)
    {
        ThrowIfClosed();
        return _cache.GetInt(key);
    }

    public void SetInt(string key, int value) => Write(key, SettingValue.Of(value));

    public float GetFloat(string key)
    {
        ThrowIfClosed();
        return _cache.GetFloat(key);
    }

    public void SetFloat(string key, float value) => Write(key, SettingValue.Of(value));

    public string GetString(string key) => GetString(key, string.Empty);

    public string GetString(string key, string defaultValue)
    {
        ThrowIfClosed();
        return _cache.GetString(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, SettingValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ThrowIfClosed();
        return _cache.HasKey(key);
    }

    public void DeleteKey(string key)
    {
        // Always goes to the file: an unreadable row is not in the cache but must still be deletable.
        BeforeWrite(key);
        _cache.Remove(key);
        Changed(key, null);
    }

    public ISettingsTransaction BeginTransaction()
    {
        ThrowIfClosed();
        _cache.BeginTransaction();
        return _transaction = new SettingsTransaction(EndTransaction);
    }

    public bool RetryPending()
    {
        ThrowIfClosed();
        return _saver.TrySaveAll(TimeSpan.Zero);
    }

    /// <summary>
    /// Saves what is still unsaved, waiting up to two seconds for a lock another program holds, and
    /// closes the file. An open transaction is rolled back. Returns whether every write reached the
    /// file; when not, the lost writes are logged as one error and <see cref="LastSaveError"/> says why.
    /// Calling it again returns the same answer.
    /// </summary>
    public bool Close()
    {
        if (!_closed)
        {
            _transaction?.Dispose();
            _closed = true;
            return _saver.Close();
        }

        return !HasUnsavedChanges;
    }

    /// <summary>Same as <see cref="Close"/>, for <c>using</c>; a caller that must know whether all was saved calls Close.</summary>
    public void Dispose() => Close();

    private void Write(string key, SettingValue value)
    {
        BeforeWrite(key);
        _cache.Set(key, value);
        Changed(key, value);
    }

    private void Changed(string key, SettingValue? value)
    {
        // Inside a transaction the cache's undo log has the key; the commit saves it with the others.
        if (!_cache.InTransaction)
        {
            _saver.Changed(key, value);
        }
    }

    private void EndTransaction(bool keep)
    {
        _transaction = null;
        var keys = _cache.EndTransaction(keep);
        if (keep)
        {
            _saver.Changed(keys);
        }
    }

    private void BeforeWrite(string key)
    {
        ThrowIfClosed();
        ArgumentNullException.ThrowIfNull(key);
    }

    private void ThrowIfClosed() => ObjectDisposedException.ThrowIf(_closed, this);
}
