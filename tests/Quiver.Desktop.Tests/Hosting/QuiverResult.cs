namespace Quiver.Desktop.Tests.Hosting;

/// <summary>How a run of the program ended and what it printed.</summary>
internal sealed record QuiverResult(int ExitCode, string Output, string Errors)
{
    /// <summary>The error output as lines, for tests that expect exactly one.</summary>
    public IReadOnlyList<string> ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
