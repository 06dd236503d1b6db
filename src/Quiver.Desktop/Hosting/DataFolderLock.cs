using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Desktop.Hosting;

/// <summary>
/// An exclusive lock on the data folder for the whole run: two copies of the game on one folder would each
/// keep their own settings cache and silently undo each other's writes. The lock is the operating system's
/// own on an open file (flock on Linux), so it ends with the process however that ends; the file left behind
/// means nothing by itself.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    // What .NET reports in HResult when the file is locked: EWOULDBLOCK on Unix, a sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <exception cref="DataFolderInUseException">Another process holds the folder.</exception>
    /// <exception cref="IOException">The lock file cannot be opened at all.</exception>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, DataFolder.LockFileName);
        if (PathKinds.Of(path) is not (PathKind.Missing or PathKind.RegularFile))
        {
            throw new IOException($"the lock file {path} is not a regular file; remove it and start again");
        }

        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException ex) when (ex.HResult is WouldBlock or SharingViolation)
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot lock the data folder {folder} ({IoFailure.Reason(ex)})", ex);
        }
    }

    public void Dispose() => _file.Dispose();
}
