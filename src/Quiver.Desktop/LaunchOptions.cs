namespace Quiver.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public const int DefaultHeadlessFrames = 600;

    public bool ShowHelp { get; init; }

    /// <summary>Stay in a window even when the game asks for full screen.</summary>
    public bool Windowed { get; init; }

    public string? DataDirectory { get; init; }

    public int? Seed { get; init; }

    public bool Headless { get; init; }

    /// <summary>Run this many frames, then exit; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? SceneName { get; init; }

    /// <summary>A computer plays player 1 through the campaign, level after level.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The bow the practice arena hands the player; null keeps the equipped one.</summary>
    public int? Bow { get; init; }
}
