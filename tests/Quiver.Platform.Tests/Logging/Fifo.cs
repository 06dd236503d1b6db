using System.Diagnostics;

namespace Quiver.Platform.Tests.Logging;

internal static class Fifo
{
    /// <summary>Makes a named pipe: opening it for writing waits for a reader that never comes.</summary>
    public static void Make(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
