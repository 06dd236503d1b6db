/*
 * Checks the short reason given for an I/O failure, first with constructed exceptions and then
 * with one raised by a real device. The reason depends on the exception's type or on its error
 * code.
 */
using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Tests.Logging;

public sealed class IoFailureTests
{
    /// <summary>
    /// The number passed to IOException becomes its HResult: Linux error numbers, or for the third
    /// disk case a Windows code, which needs unchecked because it does not fit an int. Error 5 has
    /// no wording of its own here, so the exception's message is used without its final full stop.
    /// </summary>
    public static TheoryData<Exception, string> Failures => new()
    {
        { new UnauthorizedAccessException("Access to the path '/x' is denied."), "permission denied" },
        { new FileNotFoundException("Could not find file '/x'."), "no such file or folder" },
        { new DirectoryNotFoundException("Could not find a part of the path '/x/y'."), "part of the path is missing or is not a folder" },
        { new IOException("No space left on device : '/x'", 28), "the disk is full" },
        { new IOException("Disk quota exceeded : '/x'", 122), "the disk is full" },
        { new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)), "the disk is full" },
        { new IOException("Read-only file system : '/x'", 30), "the file system is read-only" },
        { new IOException("Input/output error : '/x'.", 5), "Input/output error : '/x'" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Says_in_plain_words_what_went_wrong(Exception failure, string reason)
    {
        Assert.Equal(reason, IoFailure.Reason(failure));
    }

    [Fact]
    public void A_real_full_disk_is_recognised()
    {
        var ex = Assert.ThrowsAny<IOException>(() =>
        {
            // Linux fails every write to this device for lack of space. A buffer size of 1 turns
            // buffering off, so the failure comes from Write itself.
            using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 1);
            full.Write(new byte[16]);
        });

        Assert.Equal("the disk is full", IoFailure.Reason(ex));
    }
}
