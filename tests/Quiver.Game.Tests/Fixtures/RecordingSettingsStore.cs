/*
 * Wraps an InMemorySettingsStore and notes the key of each direct set or delete before passing it
 * on, so tests can check the order in which keys are written. Reads are passed through without a
 * trace.
 */
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Fixtures;

/// <summary>An in-memory store that also records the order of writes.</summary>
public sealed class RecordingSettingsStore : ISettingsStore
{
    private readonly InMemorySettingsStore _inner = new();

    public List<string> Writes { get; } = [];

    public bool HasUnsavedChanges => _inner.HasUnsavedChanges;

    public string? LastSaveError => _inner.LastSaveError;

    public int GetInt(string key) => _inner.GetInt(key);

    public void SetInt(string key, int value)
    {
        // Only the key is noted, not the value or the kind of write; setting a key twice gives two
        // entries.
        Writes.Add(key);
        _inner.SetInt(key, value);
    }

    public float GetFloat(string key) => _inner.GetFloat(key);

    public void SetFloat(string key, float value)
    {
        Writes.Add(key);
        _inner.SetFloat(key, value);
    }

    public string GetString(string key) => _inner.GetString(key);

    public string GetString(string key, string defaultValue) => _inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        Writes.Add(key);
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteKey(string key)
    {
        Writes.Add(key);
        _inner.DeleteKey(key);
    }

    /// <summary>
    /// The transaction belongs to the inner store, so what is written through it does not appear in
    /// Writes.
    /// </summary>
    public ISettingsTransaction BeginTransaction() => _inner.BeginTransaction();

    public bool RetryPending() => _inner.RetryPending();
}
