/*
 * Hands reads and writes to one SettingsCache, which applies the kind rules and keeps the undo
 * log, so rollback works without a file. Writes reach the cache at once, even inside a
 * transaction, and nothing ever counts as unsaved.
 */
namespace Quiver.Platform.Storage;

/// <summary>A settings store that lives only as long as the process; for tests and tools. It never fails to save.</summary>
public sealed class InMemorySettingsStore : ISettingsStore
{
    private readonly SettingsCache _cache = new();

    public bool HasUnsavedChanges => false;

    public string? LastSaveError => null;

    public int GetInt(string key) => _cache.GetInt(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _cache.Set(key, SettingValue.Of(value));
    }

    public float GetFloat(string key) => _cache.GetFloat(key);

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _cache.Set(key, SettingValue.Of(value));
    }

    public string GetString(string key) => _cache.GetString(key, string.Empty);

    public string GetString(string key, string defaultValue) => _cache.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The cache checks only the kind on reading, so a stored null would come back from
        // GetString instead of the default.
        ArgumentNullException.ThrowIfNull(value);
        _cache.Set(key, SettingValue.Of(value));
    }

    public bool HasKey(string key) => _cache.HasKey(key);

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _cache.Remove(key);
    }

    public ISettingsTransaction BeginTransaction()
    {
        // Throws when a transaction is already open, before a second handle exists that could end
        // the first.
        _cache.BeginTransaction();
        // With keep false the cache restores each changed key, removing those that were absent.
        return new SettingsTransaction(keep => _cache.EndTransaction(keep));
    }

    public bool RetryPending() => true;
}
