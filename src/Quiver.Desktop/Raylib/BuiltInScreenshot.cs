namespace Quiver.Desktop.Raylib;

/// <summary>
/// raylib has an F12 capture of its own that cannot be switched off: it writes screenshotNNN.png into
/// the working folder, numbered from 000 every run. Ours goes to the data folder, so raylib's copy is
/// removed as soon as its log line says where it went.
/// </summary>
internal static class BuiltInScreenshot
{
    private const string Prefix = "SYSTEM: [";
    private const string Suffix = "] Screenshot taken successfully";

    /// <summary>The file raylib's own capture wrote, if <paramref name="message"/> is its report of one.</summary>
    public static string? PathFromLogMessage(string message)
    {
        if (!message.StartsWith(Prefix, StringComparison.Ordinal) || !message.EndsWith(Suffix, StringComparison.Ordinal))
        {
            return null;
        }

        var path = message[Prefix.Length..^Suffix.Length];
        var name = Path.GetFileName(path);
        var isRaylibName = name.Length == "screenshot000.png".Length
            && name.StartsWith("screenshot", StringComparison.Ordinal)
            && name.EndsWith(".png", StringComparison.Ordinal)
            && char.IsAsciiDigit(name[10]) && char.IsAsciiDigit(name[11]) && char.IsAsciiDigit(name[12]);
        return isRaylibName ? path : null;
    }

    /// <summary>Deletes raylib's capture named in <paramref name="message"/>, if it is one.</summary>
    public static void RemoveIfReported(string message)
    {
        var path = PathFromLogMessage(message);
        if (path is null)
        {
            return;
        }

        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Leaving a stray file behind is harmless; there is nothing better to do from inside raylib.
        }
    }
}
