/*
 * Checks the sky's moving pieces in a started game: clouds that drift and wrap, the crown over a
 * head, and fireworks that repeat. Each test starts its own host, puts an object into a known
 * state, steps frames and compares positions, pictures or particle counts with values worked out
 * in the test. The crown is tried alone on a plain object first and then in a two-player match,
 * where the score decides who wears it.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content.Arena;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;

namespace Quiver.Game.Tests.Match;

/// <summary>The game scene's clouds and crown, and a firework, as they run in the game.</summary>
[Collection(WholeGameCollection.Name)]
public class SkyFixtureTests
{
    /// <summary>
    /// The first case starts 0.01 past the wrap line and must come back; the second starts half a
    /// unit inside it and must only drift.
    /// </summary>
    [Theory]
    [InlineData(0.01f, true)]
    [InlineData(-0.5f, false)]
    public void A_cloud_beyond_the_wrap_margin_left_of_the_camera_comes_back_at_its_mirrored_x(float beyond, bool wraps)
    {
        using var host = GameHost.StartGame();
        var clouds = host.Scene!.FindComponent<CloudController>()!;
        var game = GameController.instance!;
        var cloud = clouds.clouds[0];
        var t = cloud.cloud!.Transform;
        var start = -(game.width + CloudController.WrapMargin) - beyond;
        t.Position = new Vector3(start, 6f, 0f);

        host.Step();

        // The cloud moves first and is mirrored afterwards, so the expected value is the drifted x
        // with its sign turned. If the line were at -10, a start of -10.01 would drift slightly
        // further left and reappear just beyond 10.01.
        var drifted = start - (host.Runtime.Time.SmoothDeltaTime * cloud.speed);
        Assert.Equal(wraps ? -drifted : drifted, t.Position.X, 3);
        Assert.Equal(6f, t.Position.Y);
    }

    [Fact]
    public void Every_cloud_drifts_left_and_shows_the_chosen_backgrounds_cloud_picture()
    {
        using var host = GameHost.StartGame();
        var clouds = host.Scene!.FindComponent<CloudController>()!;
        var game = GameController.instance!;
        // ToArray fixes the positions now; a lazy query would read them after the steps and find
        // no movement.
        var before = clouds.clouds.Select(c => c.cloud!.Transform.Position.X).ToArray();

        host.Step(60);

        // Earlier less later x is positive for a move to the left. A cloud that wrapped would give
        // a negative number and fail the range.
        Assert.All(clouds.clouds.Select((c, i) => before[i] - c.cloud!.Transform.Position.X), moved => Assert.InRange(moved, 0.1f, 1f));
        var pictures = clouds.clouds.Select(c => c.cloud!.GetComponent<Quiver.Platform.Rendering.SpriteRenderer>()!.Sprite).Distinct().ToArray();
        // Distinct keeps the order of first appearance, so the first cloud has to show the cloud1
        // picture and cloud2's has to come second, both for the background in rdBG.
        Assert.Equal([game.cloud1[game.rdBG], game.cloud2[game.rdBG]], pictures);
    }

    /// <summary>
    /// Layers under the camera's limit belong to the kept picture, so a drifting cloud has to be
    /// sorted at the limit or above it.
    /// </summary>
    [Fact]
    public void The_backdrop_the_desktop_keeps_as_a_picture_holds_no_cloud()
    {
        using var host = GameHost.StartGame();
        var limit = host.Scene!.MainCamera!.StaticLayersBelow!.Value;

        Assert.All(host.Scene.FindComponent<CloudController>()!.clouds, c =>
            Assert.True(c.cloud!.GetComponent<Quiver.Platform.Rendering.SpriteRenderer>()!.SortingLayer >= limit));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-30f)]
    public void The_crown_stands_over_the_head_along_its_tilt_and_stays_upright(float tilt)
    {
        using var host = GameHost.StartGame();
        var crown = host.Scene!.CreateObject("Crown").AddComponent<CrownController>();
        var head = host.Scene.CreateObject("Head");
        (head.Transform.Position, head.Transform.Rotation) = (new Vector3(2f, -1f, 0f), tilt);
        crown.target = head;
        // Starts the crown askew, so that the final rotation of 0 shows it was set upright.
        crown.Transform.Rotation = 40f;

        host.Step();

        // The crown sits 0.48 along the head's own up direction and then 1.5 straight up. For a
        // head at (2, -1), no tilt gives (2, 0.98), and a tilt of 90 degrees gives (1.52, 0.5).
        var a = tilt * MathF.PI / 180f;
        Assert.Equal(2f - (0.48f * MathF.Sin(a)), crown.Transform.Position.X, 4);
        Assert.Equal(-1f + (0.48f * MathF.Cos(a)) + 1.5f, crown.Transform.Position.Y, 4);
        Assert.Equal(0f, crown.Transform.Rotation);
    }

    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(1, 3, 2)]
    [InlineData(2, 2, 0)]
    public void In_a_two_player_match_the_crown_goes_over_the_head_of_the_player_ahead_and_nobody_wears_it_on_a_tie(int score1, int score2, int crowned)
    {
        using var host = GameHost.StartGame();
        var (game, manager) = (GameController.instance!, Manager.instance!);
        var crown = LeaderCrown.Build(host.Scene!).crown!;
        (game.modePlay, game.stateGame) = (Mode.PvP, StateGame.RunningGame);
        manager.SpawnStickManPlayer(true, false, false);
        manager.SpawnStickManPlayer(false, false, false);
        (game.score1, game.score2) = (score1, score2);

        host.Step(2);

        StickMan? leader = crowned switch { 1 => manager.player1, 2 => manager.player2, _ => null };
        Assert.Equal(leader is not null, crown.GameObject.ActiveSelf);
        // On a tie the leader is null, so this also demands that the crown has no target.
        Assert.Same(leader?.bodyPart[(int)BodyPart_StickMan.Head].GameObject, crown.target);
        if (leader is not null)
        {
            var head = leader.bodyPart[(int)BodyPart_StickMan.Head].Transform;
            Assert.Equal(CrownController.Placement(head.Position, head.Rotation), crown.Transform.Position);
        }
    }

    [Fact]
    public void A_firework_goes_off_again_after_its_interval_and_at_once_only_when_asked()
    {
        using var host = GameHost.StartGame();
        var scene = host.Scene!;
        var panel = Quiver.Platform.UI.RectTransform.Create("Panel", UIManager.instance!.canvas!);
        // The panel is off while the show is built, so switching it on below sets the moment from
        // which the fireworks run.
        panel.GameObject.SetActive(false);
        var fireworks = Quiver.Game.Content.Effects.FireworkShow.Build(scene, panel);
        var (first, later) = (fireworks[0], fireworks[1]);
        Assert.True(first.isPlayOnFirst && !later.isPlayOnFirst);

        panel.GameObject.SetActive(true);
        host.Step();
        Assert.True(Sparks(first) > 0, "the first firework waited");
        Assert.Equal(0, Sparks(later));

        // The sparks are out well before the firework's interval is up; then it bursts again.
        host.StepUntil(() => Sparks(later) > 0, 600);
        var interval = later.maxTimeSpawn;
        host.StepUntil(() => Sparks(later) == 0, 600);
        // The limit is the interval in frames at 60 a second plus 5 to spare: an interval of 3
        // seconds gives 185. Counting begins only when the sparks are out, later than the burst
        // itself.
        Assert.True(host.StepUntil(() => Sparks(later) > 0, (int)(interval * 60f) + 5), "the firework went off only once");
    }

    private static int Sparks(FireWorkController firework) => firework.fireWork1!.ParticleCount;
}
