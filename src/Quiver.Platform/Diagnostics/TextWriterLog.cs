namespace Quiver.Platform.Diagnostics;

/// <summary>Writes "time level message" lines to a text writer (the console or the log file).</summary>
public sealed class TextWriterLog : ILog, IDisposable
{
    private readonly TextWriter _writer;
    private readonly bool _ownsWriter;
    private readonly LogLevel _minimum;

    // raylib's audio thread can log while the game thread does.
    private readonly Lock _gate = new();

    public TextWriterLog(TextWriter writer, LogLevel minimum = LogLevel.Info, bool ownsWriter = false)
    {
        _writer = writer;
        _minimum = minimum;
        _ownsWriter = ownsWriter;
    }

    /// <summary>Appends to a log file, flushing each line so a killed process keeps its last words.</summary>
    public static TextWriterLog OpenFile(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var writer = new StreamWriter(stream) { AutoFlush = true };
        return new TextWriterLog(writer, LogLevel.Info, ownsWriter: true);
    }

    public void Write(LogLevel level, string message)
    {
        if (level < _minimum)
        {
            return;
        }

        var tag = level switch
        {
            LogLevel.Warning => "warn ",
            LogLevel.Error => "error",
            _ => "info ",
        };
        var line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {tag} {message}";
        lock (_gate)
        {
            _writer.WriteLine(line);
        }
    }

    public void Dispose()
    {
        if (_ownsWriter)
        {
            _writer.Dispose();
        }
    }
}
