using System.Collections;
using System.Numerics;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;
using Quiver.Platform.Tweens;
using Quiver.Platform.UI;

namespace Quiver.Game.Shell;

/// <summary>
/// Multipurpose interface tweens: the rise of a pop-up text (a head-shot banner, a damage number) that then
/// goes back to the pool, pulsing scales for glowing buttons, a colour flash, and an endless sideways drift.
/// The flags say which of them an object uses.
/// </summary>
public sealed class TweenUI : Component
{
    /// <summary>How far a pop-up rises, world units.</summary>
    public const float RiseHeight = 0.5f;

    public const float PulseSeconds = 0.5f;

    public static readonly Vector3 PulseScale = new(1.5f, 1.5f, 1f);
    public static readonly Vector3 PulseScaleWatchAds = new(1.1f, 1.1f, 1f);

    public const float FlashSeconds = 0.1f;
    public const int FlashLoops = 12;
    public static readonly Color FlashColor = Color.FromFloats(1f, 1f, 1f, 0.3f);

    public const float DriftSeconds = 2f;
    public const float DriftLeftX = -10f;
    public const float DriftRightX = 5f;

    public bool isScale;
    public bool isScaleUpdate;
    public bool isMove;
    public bool isPingPongRotate;
    public bool isTweenAlpha;
    public bool isPingPongMove;
    public bool isLeft;

    /// <summary>Seconds of a pop-up's rise and growth.</summary>
    public float timeTweenY = 0.3f;

    public float timeEndTween;

    private Action? _flashDone;
    private Action? _returnToPool;

    /// <summary>Pop-up rise: grow to full size while rising, then go back to the pool after <paramref name="timeWait"/> s.</summary>
    public void OnStart(float timeWait)
    {
        Runtime.Log.Info("TweenUI OnStart");
        if (isScale)
        {
            var t = Transform;
            t.TweenScale(1f, timeTweenY).SetEase(Ease.Linear);
            t.TweenMoveY(t.Position.Y + RiseHeight, timeTweenY).SetEase(Ease.Linear);
            // A delayed call of a kept delegate: a pop-up at every hit allocates nothing once warm.
            Invoke(_returnToPool ??= ReturnToPool, timeWait);
        }

        Runtime.Log.Info("TweenUI OnStart1");
    }

    /// <summary>Pulses between full size and half again as big, forever.</summary>
    public void OnStartScaleUpdate() => Pulse(PulseScale);

    /// <summary>A gentler pulse for the watch-ads tabs.</summary>
    public void OnStartScaleUpdateWatchAds() => Pulse(PulseScaleWatchAds);

    public void OnEndScaleUpdate() => StopPulse();

    public void OnEndScaleUpdateWatchAds() => StopPulse();

    /// <summary>Flashes the image translucent twelve times, then leaves it white.</summary>
    public void OnStartTweenColor()
    {
        var image = GetComponent<Image>();
        if (image is null)
        {
            return;
        }

        var tweens = TweenSystem.Of(Scene);
        tweens.Kill(image);
        _flashDone ??= OnCompleteTweenColor;
        image.TweenColor(FlashColor, FlashSeconds).SetEase(Ease.Linear).SetLoops(FlashLoops, LoopType.Yoyo).OnComplete(_flashDone);
    }

    public void OnCompleteTweenColor()
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Color = Color.White;
        }
    }

    // A pop-up that leaves early takes its return with it, so it cannot send its next use back too soon.
    protected override void OnDisable()
    {
        if (_returnToPool is not null)
        {
            CancelInvoke(_returnToPool);
        }
    }

    protected override void OnEnable()
    {
        Runtime.Log.Info("TweenUI OnEnable");
        if (isScale)
        {
            Transform.LocalScale = Vector3.Zero;
        }

        if (isPingPongMove)
        {
            Transform.LocalPosition = Vector3.Zero;
        }

        Runtime.Log.Info("TweenUI OnEnable2");
    }

    protected override void Start()
    {
        if (isPingPongMove)
        {
            Transform.TweenLocalMoveX(isLeft ? DriftLeftX : DriftRightX, DriftSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private void Pulse(Vector3 to)
    {
        var t = Transform;
        t.LocalScale = Vector3.One;
        t.TweenScale(to, PulseSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    private void StopPulse()
    {
        TweenSystem.Of(Scene).Kill(GameObject);
        Transform.LocalScale = Vector3.One;
    }

    private void ReturnToPool() => Scene.Pool.Despawn(GameObject);
}
