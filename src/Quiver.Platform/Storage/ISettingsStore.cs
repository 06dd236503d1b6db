namespace Quiver.Platform.Storage;

/// <summary>
/// The game's persistent settings: each key holds one 32-bit int, 32-bit float or string.
/// </summary>
/// <remarks>
/// Writing a key with another kind replaces the old value. Reading a key with a kind other than
/// the stored one gives the absent default of the requested kind (0, 0f, "" or the given default),
/// exactly as if the key were missing.
/// <para>
/// A write is seen by reads at once and is saved before the call returns, unless the file cannot take
/// it right now (another program holds it locked, the disk is full, ...). Then the write does not throw:
/// the new value stays in force, <see cref="HasUnsavedChanges"/> turns true, <see cref="LastSaveError"/>
/// says why, and the value is saved with a later write or <see cref="RetryPending"/>. A write never
/// waits more than a few milliseconds for a lock. Several writes that belong together go through
/// <see cref="BeginTransaction"/>. Stores are used from the game thread only.
/// </para>
/// </remarks>
public interface ISettingsStore
{
    /// <summary>Whether some write has not reached the file yet; reads already see it.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Why the unsaved writes could not be saved, as one plain sentence; null when everything is saved.</summary>
    string? LastSaveError { get; }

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

    /// <summary>
    /// Starts writes that are saved all together or not at all; see <see cref="ISettingsTransaction"/>.
    /// Use it in a <c>using</c> block and call <see cref="ISettingsTransaction.Commit"/> at its end.
    /// </summary>
    /// <exception cref="InvalidOperationException">A transaction is already open on this store.</exception>
    ISettingsTransaction BeginTransaction();

    /// <summary>
    /// Tries once more to save the unsaved writes, without waiting for a lock. Returns whether everything is
    /// saved now. Costs nothing when nothing is unsaved, so a host may call it every frame.
    /// </summary>
    bool RetryPending();
}
