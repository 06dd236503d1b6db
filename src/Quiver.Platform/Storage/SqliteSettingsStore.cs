using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Storage;

/// <summary>
/// Settings kept in one SQLite file. All rows are cached at open, so reads never touch the disk;
/// each write is one auto-committed upsert, then updates the cache.
/// </summary>
/// <remarks>
/// A row whose value does not fit its kind is logged once at open, reads as absent
/// (<see cref="HasKey"/> is false) and stays in the file until the key is written again.
/// A failed write throws <see cref="SettingsStoreException"/> and leaves the cached value as it was.
/// </remarks>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    private readonly SettingsDatabase _database;
    private readonly SettingsCache _cache;
    private bool _disposed;

    private SqliteSettingsStore(string path, SettingsDatabase database, SettingsCache cache)
    {
        FilePath = path;
        _database = database;
        _cache = cache;
    }

    /// <summary>The full path of the settings file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens or creates the settings file, creating its folder if needed. A file that is not a usable
    /// settings database is renamed aside (logged as one error) and a fresh one is started.
    /// </summary>
    /// <exception cref="SettingsStoreException">No settings file can be opened or created at <paramref name="path"/>.</exception>
    public static SqliteSettingsStore Open(string path, ILog log) => Open(path, log, TimeProvider.System);

    internal static SqliteSettingsStore Open(string path, ILog log, TimeProvider clock)
    {
        var fullPath = Path.GetFullPath(path);
        var cache = new SettingsCache();
        var database = SettingsFileOpener.Open(fullPath, cache, log, clock);
        log.Info($"Settings: {cache.Count} keys loaded from {fullPath}.");
        return new SqliteSettingsStore(fullPath, database, cache);
    }

    public int GetInt(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _cache.GetInt(key);
    }

    public void SetInt(string key, int value)
    {
        BeforeWrite(key);
        _database.WriteInt(key, value);
        _cache.Set(key, SettingValue.Of(value));
    }

    public float GetFloat(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _cache.GetFloat(key);
    }

    public void SetFloat(string key, float value)
    {
        BeforeWrite(key);
        _database.WriteFloat(key, value);
        _cache.Set(key, SettingValue.Of(value));
    }

    public string GetString(string key) => GetString(key, string.Empty);

    public string GetString(string key, string defaultValue)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _cache.GetString(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        BeforeWrite(key);
        ArgumentNullException.ThrowIfNull(value);
        _database.WriteString(key, value);
        _cache.Set(key, SettingValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _cache.HasKey(key);
    }

    public void DeleteKey(string key)
    {
        // Always goes to the file: an unreadable row is not in the cache but must still be deletable.
        BeforeWrite(key);
        _database.Delete(key);
        _cache.Remove(key);
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            _database.Dispose();
        }
    }

    private void BeforeWrite(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(key);
    }
}
