namespace Quiver.Platform.Storage;

internal static class MessageText
{
    /// <summary>Folds a multi-line message (SQLite's integrity report is one) into one log line.</summary>
    public static string OneLine(string message) =>
        string.Join("; ", message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
