namespace Quiver.Platform.Diagnostics;

/// <summary>A sink for one-line log messages. Every subsystem logs through the runtime's instance.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}
