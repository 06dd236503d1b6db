using System.Runtime.InteropServices;

namespace Quiver.Desktop.Raylib;

/// <summary>The C library's vsnprintf, to expand raylib's printf-style log messages.</summary>
internal static unsafe partial class NativeFormat
{
    /// <summary>Formats into <paramref name="buffer"/> (always NUL-terminated); returns the bytes written.</summary>
    public static int Format(byte* buffer, int size, sbyte* format, sbyte* args)
    {
        var n = OperatingSystem.IsWindows()
            ? WindowsFormat(buffer, (nuint)size, format, args)
            : UnixFormat(buffer, (nuint)size, format, args);

        // Both report truncation (as the full length, or as -1), so clamp to what is in the buffer.
        if (n < 0 || n >= size)
        {
            buffer[size - 1] = 0;
            return size - 1;
        }

        return n;
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int UnixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [LibraryImport("msvcrt", EntryPoint = "_vsnprintf")]
    private static partial int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
