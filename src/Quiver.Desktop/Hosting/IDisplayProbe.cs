namespace Quiver.Desktop.Hosting;

/// <summary>Asks the system whether a display server is really there.</summary>
internal interface IDisplayProbe
{
    /// <param name="display">The value of DISPLAY.</param>
    X11Answer OpenX11(string display);

    /// <summary>Whether a Wayland compositor accepts a connection on the socket at <paramref name="socketPath"/>.</summary>
    bool WaylandListens(string socketPath);
}
