namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// Callbacks wait here until the state has finished changing, so a handler that sets or clears animations
/// never runs in the middle of an update. What handlers queue in turn is delivered in the same drain.
/// </summary>
internal sealed class CallbackQueue
{
    private readonly List<PendingCallback> _pending = [];
    private bool _draining;

    public void Add(CallbackKind kind, TrackEntry entry, EventData? e = null) => _pending.Add(new PendingCallback(kind, entry, e));

    /// <summary>Delivers everything queued, the entry's handlers before the state's; true once the queue is empty.</summary>
    public bool Drain(AnimationState state)
    {
        if (_draining)
        {
            return false;
        }

        _draining = true;
        var delivered = 0;
        try
        {
            while (delivered < _pending.Count)
            {
                var callback = _pending[delivered++];
                Deliver(state, callback);
            }
        }
        finally
        {
            // After a handler threw, what it did not reach is delivered on the next drain.
            _pending.RemoveRange(0, delivered);
            _draining = false;
        }

        return true;
    }

    private static void Deliver(AnimationState state, PendingCallback callback)
    {
        var entry = callback.Entry;
        switch (callback.Kind)
        {
            case CallbackKind.Start:
                entry.RaiseStart();
                state.RaiseStart(entry);
                break;
            case CallbackKind.Complete:
                entry.RaiseComplete();
                state.RaiseComplete(entry);
                break;
            case CallbackKind.End:
                entry.RaiseEnd();
                state.RaiseEnd(entry);
                break;
            default:
                entry.RaiseEvent(callback.Event!);
                state.RaiseEvent(entry, callback.Event!);
                break;
        }
    }
}
