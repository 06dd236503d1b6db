using System.Numerics;
using Quiver.Game.Collection;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Content.Sounds;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform;
using Quiver.Platform.Audio;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Hosting;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Fixtures;

/// <summary>
/// A bare arena running headless for bows and arrows: the singletons they talk to, the real bow and fighter
/// templates, and a ground far below unless a test asks for one. A campaign match is running.
/// </summary>
public sealed class BowArena : IDisposable
{
    /// <summary>One physics step per frame: what a test steps is exactly what the arrows move by.</summary>
    public const float StepFrame = 0.02f;

    private static readonly Lazy<Template[]> AllBows = new(() => [.. BowCatalogue.All.Select((b, i) => BowTemplates.Create(i, b))]);

    private BowArena(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene!;

    public GameController Game => GameController.instance!;

    public Manager Manager => Manager.instance!;

    public static Template[] Bows => AllBows.Value;

    public static BowArena Start(Mode mode = Mode.Endless, float frameTime = 1f / 60f, int seed = 5)
    {
        var host = new HeadlessHost(
            new RuntimeServices
            {
                Scenes = [new SceneDefinition("bows", Build)],
                Settings = new InMemorySettingsStore(),
                Log = new MemoryLog(),
                Seed = seed,
                RethrowExceptions = true,
            },
            frameTime);
        host.Start();
        host.Step();
        var arena = new BowArena(host);
        arena.Game.modePlay = mode;
        arena.Game.stateGame = StateGame.RunningGame;
        arena.Game.isPlayTutorial = 1;
        arena.Game.music = 1;
        arena.Game.level = 10;
        return arena;
    }

    public static Template ArrowOf(int bow) => Bows[bow].GetComponent<BowScript>()!.Arrow!;

    /// <summary>A fighter from the real computer-archer template, armed with bow <paramref name="bow"/> as spawners do.</summary>
    public BowTestArcher Archer(Vector2 hip, bool facesLeft, int bow = 0, bool isPlayer = false, int id = 7, float hp = 6f, Action<BowScript>? beforeStart = null)
    {
        var fighter = Scene.Instantiate(FighterTemplates.ComputerArcher<BowTestArcher>(), Manager.characterTF).GetComponent<BowTestArcher>()!;
        FighterStand.Stand(fighter, hip, facesLeft);
        (fighter.isPlayer, fighter.ID, fighter.hp, fighter.curHp) = (isPlayer, id, hp, hp);
        FighterStand.Arm(fighter, Bows[bow], isPlayer ? null : Bows[bow].GetComponent<BowScript>()!.damage, beforeStart);
        fighter.stickManAnimation!.OnStart();
        Host.Step();
        return fighter;
    }

    /// <summary>Player 1 from the real template, placed through the match's spawner and then moved.</summary>
    public PlayerController Player(Vector2 hip)
    {
        Manager.SpawnStickManPlayer(true, false, false);
        var player = Manager.player1!;
        player.Transform.Position = new Vector3(hip, 0f);
        Host.Step();
        return player;
    }

    /// <summary>
    /// A computer archer's exact shot at player 1, drawn and loosed at once as computer archers shoot; the arrows
    /// it had on the string.
    /// </summary>
    public static List<Arrow> ShootAtPlayer(StickMan shooter)
    {
        var bow = shooter.bow!;
        var arrows = new[] { bow.currentArrow, bow.currentArrow1, bow.currentArrow2 }.Where(a => a is not null).Select(a => a!.GetComponent<Arrow>()!).ToList();
        bow.CaculateAngleAndForceToTarget(false);
        var direction = new Vector3(1f, MathF.Tan(bow.angleAutoFire), 0f);
        bow.drawingBow = true;
        bow.EnemyContinueBowDraw(direction, true, bow.forceAutoFire);
        bow.FireArrow(direction * bow.forceAutoFire, true);
        return arrows;
    }

    /// <summary>A loose arrow of bow <paramref name="bow"/>'s kind, launched from <paramref name="at"/>.</summary>
    public Arrow Launch(Vector2 at, Vector2 velocity, OwnArrow own, int bow = 0, int id = 99, float damage = 1f)
    {
        var arrow = Scene.Pool.Spawn(ArrowOf(bow), null, new Vector3(at, 0f), 0f).GetComponent<Arrow>()!;
        arrow.OnPreStart(id);

        // As it leaves a bow: under the bow's vertical mirror, and the fighter's when it faces left.
        arrow.Transform.LocalScale = new Vector3(velocity.X < 0f ? -1f : 1f, -1f, 1f);
        arrow.ownArrow = own;
        (arrow.horizontalSpeed, arrow.verticalSpeed) = (velocity.X, velocity.Y);
        arrow.OnStart(damage, 2f);
        return arrow;
    }

    /// <summary>A solid block tagged "Ground" with its top edge at <paramref name="top"/>.</summary>
    public GameObject Block(Vector2 top, Vector2 size)
    {
        var block = Scene.CreateObject("Block");
        (block.Tag, block.Layer) = (ColliderTags.Ground, PhysicsLayers.Ground);
        block.Transform.Position = new Vector3(top.X, top.Y - (size.Y * 0.5f), 0f);
        block.AddComponent<BoxCollider2D>(b => b.Size = size);
        return block;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; fails the test after <paramref name="frames"/>.</summary>
    public void StepUntil(Func<bool> done, int frames = 300) => Assert.True(Host.StepUntil(done, frames), "the expected moment never came");

    public List<GameObject> HintDots()
    {
        var dots = new List<GameObject>();
        var pool = Manager.poolTF!;
        for (var i = 0; i < pool.ChildCount; i++)
        {
            if (pool.GetChild(i).GameObject.CompareTag(ColliderTags.HintFire))
            {
                dots.Add(pool.GetChild(i).GameObject);
            }
        }

        return dots;
    }

    public void Dispose() => Host.Dispose();

    private static IEnumerable<float> Build(Scene scene)
    {
        var singletons = SceneSingletons.Build(scene);
        singletons.LoadEffectSounds();
        singletons.Game.bows = AllBows.Value;
        singletons.Manager.bows = AllBows.Value;
        singletons.Manager.playerTemplate = FighterTemplates.Player();
        yield return 1f;
    }
}
