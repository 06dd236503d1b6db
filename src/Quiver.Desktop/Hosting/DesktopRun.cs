using Quiver.Desktop.Audio;
using Quiver.Desktop.Raylib;
using Quiver.Platform;
using Quiver.Platform.Audio;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Scenes;
using Quiver.Platform.Services;
using Quiver.Platform.Timing;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Hosting;

/// <summary>Runs the game in a raylib window.</summary>
internal static class DesktopRun
{
    public static int Run(LaunchOptions options, DataSession data, IReadOnlyList<SceneDefinition> scenes)
    {
        RaylibLog.Install(data.FileLog);
        BuiltInScreenshot.Disable(data.FileLog);
        using var window = RaylibWindow.Open();
        if (window is null)
        {
            Console.Error.WriteLine($"quiver: could not open a window ({(data.LogPath is { } log ? $"raylib's reason is in {log}" : "no log file this run")})");
            return ExitCode.Failure;
        }

        using var audio = RaylibAudioBackend.TryOpen(data.Log);
        var display = new RaylibDisplay(options.Windowed, data.Log);
        var screenshots = new WindowScreenshots(data.ScreenshotFolder, data.Log);
        var runtime = new Runtime(new RuntimeServices
        {
            Scenes = scenes,
            Settings = data.Settings,
            Log = data.Log,
            Display = display,
            Audio = (IAudioBackend?)audio ?? new NullAudioBackend(),
            Advertising = new OfflineAdvertising(screenshots),
            // Without a device nothing could ever be heard, so nothing is made.
            ClipRendering = audio is null ? ClipRendering.Skip : ClipRendering.Background,
            // About half a frame at 60 frames a second, leaving the rest to drawing the loading screen.
            LoadingStepBudget = TimeSpan.FromMilliseconds(8),
            SystemLanguage = SystemLanguage.Current(),
            Seed = options.Seed,
            ScreenWidth = GetScreenWidth(),
            ScreenHeight = GetScreenHeight(),
        });

        using var text = new TextPainter();
        using var renderer = new DrawListRenderer(text);
        var loop = new DesktopLoop(runtime, display, renderer, screenshots);

        runtime.Scenes.LoadScene(0);
        // The screenshot path was made full and checked before the window opened.
        var exitCode = loop.Run(options.Frames, options.ScreenshotPath);
        if (loop.ScreenshotError is { } error)
        {
            data.FileLog.Error(error);
            Console.Error.WriteLine($"quiver: {error}");
        }

        runtime.Shutdown();
        return exitCode;
    }
}
