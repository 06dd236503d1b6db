using System.Numerics;

namespace Quiver.Platform.Tweens;

/// <summary>
/// One running tween: its settings and its progress. Instances are pooled by their <see cref="TweenSystem"/>;
/// <see cref="Version"/> changes whenever one ends, so handles to an earlier use go stale.
/// </summary>
internal sealed class PooledTween
{
    // Summed frame times miss an exact end by a rounding error (five 0.02 s frames are just short of 0.1 s).
    private const double EndTolerance = 1e-6;

    private double _delayLeft;
    private double _elapsed;
    private int _loopsDone;
    private bool _started;

    public PooledTween(TweenSystem owner) => Owner = owner;

    public TweenSystem Owner { get; }

    public int Version { get; private set; }

    public bool IsPlaying { get; private set; }

    public TweenKind Kind { get; private set; }

    public object? Target { get; private set; }

    /// <summary>The getter and setter of the delegate kinds (Func/Action of float, Vector2, Vector3 or Color).</summary>
    public Delegate? Getter { get; set; }

    public Delegate? Setter { get; set; }

    /// <summary>The requested end value (an offset once <see cref="Relative"/> is set); colours as 0–255 channels.</summary>
    public Vector4 To { get; set; }

    public Vector4 From { get; set; }

    public Vector4 End { get; set; }

    public float JumpHeight { get; set; }

    public int Jumps { get; set; }

    public float Duration { get; private set; }

    public float Delay
    {
        get => (float)_delayLeft;
        set
        {
            // A delay set once the tween has started playing has nothing left to hold back.
            if (!_started)
            {
                _delayLeft = Math.Max(0f, value);
            }
        }
    }

    /// <summary>Number of plays; −1 plays forever.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    public Ease Ease { get; set; }

    public bool Relative { get; set; }

    public bool Unscaled { get; set; }

    public Action? Completed { get; set; }

    public Action? Updated { get; set; }

    public void Begin(TweenKind kind, object? target, Vector4 to, float duration)
    {
        Kind = kind;
        Target = target;
        To = to;
        Duration = Math.Max(0f, duration);
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Tween.DefaultEase;
        Relative = false;
        Unscaled = false;
        _delayLeft = 0;
        _elapsed = 0;
        _loopsDone = 0;
        _started = false;
        IsPlaying = true;
    }

    /// <summary>Moves time on; true when the last loop has just ended (the end value is written).</summary>
    public bool Advance(double dt)
    {
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0)
            {
                return false;
            }

            dt = -_delayLeft;
            _delayLeft = 0;
        }

        EnsureStarted();
        if (Duration <= 0f)
        {
            if (Loops < 0)
            {
                Sample(1f, backward: false);
                return false;
            }

            WriteFinal();
            return true;
        }

        _elapsed += dt;
        if (_elapsed >= Duration - EndTolerance)
        {
            // The overshoot carries into the next loop, so long runs do not drift.
            var passed = Math.Max(1, (int)Math.Floor((_elapsed + EndTolerance) / Duration));
            if (Loops >= 0 && _loopsDone + passed >= Loops)
            {
                WriteFinal();
                return true;
            }

            _loopsDone += passed;
            _elapsed = Math.Max(0, _elapsed - (passed * (double)Duration));
        }

        Sample((float)(_elapsed / Duration), LoopType == LoopType.Yoyo && (_loopsDone & 1) == 1);
        return false;
    }

    /// <summary>Jumps to where the last loop ends (one forward play for endless tweens).</summary>
    public void WriteFinal()
    {
        EnsureStarted();
        var backward = LoopType == LoopType.Yoyo && Loops > 0 && ((Loops - 1) & 1) == 1;
        Sample(1f, backward);
    }

    /// <summary>Marks the tween ended; its handles go stale at once.</summary>
    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        Version++;
    }

    /// <summary>Drops references so a pooled tween keeps nothing alive.</summary>
    public void Clear()
    {
        Target = null;
        Getter = null;
        Setter = null;
        Completed = null;
        Updated = null;
    }

    private void EnsureStarted()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        From = TweenValues.Read(this);
        End = Relative ? From + To : To;
    }

    private void Sample(float progress, bool backward)
    {
        progress = Math.Clamp(progress, 0f, 1f);
        TweenValues.Write(this, EaseFunctions.Evaluate(Ease, backward ? 1f - progress : progress));
    }
}
