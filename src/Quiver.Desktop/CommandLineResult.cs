namespace Quiver.Desktop;

/// <summary>The parsed options, or the one-line reason the command line was refused.</summary>
internal sealed record CommandLineResult(LaunchOptions? Options, string? Error)
{
    public static CommandLineResult Ok(LaunchOptions options) => new(options, null);

    public static CommandLineResult Fail(string error) => new(null, error);
}
