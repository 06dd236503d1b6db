/*
 * Runs the built program in a process of its own, so that tests can judge its exit code and
 * printed text. RunAsync starts it through Start, collects both streams and waits for the end.
 * Start alone returns a live process, which its caller has to kill and dispose.
 */
using System.Diagnostics;

namespace Quiver.Desktop.Tests.Hosting;

/// <summary>
/// Starts the built program (quiver.dll beside the tests) as a child process with a controlled environment:
/// no display, no locale and no data folder variables unless a test sets them.
/// </summary>
internal static class QuiverProcess
{
    private static readonly string[] Cleared = ["DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "XDG_DATA_HOME", "LC_ALL", "LC_MESSAGES", "LANG"];

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static Process Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? workingFolder = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingFolder ?? AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "quiver.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // Clearing comes before the test's own variables, so a test can set a cleared name again.
        // Names outside the list, such as HOME, are inherited from the test run.
        foreach (var name in Cleared)
        {
            start.Environment.Remove(name);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        return Process.Start(start)!;
    }

    public static async Task<QuiverResult> RunAsync(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? workingFolder = null)
    {
        using var process = Start(args, environment, workingFolder);
        // Both reads begin before the wait: a child that fills a pipe nobody empties would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            await process.WaitForExitAsync().WaitAsync(Patience);
        }
        catch (TimeoutException)
        {
            // The timeout ends only the waiting, so the child has to be killed here or it would
            // run on after the test.
            process.Kill();
            throw;
        }

        return new QuiverResult(process.ExitCode, await output, await errors);
    }
}
