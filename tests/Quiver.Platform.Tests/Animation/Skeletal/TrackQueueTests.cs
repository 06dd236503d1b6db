/*
 * Checks how one animation track moves from entry to entry as time is fed to it. Each test puts
 * entries of the arm rig on track 0, advances the state with Update, and reads the current entry,
 * its track time or a log filled by callbacks. The clip lengths set the arithmetic: "short" lasts
 * 0.5 s, "swing", "lift" and "ticking" 1 s, and "ticking" has its event at 0.25 s. xUnit builds a
 * new instance for each case, so no track or handler carries over.
 */
using Quiver.Platform.Animation.Skeletal;

namespace Quiver.Platform.Tests.Animation.Skeletal;

public sealed class TrackQueueTests
{
    /// <summary>
    /// With no mix time one entry gives way to the next at a single instant, so start times can be
    /// checked exactly.
    /// </summary>
    private readonly AnimationState _state = new(TestRig.Create()) { MixDuration = 0f };

    [Fact]
    public void SetAnimation_replaces_the_current_entry_at_once_and_drops_the_queue()
    {
        var first = _state.SetAnimation(0, "swing", loop: true);
        _state.AddAnimation(0, "short", loop: false, delay: 0f);
        _state.Update(0.25f);

        // The queued "short" was due at the end of the first swing cycle, at 1 s. The 2 s update
        // below runs well past that point, so a surviving queue would show up as the current
        // entry.
        var second = _state.SetAnimation(0, "lift", loop: false);
        _state.Update(2f);

        Assert.Same(second, _state.GetCurrent(0));
        Assert.Equal("lift", second.Animation.Name);
        Assert.Null(second.Next);
        Assert.NotSame(first, second);
    }

    /// <summary>
    /// A delay of zero or less counts from the end of the clip or of the running cycle: looping
    /// "short" queued at 1.125 s finishes its cycle at 1.5 s, and −0.25 gives 1.25 s. A positive
    /// delay counts from the start of the first entry, so 0.75 means track time 0.75 even though a
    /// cycle ends at 0.5.
    /// </summary>
    [Theory]
    // first entry loops?, time played when the next is queued, delay, track time of the first when the next starts
    [InlineData(false, 0.25f, 0f, 0.5f)]
    [InlineData(false, 0.125f, -0.25f, 0.25f)]
    [InlineData(true, 1.25f, 0f, 1.5f)]
    [InlineData(true, 1.125f, -0.25f, 1.25f)]
    [InlineData(true, 0.25f, 0.75f, 0.75f)]
    public void A_queued_entry_starts_at_the_end_of_the_one_before_or_its_cycle_plus_the_delay(bool loop, float playedBefore, float delay, float startsAt)
    {
        var first = _state.SetAnimation(0, "short", loop);
        _state.Update(playedBefore);
        var queued = _state.AddAnimation(0, "swing", loop: false, delay);

        // Stops 1/16 s before the handover. The times are binary fractions, so no rounding can
        // push the update over the edge.
        _state.Update(startsAt - playedBefore - 0.0625f);
        Assert.Same(first, _state.GetCurrent(0));

        // The frame that crosses the start hands over exactly there; the rest of it counts for the next entry.
        _state.Update(0.125f);
        Assert.Same(queued, _state.GetCurrent(0));
        Assert.Equal(0.0625f, queued.TrackTime, 5);
    }

    [Fact]
    public void A_queue_of_several_entries_plays_them_in_turn()
    {
        _state.SetAnimation(0, "short", loop: false);
        _state.AddAnimation(0, "short", loop: false, delay: 0f);
        _state.AddAnimation(0, "swing", loop: true, delay: 0f);

        // One update spans two handovers: 0.5 s and 0.5 s for the two shorts leave 0.25 s for
        // "swing".
        _state.Update(1.25f);

        Assert.Equal("swing", _state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0.25f, _state.GetCurrent(0)!.TrackTime, 4);
    }

