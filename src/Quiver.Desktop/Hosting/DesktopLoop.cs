using Quiver.Desktop.Input;
using Quiver.Desktop.Raylib;
using Quiver.Platform;
using Quiver.Platform.Diagnostics;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Hosting;

/// <summary>
/// The window's frame loop: shell keys, display changes, input, one runtime frame, then the picture, drawn
/// straight onto the window's multisampled back buffer (in full screen scaled into the letterbox).
/// </summary>
internal sealed class DesktopLoop
{
    private const int MinimizedPollMilliseconds = 50;

    private readonly Runtime _runtime;
    private readonly RaylibDisplay _display;
    private readonly RaylibInput _input;
    private readonly DrawListRenderer _renderer;
    private readonly WindowScreenshots _screenshots;
    private readonly ILog _log;
    private readonly FrameClock _clock = new();
    private readonly SaveStatusTitle _title = new(RaylibWindow.Title);

    public DesktopLoop(Runtime runtime, RaylibDisplay display, DrawListRenderer renderer, WindowScreenshots screenshots)
    {
        _runtime = runtime;
        _display = display;
        _input = RaylibInput.Open(runtime.Log);
        _renderer = renderer;
        _screenshots = screenshots;
        _log = runtime.Log;
    }

    /// <summary>Why the screenshot asked for on the command line was not saved, once the run is over.</summary>
    public string? ScreenshotError { get; private set; }

    /// <summary>Runs until the window is closed, the game asks to quit, or <paramref name="frameLimit"/> frames have run.</summary>
    /// <param name="screenshotPath">Where to save the last frame, if anywhere.</param>
    /// <returns>The exit code.</returns>
    public int Run(int? frameLimit, string? screenshotPath)
    {
        var frames = 0;
        var view = _display.CurrentView();
        while (!WindowShouldClose() && !_runtime.QuitRequested)
        {
            var minimized = IsWindowMinimized();
            _runtime.Audio.Paused = minimized;
            if (minimized)
            {
                // The game's clock and its sound stand still while nobody can see the game.
                PollInputEvents();
                Thread.Sleep(MinimizedPollMilliseconds);
                _clock.Restart();
                continue;
            }

            // Input is placed by the window as it was when the events came, before this frame's display changes.
            var screenshotKey = ReadShellKeys(_input.Collect(_runtime.Input, _display.CurrentView().Placement));
            _display.ApplyPending();
            view = _display.CurrentView();
            _runtime.Screen.SetSize(view.Width, view.Height, view.FullScreen);
            _runtime.DrawList.PixelsPerUnit = DrawListRenderer.PixelsPerUnit(_runtime.ActiveScene?.MainCamera, view.Placement);
            _runtime.Frame(_clock.Tick());
            _title.Show(_runtime.Settings.HasUnsavedChanges);
            frames++;

            var last = frames >= frameLimit;
            BeginDrawing();
            Compose(view);
            if (screenshotKey)
            {
                _screenshots.SaveNext();
            }

            _screenshots.Serve();

            var saved = !last || screenshotPath is null || SaveScreenshot(screenshotPath);
            EndDrawing();
            if (last)
            {
                return saved ? ExitCode.Success : ExitCode.Failure;
            }
        }

        if (screenshotPath is null)
        {
            return ExitCode.Success;
        }

        // Closed by the user or the game: the last frame is gone from the back buffer, so draw it once more.
        BeginDrawing();
        Compose(view);
        var ok = SaveScreenshot(screenshotPath);
        EndDrawing();
        return ok ? ExitCode.Success : ExitCode.Failure;
    }

    /// <returns>Whether F12 asked for a screenshot.</returns>
    private bool ReadShellKeys(ShellKeys keys)
    {
        if (keys.ToggleFullScreen)
        {
            _display.ToggleFullScreen();
        }

        return keys.Screenshot;
    }

    private void Compose(in DisplayView view)
    {
        var camera = _runtime.ActiveScene?.MainCamera;
        if (!view.FullScreen)
        {
            _renderer.Draw(_runtime.DrawList, camera, view.Placement);
            return;
        }

        // Scaled onto the back buffer itself rather than through a texture: only the back buffer is multisampled.
        GlClear.Color(Quiver.Platform.Rendering.Color.Black);
        var box = view.Placement;
        BeginScissorMode((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        _renderer.Draw(_runtime.DrawList, camera, box);
        EndScissorMode();
    }

    private bool SaveScreenshot(string path)
    {
        if (ScreenCapture.SavePng(path) is { } reason)
        {
            ScreenshotError = $"the screenshot could not be saved to {path} ({reason})";
            return false;
        }

        _log.Info($"Screenshot saved to {path}");
        return true;
    }
}
