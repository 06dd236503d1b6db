using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;

namespace Quiver.Bench.Combat;

/// <summary>
/// A real campaign level at its busiest, running headless from the game's own scenes: level 40 with its two
/// computer archers and the boss landed, the autoplayer shooting for player 1 and everyone shooting back,
/// 30 arrows stuck in the fighters, blood and numbers flying. Nobody dies, so the fight stays this busy.
/// The set-up checks that the fight is the one described before anything is measured.
/// </summary>
public sealed class CampaignLevelFight : IDisposable
{
    private const int Level = 40;
    private const int StuckArrows = 30;
    private readonly List<StickMan> _fighters = [];

    public CampaignLevelFight(int screenWidth = 1280, int screenHeight = 720)
    {
        var store = new InMemorySettingsStore();
        store.SetInt(GamePlayVariable.isFirstPlay, 1);
        store.SetInt(GamePlayVariable.isPlayTutorial, 1);
        store.SetInt(GamePlayVariable.level, Level);
        Host = new HeadlessHost(new RuntimeServices
        {
            Scenes = GameScenes.AutoplayBuildList,
            Settings = store,
            Seed = 3,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
        Host.Start();
        Host.Runtime.DrawList.PixelsPerUnit = screenHeight / 20f;

        // The autoplayer presses Play; a moving duel (one archer) is passed over until the level has two.
        for (var attempt = 0; attempt < 20 && Archers() < 2; attempt++)
        {
            if (!Host.StepUntil(() => GameController.instance?.stateGame == StateGame.RunningGame, 600))
            {
                throw new InvalidOperationException("the level never started");
            }

            if (Archers() < 2)
            {
                Quiver.Game.Shell.UIManager.instance!.OnGameBreak();
                GameController.instance!.level = Level;
            }
        }

        var manager = Manager.instance!;
        manager.SummonBoss(0, new Vector2(12f, -5.5f), false);
        Host.StepSeconds(Manager.BossDelaySeconds + Manager.BossLeapSeconds + 0.2f);
        foreach (var fighter in Fighters())
        {
            // Everyone soaks the arrows up without dying, and the boss never teleports away.
            (fighter.hp, fighter.curHp) = (1e6f, 1e6f);
            _fighters.Add(fighter);
        }

        StickArrows(manager);

        // Let pools, lists and particle buffers reach their working size.
        Host.StepSeconds(10f);
        var stuck = _fighters.Sum(CountStuck);
        if (_fighters.Count != 4 || !_fighters.Any(f => f.isBoss) || stuck < StuckArrows || _fighters.Any(f => f.isDie))
        {
            throw new InvalidOperationException($"not the fight meant: {_fighters.Count} fighters, {stuck} stuck arrows");
        }

        Console.WriteLine($"// campaign level {Level}: {_fighters.Count} fighters with the boss, {stuck} stuck arrows");
    }

    public HeadlessHost Host { get; }

    public void Frame() => Host.Step();

    public void Dispose() => Host.Dispose();

    private static int Archers() => Fighters().Count(f => f is EnemyController);

    private static IEnumerable<StickMan> Fighters()
    {
        var arena = Manager.instance?.characterTF;
        for (var i = 0; arena is not null && i < arena.ChildCount; i++)
        {
            if (arena.GetChild(i).GameObject.GetComponent<StickMan>() is { isDie: false } fighter)
            {
                yield return fighter;
            }
        }
    }

    private static int CountStuck(StickMan fighter)
    {
        var arrows = new List<Arrow>();
        fighter.GameObject.GetComponentsInChildren(arrows);
        return arrows.Count(a => a.isReset && !a.isFly);
    }

    /// <summary>Pooled arrows launched from just in front of the computer fighters' torsos, so they stick next step.</summary>
    private void StickArrows(Manager manager)
    {
        var targets = _fighters.Where(f => !f.isPlayer).ToArray();
        var template = manager.player1!.bow!.Arrow!;
        for (var i = 0; i < StuckArrows; i++)
        {
            var target = targets[i % targets.Length];
            var torso = target.bodyPart[(int)BodyPart_StickMan.Torso].Transform.Position;
            var arrow = Host.Scene!.Pool.Spawn(template, null, torso + new Vector3(-2f, -0.6f + (0.08f * (i / targets.Length % 15)), 0f), 0f).GetComponent<Arrow>()!;
            arrow.OnPreStart(manager.player1.ID);
            arrow.ownArrow = OwnArrow.Player;
            (arrow.timeReset, arrow.gravity) = (float.MaxValue, 0f);
            (arrow.horizontalSpeed, arrow.verticalSpeed) = (30f, 0f);
            arrow.OnStart(0.001f, 0f);
            if (i % 8 == 7)
            {
                Host.Step();
            }
        }

        Host.Step(2);
    }
}
