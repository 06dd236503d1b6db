using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Desktop.Hosting;

/// <summary>
/// The data folder with what the program keeps open in it for the whole run: the folder's lock, the log file
/// and the settings store. Warnings and errors also go to the console; everything goes to the file.
/// </summary>
internal sealed class DataSession : IDisposable
{
    private readonly DataFolderLock _lock;
    private readonly FileLog? _fileLog;
    private readonly IDisposable? _ownedSettings;

    private DataSession(string folder, DataFolderLock folderLock, FileLog? fileLog, ILog log, ISettingsStore settings)
    {
        Folder = folder;
        _lock = folderLock;
        _fileLog = fileLog;
        Log = log;
        Settings = settings;
        _ownedSettings = settings as IDisposable;
    }

    public string Folder { get; }

    /// <summary>The log file, or null when this run keeps none (the console was told why).</summary>
    public string? LogPath => _fileLog?.FilePath;

    public string ScreenshotFolder => Path.Combine(Folder, "screenshots");

    /// <summary>The log file alone, for detail that should not reach the console.</summary>
    public ILog FileLog => (ILog?)_fileLog ?? NullLog.Instance;

    public ILog Log { get; }

    public ISettingsStore Settings { get; }

    /// <summary>Where details of a failure can be read, for the end of a console message.</summary>
    public string DetailsHint => LogPath is { } path ? $"details in {path}" : "no log file this run";

    /// <param name="folder">The data folder, a full path.</param>
    /// <param name="keepSettings">
    /// False keeps the settings in memory only: a development scene must never touch the player's progress.
    /// </param>
    /// <param name="console">Hears, one line each, whatever goes wrong with the log file itself.</param>
    /// <exception cref="DataFolderInUseException">Another copy of the game holds the folder.</exception>
    /// <exception cref="IOException">The folder cannot be created or locked.</exception>
    /// <exception cref="SettingsStoreException">The settings file cannot be opened (also written to the log).</exception>
    public static DataSession Open(string folder, bool keepSettings, TextWriter console)
    {
        DataFolder.EnsureExists(folder);

        // Locked before the log is opened: rotating the log at start must not pull it from under another copy.
        var folderLock = DataFolderLock.Acquire(folder);
        var fileLog = Platform.Diagnostics.FileLog.Open(Path.Combine(folder, DataFolder.LogFileName), problem => Tell(console, problem));
        var log = new CompositeLog((ILog?)fileLog ?? NullLog.Instance, new TextWriterLog(console, LogLevel.Warning));
        try
        {
            ISettingsStore settings = keepSettings
                ? SqliteSettingsStore.Open(Path.Combine(folder, DataFolder.SettingsFileName), log)
                : new InMemorySettingsStore();
            return new DataSession(folder, folderLock, fileLog, log, settings);
        }
        catch (Exception ex)
        {
            fileLog?.Error($"Cannot start: {ex.Message}");
            fileLog?.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Makes the last attempt to save what the settings file refused during the run and closes it.
    /// Returns whether everything was saved; the store has logged what was lost and why.
    /// </summary>
    public bool CloseSettings() => Settings is not SqliteSettingsStore store || store.Close();

    public void Dispose()
    {
        _ownedSettings?.Dispose();
        _fileLog?.Dispose();
        _lock.Dispose();
    }

    private static void Tell(TextWriter console, string problem)
    {
        try
        {
            console.WriteLine($"quiver: {problem}");
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            // Nowhere left to say it.
        }
    }
}
