/*
 * Keeps one list of scheduled calls and runs those whose due time the game clock has reached.
 * Cancelling only marks an entry; Compact later removes marked entries and pools them for Schedule
 * to reuse. While Run walks the list, actions may schedule, cancel or clear, so compaction is held
 * back until the walk ends.
 */
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Timing;

/// <summary>
/// Delayed and repeating calls of one scene, in game time. They keep running while their component is
/// disabled or hidden and end when it is destroyed or they are cancelled.
/// </summary>
public sealed class DelayedCallScheduler
{
    private readonly FrameTime _time;
    private readonly Action<Component, Exception> _onError;
    private readonly List<DelayedCall> _calls = [];
    private readonly Stack<DelayedCall> _free = new();
    private bool _running;

    internal DelayedCallScheduler(FrameTime time, Action<Component, Exception> onError)
    {
        _time = time;
        _onError = onError;
    }

    public int PendingCount
    {
        get
        {
            var n = 0;
            foreach (var c in _calls)
            {
                if (!c.Cancelled)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Schedules a call; a negative <paramref name="rate"/> means once.</summary>
    internal void Schedule(Component owner, Action action, float delay, float rate)
    {
        var call = _free.Count > 0 ? _free.Pop() : new DelayedCall();
        call.Owner = owner;
        call.Action = action;
        // A negative delay counts as zero, so the call is due at the next Run that reaches it.
        call.DueAt = _time.Time + Math.Max(0f, delay);
        call.Rate = rate;
        call.Cancelled = false;
        _calls.Add(call);
    }

    internal void Cancel(Component owner, Action? action)
    {
        foreach (var c in _calls)
        {
            // A null action matches every call of the owner. Delegates compare by target and
            // method, so a new delegate for the same method still matches.
            if (c.Owner == owner && (action is null || c.Action == action))
            {
                c.Cancelled = true;
            }
        }

        // Compacting during Run would shift entries under its index; Run compacts afterwards
        // instead.
        if (!_running)
        {
            Compact();
        }
    }

    internal bool IsPending(Component owner, Action? action)
    {
        foreach (var c in _calls)
        {
            if (!c.Cancelled && c.Owner == owner && (action is null || c.Action == action))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs every call that is due. Calls scheduled meanwhile wait for the next frame.</summary>
    internal void Run()
    {
        _running = true;
        try
        {
            // Taken once, so calls appended by actions lie past the end of this walk.
            var count = _calls.Count;
            for (var i = 0; i < count; i++)
            {
                var c = _calls[i];
                if (c.Cancelled || _time.Time < c.DueAt)
                {
                    continue;
                }

                if (c.Rate < 0f)
                {
                    // Marked before the action runs, so a one-shot that throws still ends, and
                    // IsPending no longer counts it inside its own action.
                    c.Cancelled = true;
                }
                else
                {
                    // Steps from the old due time, not from now, so lateness does not add up: due
                    // at 1.0 with rate 0.5 and run at 1.1, it is next due at 1.5. A late call
                    // still runs once per Run.
                    c.DueAt += c.Rate;
                }

                try
                {
                    c.Action!();
                }
                catch (Exception ex)
                {
                    _onError(c.Owner!, ex);
                }
            }
        }
        finally
        {
            _running = false;
        }

        Compact();
    }

    /// <summary>Cancels everything; safe from inside a call (one that unloads the scene).</summary>
    internal void Clear()
    {
        foreach (var c in _calls)
        {
            c.Cancelled = true;
        }

        if (!_running)
        {
            Compact();
        }
    }

    /// <summary>
    /// Slides live calls forward in their order, then cuts the tail. Clearing the references keeps
    /// pooled entries from holding owners or closures alive.
    /// </summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _calls.Count; read++)
        {
            var c = _calls[read];
            if (c.Cancelled)
            {
                c.Owner = null;
                c.Action = null;
                _free.Push(c);
                continue;
            }

            _calls[write++] = c;
        }

        _calls.RemoveRange(write, _calls.Count - write);
    }

    private sealed class DelayedCall
    {
        public Component? Owner { get; set; }

        public Action? Action { get; set; }

        public double DueAt { get; set; }

        public float Rate { get; set; }

        public bool Cancelled { get; set; }
    }
}
