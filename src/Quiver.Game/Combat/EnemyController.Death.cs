using System.Collections;
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Timing;

namespace Quiver.Game.Combat;

// What a computer archer's death pays, and what comes after it: a replacement, or the level's boss.
public sealed partial class EnemyController
{
    /// <summary>Seconds from the kill to the replacement (or the boss).</summary>
    public const float ReplaceSeconds = 1f;

    /// <summary>Seconds the body stays after the replacement is placed.</summary>
    public const float RemoveSeconds = 1.5f;

    private static readonly WaitForSeconds _replace = new(ReplaceSeconds);
    private static readonly WaitForSeconds _remove = new(RemoveSeconds);

    /// <summary>The kill has been paid; later hits on the body pay nothing.</summary>
    private bool _killed;

    public override void GetHit(float damage, string bodyPart, ParticleSystem? effectBody, ParticleSystem? effectHead, float angle)
    {
        base.GetHit(damage, bodyPart, effectBody, effectHead, angle);
        CaculateBonus(bodyPart);
    }

    /// <summary>The kill bonus: kills toward the boss, coins, score; a head kill pays double.</summary>
    public override void CaculateBonus(string bodyPart)
    {
        if (curHp > 0f || _killed || GameController.instance is not { } game)
        {
            return;
        }

        _killed = true;
        ReturnHealthBar();
        var head = bodyPart == HeadPart;
        var level = game.level;
        game.exp += head ? 2 : 1;
        if (head)
        {
            var store = Runtime.Settings;
            store.SetInt(GamePlayVariable.headshotCount, store.GetInt(GamePlayVariable.headshotCount) + 1);
        }

        PayKill(head ? 2 : 1, vip: true, head ? 2 * level : level);
        var ui = UIManager.instance;
        ui?.SetShieldTxtModeCampain();
        ui?.SetHealTxtModeCampain();
        StartCoroutine(DestroyFighter());
    }

    /// <summary>A blast kill: one coin and one kill, never a head bonus.</summary>
    public override void GetBomb(float damage)
    {
        base.GetBomb(damage);
        if (curHp > 0f || _killed || GameController.instance is not { } game)
        {
            return;
        }

        _killed = true;
        ReturnHealthBar();
        game.exp += 1;
        PayKill(1, vip: false, game.level);
        StartCoroutine(DestroyFighter());
    }

    /// <summary>
    /// The death sequence: the kill counts toward the boss, and a second later the next archer is placed
    /// beside the first one still standing, or, with the kill target reached, the boss is summoned once.
    /// </summary>
    public override IEnumerator DestroyFighter()
    {
        effectShield?.SetActive(false);
        var game = GameController.instance;
        var manager = Manager.instance;
        var ui = UIManager.instance;
        if (game is null || manager is null)
        {
            yield break;
        }

        var target = LevelRules.KillTarget(manager.startExpEnough, game.level);
        if (game.isPlayTutorial == 1)
        {
            var store = Runtime.Settings;
            store.SetInt(GamePlayVariable.enemyCount, store.GetInt(GamePlayVariable.enemyCount) + 1);
            ui?.SetProgressBarLevel(target);
        }

        if (ui?.animTutorial is { ActiveSelf: true } hand)
        {
            hand.SetActive(false);
            game.isSpawnSuperHintFire = 1;
        }

        yield return _replace;
        if (!manager.isSpawnBoss)
        {
            var (at, slot) = StandingArcher(manager);
            if (game.exp < target)
            {
                manager.RespawnStickManEnemy(slot, at, isMove);
            }
            else
            {
                manager.SummonBoss(slot, at, isMove);
            }
        }

        StartCoroutine(DestroyEnemy());
    }

    /// <summary>Removes the body a moment after the replacement has come.</summary>
    public IEnumerator DestroyEnemy()
    {
        yield return _remove;
        RemoveBody();
    }

    /// <summary>Where the first archer still standing is (or the last one seen, when none is), and its slot.</summary>
    private static (Vector2 At, int Slot) StandingArcher(Manager manager)
    {
        var found = (At: Vector2.Zero, Slot: 0);
        var arena = manager.characterTF;
        for (var i = 0; arena is not null && i < arena.ChildCount; i++)
        {
            var child = arena.GetChild(i).GameObject;
            if (!child.CompareTag(Arrow.EnemyTag) || child.GetComponent<EnemyController>() is not { } archer)
            {
                continue;
            }

            var p = archer.Transform.Position;
            found = (new Vector2(p.X, p.Y), archer.idPostion);
            if (!archer.isDie)
            {
                break;
            }
        }

        return found;
    }
}
