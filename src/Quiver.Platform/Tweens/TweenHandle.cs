namespace Quiver.Platform.Tweens;

/// <summary>
/// The caller's grip on a started tween. Settings chain (<c>t.TweenMove(p, 1f).SetEase(Ease.Linear).SetLoops(2)</c>)
/// and belong before the tween's first frame. Once the tween ends, its pooled object may serve another tween; the
/// handle then goes stale and every call on it does nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly PooledTween? _tween;
    private readonly int _version;

    internal TweenHandle(PooledTween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    /// <summary>Still playing (waiting out its delay counts): not completed, not killed.</summary>
    public bool IsActive => Live is not null;

    public object? Target => Live?.Target;

    private PooledTween? Live => _tween is not null && _tween.Version == _version && _tween.IsPlaying ? _tween : null;

    public TweenHandle SetEase(Ease ease)
    {
        Live?.Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all (−1: forever); 0 counts as one play.</summary>
    public TweenHandle SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } t)
        {
            t.Loops = count < 0 ? -1 : Math.Max(1, count);
            t.LoopType = type;
        }

        return this;
    }

    /// <summary>Waits this many seconds before it starts; the start value is read when the wait is over.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        Live?.Delay = seconds;
        return this;
    }

    /// <summary>The end value becomes an offset from the start value.</summary>
    public TweenHandle SetRelative(bool relative = true)
    {
        Live?.Relative = relative;
        return this;
    }

    /// <summary>Runs on real time: a time scale of 0 (a paused game) does not hold it.</summary>
    public TweenHandle SetUnscaledTime(bool unscaled = true)
    {
        Live?.Unscaled = unscaled;
        return this;
    }

    /// <summary>Called once, after the last loop; never for endless tweens, never for killed ones unless killed completing.</summary>
    public TweenHandle OnComplete(Action? action)
    {
        Live?.Completed = action;
        return this;
    }

    /// <summary>Called after every frame that wrote a value.</summary>
    public TweenHandle OnUpdate(Action? action)
    {
        Live?.Updated = action;
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps to its end and completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } t)
        {
            t.Owner.End(t, complete);
        }
    }
}
