using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Core;
using Quiver.Game.Development.Practice;
using Quiver.Game.Match;
using Quiver.Platform;
using Quiver.Platform.Hosting;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;

namespace Quiver.Bench.Combat;

/// <summary>
/// A fight in the practice arena, running headless, with as much going on as <see cref="FightLoadSize"/>
/// asks: player 1 holding a full draw of a three-arrows-together bow (90 aim-hint dots respawned every
/// frame), computer archers (and a boss) standing to the right, arrows stuck in their torsos, arrows in the
/// air all the time, and fires burning on the ground. Flying arrows are launched from the pool as they are
/// shot, above the fighters' heads, and go back to the pool when they leave the field, so a frame always
/// launches some. The set-up checks that the fight is the one asked for before anything is measured.
/// </summary>
public sealed class FightLoad : IDisposable
{
    /// <summary>Frames between two fresh burns of a burning target, so it is always on fire.</summary>
    private const int BurnFrames = 100;

    /// <summary>Full-draw arrow speed and the lane the flying arrows keep, clear of every head.</summary>
    private static readonly Vector2 FlightVelocity = new(31f, 8f);

    private readonly FightLoadSize _size;
    private readonly Arrow?[] _flying;
    private readonly PracticeTarget[] _targets;
    private readonly List<ParticleSystem> _fires = [];
    private readonly PracticeTarget? _burning;
    private readonly Template _arrow;
    private readonly int _playerId;
    private int _frame;
    private int _launches;

    public FightLoad(FightLoadSize size, int screenWidth = 1280, int screenHeight = 720)
    {
        _size = size;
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
        var manager = Manager.instance!;
        var player = manager.player1!;
        _arrow = player.bow!.Arrow!;
        _playerId = player.ID;
        _targets = PlaceFighters(size);
        foreach (var target in _targets)
        {
            // The targets soak up the arrows without dying, so the arrows stay stuck.
            (target.hp, target.curHp) = (1e6f, 1e6f);
        }

        for (var i = 0; i < size.Stuck; i++)
        {
            StickArrowInto(_targets[i % _targets.Length], i / _targets.Length);
            if (i % 8 == 7)
            {
                Host.Step();
            }
        }

        Host.Step(2);
        LightFires(size.Fires);
        if (size.BurningTarget)
        {
            _burning = _targets[0];
            _burning.GetFireArrow(1f);
        }

        // Player 1 draws fully and holds: the bow and its 90-dot hint follow every frame.
        var screen = Host.Runtime.Screen;
        var start = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f);
        Host.Press(start);
        Host.Step();
        Host.MoveTo(start - new Vector2(screen.Width * 0.25f, screen.Height * 0.1f));
        Host.Step(120);
        if (!player.bow.drawingBow)
        {
            throw new InvalidOperationException("player 1 is not drawing");
        }

        _flying = new Arrow?[size.Flying];

