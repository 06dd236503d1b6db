/*
 * Steps a HeadlessHost on the session's settings and log until the frame limit or a quit request,
 * then shuts the runtime down and logs the totals.
 */
using Quiver.Platform;
using Quiver.Platform.Audio;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Scenes;
using Quiver.Platform.Services;
using Quiver.Platform.Timing;

namespace Quiver.Desktop.Hosting;

/// <summary>Runs the game for a number of frames with no window, sound or input. Never touches raylib.</summary>
internal static class HeadlessRun
{
    public const string NoWindowReason = "screenshots need the window";

    public static int Run(LaunchOptions options, DataSession data, IReadOnlyList<SceneDefinition> scenes)
    {
        // With no count given a windowed run has no frame limit; this one falls back to a default.
        var frames = options.Frames ?? LaunchOptions.DefaultHeadlessFrames;
        var host = new HeadlessHost(new RuntimeServices
        {
            Scenes = scenes,
            Settings = data.Settings,
            Log = data.Log,
            SystemLanguage = SystemLanguage.Current(),
            Seed = options.Seed,
            ClipRendering = ClipRendering.Skip,
            Advertising = new OfflineAdvertising(new UnavailableScreenshots(NoWindowReason)),
        });

        host.Start();
        // Quit is checked before each step, so a request made during Start runs no frames.
        for (var i = 0; i < frames && !host.Runtime.QuitRequested; i++)
        {
            host.Step();
        }

        host.Runtime.Shutdown();
        data.Log.Info($"Headless run: {host.FramesRun} frames, {host.Runtime.ExceptionCount} exceptions logged.");
        // Logged exceptions do not change the exit code; only the log line above shows them.
        return ExitCode.Success;
    }
}
