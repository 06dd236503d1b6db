using System.Collections;
using System.Numerics;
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
/// A bare arena running headless: the match singletons, a ground, bow 0 for the players, and fighters placed
/// from the real templates. A match is running unless a test says otherwise.
/// </summary>
public sealed class FighterArena : IDisposable
{
    private FighterArena(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene!;

    public GameController Game => GameController.instance!;

    public Manager Manager => Manager.instance!;

    public UIManager Interface => UIManager.instance!;

    public ISettingsStore Store => Host.Runtime.Settings;

    /// <summary>Starts the arena with a campaign running and the tutorial done.</summary>
    public static FighterArena Start(Mode mode = Mode.Endless, int tutorialDone = 1)
    {
        var host = new HeadlessHost(new RuntimeServices
        {
            Scenes = [new SceneDefinition("fighters", Build)],
            Settings = new InMemorySettingsStore(),
            Log = new MemoryLog(),
            Seed = 5,
            RethrowExceptions = true,
        });
        host.Start();
        host.Step();
        var arena = new FighterArena(host);
        arena.Game.modePlay = mode;
        arena.Game.isPlayTutorial = tutorialDone;
        arena.Game.stateGame = StateGame.RunningGame;
        arena.Game.music = 1;
        return arena;
    }

    /// <summary>Places a player through the match's own spawner, and lets it have its first frame.</summary>
    public PlayerController SpawnPlayer(bool player1 = true)
    {
        Manager.SpawnStickManPlayer(player1, false, false);
        Host.Step();
        return (player1 ? Manager.player1 : Manager.player2)!;
    }

    /// <summary>A computer archer (or boss) from the real template, placed and armed the way spawners do it.</summary>
    public FighterDummy SpawnEnemy(float hp = 6f, bool boss = false, Vector2? at = null)
    {
        var template = boss ? FighterTemplates.Boss<FighterDummy>() : FighterTemplates.ComputerArcher<FighterDummy>();
        var fighter = Scene.Instantiate(template, Manager.characterTF).GetComponent<FighterDummy>()!;
        fighter.Transform.Position = new Vector3(at ?? new Vector2(12f, -2f), 0f);
        fighter.hp = hp;
        fighter.curHp = hp;
        fighter.SpawnHealthBar();
        fighter.stickManAnimation!.OnStart();
        Host.Step();
        return fighter;
    }

    /// <summary>The screen pixel a world point shows at.</summary>
    public Vector2 Screen(Vector2 world)
    {
        var p = Scene.MainCamera!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Objects of one pooled template that are out and showing.</summary>
    public List<GameObject> Shown(Template template)
    {
        var found = new List<GameObject>();
        foreach (var root in Scene.Roots)
        {
            Collect(root.Transform, template, found);
        }

        return found;
    }

    public List<Arrow> FlyingArrows()
    {
        var arrows = new List<Arrow>();
        foreach (var root in Scene.Roots)
        {
            root.GetComponentsInChildren(arrows);
        }

        return arrows.FindAll(a => a.isFly);
    }

    public void Dispose() => Host.Dispose();

    private static void Collect(Transform node, Template template, List<GameObject> found)
    {
        if (!node.GameObject.ActiveSelf)
        {
            return;
        }

        if (node.GameObject.PoolTemplate == template)
        {
            found.Add(node.GameObject);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i), template, found);
        }
    }

    private static IEnumerable<float> Build(Scene scene)
    {
        var singletons = SceneSingletons.Build(scene);
        singletons.LoadEffectSounds();
        singletons.Manager.bows = [BowTemplates.Create(0, BowCatalogue.All[0])];
        singletons.Manager.playerTemplate = FighterTemplates.Player();
        SceneSingletons.BuildGround(scene);
        yield return 1f;
    }
}
