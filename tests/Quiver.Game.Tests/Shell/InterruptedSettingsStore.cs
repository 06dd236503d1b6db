/*
 * Wraps a settings store so a test can step in just before a chosen write. The four writing
 * methods share one counter and call the callback before the inner store, while reads and
 * transactions go straight through.
 */
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Shell;

/// <summary>Passes everything to a real store, calling <paramref name="beforeWrite"/> with each write's number first.</summary>
public sealed class InterruptedSettingsStore(ISettingsStore inner, Action<int> beforeWrite) : ISettingsStore
{
    private int _writes;

    public bool HasUnsavedChanges => inner.HasUnsavedChanges;

    public string? LastSaveError => inner.LastSaveError;

    public int GetInt(string key) => inner.GetInt(key);

    public void SetInt(string key, int value)
    {
        // Numbers start at 0, since the counter rises after its value is taken. If the callback
        // throws, the inner store is never called, yet the number is used up.
        beforeWrite(_writes++);
        inner.SetInt(key, value);
    }

    public float GetFloat(string key) => inner.GetFloat(key);

    public void SetFloat(string key, float value)
    {
        beforeWrite(_writes++);
        inner.SetFloat(key, value);
    }

    public string GetString(string key) => inner.GetString(key);

    public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        beforeWrite(_writes++);
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key)
    {
        beforeWrite(_writes++);
        inner.DeleteKey(key);
    }

    /// <summary>
    /// The transaction is the inner store's own, so ending it is not counted as a write.
    /// </summary>
    public ISettingsTransaction BeginTransaction() => inner.BeginTransaction();

    public bool RetryPending() => inner.RetryPending();
}
