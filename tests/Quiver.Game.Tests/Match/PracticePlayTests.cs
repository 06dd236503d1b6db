using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Development.Practice;
using Quiver.Game.Match;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Match;

/// <summary>The practice arena played with the mouse, shot after shot, the way a player does.</summary>
[Collection(WholeGameCollection.Name)]
public class PracticePlayTests
{
    // Screen points, origin bottom-left: a pull back and a little down, which sends the default bow's
    // arrow into the lower target.
    private static readonly Vector2 Grab = new(640f, 420f);
    private static readonly Vector2 Pull = new(-240f, -60f);

    [Fact]
    public void Dragging_and_releasing_shot_after_shot_drains_a_target_until_it_falls_and_comes_back()
    {
        using var host = Start();
        var arena = host.Scene!.FindComponent<PracticeArena>()!;
        var target = arena.Targets.Single(t => t.ledge == 1);
        var lost = new List<float>();

        while (!target.isDie && lost.Count < 8)
        {
            var before = target.curHp;
            Shoot(host);
            lost.Add(before - target.curHp);
        }

        // The default bow deals 1 a body hit and 2 a head hit; every shot of this drag hits.
        Assert.True(target.isDie, $"still standing after {lost.Count} shots: lost {string.Join(", ", lost)}");
        Assert.All(lost, l => Assert.True(l is 1f or 2f, $"a shot took {l}"));
        Assert.Equal(6f, lost.Sum(), 3);
        var stuck = new List<Arrow>();
        target.GameObject.GetComponentsInChildren(stuck, includeInactive: true);
        Assert.NotEmpty(stuck); // the killing arrow at least, still inside its 3 s stay

        // A ragdoll: the torso is free and falls.
        var torso = target.bodyPart[(int)Quiver.Game.Core.BodyPart_StickMan.Torso];
        var top = torso.Transform.Position.Y;
        host.StepSeconds(0.5f);
        Assert.True(torso.Transform.Position.Y < top - 0.5f, $"torso from {top} to {torso.Transform.Position.Y}");

        host.StepSeconds(PracticeTarget.RespawnSeconds);
        var back = arena.Targets.Single(t => t.ledge == 1 && !t.GameObject.IsDestroyed);
        Assert.NotSame(target, back);
        Assert.Equal((6f, false), (back.curHp, back.isDie));
        Assert.All(stuck, a => Assert.False(a.GameObject.IsDestroyed, "a stuck arrow went with the body instead of back to the pool"));

        // By now the pool hands out arrows that have hit before: their blood stays with the old hit.
        var bow = Manager.instance!.player1!.bow!;
        var reused = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            if (frame % 60 == 0)
            {
                Shoot(host, watch: 0f);
            }

            host.Step();
            if (bow.currentArrow?.GetComponent<Arrow>() is { } nocked && (nocked.effectBloodBody ?? nocked.effectBloodHead) is not null)
            {
                reused++;
                Assert.False(nocked.effectBloodBody?.IsAlive ?? false, "old blood sprays at the bow");
                Assert.False(nocked.effectBloodHead?.IsAlive ?? false, "old blood sprays at the bow");
            }
        }

        Assert.True(reused > 0, "no arrow that had hit was nocked again");
    }

    // A quarter-hour fight rebuilt about 1 MB of fighters and effects a minute. Whatever the scene holds
    // must stay at the size it had once the pools reached their working size, kills and respawns included.
    [Fact]
    public void A_long_fight_with_kills_on_both_sides_keeps_the_scene_the_size_it_had_after_warming_up()
    {
        using var host = Start();
        var arena = host.Scene!.FindComponent<PracticeArena>()!;
        var standing = arena.Targets.ToList();
        var player = Manager.instance!.player1;
        var (kills, deaths) = (0, 0);
        var early = (Objects: 0, Bodies: 0);
        var late = (Objects: 0, Bodies: 0);
        for (var shot = 1; shot <= 240; shot++)
        {
            // A shot a second; one that meets player 1 down, hit or not ready simply draws nothing.
            Shoot(host, watch: 0.3f, mustDraw: false);

            if (shot % 4 == 0)
            {
                host.Runtime.Input.PostKey(Quiver.Platform.Input.Key.T, true);
                host.Step();
                host.Runtime.Input.PostKey(Quiver.Platform.Input.Key.T, false);
            }

            kills += arena.Targets.Count(t => !standing.Contains(t));
            standing = [.. arena.Targets];
            deaths += ReferenceEquals(Manager.instance!.player1, player) ? 0 : 1;
            player = Manager.instance!.player1;

            var now = (Objects: CountObjects(host.Scene!), Bodies: Quiver.Platform.Physics.PhysicsWorld.Of(host.Scene!).BodyCount);
            if (shot is > 60 and <= 120)
            {
                early = (Math.Max(early.Objects, now.Objects), Math.Max(early.Bodies, now.Bodies));
            }
            else if (shot > 180)
            {
                late = (Math.Max(late.Objects, now.Objects), Math.Max(late.Bodies, now.Bodies));
            }
        }

        Assert.True(kills >= 20 && deaths >= 2, $"{kills} targets and {deaths} players killed: not the fight meant");

        // One fighter left behind is some 60 objects and a dozen bodies; a pool that never reuses grows by a shot.
        Assert.True(late.Objects <= early.Objects + 20, $"objects: at most {early.Objects} early, {late.Objects} late");
        Assert.True(late.Bodies <= early.Bodies + 6, $"bodies: at most {early.Bodies} early, {late.Bodies} late");
    }

    private static int CountObjects(Quiver.Platform.Scenes.Scene scene)
    {
        static int Count(Quiver.Platform.Scenes.Transform t)
        {
            var n = 1;
            for (var i = 0; i < t.ChildCount; i++)
            {
                n += Count(t.GetChild(i));
            }

            return n;
        }

        return scene.Roots.Sum(r => Count(r.Transform));
    }

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [PracticeScene.Definition(null)],
            Settings = new InMemorySettingsStore(),
            Log = new MemoryLog(),
            Seed = 5,
            RethrowExceptions = true,
        });
        host.Start();
        Assert.True(host.StepUntil(() => Manager.instance?.player1 is not null, 60), "player 1 never arrived");
        host.Step(10);
        return host;
    }

    /// <summary>Press, pull in small moves, hold a moment, release, and watch the arrow land.</summary>
    private static void Shoot(HeadlessHost host, float watch = 1.2f, bool mustDraw = true)
    {
        host.MoveTo(Grab);
        host.Step();
        host.Press(Grab);
        host.Step(2);
        for (var i = 1; i <= 8; i++)
        {
            host.MoveTo(Grab + (Pull * i / 8f));
            host.Step(2);
        }

        Assert.True(!mustDraw || Manager.instance!.player1!.bow!.drawingBow);
        host.Step(18);
        host.Release(Grab + Pull);
        host.StepSeconds(watch);
    }
}
