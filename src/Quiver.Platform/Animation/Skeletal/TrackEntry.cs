namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// One animation played on a track of an <see cref="AnimationState"/>. Entries are pooled: once an entry's
/// <see cref="End"/> has run (and its fade-out is over) it may be handed out again, so do not keep it longer.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry()
    {
    }

    public int TrackIndex { get; private set; }

    public AnimationData Animation { get; private set; } = null!;

    public bool Loop { get; set; }

    /// <summary>
    /// For a queued entry: the track time of the entry before it at which this one takes over. Before it
    /// starts this can still be changed.
    /// </summary>
    public float Delay { get; set; }

    /// <summary>Seconds played, counting every loop (scaled by <see cref="TimeScale"/>).</summary>
    public float TrackTime { get; internal set; }

    /// <summary>The time within the animation: wrapped for a looping entry, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0f)
            {
                return 0f;
            }

            // A delayed start on an empty track runs negative time: it holds the first pose.
            var time = MathF.Max(TrackTime, 0f);
            return Loop ? time % duration : MathF.Min(time, duration);
        }
    }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which this entry fades in over the one it replaces (0: at once).</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The next entry queued on the same track, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>True for a non-looping entry that has played to its end (it holds its last pose).</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    public event Action<TrackEntry>? Start;

    /// <summary>Each time a loop completes, or once when a non-looping entry reaches its end.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>When the entry leaves its track: replaced, cleared or followed by the next one.</summary>
    public event Action<TrackEntry>? End;

    public event Action<TrackEntry, EventData>? Event;

    internal TrackEntry? MixingFrom { get; set; }

    internal bool HasStarted { get; set; }

    /// <summary>Track time up to which events and completions have been reported; −∞ before the first update.</summary>
    internal float ReportedUntil { get; set; }

    /// <summary>Weight of this entry within its track: it fades in over <see cref="MixDuration"/> while mixing.</summary>
    internal float MixWeight => MixingFrom is null || MixDuration <= 0f ? 1f : Math.Clamp(MixTime / MixDuration, 0f, 1f);

    internal void Reset(int trackIndex, AnimationData animation, bool loop, float mixDuration)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = 0f;
        TrackTime = 0f;
        TimeScale = 1f;
        MixDuration = mixDuration;
        MixTime = 0f;
        Next = null;
        MixingFrom = null;
        HasStarted = false;
        ReportedUntil = float.NegativeInfinity;
        Start = null;
        Complete = null;
        End = null;
        Event = null;
    }

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void RaiseEvent(EventData e) => Event?.Invoke(this, e);

    public override string ToString() => $"{TrackIndex}: {Animation.Name}";
}
