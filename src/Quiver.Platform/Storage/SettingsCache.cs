/*
 * Holds one tagged value per key; a typed read succeeds only when the tag matches, otherwise the
 * caller gets the default.
 */
namespace Quiver.Platform.Storage;

/// <summary>All settings in memory, with the read rules both stores share.</summary>
internal sealed class SettingsCache
{
    /// <summary>
    /// Ordinal comparison keeps "Volume" and "volume" apart, as SQLite's default collation does for
    /// the key column.
    /// </summary>
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public int GetInt(string key) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : 0;

    public float GetFloat(string key) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : 0f;

    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.Text! : defaultValue;

    /// <summary>
    /// Ignores the kind, so a key holding a string is present even though GetInt gives 0.
    /// </summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    public void Set(string key, SettingValue value) => _values[key] = value;

    public void Remove(string key) => _values.Remove(key);

    public void Clear() => _values.Clear();
}