        // Let pools, lists and particle buffers reach their working size, and the flights spread out.
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }

        Check();
    }

    public HeadlessHost Host { get; }

    /// <summary>Arrows launched so far.</summary>
    public int Launches => _launches;

    /// <summary>
    /// One frame of the fight: arrows that left the field are shot again (at most a few a frame, so the
    /// flights stay spread out), and a burning target is set alight again every hundred frames.
    /// </summary>
    public void Frame()
    {
        if (_burning is not null && ++_frame % BurnFrames == 0)
        {
            _burning.GetFireArrow(1f);
        }

        var budget = 1 + (_flying.Length / 30);
        for (var i = 0; i < _flying.Length && budget > 0; i++)
        {
            if (_flying[i] is not { isFly: true } arrow || !arrow.GameObject.ActiveSelf)
            {
                _flying[i] = Launch(i);
                budget--;
            }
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
            count += child.ActiveSelf && child.CompareTag(ColliderTags.HintFire) ? 1 : 0;
        }

        return count;
    }

    private static int CountStuckArrows(PracticeTarget target)
    {
        var arrows = new List<Arrow>();
        target.GameObject.GetComponentsInChildren(arrows);
        return arrows.Count(a => a.isReset && !a.isFly);
    }

    /// <summary>The arena's two targets, then more archers to the right in rows, the boss first if asked.</summary>
    private PracticeTarget[] PlaceFighters(FightLoadSize size)
    {
        var arena = Host.Scene!.FindComponent<PracticeArena>()!;
        var targets = arena.Targets.ToList();
        while (targets.Count >= size.Fighters)
        {
            // Fewer fighters than the arena's own: its last targets leave, health bars and all.
            targets[^1].ReturnHealthBar();
            Host.Scene!.Destroy(targets[^1].GameObject);
            targets.RemoveAt(targets.Count - 1);
        }

        var template = arena.targetTemplate;
        if (size.Boss)
        {
            arena.targetTemplate = FighterTemplates.Boss<PracticeTarget>();
            targets.Add(Place(arena.SpawnTarget(0)!, new Vector2(5f, -5.5f)));
            arena.targetTemplate = template;
        }

        for (var i = targets.Count + 1; i < size.Fighters; i++)
        {
            var slot = i - 3;
            targets.Add(Place(arena.SpawnTarget(0)!, new Vector2(2f + (2.2f * (slot % 7)), -5.5f + (3.5f * (slot / 7 % 3)))));
        }

        Host.Step(2);
        return [.. targets];
    }

    private static PracticeTarget Place(PracticeTarget target, Vector2 hip)
    {
        target.Transform.Position = new Vector3(hip, 0f);
        return target;
    }

    /// <summary>Fires (the flame of a burning fighter) along the ground between the two sides.</summary>
    private void LightFires(int count)
    {
        var template = Manager.instance!.effectSmallFire!;
        for (var i = 0; i < count; i++)
        {
            var fire = Host.Scene!.Instantiate(template, null);
            fire.Transform.Position = new Vector3(-8f + (16f * i / Math.Max(1, count)), -8.6f + (0.3f * (i % 3)), 0f);
            fire.SetActive(true);
            var flame = fire.GetComponent<ParticleSystem>()!;
            flame.Play();
            _fires.Add(flame);
        }
    }

    /// <summary>Launches a pooled arrow from just in front of the target's torso so it sticks there next step.</summary>
    private void StickArrowInto(PracticeTarget target, int index)
    {
        var torso = target.bodyPart[(int)BodyPart_StickMan.Torso].Transform.Position;
        var arrow = Shoot(torso + new Vector3(-2f, -0.6f + (0.08f * (index % 15)), 0f), new Vector2(30f, 0f));
        arrow.timeReset = float.MaxValue;
        arrow.gravity = 0f;
    }

    /// <summary>Shoots flying arrow <paramref name="slot"/> into the lane above the fighters, from its own spot.</summary>
    private Arrow Launch(int slot)
    {
        _launches++;
        var from = new Vector3(-4f + (0.5f * (slot % 8)), 6.5f + (0.3f * (slot / 8 % 5)), 0f);
        return Shoot(from, FlightVelocity);
    }

    private Arrow Shoot(Vector3 from, Vector2 velocity)
    {
        var arrow = Host.Scene!.Pool.Spawn(_arrow, null, from, 0f).GetComponent<Arrow>()!;
        arrow.OnPreStart(_playerId);
        arrow.ownArrow = OwnArrow.Player;
        (arrow.horizontalSpeed, arrow.verticalSpeed) = (velocity.X, velocity.Y);
        arrow.OnStart(0.001f, 0f);
        return arrow;
    }

    private void Check()
    {
        var dots = CountHintDots();
        var stuck = _targets.Sum(CountStuckArrows);
        var flying = _flying.Count(a => a is { isFly: true } && a.GameObject.ActiveSelf);
        var fighters = 1 + _targets.Count(t => !t.isDie);
        var fires = _fires.Count(p => p.IsPlaying);
        var burning = _burning is null || _burning.effectSmallFire!.IsPlaying;
        if (dots != 90 || stuck != _size.Stuck || flying < _size.Flying * 9 / 10 || fighters != _size.Fighters || fires != _size.Fires || !burning)
        {
            throw new InvalidOperationException(
                $"not the fight meant ({_size}): {dots} hint dots, {fighters} fighters, {stuck} stuck, {flying} flying, {fires} fires, burning {burning}");
        }

        Console.WriteLine($"// fight {_size}: {dots} hint dots, {fighters} fighters, {stuck} stuck, {flying} flying, {fires} fires");
    }
}
