namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// Hands out track entries and takes them back. A freed entry returns to the pool only once the callbacks
/// that name it have been delivered, so a handler never sees an entry that has already been reused.
/// </summary>
internal sealed class TrackEntryPool
{
    private readonly Stack<TrackEntry> _free = new();
    private readonly List<TrackEntry> _released = [];

    public TrackEntry Obtain(int track, AnimationData animation, bool loop, float mixDuration)
    {
        var entry = _free.Count > 0 ? _free.Pop() : new TrackEntry();
        entry.Reset(track, animation, loop, mixDuration);
        return entry;
    }

    public void Release(TrackEntry entry) => _released.Add(entry);

    /// <summary>Call after the callbacks have been delivered.</summary>
    public void Recycle()
    {
        foreach (var entry in _released)
        {
            _free.Push(entry);
        }

        _released.Clear();
    }
}
