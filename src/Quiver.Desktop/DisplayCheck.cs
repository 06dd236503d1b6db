using Quiver.Desktop.Hosting;

namespace Quiver.Desktop;

/// <summary>
/// Finds out before raylib is touched whether a window can be opened at all: when the display named is not
/// there, raylib dies inside window creation instead of reporting it. The bundled raylib draws through X11
/// only (its GLFW is built without Wayland), so a Wayland session needs DISPLAY (XWayland) as well.
/// </summary>
internal static class DisplayCheck
{
    private const string Ways = "run it on a desktop, under Xvfb, or with --headless";

    /// <summary>The one-line complaint when no window can be opened, else null.</summary>
    public static string? Problem(bool isLinux, Func<string, string?> environment, IDisplayProbe probe)
    {
        if (!isLinux)
        {
            return null;
        }

        var display = environment("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            return probe.OpenX11(display) switch
            {
                X11Answer.Opened => null,
                X11Answer.NoLibrary => $"cannot open the display DISPLAY={display}: libX11.so.6 is missing (install libx11-6, or run with --headless)",
                _ => $"cannot open the display DISPLAY={display}: no X server answers there; {Ways}",
            };
        }

        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(wayland))
        {
            return $"no display found (DISPLAY is not set); {Ways}";
        }

        var socket = WaylandSocket(wayland, environment("XDG_RUNTIME_DIR"));
        if (socket is null)
        {
            return $"cannot open the display WAYLAND_DISPLAY={wayland}: XDG_RUNTIME_DIR is not set to find its socket, and DISPLAY is not set; {Ways}";
        }

        return probe.WaylandListens(socket)
            ? $"cannot open the display WAYLAND_DISPLAY={wayland}: the game draws through X11 only and DISPLAY is not set; start it with DISPLAY set (XWayland), or with --headless"
            : $"cannot open the display WAYLAND_DISPLAY={wayland}: nothing listens at {socket}, and DISPLAY is not set; {Ways}";
    }

    /// <summary>Where a Wayland client looks for the compositor: an absolute name as it is, else under XDG_RUNTIME_DIR.</summary>
    public static string? WaylandSocket(string name, string? runtimeFolder)
    {
        if (Path.IsPathRooted(name))
        {
            return name;
        }

        return string.IsNullOrEmpty(runtimeFolder) ? null : Path.Combine(runtimeFolder, name);
    }
}
