/*
 * Opens DataSession on real folders and checks what it leaves on disk and prints to the console
 * writer. xUnit builds a new instance of the class for each test, so no test sees another's folder
 * or console text. Tests that read files or reopen the folder close the session first, since an
 * open one keeps the folder to itself. Failures are staged by putting a directory where the
 * session expects a file.
 */
using Quiver.Desktop.Hosting;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Desktop.Tests.Hosting;

public sealed class DataSessionTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly StringWriter _console = new();

    public void Dispose() => _folder.Dispose();

    // Shots in the practice arena were counted into the player's real save.
    [Fact]
    public void Settings_kept_in_memory_never_reach_the_settings_file()
    {
        using (var session = DataSession.Open(_folder.FullPath, keepSettings: false, _console))
        {
            session.Settings.SetInt("arrowShootedCount", 5);
            Assert.Equal(5, session.Settings.GetInt("arrowShootedCount"));
        }

        // Looked at after the session is disposed, so a write put off until closing would be
        // caught as well.
        Assert.False(File.Exists(_folder.File(DataFolder.SettingsFileName)));
        Assert.True(File.Exists(_folder.File(DataFolder.LogFileName)));
    }

    [Fact]
    public void A_new_folder_is_made_and_both_logs_reach_its_log_file()
    {
        // Neither "new" nor "quiver" exists yet, so Open has to create both levels.
        var folder = Path.Combine(_folder.FullPath, "new", "quiver");
        using (var session = DataSession.Open(folder, keepSettings: false, _console))
        {
            session.Log.Info("for everyone");
            session.FileLog.Info("for the file only");

            Assert.Equal(Path.Combine(folder, "screenshots"), session.ScreenshotFolder);
            Assert.Equal($"details in {Path.Combine(folder, DataFolder.LogFileName)}", session.DetailsHint);
        }

        var log = File.ReadAllText(Path.Combine(folder, DataFolder.LogFileName));
        Assert.Contains(" info  for everyone", log);
        Assert.Contains(" info  for the file only", log);
        // Info lines stay off the console even when they go through Log; the test without a log
        // file shows an error line does reach it.
        Assert.Empty(_console.ToString());
    }

    [Fact]
    public void Kept_settings_are_there_for_the_next_run()
    {
        using (var session = DataSession.Open(_folder.FullPath, keepSettings: true, _console))
        {
            session.Settings.SetInt("arrowShootedCount", 5);
        }

        using var next = DataSession.Open(_folder.FullPath, keepSettings: true, _console);
        Assert.Equal(5, next.Settings.GetInt("arrowShootedCount"));
    }

    [Fact]
    public void A_second_session_on_the_folder_is_refused_while_the_first_runs()
    {
        using var first = DataSession.Open(_folder.FullPath, keepSettings: true, _console);

        Assert.Throws<DataFolderInUseException>(() => DataSession.Open(_folder.FullPath, keepSettings: true, _console));
    }

    // A settings file that could not be opened reached the console only.
    [Fact]
    public void A_start_up_failure_is_written_to_the_log_too()
    {
        // A directory under the settings file's name cannot be opened as a file, even by root,
        // whom file permissions would not stop.
        Directory.CreateDirectory(_folder.File(DataFolder.SettingsFileName));

        var ex = Assert.ThrowsAny<Exception>(() => DataSession.Open(_folder.FullPath, keepSettings: true, _console));

        Assert.Contains($"error Cannot start: {ex.Message}", File.ReadAllText(_folder.File(DataFolder.LogFileName)));
        // The failed Open must have let go of the folder, or this one would throw
        // DataFolderInUseException. Settings in memory keep the blocking directory out of its way.
        using var after = DataSession.Open(_folder.FullPath, keepSettings: false, _console);
    }

    [Fact]
    public void Without_a_log_file_the_session_still_opens_and_says_so_once()
    {
        Directory.CreateDirectory(_folder.File(DataFolder.LogFileName));

        using var session = DataSession.Open(_folder.FullPath, keepSettings: false, _console);
        session.Log.Error("nowhere to go but the console");

        Assert.Null(session.LogPath);
        Assert.Equal("no log file this run", session.DetailsHint);
        // The notice has to come first and only once: a repeat before the logged error would push
        // that error out of lines[1].
        var lines = _console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal($"quiver: the log file {_folder.File(DataFolder.LogFileName)} is not a regular file, so this run keeps no log (remove it to get the log back)", lines[0]);
        Assert.EndsWith("error nowhere to go but the console", lines[1]);
        Assert.Same(NullLog.Instance, session.FileLog);
    }
}
