/*
 * Builds a headless game for tests, with in-memory or do-nothing services wherever the caller
 * passes none. Create only assembles the host, while StartGame also starts it and steps it into
 * the game scene. The caller owns the returned host and must dispose it, since the game registers
 * itself in static fields.
 */
using Quiver.Game.Content;
using Quiver.Platform;
using Quiver.Platform.Audio;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Rendering;
using Quiver.Platform.Services;
using Quiver.Platform.Storage;
using Quiver.Platform.Timing;

namespace Quiver.Game.Tests.Fixtures;

/// <summary>Starts the whole game headless, from the loading scene, on a store and clock the test owns.</summary>
public static class GameHost
{
    public static readonly DateTime Today = new(2026, 12, 23, 9, 30, 0, DateTimeKind.Local);

    public static HeadlessHost Create(ISettingsStore? store = null, string language = "en", IDisplay? display = null, MemoryLog? log = null, int seed = 1, ClipRendering clips = ClipRendering.Inline, bool autoplay = false, IAdvertisingService? advertising = null) =>
        new(new RuntimeServices
        {
            Scenes = autoplay ? GameScenes.AutoplayBuildList : GameScenes.BuildList,
            Settings = store ?? new InMemorySettingsStore(),
            Clock = new ManualClock(Today),
            SystemLanguage = language,
            Display = display ?? new NullDisplay(),
            Log = log ?? new MemoryLog(),
            Seed = seed,
            ClipRendering = clips,
            RethrowExceptions = true,
            Advertising = advertising ?? new InstantAdvertising(),
        });

    /// <summary>Runs from the loading scene until the game scene has had its first frame.</summary>
    public static HeadlessHost StartGame(ISettingsStore? store = null, string language = "en", int seed = 1, ClipRendering clips = ClipRendering.Inline, IAdvertisingService? advertising = null)
    {
        var host = Create(store, language, seed: seed, clips: clips, advertising: advertising).Start();
        // The limit of 300 turns a loading scene that never finishes into a failed test instead of
        // an endless loop.
        Assert.True(host.StepUntil(() => host.Scene?.BuildIndex == GameScenes.GameSceneIndex, 300), "the game scene never became active");
        host.Step();
        // Comparing scenes rather than checking for null also catches an instance left behind by a
        // host that was not disposed, as that one belongs to another scene.
        Assert.True(Quiver.Game.Core.GameController.instance?.Scene == host.Scene, "a game from an earlier test is still registered; dispose hosts");
        return host;
    }
}
