using Quiver.Platform.Audio;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Services;
using Quiver.Platform.Storage;
using Quiver.Platform.Timing;

namespace Quiver.Platform;

/// <summary>What a host hands the runtime: the backends and the game's build list.</summary>
public sealed class RuntimeServices
{
    public required IReadOnlyList<SceneDefinition> Scenes { get; init; }

    public required ISettingsStore Settings { get; init; }

    public ILog Log { get; init; } = NullLog.Instance;

    public IClock Clock { get; init; } = SystemClock.Instance;

    public IDisplay Display { get; init; } = new NullDisplay();

    public IAudioBackend Audio { get; init; } = new NullAudioBackend();

    /// <summary>Adverts, rewarded videos, rating and sharing.</summary>
    public IAdvertisingService Advertising { get; init; } = new InstantAdvertising();

    /// <summary>Where clips made by code are made: inline unless the host wants them off the main thread or not at all.</summary>
    public ClipRendering ClipRendering { get; init; } = ClipRendering.Inline;

    /// <summary>
    /// How long background loading may go on running build steps within one frame; zero runs one step a frame,
    /// which keeps a headless run's frames the same on every machine.
    /// </summary>
    public TimeSpan LoadingStepBudget { get; init; }

    /// <summary>Lower-case language code of the system ("en", "de", "ru").</summary>
    public string SystemLanguage { get; init; } = "en";

    public int? Seed { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>True in tests: an exception in a component fails loudly instead of being logged.</summary>
    public bool RethrowExceptions { get; init; }
}
