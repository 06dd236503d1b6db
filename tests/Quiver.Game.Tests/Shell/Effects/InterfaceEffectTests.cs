/*
 * Tests the small interface effects one at a time, most of them by adding the component to a bare
 * object in a started game and reading its state. Effects that act inside a call or on a screen
 * change are checked without stepping, while those that work over frames get a step or more first.
 * The pure calculations, the read-out's text and the outline's glint, are called directly with no
 * host at all.
 */
using System.Numerics;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Input;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Tests.Shell.Effects;

/// <summary>The small interface effects: press feedback, panels closing, the read-out, the wide-screen rule and the outline.</summary>
[Collection(WholeGameCollection.Name)]
public class InterfaceEffectTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_panel_stays_open_only_while_the_completed_list_roulette_turns(bool rouletteTurning, bool stillShown)
    {
        using var host = GameHost.StartGame();
        var ui = UIManager.instance!;
        var effect = host.Scene!.CreateObject("Effects").AddComponent<UIEffect>();
        var panel = host.Scene.CreateObject("Panel");
        // `isRandomGift` is what holds the panel open: while it is true, the request to close is
        // ignored.
        ui.isRandomGift = rouletteTurning;

        effect.SetDeactivePanel(panel);
        Assert.Equal(stillShown, panel.ActiveSelf);
    }

    [Fact]
    public void Press_feedback_shrinks_a_button_and_its_release_restores_it()
    {
        using var host = GameHost.StartGame();
        var effect = host.Scene!.CreateObject("Effects").AddComponent<UIEffect>();
        var button = host.Scene.CreateObject("Button");

        effect.EffectClickDownButton(button);
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), button.Transform.LocalScale);
        effect.EffectClickUpButton(button);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // The campaign variant shrinks x and y alike but sets z to 0, where the ordinary press
        // leaves z at 1.
        effect.EffectClickDownModeCampain(button);
        Assert.Equal(new Vector3(0.9f, 0.9f, 0f), button.Transform.LocalScale);
    }

    [Fact]
    public void The_tutorial_end_event_ends_the_tutorial_and_stores_it()
    {
        var store = new Platform.Storage.InMemorySettingsStore();
        using var host = GameHost.StartGame(store);
        var game = GameController.instance!;
        (game.isPlayTutorial, game.isSpawnSuperHintFire) = (0, 1);

        // Both fields start at the opposite of their expected values, so the call must change each
        // of them, and it must also write the tutorial flag to the store.
        host.Scene!.CreateObject("Effects").AddComponent<UIEffect>().EndTutorial();
        Assert.Equal((1, 0), (game.isPlayTutorial, game.isSpawnSuperHintFire));
        Assert.Equal(1, store.GetInt(GamePlayVariable.isPlayTutorial));
    }

    /// <summary>
    /// The rate is one over the frame time, rounded: 1 / 0.016 = 62.5 shows as 63, and 1 / 0.0333 =
    /// 30.03 shows as 30.
    /// </summary>
    [Theory]
    [InlineData(0.016f, "16.0 ms (63 fps)")]
    [InlineData(0.0333f, "33.3 ms (30 fps)")]
    [InlineData(0.1f, "100.0 ms (10 fps)")]
    public void The_read_out_shows_milliseconds_to_a_tenth_and_whole_frames_per_second(float seconds, string shown) =>
        Assert.Equal(shown, ShowFps.Format(seconds));

    [Fact]
    public void The_read_out_follows_the_frame_time_and_F3_shows_and_hides_it()
    {
        using var host = GameHost.StartGame();
        var fps = FpsReadoutPanel.Build(host.Scene!, shown: false);
        // Two seconds of even frames give the measured time room to reach the real one. The text
        // is hidden throughout, so measuring must not depend on its being shown.
        host.StepSeconds(2f);
        Assert.Equal(host.FrameTime, fps.deltaTime, 4);
        Assert.False(fps.text!.GameObject.ActiveSelf);

        host.Runtime.Input.PostKey(ShowFps.ToggleKey, true);
        host.Step();
        // The release gets its own frame to show that letting go does not toggle the read-out
        // back.
        host.Runtime.Input.PostKey(ShowFps.ToggleKey, false);
        host.Step();
        Assert.True(fps.text.GameObject.ActiveSelf);
        Assert.Equal(ShowFps.Format(fps.deltaTime), fps.text.Text);
        var screen = host.Runtime.Screen;
        // The line height is in screen pixels but the font size is in canvas units, so it is
        // scaled by canvas height over screen height.
        Assert.Equal(ShowFps.LineHeight(screen.Height) * fps.canvas!.Size.Y / screen.Height, fps.text.FontSize, 3);
    }

    /// <summary>
    /// The limit is 16 / 9 = 1.78: 2340 x 1080 is 2.17 and matches height, while 1920 x 1080 sits
    /// exactly on it and still matches width, as does 1024 x 768 at 1.33.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, CanvasMatch.Height, 1f)]
    [InlineData(1920, 1080, CanvasMatch.Width, 0f)]
    [InlineData(1024, 768, CanvasMatch.Width, 0f)]
    public void The_wide_screen_rule_matches_height_only_wider_than_sixteen_by_nine(int width, int height, CanvasMatch match, float scaler)
    {
        using var host = GameHost.StartGame();
        // The size is set before the component is added, and no frame runs before the check, so
        // the rule must apply as the component is added.
        host.Runtime.Screen.SetSize(width, height, false);
        var root = host.Scene!.CreateObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        var mobile = root.AddComponent<MoveMobile>();

        Assert.Equal((width, height, match, scaler), (mobile.width, mobile.height, canvas.Match, mobile.scaler));
    }

    [Fact]
    public void The_wide_screen_rule_follows_the_window_when_it_changes_shape()
    {
        using var host = GameHost.StartGame();
        host.Runtime.Screen.SetSize(1920, 1080, false);
        var root = host.Scene!.CreateObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<MoveMobile>();

        // The match must change with the resize itself, as no step follows it.
        host.Runtime.Screen.SetSize(2340, 1080, false);
        Assert.Equal(CanvasMatch.Height, canvas.Match);
    }

    /// <summary>
    /// The glint falls evenly to zero at half its width from the vertex. With width 0.2, a distance
    /// of 0.05 gives 1 - 0.05 / 0.1 = 0.5. Phase 0.02 is 0.07 from vertex 0.95 across the wrap,
    /// giving 0.3. Zero width gives 0 even at the vertex.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.2f, 1f)]
    [InlineData(0.55f, 0.5f, 0.2f, 0.5f)]
    [InlineData(0.7f, 0.5f, 0.2f, 0f)]
    [InlineData(0.02f, 0.95f, 0.2f, 0.3f)]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    public void The_glint_peaks_at_its_vertex_fades_over_its_width_and_wraps_round_the_cycle(float phase, float vertex, float width, float amount) =>
        Assert.Equal(amount, CustomOutline.GlintAmount(phase, vertex, width), 3);

    [Fact]
    public void The_outline_puts_a_rim_of_its_size_on_the_text()
    {
        using var host = GameHost.StartGame();
        var text = RectTransform.Create("Title", UIManager.instance!.canvas).GameObject.AddComponent<UIText>();
        // The size is set in the callback passed to `AddComponent`, and a frame runs before the
        // text's outline is read.
        text.GameObject.AddComponent<CustomOutline>(o => o.m_size = 5f);
        host.Step();
        Assert.Equal(5f, text.Outline!.Value.Size);
    }

    [Fact]
    public void The_sunburst_turns_by_its_speed_each_second()
    {
        using var host = GameHost.StartGame();
        var spin = host.Scene!.CreateObject("Rays").AddComponent<UIUpdate>(u => u.speed = 90f);
        // The angle is taken after a first frame, so start-up does not count. The next 60 default
        // frames stand for one second, hence 90 degrees.
        host.Step();
        var before = spin.Transform.LocalRotation;
        host.Step(60);
        Assert.Equal(90f, spin.Transform.LocalRotation - before, 2);
    }
}
