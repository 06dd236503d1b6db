using System.Collections;
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;

namespace Quiver.Game.Combat;

/// <summary>
/// The boss of a level: it fights like a computer archer, but never waits for the tutorial, waits a fixed
/// short time between its rolls, and from level 31 may open a teleport trigger in front of it that sends it
/// to another slot when one of the player's arrows flies in.
/// </summary>
public sealed partial class BossController : ComputerFighter
{
    /// <summary>Seconds from the boss's arrival to its first firing cycle.</summary>
    public const float FirstCycle = 2f;

    /// <summary>Seconds the boss is gone while it teleports.</summary>
    public const float TeleportSeconds = 0.5f;

    private static readonly WaitForSeconds _first = new(FirstCycle);
    private static readonly WaitForSeconds _teleport = new(TeleportSeconds);

    public bool rdFire;

    /// <summary>The teleport trigger: an arrow of the player flying into it makes the boss teleport.</summary>
    public GameObject? checkTeleport;

    public void OnStart(float damage, float hp)
    {
        this.damage = damage;
        isMove = false;
        this.hp = hp;
        curHp = hp;
    }

    protected override float FirstCycleSeconds => FirstCycle;

    protected override void BeginWait(int level, BowScript bow)
    {
        // A new wait starts from the last solution, so an unlucky roll keeps the bow where it was aimed.
        waitTime = LevelRules.BossWait;
        rdAngleFire = bow.angleAutoFire * RadToDeg;
        rdForceFire = bow.forceAutoFire;
    }

    protected override void OnWaitOver(GameController game)
    {
        if (!LevelRules.Succeeds(Runtime.Random.Range(0, 100), LevelRules.ArcherShootChance(game.level)))
        {
            isCountFire = false;
            curTime = 0f;
            return;
        }

        checkTeleport?.SetActive(false);
        TakeAim(LevelRules.BossShieldChance(game.level), game.level);
    }

    /// <summary>After a wait, nocks again (when asked), lets the next cycle begin, and may open the teleport trigger.</summary>
    public override IEnumerator RespawnArrow(bool isSpawnArrow, float timeRespawn)
    {
        yield return timeRespawn == FirstCycle ? _first : timeRespawn == RenockSeconds ? RenockWait : new WaitForSeconds(timeRespawn);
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
        var level = GameController.instance?.level ?? 1;
        if (LevelRules.Succeeds(Runtime.Random.Range(0, 100), LevelRules.BossTeleportChance(level, isMove)))
        {
            checkTeleport?.SetActive(true);
        }
    }

    /// <summary>
    /// Vanishes in the teleport effect and comes back half a second later in another slot. Run by the match
    /// flow, since the boss itself is hidden meanwhile.
    /// </summary>
    public IEnumerator Teleport()
    {
        var archer = Manager.instance?.enemyTemplate?.GetComponent<EnemyController>();
        var slots = archer?.postionEnemys ?? [];
        if (slots.Count < 3)
        {
            yield break;
        }

        var random = Runtime.Random;
        idPostion = idPostion switch
        {
            0 => random.Range(1, 3),
            1 => random.Range(0, 2) == 0 ? 2 : 0,
            2 => random.Range(0, 2),
            _ => idPostion,
        };
        var mirrored = GameController.instance?.control == 1;
        var far = slots[2];
        var x = random.Range(far.minXAndY.X, far.maxXAndY.X);
        var at = new Vector2(mirrored ? -x : x, slots[Math.Clamp(idPostion, 0, slots.Count - 1)].Height);

        Manager.instance?.ShowTeleportEffect(Transform.Position);
        GameObject.SetActive(false);
        yield return _teleport;
        if (GameObject.IsDestroyed || GameObject.IsDestroyPending)
        {
            yield break;
        }

        Transform.Position = new Vector3(at, Transform.Position.Z);
        checkTeleport?.SetActive(false);
        GameObject.SetActive(true);
        isFire = false;
        isCountFire = false;
    }

    public override void GetHit(float damage, string bodyPart, ParticleSystem? effectBody, ParticleSystem? effectHead, float angle)
    {
        base.GetHit(damage, bodyPart, effectBody, effectHead, angle);
        CaculateBonus(bodyPart);
    }
}
