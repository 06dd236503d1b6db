namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// Plays animations on numbered tracks and poses a <see cref="Skeleton"/> with them: track 0 first, higher
/// tracks over it for the bones and slots they key. Each track has a current entry and a queue; a new entry
/// fades in over the one it replaces for its <see cref="TrackEntry.MixDuration"/>. Callbacks are delivered at
/// the end of <see cref="Update"/> in the order things happened, those of <see cref="SetAnimation(int, string, bool)"/>
/// and <see cref="ClearTrack"/> on the next one, so handlers added to an entry just set still hear its start and
/// no handler runs while a track is half changed. Entries are pooled, so a steady loop allocates nothing.
/// </summary>
public sealed class AnimationState
{
    public const float DefaultMixDuration = 0.1f;

    private readonly List<TrackEntry?> _tracks = [];
    private readonly TrackEntryPool _pool = new();
    private readonly CallbackQueue _callbacks = new();
    private readonly TrackReporter _reporter;

    public AnimationState(SkeletonData data)
    {
        Data = data;
        _reporter = new TrackReporter(_callbacks);
    }

    public SkeletonData Data { get; }

    /// <summary>Multiplies the time of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Crossfade given to entries as they are set or queued.</summary>
    public float MixDuration { get; set; } = DefaultMixDuration;

    public int TrackCount => _tracks.Count;

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry, EventData>? Event;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>
    /// Plays an animation on a track at once, replacing the current entry (which fades out beneath it) and
    /// dropping anything queued. An unknown name is a programming error and throws.
    /// </summary>
    public TrackEntry SetAnimation(int track, string animationName, bool loop) => SetAnimation(track, Find(animationName), loop);

    public TrackEntry SetAnimation(int track, AnimationData animation, bool loop)
    {
        EnsureTrack(track);
        var entry = NewEntry(track, animation, loop);
        var current = _tracks[track];
        if (current is not null)
        {
            DiscardQueue(current);
            _callbacks.Add(CallbackKind.End, current);
            FadeOutUnder(entry, current);
        }

        _tracks[track] = entry;
        _callbacks.Add(CallbackKind.Start, entry);
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one on the track. A delay of 0 or less counts from the end of that
    /// entry (for a looping one, the end of the cycle it is in now); a positive delay counts from its start.
    /// On an empty track the entry starts at once, holding its first pose for a positive delay.
    /// </summary>
    public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay) => AddAnimation(track, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int track, AnimationData animation, bool loop, float delay)
    {
        EnsureTrack(track);
        var last = _tracks[track];
        if (last is null)
        {
            var first = SetAnimation(track, animation, loop);
            first.TrackTime = -MathF.Max(delay, 0f);
            return first;
        }

        var isCurrent = true;
        while (last.Next is not null)
        {
            last = last.Next;
            isCurrent = false;
        }

        var entry = NewEntry(track, animation, loop);
        entry.Delay = delay > 0f ? delay : MathF.Max(EndOf(last, isCurrent) + delay, 0f);
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops a track at once; its current entry ends, queued entries are dropped without callbacks.</summary>
    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current is null)
        {
            return;
        }

        DiscardQueue(current);
        _callbacks.Add(CallbackKind.End, current);
        if (current.MixingFrom is { } fading)
        {
            current.MixingFrom = null;
            Free(fading);
        }

        Free(current);
        _tracks[track] = null;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Advances every track, starts queued entries that are due, then delivers the callbacks.</summary>
    public void Update(float deltaTime)
    {
        var dt = deltaTime * TimeScale;
        for (var i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is { } entry)
            {
                Advance(i, entry, dt);
            }
        }

        if (_callbacks.Drain(this))
        {
            _pool.Recycle();
        }
    }

    /// <summary>
    /// Poses the skeleton from its setup pose: bones and slot colours are set from the tracks every time, so
    /// bones changed by hand must be changed after this. Attachment keys switch attachments, which then stay.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.ResetPose();
        foreach (var entry in _tracks)
        {
            if (entry is null)
            {
                continue;
            }

            var from = entry.MixingFrom;
            var weight = entry.MixWeight;
            from?.Animation.CaptureBase(skeleton);
            entry.Animation.CaptureBase(skeleton);
            from?.Animation.Blend(skeleton, from.AnimationTime, 1f - weight);
            entry.Animation.Blend(skeleton, entry.AnimationTime, weight);
            entry.Animation.ApplyAttachments(skeleton, entry.AnimationTime);
        }
    }

    internal void RaiseStart(TrackEntry entry) => Start?.Invoke(entry);

    internal void RaiseComplete(TrackEntry entry) => Complete?.Invoke(entry);

    internal void RaiseEnd(TrackEntry entry) => End?.Invoke(entry);

    internal void RaiseEvent(TrackEntry entry, EventData e) => Event?.Invoke(entry, e);

    /// <summary>Track time of <paramref name="entry"/> at which what follows it would start with no delay.</summary>
    private static float EndOf(TrackEntry entry, bool isCurrent)
    {
        var duration = entry.Animation.Duration;
        if (!entry.Loop || !isCurrent || duration <= 0f)
        {
            return duration;
        }

        return (MathF.Floor(MathF.Max(entry.TrackTime, 0f) / duration) + 1f) * duration;
    }

    private void Advance(int track, TrackEntry entry, float dt)
    {
        while (true)
        {
            AdvanceFade(entry, dt);
            var from = entry.TrackTime;
            var to = from + (dt * entry.TimeScale);
            var next = entry.Next;
            if (next is null || to < next.Delay)
            {
                entry.TrackTime = to;
                _reporter.Report(entry, to);
                return;
            }

            // Hand over at exactly the queued time, so a queued start does not drift with the frame length.
            var at = MathF.Max(next.Delay, from);
            entry.TrackTime = at;
            _reporter.Report(entry, at);
            dt = entry.TimeScale > 0f ? (to - at) / entry.TimeScale : 0f;

            entry.Next = null;
            _callbacks.Add(CallbackKind.End, entry);
            FadeOutUnder(next, entry);
            _tracks[track] = next;
            _callbacks.Add(CallbackKind.Start, next);
            entry = next;
        }
    }

    private void AdvanceFade(TrackEntry entry, float dt)
    {
        if (entry.MixingFrom is not { } from)
        {
            return;
        }

        from.TrackTime += dt * from.TimeScale;
        entry.MixTime += dt;
        if (entry.MixTime >= entry.MixDuration)
        {
            entry.MixingFrom = null;
            Free(from);
        }
    }

    /// <summary>The replaced entry keeps playing beneath the new one while it fades in; an older fade is dropped.</summary>
    private void FadeOutUnder(TrackEntry entry, TrackEntry replaced)
    {
        if (replaced.MixingFrom is { } older)
        {
            replaced.MixingFrom = null;
            Free(older);
        }

        if (entry.MixDuration > 0f)
        {
            entry.MixingFrom = replaced;
        }
        else
        {
            Free(replaced);
        }
    }

    private void DiscardQueue(TrackEntry entry)
    {
        for (var queued = entry.Next; queued is not null;)
        {
            var following = queued.Next;
            Free(queued);
            queued = following;
        }

        entry.Next = null;
    }

    private TrackEntry NewEntry(int track, AnimationData animation, bool loop) => _pool.Obtain(track, animation, loop, MixDuration);

    private void Free(TrackEntry entry) => _pool.Release(entry);

    private void EnsureTrack(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (_tracks.Count <= track)
        {
            _tracks.Add(null);
        }
    }

    private AnimationData Find(string animationName) =>
        Data.FindAnimation(animationName) ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no animation '{animationName}'.", nameof(animationName));
}
