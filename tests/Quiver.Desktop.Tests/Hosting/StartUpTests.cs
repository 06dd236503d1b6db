/*
 * Starts the real program through QuiverProcess and judges it by exit code, error lines and the
 * files it leaves. The child gets no display variables unless a test sets them, so runs meant to
 * get past start-up pass --headless. Most runs point --data-dir into the scratch folder; the
 * others steer the choice of folder through XDG_DATA_HOME or HOME. Refused starts must print
 * exactly one line, which is why those tests use Assert.Single.
 */
namespace Quiver.Desktop.Tests.Hosting;

/// <summary>The program itself, started as a player would start it, up to where it needs no window.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// Exit code of a start that was turned down, as opposed to 1, which a run returns when its
    /// progress could not be saved.
    /// </summary>
    private const int Refused = 2;

    private readonly ScratchFolder _folder = new();

    private string DataDir => _folder.File("data");

    public void Dispose() => _folder.Dispose();

    // raylib died with a segmentation fault on a DISPLAY nobody serves.
    [Fact]
    public async Task A_display_without_an_x_server_is_named_and_refused()
    {
        var display = DisplayCheckTests.FreeDisplay();

        var run = await QuiverProcess.RunAsync(["--frames", "1", "--data-dir", DataDir], new Dictionary<string, string?> { ["DISPLAY"] = display });

        Assert.Equal(Refused, run.ExitCode);
        Assert.Equal($"quiver: cannot open the display DISPLAY={display}: no X server answers there; run it on a desktop, under Xvfb, or with --headless", Assert.Single(run.ErrorLines));
    }

    [Fact]
    public async Task A_dead_wayland_socket_is_named_and_refused()
    {
        // Only a path: no socket is ever created there, so nothing can be listening.
        var socket = _folder.File("wayland-dead");

        var run = await QuiverProcess.RunAsync(["--frames", "1", "--data-dir", DataDir], new Dictionary<string, string?> { ["WAYLAND_DISPLAY"] = socket });

        Assert.Equal(Refused, run.ExitCode);
        Assert.StartsWith($"quiver: cannot open the display WAYLAND_DISPLAY={socket}: nothing listens at {socket}", Assert.Single(run.ErrorLines));
    }

    // The runtime aborted (exit 134) building a culture from a locale it does not know.
    [Theory]
    [InlineData("@@@")]
    [InlineData("th_TH.UTF-8")]
    public async Task Any_locale_starts_and_the_log_keeps_iso_times(string locale)
    {
        // LC_ALL and LC_MESSAGES would outrank LANG, but QuiverProcess has removed them, so this
        // value decides the locale.
        var run = await QuiverProcess.RunAsync(["--headless", "--frames", "1", "--data-dir", DataDir], new Dictionary<string, string?> { ["LANG"] = locale });

        Assert.Equal(0, run.ExitCode);
        var year = DateTime.UtcNow.Year.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A Thai culture counts years in the Buddhist calendar, 543 ahead, so 2000 would be logged
        // as 2543 and fail the prefix.
        Assert.All(File.ReadAllLines(Path.Combine(DataDir, "quiver.log")), line => Assert.StartsWith(year + "-", line));
    }

    // Resident memory climbed for a quarter of an hour of fighting: the runtime sized the young generation
    // from the processor's cache and collected nothing until some 15 MB of dead fighters had piled up, and
    // profile-guided recompiling of what runs on kills left native memory behind for minutes.
    [Fact]
    public async Task The_program_runs_with_a_young_generation_of_a_few_megabytes_and_no_profiled_recompiling()
    {
        var run = await QuiverProcess.RunAsync(["--headless", "--frames", "1", "--data-dir", DataDir]);

        Assert.Equal(0, run.ExitCode);
        var line = Assert.Single(File.ReadAllLines(Path.Combine(DataDir, "quiver.log")), l => l.Contains("Memory: ", StringComparison.Ordinal));
        // Captures the number alone: "every 4.0 MB allocated" gives "4.0", which is parsed with a
        // decimal point whatever the locale of the test run. The range below includes both of its
        // ends.
        var young = System.Text.RegularExpressions.Regex.Match(line, @"every ([0-9.]+) MB allocated");
        Assert.True(young.Success, line);
        Assert.InRange(double.Parse(young.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1, 8);
        Assert.EndsWith("profile-guided recompiling off.", line, StringComparison.Ordinal);
    }

    // The practice arena counted its shots into the player's real save.
    [Fact]
    public async Task A_development_scene_leaves_the_players_settings_alone()
    {
        // Without --data-dir the program uses the folder "quiver" under XDG_DATA_HOME, the way a
        // player's own data folder is found.
        var run = await QuiverProcess.RunAsync(["--headless", "--frames", "30", "--scene", "practice"], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = _folder.FullPath });

        Assert.Equal(0, run.ExitCode);
        var dataFolder = Path.Combine(_folder.FullPath, "quiver");
        // The log proves that the run really used this folder; without it, the missing settings
        // file would prove nothing.
        Assert.True(File.Exists(Path.Combine(dataFolder, "quiver.log")));
        Assert.False(File.Exists(Path.Combine(dataFolder, "settings.db")));
    }

    [Fact]
    public async Task A_screenshot_path_under_a_file_is_refused_before_anything_else()
    {
        var file = _folder.File("notes.txt");
        File.WriteAllText(file, "");

        // Neither a display nor --headless is given, so a display check made first would print its
        // own message instead of this one.
        var run = await QuiverProcess.RunAsync(["--frames", "1", "--screenshot", Path.Combine(file, "shot.png"), "--data-dir", DataDir]);

        Assert.Equal(Refused, run.ExitCode);
        Assert.Equal($"quiver: cannot save the screenshot to {Path.Combine(file, "shot.png")}: {file} is a file, not a folder", Assert.Single(run.ErrorLines));
    }

    // The data folder once became .local/share/quiver under the working folder.
    [Fact]
    public async Task A_missing_home_refuses_the_start_instead_of_writing_to_the_working_folder()
    {
        var working = Directory.CreateDirectory(_folder.File("working")).FullName;

        // XDG_DATA_HOME is already cleared, which leaves the missing home as the only place to
        // look.
        var run = await QuiverProcess.RunAsync(["--headless", "--frames", "1"], new Dictionary<string, string?> { ["HOME"] = "/nonexistent" }, working);

        Assert.Equal(Refused, run.ExitCode);
        Assert.Equal("quiver: there is no data folder to use: the home folder /nonexistent does not exist and XDG_DATA_HOME is not set; name one with --data-dir", Assert.Single(run.ErrorLines));
        // The working folder was created empty for this test, so a relative data folder would show
        // up as an entry.
        Assert.Empty(Directory.GetFileSystemEntries(working));
    }

    // Two copies on one folder each kept their own settings cache and silently undid each other's writes.
    [Fact]
    public async Task A_second_copy_is_refused_and_a_killed_first_copy_blocks_nothing()
    {
        // So many frames keep the first copy running until it is killed below.
        using (var first = QuiverProcess.Start(["--headless", "--frames", "100000000", "--data-dir", DataDir]))
        {
            try
            {
                // The log line shows that the first copy has the folder. Starting the second any
                // earlier would be a race that either could win.
                await WaitForLogLine("Quiver starting");

                var second = await QuiverProcess.RunAsync(["--headless", "--frames", "1", "--data-dir", DataDir]);

                Assert.Equal(Refused, second.ExitCode);
                Assert.Equal($"quiver: the game is already running with the data folder {DataDir}; close it first, or give this one another folder with --data-dir", Assert.Single(second.ErrorLines));
            }
            finally
            {
                // Killing leaves the first copy no chance to tidy up, which is the case the third
                // run needs. The wait makes sure the process is gone before that run starts, and
                // the finally block ends it even when an assertion fails.
                first.Kill();
                await first.WaitForExitAsync();
            }
        }

        var third = await QuiverProcess.RunAsync(["--headless", "--frames", "1", "--data-dir", DataDir]);

        Assert.Equal(0, third.ExitCode);
    }

    // Saves the file refused all run long were lost while the game exited 0.
    [Fact]
    public async Task Progress_the_settings_file_never_took_fails_the_exit_with_a_message()
    {
        Directory.CreateDirectory(DataDir);
        // Without pooling, disposing the connection really closes the file; a pooled one would
        // keep it open in the test process while the game runs.
        var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(DataDir, "settings.db")};Pooling=False");
        using (connection)
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The table exists and can be read, but the trigger aborts each INSERT, so the program
            // starts normally and then cannot store a new key.
            command.CommandText =
                "CREATE TABLE settings(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value);" +
                "CREATE TRIGGER refuse BEFORE INSERT ON settings BEGIN SELECT RAISE(ABORT, 'refused'); END;";
            command.ExecuteNonQuery();
        }

        var run = await QuiverProcess.RunAsync(["--headless", "--frames", "60", "--data-dir", DataDir]);

        Assert.Equal(1, run.ExitCode);
        // Only the last line is compared, since the failing saves may have printed lines before
        // it.
        Assert.Equal($"quiver: the progress of this run could not all be saved (details in {Path.Combine(DataDir, "quiver.log")})", run.ErrorLines[^1]);
    }

    /// <summary>
    /// Reads the whole log again every 100 ms, at most 600 times, so it gives up after about a
    /// minute. The file may not exist at first, because the child creates it.
    /// </summary>
    private async Task WaitForLogLine(string text)
    {
        var log = Path.Combine(DataDir, "quiver.log");
        for (var waited = 0; waited < 600; waited++)
        {
            if (File.Exists(log) && (await File.ReadAllTextAsync(log)).Contains(text, StringComparison.Ordinal))
            {
                return;
            }

            await Task.Delay(100);
        }

        Assert.Fail($"the first copy never logged '{text}'");
    }
}
