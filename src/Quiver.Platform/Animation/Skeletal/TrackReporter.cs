/*
 * Compares an entry's last reported time with the new one and queues what lies between, start
 * excluded and end included, so consecutive calls neither repeat nor skip a key.
 */
namespace Quiver.Platform.Animation.Skeletal;

/// <summary>Queues the events and completions an entry passes as its track time moves on, once each.</summary>
internal sealed class TrackReporter(CallbackQueue callbacks)
{
    /// <summary>Everything between the last reported track time and <paramref name="to"/>, in time order.</summary>
    public void Report(TrackEntry entry, float to)
    {
        var from = entry.ReportedUntil;
        if (to <= from)
        {
            return;
        }

        entry.ReportedUntil = to;
        var duration = entry.Animation.Duration;
        if (!entry.Loop || duration <= 0f)
        {
            QueueEvents(entry, 0f, from, to);
            if (from < duration && duration <= to)
            {
                callbacks.Add(CallbackKind.Complete, entry);
            }

            return;
        }

        // The first report starts from negative infinity, which has no cycle number, so it begins
        // at cycle 0.
        var cycle = from < 0f ? 0f : MathF.Floor(from / duration);
        while (true)
        {
            var start = cycle * duration;
            QueueEvents(entry, start, from, to);
            var end = start + duration;
            if (end > to)
            {
                return;
            }

            // With duration 2, going from 3 to 6.5 visits the cycles starting at 2, 4 and 6, and
            // queues completions at 4 and 6.
            if (end > from)
            {
                callbacks.Add(CallbackKind.Complete, entry);
            }

            cycle++;
        }
    }

    private void QueueEvents(TrackEntry entry, float cycleStart, float from, float to)
    {
        foreach (var key in entry.Animation.Events)
        {
            var t = cycleStart + key.Time;
            // Keys are sorted by time, so the rest are later still.
            if (t > to)
            {
                return;
            }

            if (t > from)
            {
                callbacks.Add(CallbackKind.Event, entry, key.Event);
            }
        }
    }
}
