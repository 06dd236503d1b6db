namespace Quiver.Platform.Storage;

/// <summary>How long the store waits for a lock another program holds on the settings file.</summary>
/// <param name="Write">A write while everything is saved; a store that already has unsaved writes does not wait at all.</param>
/// <param name="Open">Opening the file.</param>
/// <param name="Close">The last save when the store closes.</param>
internal readonly record struct SettingsWaits(TimeSpan Write, TimeSpan Open, TimeSpan Close)
{
    /// <summary>A write waits well under a frame; opening and closing, where nothing is drawn, a few seconds.</summary>
    public static SettingsWaits Default { get; } =
        new(TimeSpan.FromMilliseconds(5), TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(2));
}
