using System.Diagnostics.CodeAnalysis;

namespace Quiver.Platform.Services;

/// <summary>
/// What an advertising service leaves for the game's interface to show: its running reward break and the
/// one-sentence notices it raises. A service that shows its own screens has none of this.
/// </summary>
public interface IAdvertisingDisplay
{
    /// <summary>The break running now, or null.</summary>
    RewardBreak? Break { get; }

    /// <summary>The player leaves the break before its end: it stops and nothing is paid.</summary>
    void CloseRewardBreak();

    /// <summary>Takes the oldest notice not shown yet.</summary>
    bool TryTakeNotice([NotNullWhen(true)] out string? notice);
}
