namespace Quiver.Platform.Diagnostics;

/// <summary>Writes log lines to a text writer (the console). A writer that fails loses the line, never the game.</summary>
public sealed class TextWriterLog : ILog
{
    private readonly TextWriter _writer;
    private readonly LogLevel _minimum;

    // raylib's audio thread can log while the game thread does.
    private readonly Lock _gate = new();

    public TextWriterLog(TextWriter writer, LogLevel minimum = LogLevel.Info)
    {
        _writer = writer;
        _minimum = minimum;
    }

    public void Write(LogLevel level, string message)
    {
        if (level < _minimum)
        {
            return;
        }

        var line = LogLine.Format(DateTime.UtcNow, level, message);
        lock (_gate)
        {
            try
            {
                _writer.WriteLine(line);
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                // A closed console or a full disk must not end the game; there is nowhere left to report it.
            }
        }
    }
}
