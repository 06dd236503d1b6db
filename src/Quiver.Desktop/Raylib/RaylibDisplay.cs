using Quiver.Platform.Diagnostics;
using Quiver.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>
/// The game's display requests, carried out on the raylib window. Full screen is a borderless window
/// covering the monitor, showing a render surface of the requested size scaled to fit; it is never a
/// video-mode change. In a window the surface is the window itself. Requests made during a frame take
/// effect at the start of the next one, so a frame is drawn at the size it was simulated for.
/// </summary>
internal sealed class RaylibDisplay : IDisplay
{
    private const int FallbackFrameRate = 60;

    private readonly bool _windowedOnly;
    private readonly ILog _log;
    private (int Width, int Height)? _fullScreenSize;
    private (int Width, int Height)? _pendingWindowSize;
    private bool? _pendingFullScreen;

    /// <param name="windowedOnly">--windowed: full-screen requests are remembered (for F11) but not carried out.</param>
    public RaylibDisplay(bool windowedOnly, ILog log)
    {
        _windowedOnly = windowedOnly;
        _log = log;
    }

    public int DisplayWidth => GetMonitorWidth(GetCurrentMonitor());

    public int DisplayHeight => GetMonitorHeight(GetCurrentMonitor());

    public bool IsFullScreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        if (fullScreen)
        {
            _fullScreenSize = (width, height);
            if (!_windowedOnly)
            {
                _pendingFullScreen = true;
            }
        }
        else
        {
            _pendingFullScreen = false;
            _pendingWindowSize = (width, height);
        }
    }

    public void SetTargetFrameRate(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
        {
            // No particular rate asked for: the monitor's, rather than an unbounded busy loop.
            var refresh = GetMonitorRefreshRate(GetCurrentMonitor());
            framesPerSecond = refresh > 0 ? refresh : FallbackFrameRate;
        }

        SetTargetFPS(framesPerSecond);
    }

    /// <summary>F11 / Alt+Enter.</summary>
    public void ToggleFullScreen() => _pendingFullScreen = !IsFullScreen;

    /// <summary>Carries out the requests made since the last call.</summary>
    public void ApplyPending()
    {
        if (_pendingFullScreen is bool wanted && wanted != IsFullScreen)
        {
            // raylib remembers the window's size and place and restores them on the way back.
            ToggleBorderlessWindowed();
            var (width, height) = _fullScreenSize ?? (DisplayWidth, DisplayHeight);
            _log.Info(wanted
                ? $"Display: full screen, rendering {width}x{height} on a {DisplayWidth}x{DisplayHeight} monitor."
                : "Display: back to a window.");
        }

        _pendingFullScreen = null;

        if (_pendingWindowSize is var (windowWidth, windowHeight) && !IsFullScreen)
        {
            SetWindowSize(Math.Min(windowWidth, DisplayWidth), Math.Min(windowHeight, DisplayHeight));
        }

        _pendingWindowSize = null;
    }

    public DisplayView CurrentView()
    {
        var windowWidth = Math.Max(1, GetScreenWidth());
        var windowHeight = Math.Max(1, GetScreenHeight());
        if (!IsFullScreen)
        {
            return new DisplayView(windowWidth, windowHeight, false, Letterbox.Identity(windowWidth, windowHeight));
        }

        var (width, height) = _fullScreenSize ?? (DisplayWidth, DisplayHeight);
        return new DisplayView(width, height, true, Letterbox.Fit(width, height, windowWidth, windowHeight));
    }
}
