using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quiver.Platform.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// raylib has captures of its own that cannot be switched off: F12 writes screenshotNNN.png into the working
/// folder (over whatever file has that name) and Ctrl+F12 records screenrecNNN.gif. raylib writes every file
/// through one save function that a program may replace, and the game saves nothing through it (its
/// screenshots are encoded in memory and written by <see cref="Hosting.VerifiedFile"/>), so refusing every
/// write raylib asks for stops those files from ever being written, and nothing is ever deleted.
/// </summary>
internal static unsafe class BuiltInScreenshot
{
    private static ILog _log = NullLog.Instance;

    /// <summary>Call before the window opens.</summary>
    public static void Disable(ILog log)
    {
        _log = log;
        SetSaveFileDataCallback(&RefuseWrite);
    }

    /// <summary>
    /// Whether a raylib log line is about one of its own captures. raylib still announces them, refused or not,
    /// and calls one "taken successfully" whenever a file of that name already exists, so these lines are dropped.
    /// </summary>
    public static bool IsCaptureReport(string message)
    {
        if (!message.StartsWith("SYSTEM: [", StringComparison.Ordinal) && !message.StartsWith("FILEIO: [", StringComparison.Ordinal))
        {
            return false;
        }

        const int pathStart = 9;
        var end = message.IndexOf(']', pathStart);
        return end > pathStart && IsCaptureName(Path.GetFileName(message.AsSpan(pathStart, end - pathStart)));
    }

    /// <summary>screenshotNNN.png or screenrecNNN.gif: the names raylib numbers its captures with.</summary>
    public static bool IsCaptureName(ReadOnlySpan<char> name) =>
        IsNumbered(name, "screenshot", ".png") || IsNumbered(name, "screenrec", ".gif");

    private static bool IsNumbered(ReadOnlySpan<char> name, string stem, string extension)
    {
        if (name.Length != stem.Length + 3 + extension.Length
            || !name.StartsWith(stem, StringComparison.Ordinal)
            || !name.EndsWith(extension, StringComparison.Ordinal))
        {
            return false;
        }

        var digits = name.Slice(stem.Length, 3);
        return char.IsAsciiDigit(digits[0]) && char.IsAsciiDigit(digits[1]) && char.IsAsciiDigit(digits[2]);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static CBool RefuseWrite(sbyte* fileName, void* data, int dataSize)
    {
        // Nothing may unwind into raylib's C frames.
        try
        {
            var name = Marshal.PtrToStringUTF8((nint)fileName) ?? "?";
            _log.Info($"raylib's own capture {name} was not written; F12 saves screenshots into the data folder");
        }
        catch
        {
        }

        return false;
    }
}
