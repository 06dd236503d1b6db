namespace Quiver.Platform.Storage;

/// <summary>
/// The game's persistent settings: each key holds one 32-bit int, 32-bit float or string.
/// </summary>
/// <remarks>
/// Writing a key with another kind replaces the old value. Reading a key with a kind other than
/// the stored one gives the absent default of the requested kind (0, 0f, "" or the given default),
/// exactly as if the key were missing. Every write is committed before the call returns; there is
/// no batching and nothing to flush. Stores are used from the game thread only.
/// </remarks>
public interface ISettingsStore
{
    /// <summary>The stored int, or 0 when the key is absent or holds another kind.</summary>
    int GetInt(string key);

    void SetInt(string key, int value);

    /// <summary>The stored float, bit for bit, or 0f when the key is absent or holds another kind.</summary>
    float GetFloat(string key);

    void SetFloat(string key, float value);

    /// <summary>The stored string, or "" when the key is absent or holds another kind.</summary>
    string GetString(string key);

    /// <summary>The stored string, or <paramref name="defaultValue"/> when the key is absent or holds another kind.</summary>
    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    /// <summary>Whether the key holds a readable value of any kind.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key; removing an absent key does nothing.</summary>
    void DeleteKey(string key);
}
