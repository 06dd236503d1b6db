/*
 * Checks how old logs are named and how a shift renames them, using real files in a temporary
 * folder. Each test writes a word into some of the files, shifts, and uses the words to see where
 * each file went.
 */
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Tests.Storage;

namespace Quiver.Platform.Tests.Logging;

public sealed class LogFilesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string LogPath => _folder.File("quiver.log");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Old_logs_are_numbered_after_the_log()
    {
        Assert.Equal("/data/quiver.log.3", LogFiles.Numbered("/data/quiver.log", 3));
    }

    [Fact]
    public void Shifting_moves_each_log_one_older_and_drops_the_oldest()
    {
        Write(LogPath, "now");
        Write(LogFiles.Numbered(LogPath, 1), "one");
        Write(LogFiles.Numbered(LogPath, 2), "two");
        Write(LogFiles.Numbered(LogPath, 3), "three");

        // Three old files are kept: "two" takes the place of "three", and no fourth file appears.
        Assert.True(LogFiles.Shift(LogPath, 3));

        Assert.False(File.Exists(LogPath));
        Assert.Equal(["now", "one", "two"], Enumerable.Range(1, 3).Select(n => File.ReadAllText(LogFiles.Numbered(LogPath, n))));
        Assert.False(File.Exists(LogFiles.Numbered(LogPath, 4)));
    }

    [Fact]
    public void Gaps_in_the_numbering_are_fine()
    {
        Write(LogPath, "now");
        Write(LogFiles.Numbered(LogPath, 2), "two");

        // The missing first file is skipped: "two" moves to 3 and "now" to 1, which leaves 2
        // empty.
        Assert.True(LogFiles.Shift(LogPath, 3));

        Assert.Equal("now", File.ReadAllText(LogFiles.Numbered(LogPath, 1)));
        Assert.False(File.Exists(LogFiles.Numbered(LogPath, 2)));
        Assert.Equal("two", File.ReadAllText(LogFiles.Numbered(LogPath, 3)));
    }

    [Fact]
    public void A_move_that_fails_stops_the_shift_before_anything_is_overwritten()
    {
        Write(LogPath, "now");
        Write(LogFiles.Numbered(LogPath, 1), "one");
        Write(LogFiles.Numbered(LogPath, 2), "two");
        // A folder blocks the oldest place. Files move oldest first, so the failure comes while
        // "one" and "now" are still in place and nothing has been written over.
        Directory.CreateDirectory(LogFiles.Numbered(LogPath, 3));

        Assert.False(LogFiles.Shift(LogPath, 3));

        Assert.Equal("now", File.ReadAllText(LogPath));
        Assert.Equal("one", File.ReadAllText(LogFiles.Numbered(LogPath, 1)));
        Assert.Equal("two", File.ReadAllText(LogFiles.Numbered(LogPath, 2)));
    }

    private static void Write(string path, string text) => File.WriteAllText(path, text);
}
