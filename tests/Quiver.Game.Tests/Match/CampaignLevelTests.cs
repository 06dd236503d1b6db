/*
 * Plays campaign levels frame by frame and checks combat, replacements, the boss and the end of a
 * level against live objects and stored counters. Most tests call Level to enter a running level,
 * find fighters with InArena, force events through Kill or by writing fields, then step the host
 * and assert. The game is reached through static instances such as Manager.instance, so a level
 * has to be started before they are read, and each test disposes its host. Many waits are built
 * from the game's own timing constants plus a small margin, so they follow when a constant
 * changes.
 */
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Match;

/// <summary>Whole campaign levels played headless: the archers, their replacements, the boss and the win.</summary>
[Collection(WholeGameCollection.Name)]
public class CampaignLevelTests
{
    /// <summary>
    /// Writes level, tutorial flag and VIP flag to the controller before OnStartGameModeCampain
    /// runs, so the level is started with them, then sets RunningGame and steps one frame. The
    /// caller owns the returned host and must dispose it; the store is the one the game writes its
    /// counters to.
    /// </summary>
    private static (HeadlessHost Host, InMemorySettingsStore Store) Level(int level, bool tutorialDone = true, int vip = 0, int seed = 1)
    {
        var store = new InMemorySettingsStore();
        var host = GameHost.StartGame(store, seed: seed);
        var game = GameController.instance!;
        (game.level, game.isPlayTutorial, game.isVipAccess) = (level, tutorialDone ? 1 : 0, vip);
        Manager.instance!.OnStartGameModeCampain();
        game.stateGame = StateGame.RunningGame;
        host.Step();
        return (host, store);
    }

    /// <summary>
    /// Walks the direct children of characterTF and builds a new list on each call. Dead fighters
    /// and those waiting for destruction are left out, so a body still lying in the arena is not
    /// mistaken for its replacement and tests can take element 0 as an archer now standing.
    /// </summary>
    private static List<T> InArena<T>()
        where T : StickMan
    {
        var arena = Manager.instance!.characterTF!;
        var found = new List<T>();
        for (var i = 0; i < arena.ChildCount; i++)
        {
            // The pattern also rejects null, which skips children that have no T component.
            if (arena.GetChild(i).GameObject.GetComponent<T>() is { isDie: false } fighter && !fighter.GameObject.IsDestroyPending)
            {
                found.Add(fighter);
            }
        }

        return found;
    }

    /// <summary>
    /// Repeats hits of 100 until isDie is set, so callers need not know the hit points. No frame
    /// passes in here: whatever follows a death over time comes only once the caller steps the
    /// host.
    /// </summary>
    private static void Kill(StickMan fighter, string part = StickMan.TorsoPart)
    {
        while (!fighter.isDie)
        {
            fighter.GetHit(100f, part, null, null, 0f);
        }
    }

