/*
 * Builds everything a windowed run needs, hands it to DesktopLoop and returns the loop's exit
 * code. The order matters: the raylib log is hooked up before the window opens, so a failure to
 * open is recorded, and audio, display and renderer follow once the window exists. The using
 * locals are disposed in reverse, which closes the window last. The data session belongs to the
 * caller and stays open.
 */
using Quiver.Desktop.Audio;
using Quiver.Desktop.Raylib;
using Quiver.Platform;
using Quiver.Platform.Audio;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Hosting;

/// <summary>Runs the game in a raylib window.</summary>
internal static class DesktopRun
{
    public static int Run(LaunchOptions options, DataSession data, IReadOnlyList<SceneDefinition> scenes)
    {
        // Done before the window opens, so a folder that cannot be created ends the run through
        // the caller's exception handler without a window appearing.
        var screenshotPath = options.ScreenshotPath is null ? null : PrepareScreenshotPath(options.ScreenshotPath);

        RaylibLog.Install(data.FileLog, BuiltInScreenshot.RemoveIfReported);
        using var window = RaylibWindow.Open("Quiver");
        if (window is null)
        {
            Console.Error.WriteLine($"quiver: could not open a window (raylib's reason is in {data.LogPath})");
            return ExitCode.Failure;
        }

        using var audio = RaylibAudioBackend.TryOpen(data.Log);
        var display = new RaylibDisplay(options.Windowed, data.Log);
        var runtime = new Runtime(new RuntimeServices
        {
            Scenes = scenes,
            Settings = data.Settings,
            Log = data.Log,
            Display = display,
            Audio = (IAudioBackend?)audio ?? new NullAudioBackend(),
            SystemLanguage = SystemLanguage.Current(),
            Seed = options.Seed,
            ScreenWidth = GetScreenWidth(),
            ScreenHeight = GetScreenHeight(),
        });

        using var text = new TextPainter();
        using var renderer = new DrawListRenderer(text);
        var loop = new DesktopLoop(runtime, display, renderer, data.ScreenshotFolder);

        runtime.Scenes.LoadScene(0);
        var exitCode = loop.Run(options.Frames, screenshotPath);
        // Runs while the audio backend, the window and the settings store are still open.
        runtime.Shutdown();
        return exitCode;
    }

    private static string PrepareScreenshotPath(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        return full;
    }
}
