/*
 * Entry point that takes the program from arguments to an exit code. Start refuses bad input step
 * by step, from command line to scene name to display, and opens the data session only after that,
 * so a refused launch creates no log or settings file. Run then picks the headless or the windowed
 * run. Exceptions are caught at two levels: Run records them in the log while it is open, and Main
 * catches what escapes outside it.
 */
using Quiver.Desktop.Hosting;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Desktop;

internal static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return Start(args);
        }
        catch (Exception ex)
        {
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

        // Resolved before the help check because the help text shows the folder.
        var dataFolder = DataFolder.Resolve(options.DataDirectory);
        if (options.ShowHelp)
        {
            Console.WriteLine(Usage.Text(dataFolder));
            return ExitCode.Success;
        }

        var scenes = SceneChoice.ForLaunch(options, out var sceneError);
        if (scenes is null)
        {
            Console.Error.WriteLine($"quiver: {sceneError}");
            Console.Error.WriteLine(Usage.Hint);
            return ExitCode.Usage;
        }

        // raylib cannot report a missing display; it crashes inside window creation.
        if (!options.Headless && DisplayCheck.MissingDisplayMessage(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            Console.Error.WriteLine($"quiver: {noDisplay}");
            return ExitCode.Usage;
        }

        DataSession data;
        try
        {
            data = DataSession.Open(dataFolder);
        }
        catch (Exception ex) when (ex is SettingsStoreException or IOException)
        {
            Console.Error.WriteLine($"quiver: {ex.Message}");
            return ExitCode.Failure;
        }

        using (data)
        {
            return Run(options, data, scenes);
        }
    }

    private static int Run(LaunchOptions options, DataSession data, IReadOnlyList<Platform.Scenes.SceneDefinition> scenes)
    {
        try
        {
            data.FileLog.Info($"Quiver starting (data folder {data.Folder}, {(options.Headless ? "headless" : "window")}).");
            var exitCode = options.Headless
                ? HeadlessRun.Run(options, data, scenes)
                : DesktopRun.Run(options, data, scenes);
            data.FileLog.Info($"Quiver exiting with code {exitCode}.");
            return exitCode;
        }
        catch (Exception ex)
        {
            // The file gets the whole exception with its stack trace, the console only one line.
            // Catching here, inside the caller's using block, means the log is still open.
            data.FileLog.Error($"Unhandled exception: {ex}");
            Console.Error.WriteLine($"quiver: {OneLine(ex)} (details in {data.LogPath})");
            return ExitCode.Failure;
        }
    }

    /// <summary>
    /// Keeps the type name and the message up to its first line break: an IOException saying "Disk
    /// full\r\nTry again" becomes "IOException: Disk full".
    /// </summary>
    private static string OneLine(Exception ex)
    {
        var message = ex.Message;
        var newline = message.IndexOfAny(['\r', '\n']);
        return $"{ex.GetType().Name}: {(newline < 0 ? message : message[..newline])}";
    }
}
