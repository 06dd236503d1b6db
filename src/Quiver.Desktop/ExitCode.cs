namespace Quiver.Desktop;

/// <summary>Process exit codes, so scripts can tell a usage mistake from a failure at run time.</summary>
internal static class ExitCode
{
    public const int Success = 0;

    /// <summary>Something went wrong while running (settings file, window, an unhandled exception).</summary>
    public const int Failure = 1;

    /// <summary>The program cannot start as asked: bad command line or no display.</summary>
    public const int Usage = 2;
}