    /// <summary>
    /// In 3.5 s the 1 s clip completes at 1, 2 and 3 s. With a step of 1.75 the second update
    /// passes two of those ends and must report both.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f, 3)]
    [InlineData(true, 1.75f, 3)]
    [InlineData(false, 0.1f, 1)]
    public void Complete_fires_once_per_loop_or_once_at_the_end(bool loop, float step, int expected)
    {
        var completes = 0;
        _state.Complete += _ => completes++;
        _state.SetAnimation(0, "swing", loop);

        // The small margin keeps rounding in the sum from adding an extra step, and Math.Min cuts
        // the last step so that the total stays 3.5 s.
        for (var played = 0f; played < 3.5f - 1e-4f; played += step)
        {
            _state.Update(Math.Min(step, 3.5f - played));
        }

        Assert.Equal(expected, completes);
    }

    /// <summary>
    /// The key at 0.25 s is passed at 0.25, 1.25 and 2.25 s. A step of 0.25 lands right on it and
    /// must not fire twice, while 2.5 passes all three in one update.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    [InlineData(2.5f)]
    public void An_event_fires_once_each_time_its_key_is_passed_whatever_the_frame_length(float step)
    {
        var fired = new List<int>();
        var entry = _state.SetAnimation(0, "ticking", loop: true);
        entry.Event += (_, data) => fired.Add(data.IntValue);

        for (var played = 0f; played < 2.5f - 1e-4f; played += step)
        {
            _state.Update(step);
        }

        Assert.Equal([7, 7, 7], fired);
    }

    [Fact]
    public void Callbacks_arrive_in_the_order_things_happened_and_handlers_may_change_the_track()
    {
        var log = new List<string>();
        _state.Start += e => log.Add($"start {e.Animation.Name}");
        _state.Event += (e, d) => log.Add($"event {d.Name}");
        _state.Complete += e => log.Add($"complete {e.Animation.Name}");
        _state.End += e => log.Add($"end {e.Animation.Name}");
        var ticking = _state.SetAnimation(0, "ticking", loop: false);
        _state.AddAnimation(0, "short", loop: false, delay: 0f);
        // Runs inside the update that passes the tick, and queues "swing" behind the waiting
        // "short". That same update must then play the entry: 1 s, 0.5 s and 0.25 s make up the
        // 1.75 s.
        ticking.Event += (_, _) => _state.AddAnimation(0, "swing", loop: true, delay: 0f);

        _state.Update(1.75f);
        // A frame of no length must not repeat a callback.
        _state.Update(0f);

        Assert.Equal(
            ["start ticking", "event tick", "complete ticking", "end ticking", "start short", "complete short", "end short", "start swing"],
            log);
        Assert.Equal("swing", _state.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>
    /// "short" never started, so it gets no End, and the long update shows that it does not start
    /// later.
    /// </summary>
    [Fact]
    public void Clearing_a_track_ends_its_entry_and_leaves_it_empty()
    {
        var ended = new List<string>();
        _state.End += e => ended.Add(e.Animation.Name);
        _state.SetAnimation(0, "swing", loop: true);
        _state.AddAnimation(0, "short", loop: false, delay: 0f);

        _state.ClearTrack(0);
        _state.Update(5f);

        Assert.Null(_state.GetCurrent(0));
        Assert.Equal(["swing"], ended);
    }

    /// <summary>
    /// One second times 2 times 0.25 gives 0.5 s of track time.
    /// </summary>
    [Fact]
    public void Time_scales_of_the_state_and_the_entry_multiply()
    {
        _state.TimeScale = 2f;
        var entry = _state.SetAnimation(0, "swing", loop: true);
        entry.TimeScale = 0.25f;

        _state.Update(1f);

        Assert.Equal(0.5f, entry.TrackTime, 4);
    }

    [Fact]
    public void An_unknown_animation_name_throws_naming_it()
    {
        var e = Assert.Throws<ArgumentException>(() => _state.SetAnimation(0, "dance", loop: true));
        Assert.Contains("dance", e.Message, StringComparison.Ordinal);
    }
}
