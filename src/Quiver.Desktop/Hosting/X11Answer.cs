namespace Quiver.Desktop.Hosting;

/// <summary>What came of trying to open an X display.</summary>
internal enum X11Answer
{
    Opened,

    /// <summary>No X server answered (nothing there, or it refused the connection).</summary>
    NoServer,

    /// <summary>libX11 is not installed, so raylib could not open a window either.</summary>
    NoLibrary,
}
