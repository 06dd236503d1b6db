using System.Collections;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Timing;

namespace Quiver.Game.Combat;

/// <summary>
/// A computer archer of the campaign: it waits a time that shortens with the level, rolls whether to shoot,
/// asks its bow for a shot at player 1 (exact or scattered), swings the bow round to it, builds the pull up,
/// looses, and nocks again a second later. Until the tutorial is done it holds fire.
/// </summary>
public sealed partial class EnemyController : ComputerFighter
{

    protected override float FirstCycleSeconds => RenockSeconds;

    public void OnStart(float damage, float hp)
    {
        this.damage = damage;
        this.hp = hp;
        curHp = hp;
    }

    public override IEnumerator RespawnArrow(bool isSpawnArrow, float timeRespawn)
    {
        yield return timeRespawn == RenockSeconds ? RenockWait : new WaitForSeconds(timeRespawn);
        if (isDie)
        {
            yield break;
        }

        if (isSpawnArrow)
        {
            Renock();
        }

        isFire = false;
        isCountFire = false;
        isFiring = false;
    }

    protected override void BeginWait(int level, BowScript bow) => waitTime = LevelRules.ArcherWait(level);

    protected override void OnWaitOver(GameController game)
    {
        if (game.isPlayTutorial != 1 || !LevelRules.Succeeds(Runtime.Random.Range(0, 100), LevelRules.ArcherShootChance(game.level)))
        {
            // No shot this time: a fresh wait starts next frame, from wherever the bow points then.
            isCountFire = false;
            isFiring = false;
            return;
        }

        TakeAim(LevelRules.ArcherShieldChance(game.level), game.level);
    }
}
