using System.Collections;
using System.Numerics;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;
using Quiver.Platform.Tweens;

namespace Quiver.Game.Shell;

/// <summary>
/// A kill coin: it tumbles under physics for a while, hangs still for a moment, then shrinks while homing in
/// on the gold read-out at a steady speed, and pays its gold when it gets there.
/// </summary>
public sealed class CoinEffect : Component
{
    /// <summary>Seconds the coin flies under physics after its push.</summary>
    public const float FlightSeconds = 2f;

    /// <summary>Seconds it hangs still before homing.</summary>
    public const float HangSeconds = 0.25f;

    /// <summary>Seconds over which it shrinks to <see cref="HomingScale"/> while homing.</summary>
    public const float ShrinkSeconds = 1.5f;

    public const float HomingScale = 0.2f;

    /// <summary>A coin this close to the read-out has arrived.</summary>
    public const float ArrivalDistance = 0.1f;

    private static readonly WaitForSeconds _flight = new(FlightSeconds);
    private static readonly WaitForSeconds _hang = new(HangSeconds);

    public float minSpeed = 18f;
    public float maxSpeed = 24f;

    /// <summary>Homing speed of this flight, units per second.</summary>
    public float speed;

    public Transform? targetCoinIngame;
    public SpriteRenderer? spriteRenderer;

    /// <summary>Gold this coin pays on arrival.</summary>
    public int coinAdded;

    public Rigidbody2D? rigid;
    public bool isRun;
    public bool isDecreaseSpeed;

    /// <summary>Launches the coin (already pushed by its spawner) worth <paramref name="coinAdded"/> gold.</summary>
    public void OnStartInGame(int coinAdded)
    {
        isRun = false;
        isDecreaseSpeed = false;
        if (rigid is not null)
        {
            rigid.Simulated = true;
        }

        this.coinAdded = coinAdded;
        speed = Runtime.Random.Range(minSpeed, maxSpeed);
        StartCoroutine(Fly());
    }

    protected override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        rigid ??= GetComponent<Rigidbody2D>();
    }

    protected override void Start() => targetCoinIngame = UIManager.instance?.goldMainPanel;

    protected override void Update()
    {
        if (!isRun || targetCoinIngame is null)
        {
            return;
        }

        var p = Transform.Position;
        var target = targetCoinIngame.Position;
        var here = new Vector2(p.X, p.Y);
        var there = new Vector2(target.X, target.Y);
        var d = Vector2.Distance(here, there);
        if (d <= ArrivalDistance)
        {
            Arrive();
            return;
        }

        var next = Vector2.Lerp(here, there, Math.Clamp(Time.DeltaTime * speed / d, 0f, 1f));
        Transform.Position = new Vector3(next, 0f);
    }

    private IEnumerator Fly()
    {
        yield return _flight;
        if (rigid is not null)
        {
            rigid.Simulated = false;
        }

        yield return _hang;
        Transform.TweenScale(new Vector3(HomingScale, HomingScale, 1f), ShrinkSeconds).SetEase(Ease.Linear);
        isRun = true;
    }

    private void Arrive()
    {
        isRun = false;
        var ui = UIManager.instance;
        ui?.RunEffectGold(coinAdded, true);
        Transform.LocalScale = Vector3.One;
        if (ui?.goldEffectMainPanel is { } burst)
        {
            burst.GameObject.SetActive(true);
            burst.Play();
        }

        TweenSystem.Of(Scene).Kill(GameObject);
        Scene.Pool.Despawn(GameObject);
    }
}
