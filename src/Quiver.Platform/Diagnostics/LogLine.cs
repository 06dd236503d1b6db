using System.Globalization;

namespace Quiver.Platform.Diagnostics;

/// <summary>
/// The one form of a log line, "time level message": UTC in ISO 8601 and the invariant culture, so the log
/// reads the same, and parses back, whatever the player's locale.
/// </summary>
public static class LogLine
{
    public static string Format(DateTime utc, LogLevel level, string message)
    {
        var tag = level switch
        {
            LogLevel.Warning => "warn ",
            LogLevel.Error => "error",
            _ => "info ",
        };
        return string.Create(CultureInfo.InvariantCulture, $"{utc:yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff'Z'} {tag} {message}");
    }
}
