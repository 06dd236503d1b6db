using System.Text;

namespace Quiver.Platform.Diagnostics;

/// <summary>
/// The log file: one line per message, written straight to the file so a killed process keeps its last
/// words. It stays bounded: past <see cref="DefaultRotateBytes"/> the file becomes quiver.log.1 (the older
/// ones move up, <see cref="OldFilesKept"/> are kept) and a fresh file begins, at start and while running.
/// Logging never ends the game: a failed write loses its line and is reported once.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const long DefaultRotateBytes = 1024 * 1024;
    public const int OldFilesKept = 3;

    private readonly long _rotateBytes;
    private readonly Action<string> _trouble;
    private readonly Func<string, Stream> _openAppend;

    // raylib's audio thread can log while the game thread does.
    private readonly Lock _gate = new();
    private Stream? _stream;
    private long _length;
    private long _rotateAt;
    private bool _troubleReported;

    private FileLog(string path, long rotateBytes, Action<string> trouble, Func<string, Stream> openAppend)
    {
        FilePath = path;
        _rotateBytes = rotateBytes;
        _trouble = trouble;
        _openAppend = openAppend;
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens the log at <paramref name="path"/>, or returns null when it is not a regular file or cannot be
    /// opened; <paramref name="trouble"/> hears why, in one sentence, and later hears the first failed write.
    /// </summary>
    public static FileLog? Open(string path, Action<string> trouble, long rotateBytes = DefaultRotateBytes) =>
        Open(path, trouble, rotateBytes, OpenAppend);

    /// <param name="openAppend">Opens the file for appending; tests stand in a failing disk.</param>
    internal static FileLog? Open(string path, Action<string> trouble, long rotateBytes, Func<string, Stream> openAppend)
    {
        var kind = PathKinds.Of(path);
        if (kind is not (PathKind.Missing or PathKind.RegularFile))
        {
            trouble($"the log file {path} is not a regular file, so this run keeps no log (remove it to get the log back)");
            return null;
        }

        var log = new FileLog(path, rotateBytes, trouble, openAppend);
        try
        {
            if (kind == PathKind.RegularFile && new FileInfo(path).Length >= rotateBytes)
            {
                LogFiles.Shift(path, OldFilesKept);
            }

            log.OpenStream();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            trouble($"cannot open the log file {path} ({IoFailure.Reason(ex)}), so this run keeps no log");
            return null;
        }

        return log;
    }

    public void Write(LogLevel level, string message)
    {
        var bytes = Encoding.UTF8.GetBytes(LogLine.Format(DateTime.UtcNow, level, message) + Environment.NewLine);
        lock (_gate)
        {
            if (_stream is null)
            {
                return;
            }

            try
            {
                _stream.Write(bytes);
                _length += bytes.Length;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                ReportOnce($"cannot write to the log file {FilePath} ({IoFailure.Reason(ex)}); the game goes on, but the log misses lines");
                return;
            }

            if (_length >= _rotateAt)
            {
                Rotate();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    // Unbuffered: each line goes to the file at once, and a failed write leaves nothing behind to retry.
    private static FileStream OpenAppend(string path) => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

    private void OpenStream()
    {
        _stream = _openAppend(FilePath);
        _length = _stream.Length;

        // A file that could not be moved away keeps growing; try again a full file later rather than every line.
        _rotateAt = _length < _rotateBytes ? _rotateBytes : _length + _rotateBytes;
    }

    private void Rotate()
    {
        _stream!.Dispose();
        _stream = null;
        LogFiles.Shift(FilePath, OldFilesKept);
        try
        {
            OpenStream();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ReportOnce($"cannot open a fresh log file {FilePath} ({IoFailure.Reason(ex)}); the game goes on without a log");
        }
    }

    private void ReportOnce(string message)
    {
        if (_troubleReported)
        {
            return;
        }

        _troubleReported = true;
        _trouble(message);
    }
}
