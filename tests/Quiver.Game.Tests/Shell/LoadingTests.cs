/*
 * Runs the whole game headless to check its loading scene: how the progress bar moves, how the
 * display is set up, and how the scene gives way to the game scene. Each test starts a host, steps
 * it frame by frame and looks at the current scene, which changes under it once loading ends.
 */
using Quiver.Game.Content;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Rendering;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Shell;

/// <summary>
/// Tests in one xunit collection run one after another, which matters because a running game
/// publishes itself through static instances.
/// </summary>
[Collection(WholeGameCollection.Name)]
public class LoadingTests
{
    [Fact]
    public void The_bar_fills_over_several_frames_and_jumps_from_the_last_progress_to_full()
    {
        using var host = GameHost.Create().Start();
        var bar = host.Scene!.FindComponent<LoadingManager>()!.loadingImg!;
        var shown = new List<float>();

        while (host.Scene!.BuildIndex == GameScenes.LoadingSceneIndex)
        {
            host.Step();
            // The step may have switched scenes, so the scene is checked again before the bar is
            // read.
            if (host.Scene.BuildIndex == GameScenes.LoadingSceneIndex)
            {
                shown.Add(bar.FillAmount);
            }
        }

        Assert.True(shown.Distinct().Count() >= 4, $"the bar only showed {string.Join(", ", shown)}");
        // A sequence equal to its own sorted copy never falls; repeated values are allowed.
        Assert.Equal(shown.Order(), shown);
        Assert.DoesNotContain(shown, f => f > 0.9f && f < 1f);
        Assert.Equal(1f, shown[^1]);
    }

    [Fact]
    public void Display_setup_asks_for_60_fps_and_caps_a_wide_display_to_720_full_screen()
    {
        var display = new NullDisplay(2400, 1080);

        using var host = GameHost.Create(display: display).Start();

        Assert.Equal(60, display.TargetFrameRate);
        // The height is cut to 720 and the width keeps the shape: 2400 × 720 / 1080 = 1600.
        Assert.Equal((1600, 720, true), display.LastResolution);
    }

    [Fact]
    public void A_1280_display_is_not_changed()
    {
        var display = new NullDisplay(1280, 720);

        using var host = GameHost.Create(display: display).Start();

        Assert.Null(display.LastResolution);
    }

    [Fact]
    public void A_later_start_leaves_the_store_untouched_and_loads_at_once()
    {
        var store = new RecordingSettingsStore();
        // Plays through the first start and closes it, so the store already holds the first-run
        // keys.
        using (GameHost.StartGame(store))
        {
        }

        var afterFirst = store.Writes.Count;
        using var host = GameHost.Create(store).Start();
        host.Step();

        Assert.Equal(afterFirst, store.Writes.Count);
        Assert.NotNull(host.Scene!.FindComponent<LoadingManager>());
        Assert.True(host.StepUntil(() => host.Scene!.BuildIndex == GameScenes.GameSceneIndex, 300));
    }

    [Fact]
    public void The_loading_scene_is_torn_down_when_the_game_scene_starts()
    {
        using var host = GameHost.StartGame(new InMemorySettingsStore());

        Assert.Null(host.Scene!.FindComponent<LoadingManager>());
        Assert.Equal("Game", host.Scene.Name);
    }
}
