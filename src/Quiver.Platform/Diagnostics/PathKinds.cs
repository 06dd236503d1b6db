using System.Runtime.InteropServices;
using System.Text;

namespace Quiver.Platform.Diagnostics;

/// <summary>
/// Tells regular files from pipes, sockets and devices before anything opens them: opening a named pipe
/// for writing waits for a reader, forever if none comes. .NET reports all of these as plain files.
/// </summary>
public static class PathKinds
{
    private const int CurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    public static PathKind Of(string path)
    {
        if (Directory.Exists(path))
        {
            return PathKind.Directory;
        }

        if (!File.Exists(path))
        {
            return PathKind.Missing;
        }

        return OperatingSystem.IsLinux() ? LinuxKind(path) : PathKind.RegularFile;
    }

    private static PathKind LinuxKind(string path)
    {
        var buffer = new byte[StatxSize];
        int result;
        try
        {
            // statx's record has the same layout on every Linux architecture, unlike stat's.
            result = Statx(CurrentFolder, NulTerminated(path), 0, WantType, buffer);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No glibc with statx: .NET already said it is no folder, which is the most we know.
            return PathKind.RegularFile;
        }

        if (result != 0)
        {
            return PathKind.Missing;
        }

        var type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        return type switch
        {
            RegularType => PathKind.RegularFile,
            DirectoryType => PathKind.Directory,
            _ => PathKind.Other,
        };
    }

    private static byte[] NulTerminated(string path)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    [DllImport("libc.so.6", EntryPoint = "statx", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Statx(int folder, byte[] path, int flags, uint mask, [Out] byte[] buffer);
}
