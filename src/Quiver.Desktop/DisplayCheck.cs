namespace Quiver.Desktop;

/// <summary>
/// Finds out before raylib is touched whether a window can be opened at all: without a display server
/// raylib dies inside window creation instead of reporting it.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>The one-line complaint when there is no display to open a window on, else null.</summary>
    public static string? MissingDisplayMessage(bool isLinux, Func<string, string?> environment)
    {
        if (!isLinux
            || !string.IsNullOrEmpty(environment("DISPLAY"))
            || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return null;
        }

        return "no display found (DISPLAY is not set); run it on a desktop, under Xvfb, or with --headless";
    }
}
