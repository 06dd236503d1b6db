namespace Quiver.Platform.Storage;

/// <summary>All settings in memory, with the read rules both stores share and the undo log of an open transaction.</summary>
internal sealed class SettingsCache
{
    /// <summary>
    /// Ordinal comparison keeps "Volume" and "volume" apart, as SQLite's default collation does for
    /// the key column.
    /// </summary>
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);

    // While a transaction is open: each key changed in it, with what it held before (HasValue false = absent).
    private Dictionary<string, SettingValue?>? _undo;

    public int Count => _values.Count;

    public bool InTransaction => _undo is not null;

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

    /// <summary>The value the key holds, or null when it is absent.</summary>
    public SettingValue? Find(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public void Set(string key, SettingValue value)
    {
        Remember(key);
        _values[key] = value;
    }

    public void Remove(string key)
    {
        Remember(key);
        _values.Remove(key);
    }

    public void Clear() => _values.Clear();

    /// <summary>Starts remembering what every changed key held, so <see cref="EndTransaction"/> can put it back.</summary>
    public void BeginTransaction()
    {
        if (_undo is not null)
        {
            throw new InvalidOperationException("A settings transaction is already open.");
        }

        _undo = new Dictionary<string, SettingValue?>(StringComparer.Ordinal);
    }

    /// <summary>
    /// Ends the open transaction; <paramref name="keep"/> false puts every changed key back as it was.
    /// Returns the keys the transaction changed.
    /// </summary>
    public IReadOnlyCollection<string> EndTransaction(bool keep)
    {
        var undo = _undo ?? throw new InvalidOperationException("No settings transaction is open.");
        _undo = null;
        if (!keep)
        {
            foreach (var (key, old) in undo)
            {
                if (old is { } value)
                {
                    _values[key] = value;
                }
                else
                {
                    _values.Remove(key);
                }
            }
        }

        return undo.Keys;
    }

    private void Remember(string key)
    {
        if (_undo is not null && !_undo.ContainsKey(key))
        {
            _undo[key] = Find(key);
        }
    }
}
