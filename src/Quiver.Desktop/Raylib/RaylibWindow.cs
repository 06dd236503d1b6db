using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Raylib;

/// <summary>The one raylib window: opened at a size that fits the monitor, closed on dispose.</summary>
internal sealed class RaylibWindow : IDisposable
{
    public const string Title = "Quiver";
    public const int PreferredWidth = 1280;
    public const int PreferredHeight = 720;

    // Any shape shows the whole arena; below this size nothing on it could be told apart.
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 180;

    private RaylibWindow()
    {
    }

    /// <summary>Opens the window, or returns null when raylib could not (the reason is in raylib's log).</summary>
    public static RaylibWindow? Open()
    {
        // Hidden until sized, so a small monitor never sees an oversized window flash up.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow);
        InitWindow(PreferredWidth, PreferredHeight, Title);
        if (!IsWindowReady())
        {
            return null;
        }

        var monitor = GetCurrentMonitor();
        var monitorWidth = GetMonitorWidth(monitor);
        var monitorHeight = GetMonitorHeight(monitor);
        if (monitorWidth > 0 && monitorHeight > 0 && (monitorWidth < PreferredWidth || monitorHeight < PreferredHeight))
        {
            var scale = MathF.Min((float)monitorWidth / PreferredWidth, (float)monitorHeight / PreferredHeight);
            var width = (int)(PreferredWidth * scale);
            var height = (int)(PreferredHeight * scale);
            var origin = GetMonitorPosition(monitor);
            SetWindowSize(width, height);
            SetWindowPosition((int)origin.X + ((monitorWidth - width) / 2), (int)origin.Y + ((monitorHeight - height) / 2));
        }

        ClearWindowState(ConfigFlags.HiddenWindow);

        // Esc is the game's back key; only the close button ends the program.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(MinimumWidth, MinimumHeight);
        SetTargetFPS(60);
        return new RaylibWindow();
    }

    public void Dispose() => CloseWindow();
}
