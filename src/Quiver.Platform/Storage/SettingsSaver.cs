using Microsoft.Data.Sqlite;
using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Storage;

/// <summary>
/// Gets changed keys into the file: at once when it takes them, otherwise keeps them unsaved and saves
/// them all in one transaction at the next chance. The cache is always the truth, so a key that is
/// unsaved is saved with whatever it holds by then (or deleted, if it is absent).
/// </summary>
internal sealed class SettingsSaver(SettingsDatabase database, SettingsCache cache, string path, ILog log, SettingsWaits waits)
{
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);

    public bool HasUnsaved => _unsaved.Count > 0;

    public string? LastError { get; private set; }

    /// <summary>One key now holds <paramref name="value"/> (null: absent) in the cache.</summary>
    public void Changed(string key, SettingValue? value)
    {
        if (_unsaved.Count > 0)
        {
            // The file is already refusing: try everything together, but never wait for it.
            _unsaved.Add(key);
            TrySaveAll(TimeSpan.Zero);
            return;
        }

        try
        {
            database.Save(key, value, waits.Write);
        }
        catch (SqliteException ex)
        {
            _unsaved.Add(key);
            Failed(ex);
        }
    }

    /// <summary>The keys of a committed transaction; they are saved as one.</summary>
    public void Changed(IReadOnlyCollection<string> keys)
    {
        var wait = _unsaved.Count == 0 ? waits.Write : TimeSpan.Zero;
        _unsaved.UnionWith(keys);
        TrySaveAll(wait);
    }

    /// <summary>Saves every unsaved key in one transaction; returns whether nothing is left unsaved.</summary>
    public bool TrySaveAll(TimeSpan lockWait)
    {
        if (_unsaved.Count == 0)
        {
            return true;
        }

        try
        {
            database.SaveAll(_unsaved, cache, lockWait);
        }
        catch (SqliteException ex)
        {
            Failed(ex);
            return false;
        }

        if (LastError is not null)
        {
            log.Info($"Settings: saved {Changes(_unsaved.Count)} that had been waiting.");
            LastError = null;
        }

        _unsaved.Clear();
        return true;
    }

    /// <summary>The last save, waiting up to the close wait for a lock, then closes the file. Returns whether everything was saved.</summary>
    public bool Close()
    {
        var saved = TrySaveAll(waits.Close);
        if (!saved)
        {
            log.Error($"{LastError} {Changes(_unsaved.Count)} not saved.");
        }

        database.Dispose();
        return saved;
    }

    private static string Changes(int count) => count == 1 ? "1 change" : $"{count} changes";

    private void Failed(SqliteException ex)
    {
        var message = $"Could not save settings to {path}: {SqliteFailure.Describe(ex)}.";

        // One line per new reason, not one per write while the file stays unavailable.
        if (message != LastError)
        {
            LastError = message;
            log.Warning($"{message} The changes are kept and saved again later.");
        }
    }
}
