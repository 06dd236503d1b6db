namespace Quiver.Desktop;

/// <summary>Process exit codes, so scripts can tell a usage mistake from a failure at run time.</summary>
internal static class ExitCode
{
    public const int Success = 0;

    /// <summary>Something went wrong while running (settings file, window, screenshot, progress left unsaved, an unhandled exception).</summary>
    public const int Failure = 1;

    /// <summary>The program refused to start: bad command line or screenshot path, data folder missing or in use, no display.</summary>
    public const int Usage = 2;
}
