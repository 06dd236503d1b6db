using System.Diagnostics;

namespace Quiver.Bench.Startup;

/// <summary>
/// Starts the Release build of the game as a player would, in a fresh data folder, and stops it as soon as
/// its log has a given line. The window goes to the display named in DISPLAY (run the benchmark under Xvfb).
/// </summary>
internal static class QuiverLaunch
{
    private static readonly Lazy<string> _program = new(FindProgram);

    /// <summary>Launches, waits for <paramref name="logLine"/> in the log, then ends the process.</summary>
    public static void RunUntil(string logLine)
    {
        var folder = Directory.CreateTempSubdirectory("quiver-startup-");
        try
        {
            var log = Path.Combine(folder.FullName, "quiver.log");
            using var process = Process.Start(new ProcessStartInfo("dotnet")
            {
                ArgumentList = { _program.Value, "--windowed", "--data-dir", folder.FullName, "--frames", "600" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            try
            {
                while (!Contains(log, logLine))
                {
                    if (process.HasExited)
                    {
                        throw new InvalidOperationException($"quiver exited with {process.ExitCode} before its log said \"{logLine}\": {process.StandardError.ReadToEnd()}");
                    }

                    Thread.Sleep(1);
                }
            }
            finally
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static bool Contains(string log, string line)
    {
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Contains(line, StringComparison.Ordinal);
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (DirectoryNotFoundException)
        {
            return false;
        }
    }

    // The program's own Release build in the repository, so the benchmark times what players run.
    private static string FindProgram()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quiver.slnx")))
            {
                var program = Path.Combine(dir.FullName, "src", "Quiver.Desktop", "bin", "Release", "net10.0", "quiver.dll");
                return File.Exists(program) ? program : throw new FileNotFoundException("build the game first: dotnet build Quiver.slnx -c Release", program);
            }
        }

        throw new DirectoryNotFoundException("the benchmark runs from inside the repository");
    }
}
