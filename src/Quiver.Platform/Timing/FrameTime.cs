namespace Quiver.Platform.Timing;

/// <summary>
/// The clocks the game reads. Inside a fixed step <see cref="DeltaTime"/> is the fixed step, as physics code
/// expects; elsewhere it is the (scaled, capped) frame time.
/// </summary>
public sealed class FrameTime
{
    /// <summary>Physics and FixedUpdate run at this step, in seconds.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _frameDelta;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>A frame longer than this counts as this long, so a hitch cannot throw the game forward.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>At most this many fixed steps run in one frame; time beyond them is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    public float TimeScale { get; set; } = 1f;

    public float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frame time smoothed over recent frames (what idle sway and drifting clouds use).</summary>
    public float SmoothDeltaTime { get; private set; } = 1f / 60f;

    /// <summary>Scaled game time since the runtime started, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>Game time at the start of the current fixed step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Unscaled time since the runtime started.</summary>
    public double SinceStartup { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    private double _accumulator;

    /// <summary>Advances the clocks by one frame and returns how many fixed steps it owes.</summary>
    internal int BeginFrame(float realDelta)
    {
        realDelta = Math.Max(0f, realDelta);
        UnscaledDeltaTime = realDelta;
        SinceStartup += realDelta;
        var capped = Math.Min(realDelta, MaximumDeltaTime);
        _frameDelta = capped * TimeScale;
        Time += _frameDelta;
        FrameCount++;
        // Exponential smoothing; the first frames converge from 1/60.
        SmoothDeltaTime += (_frameDelta - SmoothDeltaTime) * 0.2f;

        _accumulator += _frameDelta;
        var steps = (int)Math.Floor((_accumulator + 1e-9) / FixedDeltaTime);
        if (steps > MaxFixedStepsPerFrame)
        {
            steps = MaxFixedStepsPerFrame;
            _accumulator = 0;
        }
        else
        {
            _accumulator -= steps * FixedDeltaTime;
        }

        return steps;
    }

    internal void EnterFixedStep()
    {
        InFixedStep = true;
    }

    internal void ExitFixedStep()
    {
        InFixedStep = false;
        FixedTime += FixedDeltaTime;
    }
}