    /// <summary>
    /// Levels 30 and 31 lie on either side of the change to two archers and 9 hit points. Level 31
    /// runs with three seeds because the moving duel is a matter of chance, and the asserts hold
    /// for either outcome.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 6f, 1)]
    [InlineData(30, 1, 6f, 1)]
    [InlineData(31, 2, 9f, 1)]
    [InlineData(31, 2, 9f, 2)]
    [InlineData(31, 2, 9f, 3)]
    public void A_level_starts_with_the_player_on_the_left_and_its_archers_on_the_right_at_their_hit_points(int level, int archers, float hp, int seed)
    {
        var (host, _) = Level(level, seed: seed);
        // Unlike the discard in the line above, this declares a real variable named _, which
        // disposes the host when the test ends, also after a failed assert.
        using var _ = host;

        // A moving duel (drawn by chance from level 2) has one archer, and both sides patrol.
        var enemies = InArena<EnemyController>();
        var moving = Manager.instance!.player1!.isMove;
        Assert.Equal(moving ? 1 : archers, enemies.Count);
        Assert.All(enemies, e => Assert.Equal(moving, e.isMove));
        Assert.All(enemies, e => Assert.Equal((hp, DirectionFire.Left, 3f), (e.hp, e.dirFire, e.damage)));
        Assert.All(enemies, e => Assert.InRange(e.Transform.Position.X, 9.5f, 14.5f));
        Assert.True(Manager.instance!.player1!.Transform.Position.X < 0f);
        if (level == 1)
        {
            Assert.False(Manager.instance.barrier!.GameObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Archers_shoot_at_the_player_once_the_tutorial_is_done_and_hold_fire_before(bool tutorialDone)
    {
        var (host, _) = Level(40, tutorialDone);
        using var __ = host;
        var game = GameController.instance!;
        var archers = InArena<EnemyController>();

        // Meanwhile the tutorial's hand shoots for the player; its first kill would end the tutorial.
        var shot = host.StepUntil(() => game.isPlayTutorial == 0 && game.exp > 0 || archers.Any(a => a.isFiring), 600);

        // The wait also ends when the tutorial's first kill raises exp, so shot alone does not
        // mean that an archer fired. With the tutorial pending, both that ending and a timeout
        // must leave every archer with isFiring off.
        Assert.Equal(tutorialDone, shot && archers.Any(a => a.isFiring));
    }

    /// <summary>
    /// Follows the tutorial from outside: tay1 becoming active shows that the hand went down, and
    /// IsPlayTutorial turning 1 in the store shows the end. By then an arrow has been counted, exp
    /// has risen and both hand objects are off.
    /// </summary>
    [Fact]
    public void The_tutorials_hand_draws_the_players_bow_until_its_first_kill_ends_the_tutorial()
    {
        var (host, store) = Level(1, tutorialDone: false);
        using var _ = host;
        var ui = Quiver.Game.Shell.UIManager.instance!;

        Assert.True(host.StepUntil(() => ui.tay1!.ActiveSelf, 120), "the hand never went down");
        Assert.True(host.StepUntil(() => store.GetInt("IsPlayTutorial") == 1, 6000), "the tutorial never ended");

        Assert.True(store.GetInt("ArrowShootedCount") > 0);
        Assert.True(GameController.instance!.exp > 0);
        Assert.False(ui.tay0!.ActiveSelf || ui.tay1!.ActiveSelf);
    }

    /// <summary>
    /// A headshot doubles what a torso kill pays: 2 exp and 20 score instead of 1 and 10. The last
    /// two rows differ only in vip, which raises the coins from 2 to 3 and leaves exp and score
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(StickMan.TorsoPart, 0, 1, 10, 1)]
    [InlineData(StickMan.HeadPart, 0, 2, 20, 2)]
    [InlineData(StickMan.HeadPart, 1, 2, 20, 3)]
    public void A_kill_pays_kills_score_and_coins_and_a_replacement_comes_a_second_later(string part, int vip, int exp, int score, int coins)
    {
        var (host, store) = Level(10, vip: vip);
        using var _ = host;
        var game = GameController.instance!;
        var archer = InArena<EnemyController>()[0];
        var pool = Manager.instance!.poolTF!;
        // Coins are counted as children added to the pool transform, so the baseline has to be
        // taken before the kill.
        var before = pool.ChildCount;

        Kill(archer, part);
        host.Step();

        Assert.Equal((exp, score), (game.exp, game.score));
        Assert.Equal(score, store.GetInt("CurScore"));
        Assert.Equal(part == StickMan.HeadPart ? 1 : 0, store.GetInt("HeadshotCount"));
        Assert.Equal(1, store.GetInt("EnemyCount"));
        Assert.Equal(coins, pool.ChildCount - before);

        // The 0.05 s carries the wait past the replacement time but ends it early enough to catch
        // the newcomer still dropping, which the isJump assert below depends on.
        host.StepSeconds(EnemyController.ReplaceSeconds + 0.05f);
        var standing = InArena<EnemyController>();
        Assert.Single(standing);
        Assert.NotSame(archer, standing[0]);
        Assert.Equal(LevelRules.ArcherHp(10, respawn: true), standing[0].hp);

        // It drops onto its stand, out of the arrows' way until it has landed.
        Assert.True(standing[0].isJump && standing[0].BodyRoot.LocalPosition.Y > 0.5f);
        host.StepSeconds(Manager.ArrivalSeconds + 0.05f);
        Assert.False(standing[0].isJump);
        Assert.Equal(0f, standing[0].BodyRoot.LocalPosition.Length(), 2);

        // With the two waits above, ReplaceSeconds + RemoveSeconds + 0.1 s have now passed since
        // the kill, so the body is past its removal time.
        host.StepSeconds(EnemyController.RemoveSeconds - Manager.ArrivalSeconds);
        Assert.True(archer.GameObject.IsDestroyed);
    }

    [Fact]
    public void Reaching_the_kill_target_brings_the_boss_once_and_killing_it_wins_the_level()
    {
        var (host, store) = Level(1);
        using var _ = host;
        var game = GameController.instance!;
        var manager = Manager.instance!;
        var target = LevelRules.KillTarget(manager.startExpEnough, 1);

        // A torso kill pays 1 exp, so this many kills reach the target exactly. The wait after
        // each one lets the replacement arrive; without it InArena would be empty on the next
        // pass.
        for (var kill = 0; kill < target; kill++)
        {
            var archer = InArena<EnemyController>()[0];
            Kill(archer);
            host.StepSeconds(EnemyController.ReplaceSeconds + 0.05f);
        }

        Assert.True(manager.isSpawnBoss);
        // The last kill brings no further archer, and the boss is still in its delay.
        Assert.Empty(InArena<EnemyController>());
        // Delay and leap run one after the other, so both are waited out before the boss is
        // expected on its stand.
        host.StepSeconds(Manager.BossDelaySeconds + Manager.BossLeapSeconds + 0.1f);
        var boss = Assert.Single(InArena<BossController>());
        Assert.False(boss.isJump);
        Assert.Equal((LevelRules.BossHp(manager.startHp, 1), LevelRules.BossDamage(1)), (boss.hp, boss.damage));
        Assert.InRange(boss.BodyRoot.LocalPosition.Length(), 0f, 0.01f);

        // The archers have already scored, so the boss's share is measured as a difference. Its
        // headshot adds 10, where an archer's adds 20.
        var scoreBefore = game.score;
        Kill(boss, StickMan.HeadPart);
        host.Step();
        Assert.True(manager.isEndGame);
        Assert.Equal(scoreBefore + 10, game.score);

        // The win is booked only after WinSeconds: the level moves from 1 to 2, one pass and one
        // play are stored, and the arena is emptied, the player included.
        host.StepSeconds(BossController.WinSeconds + 0.1f);
        Assert.Equal(2, game.level);
        Assert.Equal((2, 1, 1), (store.GetInt("Level"), store.GetInt("CountPassLevel"), store.GetInt("PlayModeCampainNTime")));
        Assert.Equal(0, manager.characterTF!.ChildCount);
        Assert.Equal(StateGame.EndGame, game.stateGame);
    }

    [Fact]
    public void An_archer_swings_its_bow_the_short_way_to_every_shot()
    {
        var (host, _) = Level(60);
        using var _ = host;
        var archer = InArena<EnemyController>()[0];
        var swings = new List<float>();
        // The frame limit ends the loop if the archer stops shooting; the count of 5 below then
        // fails.
        for (var frame = 0; frame < 1500 && swings.Count < 5; frame++)
        {
            // Read before the step, so that comparing it with the value after the step finds the
            // one frame in which isFiring turns on.
            var aiming = archer.isFiring;
            host.Step();
            if (!aiming && archer.isFiring)
            {
                // The first frame of a swing: how far the bow still has to turn.
                swings.Add(MathF.Abs(archer.rdAngleFire - archer.angleFire));
            }
        }

        Assert.Equal(5, swings.Count);
        // The plain difference must already be the short way. A bow at 350 with its shot stored as
        // 10 would give 340 and fail, though the real turn is only 20.
        Assert.All(swings, turn => Assert.InRange(turn, 0f, 180f));
    }

    [Fact]
    public void A_level_that_ends_gives_the_arrows_in_bodies_the_bars_and_the_hint_back_to_the_pool()
    {
        var (host, store) = Level(10);
        using var _ = host;
        var manager = Manager.instance!;
        var archer = InArena<EnemyController>()[0];
        var player = manager.player1!;
        // Parented straight to the torso, the arrow is in the state of one stuck in the body, with
        // no shot needed.
        var arrow = host.Scene!.Pool.Spawn(player.bow!.Arrow!, archer.bodyPart[(int)BodyPart_StickMan.Torso].Transform);
        // The bar objects are fetched now because the fighters that lead to them are gone once the
        // level ends.
        var bars = new[] { archer.healthBar!.Transform.Parent!.GameObject, player.healthBar!.Transform.Parent!.GameObject };
        // Switched on by hand, since at level 10 a barrier comes only by chance.
        manager.barrier!.GameObject.SetActive(true);

        manager.OnEndLoseGameCampain();
        host.Step();

        Assert.False(manager.barrier.GameObject.ActiveSelf);
        // Inactive but not destroyed is the mark of an object returned to the pool. An arrow
        // destroyed together with the archer's body would fail on the second half.
        Assert.False(arrow.ActiveSelf || arrow.IsDestroyed);
        Assert.All(bars, bar => Assert.False(bar.ActiveSelf || bar.IsDestroyed));
        Assert.Equal(0, manager.characterTF!.ChildCount);
        Assert.Equal(0, GameController.instance!.score);
        Assert.Equal(1, store.GetInt("PlayModeCampainNTime"));
    }

    [Theory]
    [InlineData(OwnArrow.Player, true)]
    [InlineData(OwnArrow.Enemy, false)]
    public void A_players_arrow_through_the_open_teleport_trigger_sends_the_boss_to_another_slot(OwnArrow own, bool teleports)
    {
        var (host, _) = Level(40);
        using var _ = host;
        var manager = Manager.instance!;
        manager.SummonBoss(0, new System.Numerics.Vector2(12f, -5.5f), false);
        host.StepSeconds(Manager.BossDelaySeconds + Manager.BossLeapSeconds + 0.1f);
        var boss = Assert.Single(InArena<BossController>());
        var slot = boss.idPostion;
        // Opened directly, so the test does not wait for the boss to open it by chance.
        boss.checkTeleport!.SetActive(true);
        host.Step();

        // An arrow flying level through the trigger's middle, from the player's side.
        var trigger = boss.checkTeleport.Transform.Position;
        var arrow = host.Scene!.Pool.Spawn(manager.player1!.bow!.Arrow!, null, trigger - new System.Numerics.Vector3(3f, 0f, 0f), 0f).GetComponent<Arrow>()!;
        arrow.OnPreStart(own == OwnArrow.Player ? 1 : 7);
        (arrow.ownArrow, arrow.horizontalSpeed, arrow.verticalSpeed, arrow.gravity) = (own, 30f, 0f, 0f);
        arrow.OnStart(0f, 0f);
        // The arrow starts 3 units before the trigger's middle, which takes 0.1 s at a speed of
        // 30, so this wait carries it through.
        host.StepSeconds(0.15f);

        // A teleporting boss is inactive while it is away; the enemy's own arrow leaves it
        // standing. After TeleportSeconds it must be active in both cases.
        Assert.Equal(!teleports, boss.GameObject.ActiveSelf);
        host.StepSeconds(BossController.TeleportSeconds);
        Assert.True(boss.GameObject.ActiveSelf);
        if (teleports)
        {
            Assert.NotEqual(slot, boss.idPostion);
            Assert.False(boss.checkTeleport.ActiveSelf);
            var slots = Quiver.Game.Content.Fighters.FighterTemplates.ArcherSlots;
            Assert.Equal(slots[boss.idPostion].Height, boss.Transform.Position.Y, 3);
            // The height comes from the new slot, but the horizontal range is that of slot 2
            // whichever slot was drawn.
            Assert.InRange(boss.Transform.Position.X, slots[2].minXAndY.X, slots[2].maxXAndY.X);
        }
    }

    /// <summary>
    /// From an empty store, three wins lead from level 1 to level 4. A lost level raises
    /// PlayModeCampainNTime too, so a value of exactly 3 also shows that none was lost on the way.
    /// </summary>
    [Fact]
    public void The_autoplayer_plays_the_tutorial_and_wins_three_levels_in_a_row_from_a_fresh_start()
    {
        var store = new InMemorySettingsStore();
        using var host = GameHost.Create(store, seed: 7, autoplay: true).Start();

        Assert.True(host.StepUntil(() => store.GetInt("CountPassLevel") >= 3, 30000), $"won {store.GetInt("CountPassLevel")} levels");

        Assert.Equal(4, store.GetInt("Level"));
        Assert.Equal(3, store.GetInt("PlayModeCampainNTime"));
        Assert.Equal(1, store.GetInt("IsPlayTutorial"));
        Assert.True(store.GetInt("EnemyCount") >= 3, "archers were killed after the tutorial");
    }

    [Fact]
    public void A_killed_player_loses_the_level_and_the_score_goes_back_to_zero()
    {
        var (host, store) = Level(5);
        using var _ = host;
        var game = GameController.instance!;
        // Earns some score first; without it the zero asserted at the end would prove nothing.
        Kill(InArena<EnemyController>()[0]);
        host.Step();
        Assert.True(game.score > 0);

        Kill(Manager.instance!.player1!);
        host.StepSeconds(3.5f);
        Assert.True(ReviveController.instance!.IsOpen);
        // Nobody answers the revive offer, so its countdown runs out and the loss is booked.
        host.StepSeconds(ReviveController.instance.timeCountDown + 0.1f);

        Assert.Equal(StateGame.EndGame, game.stateGame);
        Assert.True(UIManager.instance!.endLoseModeCampainPanel!.ActiveSelf);
        Assert.Equal((0, 0), (game.score, store.GetInt("CurScore")));
        // A loss counts as a play but not as a pass, and the level stays at 5.
        Assert.Equal((1, 0, 5), (store.GetInt("PlayModeCampainNTime"), store.GetInt("CountPassLevel"), game.level));
        Assert.Equal(0, Manager.instance.characterTF!.ChildCount);
    }

    [Theory]
    [InlineData(50f, -20f)]
    [InlineData(-10f, 25f)]
    [InlineData(15f, 15f)]
    public void An_archer_swings_its_bow_onto_the_shot_before_it_draws_then_looses_along_it(float from, float to)
    {
        var (host, _) = Level(10);
        using var _ = host;
        var archer = InArena<EnemyController>()[0];
        // Lets an earlier shot finish, so that an arrow is on the string before the archer's state
        // is overwritten.
        host.StepUntil(() => !archer.isFire, 120);
        // The fields set below put the archer at the start of a swing: the bow at from, the shot
        // at to, and nothing yet drawn of a force of 4.
        const float force = 4f;
        (archer.isCountFire, archer.isFiring, archer.isFire) = (true, true, false);
        (archer.angleFire, archer.rdAngleFire, archer.forceFire, archer.rdForceFire) = (from, to, 0f, force);
        var bow = archer.bow!;
        var nocked = bow.currentArrow!.GetComponent<Arrow>()!;

        var last = from;
        // Turns true once the angle equals to exactly, so the swing has to end on the value itself
        // and not merely near it. From then on the angle may not change until the arrow is loosed.
        var onTarget = false;
        for (var frame = 0; frame < 200 && !archer.isFire; frame++)
        {
            host.Step();
            var turned = MathF.Abs(archer.angleFire - last);
            last = archer.angleFire;
            if (!onTarget)
            {
                // Toward the shot a few degrees a frame, never drawing until it points there.
                onTarget = archer.angleFire == to;
                // onTarget is already updated for this frame, so drawing may begin in the very
                // frame that reaches the angle.
                Assert.True(onTarget || archer.forceFire == 0f, $"drew at {archer.angleFire}° before reaching {to}°");
                // Limits the turn of a single frame, so a bow that snaps to its target fails.
                Assert.InRange(turned, 0f, archer.accelAngle * 0.05f);
                // The angle left must not exceed the starting one beyond a rounding margin. From
                // 50 to -20 it starts at 70; a turn the wrong way to 51 would leave 71 and fail.
                Assert.True(onTarget || MathF.Abs(to - archer.angleFire) < MathF.Abs(to - from) + 0.001f);
            }
            else
            {
                Assert.Equal(to, archer.angleFire);
            }
        }

        Assert.True(archer.isFire, "the archer never loosed");
        Assert.Equal(force, archer.forceFire);
        Assert.True(nocked.isFly);

        // Along the shot: the bow's negative angles point up, and the arrow flies toward the player, on the left.
        Assert.True(nocked.horizontalSpeed < 0f);
        // The conditional takes in the whole pattern expression: for to = 0 the arrow's sign is
        // ignored, otherwise it is compared. A shot at -20 expects 1, a rising arrow; one at 25
        // expects -1.
        Assert.Equal(MathF.Sign(-to), MathF.Sign(nocked.verticalSpeed) is var sign && to == 0f ? 0 : sign);
        host.StepSeconds(ComputerFighter.RenockSeconds + 0.05f);
        Assert.False(archer.isFire);
        Assert.NotSame(nocked, bow.currentArrow?.GetComponent<Arrow>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_boss_leaps_in_from_beyond_its_own_edge_with_the_bow_of_its_roster_entry(int control)
    {
        var (host, _) = Level(5);
        using var _ = host;
        var game = GameController.instance!;
        game.control = control;
        var ui = Quiver.Game.Shell.UIManager.instance!;
        var rosterBow = 7;
        // Every roster entry gets the same bow, so the check does not depend on which entry the
        // boss takes.
        for (var i = 0; i < ui.bowBlackLists.Count; i++)
        {
            ui.bowBlackLists[i] = rosterBow;
        }

        // Multiplying by side folds both directions into one check: a boss at -12 with control 1
        // is tested as 12.
        var side = control == 0 ? 1f : -1f;
        Manager.instance!.SummonBoss(0, new System.Numerics.Vector2(12f * side, -5.5f), false);
        // Stops at the first frame that has the boss in the arena; later it would have leapt too
        // far from the edge for the range below.
        host.StepUntil(() => InArena<BossController>().Count > 0, 120);
        var boss = InArena<BossController>()[0];

        // Seen a frame into its leap: just inside the edge beyond which it started, on its own side.
        var edge = game.width + Manager.BossLeapMargin;
        Assert.InRange(side * boss.BodyRoot.Position.X, edge - 1f, edge + 0.01f);
        Assert.Equal(control == 0 ? DirectionFire.Left : DirectionFire.Right, boss.dirFire);
        Assert.StartsWith(Manager.instance.bows[rosterBow].Prototype.Name, boss.bow!.GameObject.Name, StringComparison.Ordinal);

        host.StepSeconds(Manager.BossLeapSeconds + 0.1f);
        Assert.False(boss.isJump);
        Assert.Equal(0f, boss.BodyRoot.LocalPosition.Length(), 2);
        Assert.InRange(MathF.Abs(boss.Transform.Position.X), 9f, 15f);
    }
}
