/*
 * Checks VerifiedFile.Write, which returns null on success and otherwise the reason for the
 * failure. The target must end up with either the complete new bytes or what it held before, with
 * no other file left beside it. The optional third argument opens the stream for a path, and the
 * two helpers at the end use it to play a failing disk.
 */
using Quiver.Desktop.Hosting;

namespace Quiver.Desktop.Tests.Hosting;

public sealed class VerifiedFileTests : IDisposable
{
    /// <summary>
    /// Nine bytes, so the message about a short file reads "only 0 of 9 bytes reached the disk".
    /// </summary>
    private static readonly byte[] Picture = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3, 4, 5];

    private readonly ScratchFolder _folder = new();

    private string Target => _folder.File("shot.png");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_whole_file_arrives_under_its_name_and_nothing_else_is_left()
    {
        Assert.Null(VerifiedFile.Write(Target, Picture));

        Assert.Equal(Picture, File.ReadAllBytes(Target));
        Assert.Equal([Target], Directory.GetFiles(_folder.FullPath));
    }

    // On a full disk a 0-byte screenshot was reported as saved, with exit code 0.
    [Fact]
    public void A_full_disk_is_reported_and_leaves_no_file()
    {
        var reason = VerifiedFile.Write(Target, Picture, FullDisk);

        Assert.Equal("the disk is full", reason);
        Assert.Empty(Directory.GetFiles(_folder.FullPath));
    }

    [Fact]
    public void A_file_shorter_than_what_was_written_is_not_passed_off_as_saved()
    {
        var reason = VerifiedFile.Write(Target, Picture, LosesEverything);

        Assert.Equal($"only 0 of {Picture.Length} bytes reached the disk", reason);
        Assert.Empty(Directory.GetFiles(_folder.FullPath));
    }

    [Fact]
    public void A_failed_write_leaves_the_earlier_file_as_it_was()
    {
        File.WriteAllText(Target, "earlier");

        Assert.NotNull(VerifiedFile.Write(Target, Picture, LosesEverything));

        Assert.Equal("earlier", File.ReadAllText(Target));
    }

    [Fact]
    public void An_earlier_file_is_replaced_once_the_new_one_is_complete()
    {
        File.WriteAllText(Target, "earlier");

        Assert.Null(VerifiedFile.Write(Target, Picture));

        Assert.Equal(Picture, File.ReadAllBytes(Target));
    }

    /// <summary>A disk that makes the file and then has no room for a single byte.</summary>
    private static Stream FullDisk(string path)
    {
        // A real empty file is made first, so that there is something to clean up.
        File.Create(path).Dispose();
        // Linux fails each write to /dev/full for lack of space. A buffer size of 1 turns
        // buffering off, so the error comes from the write itself and not from a later flush.
        return new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 1);
    }

    /// <summary>A disk that takes the file but none of its bytes.</summary>
    private static Stream LosesEverything(string path)
    {
        File.Create(path).Dispose();
        // Stream.Null accepts every write without an error, so only a look at the file's size can
        // reveal the loss.
        return Stream.Null;
    }
}
