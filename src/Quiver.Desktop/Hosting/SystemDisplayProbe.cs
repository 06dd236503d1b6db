using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Quiver.Desktop.Hosting;

/// <summary>
/// Connects to the display servers the way raylib would, without raylib: it crashes instead of failing when
/// the display named is not there.
/// </summary>
internal sealed unsafe class SystemDisplayProbe : IDisplayProbe
{
    public static readonly SystemDisplayProbe Instance = new();

    private const string X11Library = "libX11.so.6";

    public X11Answer OpenX11(string display)
    {
        // libX11 stays loaded: the window opens through it a moment later.
        if (!NativeLibrary.TryLoad(X11Library, out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            return X11Answer.NoLibrary;
        }

        var name = (byte*)Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(name);
            if (connection == 0)
            {
                return X11Answer.NoServer;
            }

            _ = ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
            return X11Answer.Opened;
        }
        finally
        {
            Marshal.FreeCoTaskMem((nint)name);
        }
    }

    /// <remarks>A path too long for a socket address counts as nothing listening.</remarks>
    public bool WaylandListens(string socketPath)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (Exception ex) when (ex is SocketException or ArgumentException)
        {
            return false;
        }
    }
}
