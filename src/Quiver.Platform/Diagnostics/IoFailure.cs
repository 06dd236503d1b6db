namespace Quiver.Platform.Diagnostics;

/// <summary>Why a file operation failed, in a few plain words that fit into a message for the player.</summary>
public static class IoFailure
{
    // On Unix an IOException carries the errno as its HResult; on Windows the HRESULT of the Win32 error.
    private const int NoSpaceErrno = 28;
    private const int ReadOnlyErrno = 30;
    private const int QuotaErrno = 122;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtect = unchecked((int)0x80070013);

    public static string Reason(Exception exception) => exception switch
    {
        UnauthorizedAccessException => "permission denied",
        DirectoryNotFoundException => "part of the path is missing or is not a folder",
        FileNotFoundException => "no such file or folder",
        IOException { HResult: NoSpaceErrno or QuotaErrno or WindowsDiskFull or WindowsHandleDiskFull } => "the disk is full",
        IOException { HResult: ReadOnlyErrno or WindowsWriteProtect } => "the file system is read-only",
        _ => exception.Message.TrimEnd('.'),
    };
}
