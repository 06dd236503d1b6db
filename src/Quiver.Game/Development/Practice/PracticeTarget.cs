using System.Collections;
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Platform.Timing;

namespace Quiver.Game.Development.Practice;

/// <summary>
/// A standing target of the practice arena: a computer archer that only shoots when asked to (with the
/// computer's exact aim at player 1) and, when killed, comes back on its ledge a moment later.
/// </summary>
public sealed class PracticeTarget : StickMan
{
    /// <summary>Seconds from a death to the new target on the ledge.</summary>
    public const float RespawnSeconds = 1.5f;

    /// <summary>Seconds from a shot to the next nocked arrow, as computer archers do.</summary>
    public const float RenockSeconds = 1f;

    private static readonly WaitForSeconds _respawn = new(RespawnSeconds);
    private static readonly WaitForSeconds _renock = new(RenockSeconds);

    /// <summary>The ledge it stands on.</summary>
    public int ledge;

    /// <summary>Who puts a new target on the ledge.</summary>
    public PracticeArena? arena;

    /// <summary>A shot's sequence runs until the next arrow is nocked.</summary>
    public bool isShooting;

    private bool _removing;

    /// <summary>Whether it can take a shot now.</summary>
    public bool CanShoot => !isDie && !isShooting && canFire && bow is not null;

    /// <summary>Shoots at player 1 with the computer's exact ballistic solution, drawn and released at once.</summary>
    public void ShootBack()
    {
        if (!CanShoot)
        {
            return;
        }

        var shooter = bow!;
        shooter.CaculateAngleAndForceToTarget(false);
        var angle = shooter.angleAutoFire;
        var force = shooter.forceAutoFire;
        var direction = new Vector3(1f, MathF.Tan(angle), 0f);

        isShooting = true;
        if (stickManAnimation is { } pose)
        {
            pose.stateStickMan = StateStickMan.Shooting;
            pose.OnShooting();
        }

        shooter.drawingBow = true;
        shooter.EnemyContinueBowDraw(direction, true, force);
        shooter.FireArrow(direction * force, true);
        shooter.drawingBow = false;
        StartCoroutine(Renock());
    }

    public override void GetHit(float damage, string bodyPart, Platform.Rendering.Particles.ParticleSystem? effectBody, Platform.Rendering.Particles.ParticleSystem? effectHead, float angle)
    {
        base.GetHit(damage, bodyPart, effectBody, effectHead, angle);
        CaculateBonus(bodyPart);
    }

    /// <summary>No score or coins here: a dead target just starts its way back.</summary>
    public override void CaculateBonus(string bodyPart)
    {
        if (curHp <= 0f)
        {
            BeginRemoval();
        }
    }

    public override void GetBomb(float damage)
    {
        base.GetBomb(damage);
        if (curHp <= 0f)
        {
            BeginRemoval();
        }
    }

    public override IEnumerator DestroyFighter()
    {
        effectShield?.SetActive(false);
        yield return _respawn;
        arena?.SpawnTarget(ledge);
        RemoveBody();
    }

    protected override void Update()
    {
        if (GameController.instance?.stateGame == StateGame.RunningGame && !isFreeze)
        {
            UpdateFighter();
        }
    }

    private void BeginRemoval()
    {
        if (_removing)
        {
            return;
        }

        _removing = true;
        ReturnHealthBar();
        StartCoroutine(DestroyFighter());
    }

    private IEnumerator Renock()
    {
        yield return _renock;
        if (isDie)
        {
            yield break;
        }

        bow?.BeginBowDraw(false);
        if (stickManAnimation is { } pose)
        {
            pose.stateStickMan = StateStickMan.Idle;
            pose.OnIdle();
        }

        isShooting = false;
    }
}
