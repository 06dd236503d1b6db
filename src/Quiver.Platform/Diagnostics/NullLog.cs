/*
 * Drops messages in an empty Write; stateless, so one Instance can be shared.
 */
namespace Quiver.Platform.Diagnostics;

/// <summary>Discards everything.</summary>
public sealed class NullLog : ILog
{
    public static readonly NullLog Instance = new();

    public void Write(LogLevel level, string message)
    {
    }
}
