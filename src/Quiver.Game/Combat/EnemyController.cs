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
    private static readonly WaitForSeconds _renock = new(RenockSeconds);

    public void OnStart(float damage, float hp)
    {
        this.damage = damage;
        this.hp = hp;
        curHp = hp;
    }

    protected override void Start()
    {
        base.Start();
        isFire = true;
        StartCoroutine(RespawnArrow(false, RenockSeconds));
    }

    protected override void Update()
    {
        var game = GameController.instance;
        if (game?.stateGame != StateGame.RunningGame || isFreeze)
        {
            return;
        }

        UpdateFighter();
        if (isFire || isDie || bow is null)
        {
            return;
        }

        if (!isCountFire)
        {
            isCountFire = true;
            isFiring = false;
            curTime = 0f;
            waitTime = LevelRules.ArcherWait(game.level);
            angleFire = BowAngle;
            forceFire = 0f;
        }

        if (isFiring)
        {
            Fire();
            return;
        }

        curTime += Time.DeltaTime;
        if (curTime < waitTime || isDie)
        {
            return;
        }

        if (game.isPlayTutorial != 1 || !LevelRules.Succeeds(Runtime.Random.Range(0, 100), LevelRules.ArcherShootChance(game.level)))
        {
            // No shot this time: a fresh wait starts next frame, from wherever the bow points then.
            isCountFire = false;
            isFiring = false;
            return;
        }

        TakeAim(LevelRules.ArcherShieldChance(game.level), game.level);
    }

    /// <summary>After a wait, nocks a new arrow (when asked) and lets the next firing cycle begin.</summary>
    public IEnumerator RespawnArrow(bool isSpawnArrow, float timeRespawn)
    {
        yield return timeRespawn == RenockSeconds ? _renock : new WaitForSeconds(timeRespawn);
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

    protected override void OnLoosed() => StartCoroutine(RespawnArrow(true, RenockSeconds));
}
