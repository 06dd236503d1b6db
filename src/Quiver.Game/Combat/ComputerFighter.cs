using System.Collections;
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Timing;

namespace Quiver.Game.Combat;

/// <summary>
/// What computer archers and bosses share: the firing cycle's state, and the aiming swing that turns the bow
/// round to the chosen shot, then builds the pull up and looses.
/// </summary>
public abstract class ComputerFighter : StickMan
{
    /// <summary>Degrees in a radian, as the firing cycle converts its angles.</summary>
    public const float RadToDeg = 57.29578f;

    /// <summary>Seconds from a shot to the next nocked arrow.</summary>
    public const float RenockSeconds = 1f;

    /// <summary>Seconds of the shield a computer fighter raises as it shoots, when its level allows.</summary>
    public const float ShieldSeconds = 2f;

    /// <summary>The wait between a shot and the next nock, kept: every shot waits it.</summary>
    protected static readonly WaitForSeconds RenockWait = new(RenockSeconds);

    /// <summary>The standing slots archers are placed in.</summary>
    public List<PostionEnemy> postionEnemys = [];

    /// <summary>The slot this fighter stands in.</summary>
    public int idPostion;

    public float damage;

    /// <summary>Swing speed of the bow while aiming, degrees a second.</summary>
    public float accelAngle;

    /// <summary>Build-up speed of the pull once the bow points at the shot, force units a second.</summary>
    public float accelForce;

    public float curTime;

    /// <summary>Holding fire: from arrival, and from each shot until the next arrow is nocked.</summary>
    public bool isFire;

    /// <summary>A waiting period is running.</summary>
    public bool isCountFire;

    /// <summary>The bow is being swung and drawn toward a chosen shot.</summary>
    public bool isFiring;

    public float timeFire;
    public float rdAngleFire;
    public float angleFire;
    public float rdForceFire;
    public float forceFire;
    public float waitTime;

    /// <summary>
    /// The bow's angle as the platform reports it, 0 to 360 degrees: where a swing starts from. The bow is back
    /// in its rest pose at a positive angle before each wait ends, so a swing takes the short way to its shot.
    /// </summary>
    protected float BowAngle => bow?.BowShaft?.Transform.LocalRotation is { } shaft ? ((shaft % 360f) + 360f) % 360f : 0f;

    /// <summary>Seconds from arrival to the first firing cycle.</summary>
    protected abstract float FirstCycleSeconds { get; }

    /// <summary>After a wait, nocks again (when asked) and lets the next firing cycle begin.</summary>
    public abstract IEnumerator RespawnArrow(bool isSpawnArrow, float timeRespawn);

    protected override void Start()
    {
        base.Start();
        isFire = true;
        StartCoroutine(RespawnArrow(false, FirstCycleSeconds));
    }

    /// <summary>
    /// The firing cycle, every frame of a running match while not frozen: hold fire until nocked, wait, then
    /// let the controller decide on a shot; once one is chosen, swing and draw toward it.
    /// </summary>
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
            BeginWait(game.level, bow);
            angleFire = BowAngle;
            forceFire = 0f;
        }

        if (isFiring)
        {
            Fire();
            return;
        }

        curTime += Time.DeltaTime;
        if (curTime >= waitTime && !isDie)
        {
            OnWaitOver(game);
        }
    }

    /// <summary>A wait begins: how long it lasts, and what else the controller sets for it.</summary>
    protected abstract void BeginWait(int level, BowScript bow);

    /// <summary>The wait is over: roll for a shot and take aim, or start another wait.</summary>
    protected abstract void OnWaitOver(GameController game);

    /// <summary>One frame of the aiming swing: the bow turns toward the shot, then the pull grows; on target, it looses.</summary>
    public void Fire()
    {
        if (bow is not { } shooter)
        {
            return;
        }

        shooter.drawingBow = true;
        var turn = rdAngleFire - angleFire >= 0f ? 1f : -1f;
        angleFire += turn * Time.SmoothDeltaTime * accelAngle;
        if ((turn > 0f && angleFire > rdAngleFire) || (turn < 0f && angleFire < rdAngleFire))
        {
            angleFire = rdAngleFire;
            forceFire = MathF.Min(forceFire + (Time.SmoothDeltaTime * accelForce), rdForceFire);
        }

        var direction = new Vector3(1f, MathF.Tan(angleFire / RadToDeg), 0f);
        shooter.EnemyContinueBowDraw(direction, true, forceFire);
        if (forceFire == rdForceFire && angleFire == rdAngleFire)
        {
            isFire = true;
            shooter.FireArrow(direction * forceFire, true);
            shooter.drawingBow = false;
            StartCoroutine(RespawnArrow(true, RenockSeconds));
        }
    }

    /// <summary>
    /// Picks the shot: a shield first, when player 1 stands and the roll against <paramref name="shieldChance"/>
    /// comes up; then exact or scattered; then the pose, and the first frame of the swing.
    /// </summary>
    protected void TakeAim(float shieldChance, int level)
    {
        var random = Runtime.Random;
        var manager = Manager.instance;
        if (manager?.player1 is { isDie: false } && LevelRules.Succeeds(random.Range(0, 100), shieldChance))
        {
            GetShieldItem(ShieldSeconds, true);
        }

        var exact = random.Range(0f, 1f) < LevelRules.ArcherAimedChance(level, manager?.isRevive ?? false);
        var shooter = bow!;
        shooter.CaculateAngleAndForceToTarget(!exact);
        rdAngleFire = shooter.angleAutoFire * RadToDeg;
        rdForceFire = shooter.forceAutoFire;
        if (stickManAnimation is { } pose)
        {
            pose.stateStickMan = StateStickMan.Shooting;
            pose.OnShooting();
        }

        Fire();
        isFiring = true;
    }

    /// <summary>Nocks the next arrow and stands the fighter at rest.</summary>
    protected void Renock()
    {
        bow?.BeginBowDraw(false);
        if (stickManAnimation is { } pose)
        {
            pose.stateStickMan = StateStickMan.Idle;
            pose.OnIdle();
        }
    }

    /// <summary>Pays <paramref name="coins"/> coins (half as many again with VIP access when <paramref name="vip"/>) and the score.</summary>
    protected void PayKill(int coins, bool vip, int score)
    {
        if (vip && GameController.instance?.isVipAccess == 1)
        {
            coins += coins / 2;
        }

        SpawnCoinEffect(coins);
        Shell.UIManager.instance?.RunEffectScoreModeCampain(score);
    }
}
