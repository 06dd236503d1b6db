using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Practice;
using Quiver.Game.Match;
using Quiver.Platform;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;

namespace Quiver.Bench.Combat;

/// <summary>
/// A busy fight in the practice arena, running headless: player 1 holding a full draw of a
/// three-arrows-together bow (so 90 aim-hint dots are respawned every frame), two targets with 30 arrows
/// stuck in them, one of them burning all the time, and the blood and fire particles that come with it.
/// The set-up checks that the fight is the one described before anything is measured.
/// </summary>
public sealed class BusyFight : IDisposable
{
    private const int StuckArrows = 30;

    /// <summary>Frames between two fresh burns, so one target is always on fire.</summary>
    private const int BurnFrames = 100;

    private readonly PracticeTarget _burning;
    private int _frame;

    public BusyFight(int screenWidth = 1280, int screenHeight = 720)
    {
        var bow = Enumerable.Range(0, BowCatalogue.All.Count).First(i => BowCatalogue.All[i].Pattern == BowPattern.TripleTogether);
        Host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [PracticeScene.Definition(bow)],
            Settings = new InMemorySettingsStore(),
            Seed = 3,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
        Host.Start();
        Host.Runtime.DrawList.PixelsPerUnit = screenHeight / 20f;
        if (!Host.StepUntil(() => Manager.instance?.player1 is not null, 120))
        {
            throw new InvalidOperationException("player 1 never arrived");
        }

        Host.Step(30);
        var targets = Host.Scene!.FindComponent<PracticeArena>()!.Targets.ToArray();
        foreach (var target in targets)
        {
            // The targets soak up the arrows without dying, so the arrows stay stuck.
            (target.hp, target.curHp) = (1e6f, 1e6f);
        }

        for (var i = 0; i < StuckArrows; i++)
        {
            StickArrowInto(targets[i % targets.Length], i);
            Host.Step(2);
        }

        _burning = targets[0];
        _burning.GetFireArrow(1f);

        // Player 1 draws fully and holds: the bow and its 90-dot hint follow every frame.
        var screen = Host.Runtime.Screen;
        var start = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f);
        Host.Press(start);
        Host.Step();
        Host.MoveTo(start - new Vector2(screen.Width * 0.25f, screen.Height * 0.1f));
        Host.Step(120);
        if (!Manager.instance!.player1!.bow!.drawingBow)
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

    public HeadlessHost Host { get; }

    /// <summary>One frame of the fight; every hundredth sets the burning target alight again.</summary>
    public void Frame()
    {
        if (++_frame % BurnFrames == 0)
        {
            _burning.GetFireArrow(1f);
        }

        Host.Step();
    }

    public void Dispose() => Host.Dispose();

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

    /// <summary>Launches a pooled arrow from just in front of the target's torso so it sticks there next step.</summary>
    private void StickArrowInto(PracticeTarget target, int index)
    {
        var torso = target.bodyPart[(int)Quiver.Game.Core.BodyPart_StickMan.Torso].Transform.Position;
        var template = Manager.instance!.player1!.bow!.Arrow!;
        var obj = Host.Scene!.Pool.Spawn(template, null, torso + new Vector3(-2f, -0.6f + (0.08f * (index % 15)), 0f), 0f);
        var arrow = obj.GetComponent<Arrow>()!;
        arrow.OnPreStart(Manager.instance.player1.ID);
        arrow.ownArrow = Quiver.Game.Core.OwnArrow.Player;
        arrow.timeReset = float.MaxValue;
        (arrow.horizontalSpeed, arrow.verticalSpeed) = (30f, 0f);
        arrow.OnStart(0.001f, 0f);
    }
}
