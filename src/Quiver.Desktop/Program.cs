/*
 * Takes one launch from the command line to a process exit code. Main hands over to Start, which
 * parses the options, resolves the data folder, picks the scenes, checks the screenshot path and
 * the display, and only then opens the data session; a failed check returns before the later steps
 * run. Run then plays the scenes headless or in a window with that session, which Start disposes
 * once Run has returned. Errors go to standard error behind a "quiver:" prefix.
 */
using Quiver.Desktop.Hosting;
using Quiver.Game.Shell;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;
using Quiver.Platform.Timing;

namespace Quiver.Desktop;

internal static class Program
{
    public static int Main(string[] args)
    {
        // First of all: nothing may format text before the cultures are safe to build.
        ProcessCulture.Settle();
        try
        {
            return Start(args);
        }
        catch (Exception ex)
        {
            // Reached by what Start throws outside Run's own catch, for example from FirstRun.
            // Only the exception's type and first message line are reported here.
            Console.Error.WriteLine($"quiver: {OneLine(ex)}");
            return ExitCode.Failure;
        }
    }

    private static int Start(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"quiver: {parsed.Error}");
            Console.Error.WriteLine(Usage.Hint);
            return ExitCode.Usage;
        }

        // Resolved before the help check because the help text shows the folder, or the reason
        // there is none. A folder error therefore refuses the launch only when help was not asked
        // for.
        var hasFolder = DataFolder.TryResolve(options.DataDirectory, out var dataFolder, out var folderError);
        if (options.ShowHelp)
        {
            Console.WriteLine(Usage.Text(dataFolder ?? $"none; {folderError}"));
            return ExitCode.Success;
        }

        if (!hasFolder)
        {
            return Refuse(folderError!);
        }

        var scenes = SceneChoice.ForLaunch(options, out var sceneError);
        if (scenes is null)
        {
            Console.Error.WriteLine($"quiver: {sceneError}");
            Console.Error.WriteLine(Usage.Hint);
            return ExitCode.Usage;
        }

        if (options.ScreenshotPath is { } screenshot)
        {
            if (ScreenshotTarget.Prepare(screenshot, out var fullPath) is { } refused)
            {
                return Refuse(refused);
            }

            // Later steps read the path from the options, so they get the full one that was just
            // prepared.
            options = options with { ScreenshotPath = fullPath };
        }

        // raylib cannot report a display that is not there; it crashes inside window creation.
        if (!options.Headless && DisplayCheck.Problem(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, SystemDisplayProbe.Instance) is { } noDisplay)
        {
            return Refuse(noDisplay);
        }

        // Declared outside the try so that the catches below cover only opening the session, not
        // the run itself.
        DataSession data;
        try
        {
            // A development scene plays with settings of its own unless a data folder is named for it.
            var keepSettings = options.SceneName is null || options.DataDirectory is not null;
            data = DataSession.Open(dataFolder!, keepSettings, Console.Error);
        }
        catch (DataFolderInUseException ex)
        {
            return Refuse(ex.Message);
        }
        catch (Exception ex) when (ex is SettingsStoreException or IOException)
        {
            Console.Error.WriteLine($"quiver: {ex.Message}");
            return ExitCode.Failure;
        }

        using (data)
        {
            // A development scene skips the loading scene, which writes a fresh player's first values: the scene
            // writes them itself, so a practice plays with sound on and the player's outfit and bow as at a first start.
            if (options.SceneName is not null)
            {
                FirstRun.Initialise(data.Settings, new SystemClock(), SystemLanguage.Current());
            }

            return Run(options, data, scenes);
        }
    }

    private static int Refuse(string message)
    {
        Console.Error.WriteLine($"quiver: {message}");
        return ExitCode.Usage;
    }

    private static int Run(LaunchOptions options, DataSession data, IReadOnlyList<Platform.Scenes.SceneDefinition> scenes)
    {
        // Caught here rather than in Main, because by then the using in Start would have disposed
        // the session. The log gets the whole exception with its stack, the console one line.
        try
        {
            var store = data.Settings is SqliteSettingsStore ? "stored settings" : "settings kept in memory";
            data.FileLog.Info($"Quiver starting (data folder {data.Folder}, {store}, {(options.Headless ? "headless" : "window")}).");
            data.FileLog.Info(RuntimeMemory.Describe());
            var exitCode = options.Headless
                ? HeadlessRun.Run(options, data, scenes)
                : DesktopRun.Run(options, data, scenes);
            // Closed explicitly, ahead of the dispose, because the result decides the exit code: a
            // run that returned success still ends as a failure when its progress was not all
            // saved.
            if (!data.CloseSettings())
            {
                Console.Error.WriteLine($"quiver: the progress of this run could not all be saved ({data.DetailsHint})");
                exitCode = ExitCode.Failure;
            }

            data.FileLog.Info($"Quiver exiting with code {exitCode}.");
            return exitCode;
        }
        catch (Exception ex)
        {
            data.FileLog.Error($"Unhandled exception: {ex}");
            Console.Error.WriteLine($"quiver: {OneLine(ex)} ({data.DetailsHint})");
            return ExitCode.Failure;
        }
    }

    /// <summary>
    /// Cuts the message at the first carriage return or line feed, so an IOException saying "Disk
    /// full\r\nTry again" becomes "IOException: Disk full".
    /// </summary>
    private static string OneLine(Exception ex)
    {
        var message = ex.Message;
        var newline = message.IndexOfAny(['\r', '\n']);
        return $"{ex.GetType().Name}: {(newline < 0 ? message : message[..newline])}";
    }
}
