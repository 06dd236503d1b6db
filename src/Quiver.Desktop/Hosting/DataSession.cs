using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Desktop.Hosting;

/// <summary>
/// The data folder with what the program keeps open in it for the whole run: the log file and the
/// settings store. Warnings and errors also go to the console; everything goes to the file.
/// </summary>
internal sealed class DataSession : IDisposable
{
    private DataSession(string folder, TextWriterLog fileLog, ILog log, SqliteSettingsStore settings)
    {
        Folder = folder;
        FileLog = fileLog;
        Log = log;
        Settings = settings;
    }

    public string Folder { get; }

    public string LogPath => Path.Combine(Folder, DataFolder.LogFileName);

    public string ScreenshotFolder => Path.Combine(Folder, "screenshots");

    /// <summary>The log file alone, for detail that should not reach the console.</summary>
    public ILog FileLog { get; }

    public ILog Log { get; }

    public SqliteSettingsStore Settings { get; }

    /// <exception cref="IOException">The folder or the log file cannot be created.</exception>
    /// <exception cref="SettingsStoreException">The settings file cannot be opened.</exception>
    public static DataSession Open(string folder)
    {
        DataFolder.EnsureExists(folder);
        var logPath = Path.Combine(folder, DataFolder.LogFileName);
        TextWriterLog fileLog;
        try
        {
            fileLog = TextWriterLog.OpenFile(logPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot write the log file {logPath}: {ex.Message}", ex);
        }

        var log = new CompositeLog(fileLog, new TextWriterLog(Console.Error, LogLevel.Warning));
        try
        {
            var settings = SqliteSettingsStore.Open(Path.Combine(folder, DataFolder.SettingsFileName), log);
            return new DataSession(folder, fileLog, log, settings);
        }
        catch
        {
            fileLog.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Settings.Dispose();
        ((IDisposable)FileLog).Dispose();
    }
}
