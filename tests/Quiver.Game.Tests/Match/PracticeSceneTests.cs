/*
 * Checks the practice arena as a running scene: its layout, the return of killed targets and
 * players, the targets' answering shot and the view on different screen sizes. Each test gets its
 * own host from Start, which returns once player 1 exists, and reads the living targets through
 * Standing. Events are forced with GetHit, a posted key or a new screen size, and need stepped
 * frames before their results show. The player and the game state come from static instances, so
 * they are valid only after Start.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Core;
using Quiver.Game.Development.Practice;
using Quiver.Game.Match;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Input;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Match;

[Collection(WholeGameCollection.Name)]
public class PracticeSceneTests
{
    /// <summary>
    /// Without a bow the scene comes from the DevelopmentScenes table, so its registration is
    /// exercised too; with one, a definition is built for that bow. The caller disposes the host.
    /// </summary>
    private static HeadlessHost Start(int? bow = null)
    {
        var host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [bow is null ? GameScenes.DevelopmentScenes[PracticeScene.Name] : PracticeScene.Definition(bow)],
            Settings = new InMemorySettingsStore(),
            Log = new MemoryLog(),
            Seed = 5,
            RethrowExceptions = true,
        });
        host.Start();
        // Player 1 may take some frames to appear, and the tests dereference it at once, so a
        // missing player fails here with a clear message.
        Assert.True(host.StepUntil(() => Manager.instance?.player1 is not null, 60), "player 1 never arrived");
        host.Step();
        return host;
    }

    private static PracticeArena Arena(HeadlessHost host) => host.Scene!.FindComponent<PracticeArena>()!;

    /// <summary>
    /// Builds a new list on each call, without dead or destroyed targets. A killed target leaves it
    /// as soon as isDie is set, before its object is gone.
    /// </summary>
    private static List<PracticeTarget> Standing(HeadlessHost host) =>
        [.. Arena(host).Targets.Where(t => !t.GameObject.IsDestroyed && !t.isDie)];

    [Fact]
    public void The_arena_runs_headless_with_player_1_on_the_left_and_two_armed_targets_on_their_ledges()
    {
        using var host = Start();
        var player = Manager.instance!.player1!;
        var game = GameController.instance!;

        Assert.Equal((Mode.Endless, StateGame.RunningGame, 1, 0), (game.modePlay, game.stateGame, game.isPlayTutorial, game.isSpawnSuperHintFire));
        Assert.True(player.Transform.Position.X < 0f);
        Assert.Equal(DirectionFire.Right, player.dirFire);
        Assert.NotNull(player.bow);

        var targets = Standing(host);
        // The ledges found are sorted, so the order of Targets does not matter, but TargetLedges
        // itself has to be ascending.
        Assert.Equal(PracticeScene.TargetLedges, targets.Select(t => t.ledge).Order());
        Assert.All(targets, t =>
        {
            Assert.Equal(PracticeScene.Ledges[t.ledge].X, t.Transform.Position.X, 3);
            Assert.Equal(PracticeScene.Ledges[t.ledge].Y, t.Transform.Position.Y, 3);
            Assert.Equal((6f, 6f, DirectionFire.Left), (t.hp, t.curHp, t.dirFire));
            // The link must hold both ways: the target's bow has to name that same target as its
            // holder.
            Assert.Same(t, t.bow?.stickMan);
            var bar = t.healthBar!.Transform.Parent!.Position;
            // The bar is measured from the fighter's first child, not from its root: same X, 3
            // units lower.
            var body = t.Transform.GetChild(0).Position;
            Assert.Equal(body.X, bar.X, 2);
            Assert.Equal(body.Y - 3f, bar.Y, 2);
        });
        Assert.Equal("Drag to shoot · T: target shoots back · bow 0/33", host.Scene!.Find("Hint")!.GetComponent<Quiver.Platform.Rendering.TextRenderer>()!.Text);
    }

    [Fact]
    public void A_killed_target_comes_back_on_its_ledge_a_moment_later()
    {
        using var host = Start();
        var victim = Standing(host).First(t => t.ledge == 2);

        // A hit of 10 exceeds the 6 hit points, so one is enough.
        victim.GetHit(10f, "Torso", null, null, 0f);
        Assert.True(victim.isDie);
        host.StepSeconds(0.5f);
        Assert.DoesNotContain(Standing(host), t => t.ledge == 2);

        // Two seconds after the death in all: the ledge was still empty at 0.5 s and must be
        // filled by now.
        host.StepSeconds(1.5f);
        var back = Standing(host).Single(t => t.ledge == 2);
        Assert.NotSame(victim, back);
        Assert.True(victim.GameObject.IsDestroyed);
        Assert.Equal(6f, back.curHp);
        // Exactly two standing means that one replacement came, not several.
        Assert.Equal(2, Standing(host).Count);
    }

    [Fact]
    public void A_killed_player_is_placed_again_and_the_targets_stay()
    {
        using var host = Start();
        var manager = Manager.instance!;
        var first = manager.player1!;
        var targets = Standing(host);

        first.GetHit(100f, "Torso", null, null, 0f);
        host.StepSeconds(3.5f);

        var again = manager.player1!;
        Assert.NotSame(first, again);
        Assert.False(again.isDie);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.False(manager.isEndGame);
        // Compares the same objects in the same order, so targets rebuilt along with the player
        // would fail.
        Assert.Equal(targets, Standing(host));
        // A death in practice is not booked as a campaign play.
        Assert.Equal(0, host.Runtime.Settings.GetInt("PlayModeCampainNTime"));
    }

    [Fact]
    public void T_makes_a_target_answer_with_the_exact_computer_shot_which_hits_player_1()
    {
        using var host = Start();
        var player = Manager.instance!.player1!;

        // The key is held for one stepped frame, so that the press is seen before the release.
        host.Runtime.Input.PostKey(Key.T, true);
        host.Step();
        host.Runtime.Input.PostKey(Key.T, false);

        Assert.Single(Standing(host), t => t.isShooting);
        // The shot needs time to be drawn and to fly, so the hit is awaited for up to 150 frames
        // and recognised by hit points below the full value.
        Assert.True(host.StepUntil(() => player.curHp < player.hp, 150), "the answering arrow missed player 1");
    }

    // Resized after the first frames, as a player drags the window or switches to full screen.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1440, 900)]
    [InlineData(2560, 1080)]
    [InlineData(900, 700)]
    [InlineData(640, 360)]
    public void On_any_screen_shape_the_whole_arena_shows_and_health_bars_stay_on_their_fighters(int width, int height)
    {
        using var host = Start();
        host.Runtime.Screen.SetSize(width, height, fullScreen: width > 2000);
        // The controller's width and height follow the new size only after a frame.
        host.Step();

        var camera = host.Scene!.MainCamera!;
        var game = GameController.instance!;
        // The controller keeps half extents: its width matches the camera's half width, its height
        // the half height.
        Assert.Equal(camera.HalfWidth, game.width, 3);
        Assert.Equal(camera.ViewHalfHeight, game.height, 3);

        StickMan[] fighters = [Manager.instance!.player1!, .. Standing(host)];
        Assert.All(fighters, f =>
        {
            var body = f.Transform.GetChild(0).Position;
            // Two opposite corners of a box 2.4 wide and 5.2 high around the body; with both
            // inside the screen, the fighter shows in full.
            foreach (var corner in new[] { new Vector3(-1.2f, -2.6f, 0f), new Vector3(1.2f, 2.6f, 0f) })
            {
                var screen = camera.WorldToScreenPoint(body + corner);
                Assert.InRange(screen.X, 0f, width);
                Assert.InRange(screen.Y, 0f, height);
            }

            var bar = f.healthBar!.Transform.Parent!.Position;
            Assert.Equal(body.X, bar.X, 2);
            Assert.Equal(body.Y - 3f, bar.Y, 2);
        });
    }
}
