namespace Quiver.Platform.Tests.Logging;

/// <summary>A file on a full disk: writes fail with ENOSPC once <see cref="Full"/> is set, as on Linux.</summary>
internal sealed class FailingStream : MemoryStream
{
    private const int NoSpaceErrno = 28;

    public bool Full { get; set; } = true;

    public int FailedWrites { get; private set; }

    public override void Write(byte[] buffer, int offset, int count)
    {
        if (Full)
        {
            FailedWrites++;
            throw new IOException("No space left on device", NoSpaceErrno);
        }

        base.Write(buffer, offset, count);
    }

    public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
}
