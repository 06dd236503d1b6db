using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Practice;
using Quiver.Game.Match;
using Quiver.Platform;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;

namespace Quiver.Bench.Combat;

/// <summary>
/// One simulated frame of a busy fight in the practice arena: player 1 holding a full draw of a
/// three-arrows-together bow (so 90 aim-hint dots are respawned every frame), two targets with 30 arrows
/// stuck in them, one of them burning, and the blood and fire particles that come with it. Everything but
/// drawing: input, physics steps, arrows, fighters, sequences, tweens, particles and the draw list.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FightFrameBenchmarks
{
    private const int StuckArrows = 30;

    /// <summary>Frames between two fresh burns, so one target is always on fire.</summary>
    private const int BurnFrames = 100;

    private HeadlessHost _host = null!;
    private PracticeTarget _burning = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var bow = Enumerable.Range(0, BowCatalogue.All.Count).First(i => BowCatalogue.All[i].Pattern == BowPattern.TripleTogether);
        _host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [PracticeScene.Definition(bow)],
            Settings = new InMemorySettingsStore(),
            Seed = 3,
        });
        _host.Start();
        if (!_host.StepUntil(() => Manager.instance?.player1 is not null, 120))
        {
            throw new InvalidOperationException("player 1 never arrived");
        }

        _host.Step(30);
        var targets = _host.Scene!.FindComponent<PracticeArena>()!.Targets.ToArray();
        foreach (var target in targets)
        {
            // The targets soak up the arrows without dying, so the arrows stay stuck.
            (target.hp, target.curHp) = (1e6f, 1e6f);
        }

        for (var i = 0; i < StuckArrows; i++)
        {
            StickArrowInto(targets[i % targets.Length], i);
            _host.Step(2);
        }

        _burning = targets[0];
        _burning.GetFireArrow(1f);

        // Player 1 draws fully and holds: the bow and its 90-dot hint follow every frame.
        var player = Manager.instance!.player1!;
        var screen = _host.Runtime.Screen;
        var start = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f);
        _host.Press(start);
        _host.Step();
        _host.MoveTo(start - new Vector2(screen.Width * 0.25f, screen.Height * 0.1f));
        _host.Step(120);
        if (!player.bow!.drawingBow)
        {
            throw new InvalidOperationException("player 1 is not drawing");
        }

        // Let pools, lists and particle buffers reach their working size.
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }

        var dots = CountHintDots();
        var stuck = targets.Sum(CountStuckArrows);
        if (dots != 90 || stuck != StuckArrows || !_burning.effectSmallFire!.IsPlaying)
        {
            throw new InvalidOperationException($"not the fight meant: {dots} hint dots, {stuck} stuck arrows, burning {_burning.effectSmallFire!.IsPlaying}");
        }

        Console.WriteLine($"// fight: {dots} hint dots, {stuck} stuck arrows, one target burning");
    }

    private static int CountHintDots()
    {
        var pool = Manager.instance!.poolTF!;
        var count = 0;
        for (var i = 0; i < pool.ChildCount; i++)
        {
            var child = pool.GetChild(i).GameObject;
            count += child.ActiveSelf && child.CompareTag("HintFire") ? 1 : 0;
        }

        return count;
    }

    private static int CountStuckArrows(PracticeTarget target)
    {
        var arrows = new List<Arrow>();
        target.GameObject.GetComponentsInChildren(arrows);
        return arrows.Count(a => a.isReset && !a.isFly);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "busy fight frame")]
    public void Frame()
    {
        if (++_frame % BurnFrames == 0)
        {
            _burning.GetFireArrow(1f);
        }

        _host.Step();
    }

    /// <summary>Launches a pooled arrow from just in front of the target's torso so it sticks there next step.</summary>
    private void StickArrowInto(PracticeTarget target, int index)
    {
        var torso = target.bodyPart[(int)Quiver.Game.Core.BodyPart_StickMan.Torso].Transform.Position;
        var template = Manager.instance!.player1!.bow!.Arrow!;
        var obj = _host.Scene!.Pool.Spawn(template, null, torso + new Vector3(-2f, -0.6f + (0.08f * (index % 15)), 0f), 0f);
        var arrow = obj.GetComponent<Arrow>()!;
        arrow.OnPreStart(Manager.instance.player1.ID);
        arrow.ownArrow = Quiver.Game.Core.OwnArrow.Player;
        arrow.timeReset = float.MaxValue;
        (arrow.horizontalSpeed, arrow.verticalSpeed) = (30f, 0f);
        arrow.OnStart(0.001f, 0f);
    }
}
