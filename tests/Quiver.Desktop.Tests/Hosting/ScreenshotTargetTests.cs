/*
 * Checks ScreenshotTarget.Prepare, which returns null for a usable path and otherwise the whole
 * sentence to show. Refusals are compared word for word. For accepted paths the tests look at the
 * full path handed out and at the disk, because Prepare may create a missing folder but must leave
 * the files as they were.
 */
using Quiver.Desktop.Hosting;

namespace Quiver.Desktop.Tests.Hosting;

public sealed class ScreenshotTargetTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // These once failed only after the whole run, with an exception's name, a stack trace or a raw log line.
    [Fact]
    public void A_path_under_a_file_is_refused()
    {
        var file = _folder.File("notes.txt");
        File.WriteAllText(file, "");
        var path = Path.Combine(file, "deeper", "shot.png");

        Assert.Equal($"cannot save the screenshot to {path}: {file} is a file, not a folder", ScreenshotTarget.Prepare(path, out _));
        Assert.False(Directory.Exists(Path.Combine(file, "deeper")));
    }

    [Fact]
    public void A_folder_is_no_file_name()
    {
        var path = _folder.File("shot.png");
        Directory.CreateDirectory(path);

        Assert.Equal($"cannot save the screenshot to {path}: that is a folder", ScreenshotTarget.Prepare(path, out _));
    }

    /// <summary>
    /// On Linux /proc exists but takes neither new files nor new folders, even from root, which
    /// gives the first two cases. A NUL character cannot be part of a path, which gives the third.
    /// </summary>
    [Theory]
    [InlineData("/proc/quiver-shot.png", "cannot save the screenshot to /proc/quiver-shot.png: no file can be written in /proc (it takes no new files)")]
    [InlineData("/proc/quiver-new/shot.png", "cannot save the screenshot to /proc/quiver-new/shot.png: the folder /proc/quiver-new cannot be created (no such file or folder)")]
    [InlineData("shot\0.png", "cannot save the screenshot to shot\0.png: that is not a usable file name")]
    public void A_place_that_takes_no_files_is_refused(string path, string message)
    {
        Assert.Equal(message, ScreenshotTarget.Prepare(path, out _));
    }

    [Fact]
    public void A_missing_folder_is_made_and_nothing_is_left_in_it()
    {
        var path = Path.Combine(_folder.FullPath, "new", "shot.png");

        Assert.Null(ScreenshotTarget.Prepare(path, out var full));

        Assert.Equal(path, full);
        // The folder itself stays; a file made in it to try it out would show up here.
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(_folder.FullPath, "new")));
    }

    [Fact]
    public void A_relative_path_becomes_full()
    {
        // The path climbs from the current folder to the temp folder with ".." steps, and Prepare
        // must resolve it against that same folder.
        Assert.Null(ScreenshotTarget.Prepare(Path.GetRelativePath(Environment.CurrentDirectory, _folder.File("shot.png")), out var full));

        Assert.Equal(_folder.File("shot.png"), full);
    }

    [Fact]
    public void An_existing_file_may_be_replaced()
    {
        File.WriteAllText(_folder.File("shot.png"), "old");

        Assert.Null(ScreenshotTarget.Prepare(_folder.File("shot.png"), out _));
        // The content is compared because opening the file with truncation would also return null,
        // yet lose the old picture.
        Assert.Equal("old", File.ReadAllText(_folder.File("shot.png")));
    }
}
