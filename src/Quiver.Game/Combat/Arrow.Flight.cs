using System.Numerics;
using Quiver.Game.Core;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

// Life of an arrow: prepared on the string, launched, moved step by step, stopped, back to the pool.
public sealed partial class Arrow
{
    /// <summary>Child index of the tip (the effect anchor); the shaft is the next child.</summary>
    public const int TipChild = 0;
    public const int ShaftChild = 1;

    /// <summary>Sorting order of a stopped arrow: behind whatever it is stuck in.</summary>
    public const int StuckSortingOrder = -1;

    /// <summary>Readies an arrow just taken from the pool for the bow of fighter <paramref name="id"/>.</summary>
    public void OnPreStart(int id)
    {
        ID = id;
        Transform.LocalScale = Vector3.One;
        if (trail is not null)
        {
            trail.Clear();
            trail.Emitting = false;
        }

        // A stopped arrow left physics altogether; it comes back with the body and tip it had.
        TakePartInPhysics(true);
        if (rigid is not null)
        {
            rigid.Simulated = false;

            // A loose arrow of a dropped bow came back dynamic; a nocked one follows the bow.
            rigid.BodyType = RigidbodyType2D.Kinematic;
            rigid.Velocity = Vector2.Zero;
        }

        countCollider = 0;
        isFly = false;
        horizontalSpeed = 0f;
        verticalSpeed = 0f;
        isReset = false;
        curTime = 0f;
        isFree = false;
        RestoreSortingOrder();

        // Blood of its last hit rides along in the arrow's own space: gone before it is nocked again.
        effectBloodBody?.Stop(clear: true);
        effectBloodHead?.Stop(clear: true);

        // A pooled arrow may have served another bow: it carries only what this bow gives it.
        ClearItems();
        ForgetContacts();
    }

    /// <summary>Launches the arrow with the speeds the bow has set.</summary>
    public void OnStart(float damage, float timeFreeze)
    {
        this.damage = damage;
        this.timeFreeze = timeFreeze;
        Transform.SetParent(null);
        TakeFacingOnly();
        isFly = true;
        if (rigid is not null)
        {
            rigid.Simulated = true;
        }

        if (trail is not null)
        {
            trail.Emitting = true;
        }
    }

    protected override void Awake()
    {
        rigid ??= GetComponent<Rigidbody2D>();
        trail ??= GetComponent<TrailRenderer>();
        _audioSource = GetComponent<AudioSource>();
        _tip = GetComponent<Collider2D>();
        if (Transform.ChildCount > ShaftChild)
        {
            _tipRenderer = Transform.GetChild(TipChild).GameObject.GetComponent<Renderer>();
            _shaftRenderer = Transform.GetChild(ShaftChild).GameObject.GetComponent<Renderer>();
            _tipOrder = _tipRenderer?.SortingOrder ?? 0;
            _shaftOrder = _shaftRenderer?.SortingOrder ?? 0;
        }
    }

    protected override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        if (HasLeftTheField())
        {
            isFly = false;
            BackToPool();
            return;
        }

        if (isFly)
        {
            if (Transform.Parent is not null)
            {
                Transform.SetParent(null);
            }

            // The aim hint and the computer's aim predict exactly this rule.
            var tip = TipPosition;
            _tipBeforeStep = new Vector2(tip.X, tip.Y);
            var p = Transform.Position;
            var (next, speed) = FlightRule.Step(new Vector2(p.X, p.Y), new Vector2(horizontalSpeed, verticalSpeed), dt, gravity);
            if (rigid is not null)
            {
                rigid.MovePosition(next);
            }
            else
            {
                Transform.Position = new Vector3(next, p.Z);
            }

            verticalSpeed = speed.Y;
        }

        if (isReset)
        {
            curTime += dt;
            if (curTime > timeReset)
            {
                isFly = false;
                BackToPool();
            }
        }
    }

    /// <summary>Points the arrow along its path once everything has moved this frame.</summary>
    protected override void LateUpdate()
    {
        if (!isFly || (horizontalSpeed == 0f && verticalSpeed == 0f))
        {
            return;
        }

        // A left-flying arrow carries a mirrored picture, so it is turned half a turn further.
        var angle = MathF.Atan2(verticalSpeed, horizontalSpeed) * (180f / MathF.PI);
        Transform.Rotation = horizontalSpeed < 0f ? angle + 180f : angle;
    }

    private bool HasLeftTheField()
    {
        var game = GameController.instance;
        var camera = Scene.MainCamera;
        if (game is null || camera is null)
        {
            return false;
        }

        var p = Transform.Position;
        var c = camera.Transform.Position;
        return MathF.Abs(p.X - c.X) > game.width + 3f || MathF.Abs(p.Y - c.Y) > 4f * game.height;
    }

    /// <summary>
    /// Off the string the arrow keeps only its facing: mirrored in x when it was shot from a left-facing bow,
    /// which is what the half turn of a left-flying arrow expects. The bow's vertical mirror is dropped (the
    /// arrow looks the same either way up), so the arrow never carries a scale of (−1, −1), a half turn that
    /// its body would not see.
    /// </summary>
    private void TakeFacingOnly()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X < 0f ? -1f : 1f, 1f, 1f);
        RefitTip();
    }

    /// <summary>The tip's trigger is fitted to the body as the arrow hangs now: after its mirroring or its parent changed.</summary>
    private void RefitTip()
    {
        if (_tip is not null)
        {
            _tip.Offset = _tip.Offset;
        }
    }

    /// <summary>Stops the arrow in <paramref name="target"/> and lets it ride along with it.</summary>
    private void StickInto(Transform target)
    {
        StopHere();
        SetStuckSortingOrder();
        Transform.SetParent(target);
        RefitTip();
        HideItemEffect();
    }

    /// <summary>What every stop shares: no trail, no body, the stay before the pool starts counting.</summary>
    private void StopHere()
    {
        if (trail is not null)
        {
            trail.Emitting = false;
        }

        isReset = true;
        countCollider = 1;
        if (rigid is not null)
        {
            rigid.Simulated = false;
        }

        isFly = false;
        TakePartInPhysics(false);
    }

    /// <summary>
    /// A stopped arrow reacts to nothing and rides along with what it is stuck in by its transform alone, so its
    /// body and tip are switched off: a fighter full of arrows costs the physics nothing more. Their Aether body
    /// and fixture are kept, and taken up again when the arrow is nocked.
    /// </summary>
    private void TakePartInPhysics(bool on)
    {
        if (rigid is not null)
        {
            rigid.Enabled = on;
        }

        if (_tip is not null)
        {
            _tip.Enabled = on;
        }
    }

    private void SetStuckSortingOrder()
    {
        if (_tipRenderer is not null)
        {
            _tipRenderer.SortingOrder = StuckSortingOrder;
        }

        if (_shaftRenderer is not null)
        {
            _shaftRenderer.SortingOrder = StuckSortingOrder;
        }
    }

    private void RestoreSortingOrder()
    {
        if (_tipRenderer is not null)
        {
            _tipRenderer.SortingOrder = _tipOrder;
        }

        if (_shaftRenderer is not null)
        {
            _shaftRenderer.SortingOrder = _shaftOrder;
        }
    }

    private void BackToPool() => Scene.Pool.Despawn(GameObject);

    private Vector3 TipPosition => Transform.ChildCount > TipChild ? Transform.GetChild(TipChild).Position : Transform.Position;
}
