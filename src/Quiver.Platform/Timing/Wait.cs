namespace Quiver.Platform.Timing;

/// <summary>What a timed sequence can yield. Yielding null also waits for the next frame.</summary>
public static class Wait
{
    public static readonly object NextFrame = new NextFrameWait();

    /// <summary>Resumes after LateUpdate of this frame.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes after the next fixed step.</summary>
    public static readonly object FixedStep = new FixedStepWait();

    /// <summary>Resumes once <paramref name="seconds"/> of game time have passed.</summary>
    public static WaitForSeconds Seconds(float seconds) => new(seconds, realtime: false);

    /// <summary>Like <see cref="Seconds"/> but in unscaled time.</summary>
    public static WaitForSeconds RealtimeSeconds(float seconds) => new(seconds, realtime: true);

    public static WaitCondition Until(Func<bool> condition) => new(condition, resumeWhen: true);

    public static WaitCondition While(Func<bool> condition) => new(condition, resumeWhen: false);

    private sealed class NextFrameWait;

    internal sealed class EndOfFrameWait;

    internal sealed class FixedStepWait;
}
