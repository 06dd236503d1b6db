/*
 * Runs the file log against real files in a temporary folder, and against substitute streams where
 * a failure has to be staged. Tests set up LogPath, open the log, write lines and then read back
 * the files or the stream. The log reports its own troubles through a callback into _trouble, so
 * an empty list means it had no complaint. Tests that read real files dispose the log first, and
 * the numbered old files come from LogFiles.
 */
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Tests.Storage;

namespace Quiver.Platform.Tests.Logging;

public sealed class FileLogTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _trouble = [];

    private string LogPath => _folder.File("quiver.log");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Lines_are_appended_to_what_earlier_runs_wrote()
    {
        File.WriteAllText(LogPath, "earlier run" + Environment.NewLine);

        using (var log = Open())
        {
            log.Info("this run");
        }

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal("earlier run", lines[0]);
        // The line starts with the current time, so only its end can be compared.
        Assert.EndsWith(" info  this run", lines[1]);
        Assert.Empty(_trouble);
    }

    // One ENOSPC once ended the game with exit code 1.
    [Fact]
    public void A_full_disk_loses_lines_is_reported_once_and_the_log_goes_on_when_space_returns()
    {
        var disk = new FailingStream();
        // The last argument replaces the opening of the real file, so the log writes straight to
        // the failing stream.
        using var log = FileLog.Open(LogPath, _trouble.Add, FileLog.DefaultRotateBytes, _ => disk)!;

        log.Error("lost");
        log.Error("lost too");
        disk.Full = false;
        log.Info("kept");

        // Each lost line made one failed write, yet the two failures led to a single report.
        Assert.Equal(2, disk.FailedWrites);
        Assert.Equal($"cannot write to the log file {LogPath} (the disk is full); the game goes on, but the log misses lines", Assert.Single(_trouble));
        Assert.EndsWith(" info  kept" + Environment.NewLine, System.Text.Encoding.UTF8.GetString(disk.ToArray()));
    }

    // Opening a named pipe for writing waited for a reader: the game never started.
    [Fact]
    public async Task A_named_pipe_is_never_opened()
    {
        Fifo.Make(LogPath);

        // Opened on another thread with a time limit, so an open that blocks on the pipe fails the
        // test instead of hanging the run.
        var log = await Task.Run(() => Open()).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Null(log);
        Assert.Equal($"the log file {LogPath} is not a regular file, so this run keeps no log (remove it to get the log back)", Assert.Single(_trouble));
    }

    [Fact]
    public void A_folder_in_place_of_the_log_means_no_log_rather_than_no_game()
    {
        Directory.CreateDirectory(LogPath);

        // Null is a real result of Open, despite the null-forgiving mark in the helper.
        Assert.Null(Open());
        Assert.Single(_trouble);
    }

    [Fact]
    public void A_log_that_cannot_be_opened_says_why()
    {
        // A using declaration accepts null and then disposes nothing.
        using var log = FileLog.Open(LogPath, _trouble.Add, FileLog.DefaultRotateBytes, Unopenable);

        Assert.Null(log);
        Assert.Equal($"cannot open the log file {LogPath} (permission denied), so this run keeps no log", Assert.Single(_trouble));
    }

    [Fact]
    public void A_log_over_the_limit_at_start_is_moved_to_the_first_old_file()
    {
        // The text is plain ASCII, so this is exactly 100 bytes. Reaching the limit already counts
        // as over it, while the 99 bytes of the next test do not.
        File.WriteAllText(LogPath, new string('x', 100));
        File.WriteAllText(LogFiles.Numbered(LogPath, 1), "older");

        using (var log = Open(rotateBytes: 100))
        {
            log.Info("fresh");
        }

        Assert.Equal(new string('x', 100), File.ReadAllText(LogFiles.Numbered(LogPath, 1)));
        Assert.Equal("older", File.ReadAllText(LogFiles.Numbered(LogPath, 2)));
        Assert.EndsWith(" info  fresh", File.ReadAllLines(LogPath).Single());
    }

    [Fact]
    public void A_log_under_the_limit_at_start_is_kept()
    {
        File.WriteAllText(LogPath, new string('x', 99));

        // The empty block opens and closes the log without writing, so only the check at start is
        // tested.
        using (Open(rotateBytes: 100))
        {
        }

        Assert.Equal(99, new FileInfo(LogPath).Length);
        Assert.False(File.Exists(LogFiles.Numbered(LogPath, 1)));
    }

    [Fact]
    public void A_log_begun_by_an_earlier_run_is_rotated_once_this_run_takes_it_past_the_limit()
    {
        // With its line break this is 91 or 92 bytes, too little to rotate at start. The first
        // line then passes 100 and stays in the old file; the second goes to a fresh one.
        File.WriteAllText(LogPath, new string('x', 90) + Environment.NewLine);

        using (var log = Open(rotateBytes: 100))
        {
            log.Info("over the limit now");
            log.Info("fresh file");
        }

        Assert.EndsWith(" info  over the limit now", File.ReadAllLines(LogFiles.Numbered(LogPath, 1))[^1]);
        Assert.EndsWith(" info  fresh file", File.ReadAllLines(LogPath).Single());
    }

    [Fact]
    public void A_log_that_cannot_be_moved_away_keeps_every_line()
    {
        // A folder in the place of the first old file blocks the move. Twenty lines of over 30
        // bytes pass the limit many times, and all must still land in the one file.
        Directory.CreateDirectory(LogFiles.Numbered(LogPath, 1));

        using (var log = Open(rotateBytes: 100))
        {
            for (var i = 0; i < 20; i++)
            {
                log.Info($"line {i}");
            }
        }

        Assert.Equal(20, File.ReadAllLines(LogPath).Length);
        Assert.Empty(_trouble);
    }

    [Fact]
    public void A_fresh_file_that_cannot_be_opened_after_rotating_is_reported_once()
    {
        var opened = 0;
        // The first opening gives a working stream and the second one fails. A limit of 50 is
        // enough to force the second: the first line has a 24-character time, 7 for the level and
        // its spaces and 20 of message, 51 before its line break.
        using var log = FileLog.Open(LogPath, _trouble.Add, 50, _ => ++opened == 1 ? new MemoryStream() : Unopenable(LogPath))!;

        log.Info("fills the first file");
        log.Info("has nowhere to go");
        log.Info("nor has this");

        // Three lines but two openings: after the failed one the log gives up and does not try
        // again for the third line.
        Assert.Equal(2, opened);
        Assert.Equal($"cannot open a fresh log file {LogPath} (permission denied); the game goes on without a log", Assert.Single(_trouble));
    }

    [Fact]
    public void A_long_run_stays_within_the_current_file_and_three_old_ones()
    {
        // A line is 39 characters plus its line break, so about ten fit in a file. 200 lines
        // rotate many times and push the earliest ones out.
        const int limit = 400;
        using (var log = Open(rotateBytes: limit))
        {
            for (var i = 0; i < 200; i++)
            {
                log.Info($"line {i:000}");
            }
        }

        var files = Directory.GetFiles(_folder.FullPath).Order(StringComparer.Ordinal).ToList();
        Assert.Equal([LogPath, LogFiles.Numbered(LogPath, 1), LogFiles.Numbered(LogPath, 2), LogFiles.Numbered(LogPath, 3)], files);
        var lineLength = File.ReadAllLines(LogFiles.Numbered(LogPath, 1))[0].Length + Environment.NewLine.Length;
        // The line that crosses the limit stays in its file, so a file may be longer by up to one
        // line.
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 0, limit + lineLength));

        // Oldest to newest, the kept lines are the last ones written, in order, with none missing.
        var kept = Enumerable.Range(1, 3).Reverse().Select(n => LogFiles.Numbered(LogPath, n)).Append(LogPath)
            .SelectMany(File.ReadAllLines)
            .Select(l => int.Parse(l[^3..], System.Globalization.CultureInfo.InvariantCulture))
            .ToList();
        Assert.Equal(Enumerable.Range(200 - kept.Count, kept.Count), kept);
        // With 40-byte lines this asks for more than 1200 / 40 - 3 = 27 lines: nearly three full
        // old files, with a line of slack for each.
        Assert.True(kept.Count > 3 * limit / lineLength - 3);
    }

    [Fact]
    public void Nothing_is_written_after_dispose()
    {
        var log = Open();
        log.Info("before");
        log.Dispose();

        // Must neither throw nor reach the file.
        log.Info("after");

        Assert.Single(File.ReadAllLines(LogPath));
    }

    /// <summary>
    /// Declared to return a stream so that it fits as the opening function, though it always
    /// throws.
    /// </summary>
    private static Stream Unopenable(string path) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

    private FileLog Open(long rotateBytes = FileLog.DefaultRotateBytes) => FileLog.Open(LogPath, _trouble.Add, rotateBytes)!;
}
