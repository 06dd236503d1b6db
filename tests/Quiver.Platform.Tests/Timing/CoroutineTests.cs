/*
 * Checks when a scene's coroutines resume, what stops them, and how one-off calls share their
 * timing and owner. xUnit builds a new instance for each test case, so each starts with its own
 * game, a probe as owner and an empty journal. StartCoroutine runs a sequence up to its first
 * yield before it returns. The iterators tag their lines with the frame count, and tests compare
 * those tags with the count at the start.
 */
using System.Collections;
using Quiver.Platform.Timing;

namespace Quiver.Platform.Tests.Timing;

public sealed class CoroutineTests
{
    private readonly TestGame _game = TestGame.Start();
    private readonly Probe _owner;

    public CoroutineTests()
    {
        // AddProbe hands over the shared journal before configure runs, so the null set here wins
        // and keeps the owner's own hooks out of the sequence lines.
        _owner = _game.AddProbe("owner", configure: p => p.Journal = null);
        _game.Frame();
        _game.Journal.Clear();
    }

    private int Frame => _game.Runtime.Time.FrameCount;

    [Fact]
    public void Wait_Seconds_resumes_once_that_much_game_time_has_passed()
    {
        var startedAt = Frame;
        // Frames last 0.02 s, so the game time waited is 0.02, 0.04 and then 0.06: the third frame
        // is the first one past 0.05.
        _owner.StartCoroutine(Mark(Wait.Seconds(0.05f), "done"));

        _game.Frame(2);
        Assert.Empty(_game.Journal);
        _game.Frame();

        Assert.Equal([$"done@{startedAt + 3}"], _game.Journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Wait_NextFrame_and_null_resume_once_per_frame(bool useNull)
    {
        var startedAt = Frame;
        _owner.StartCoroutine(Loop(useNull ? null : Wait.NextFrame, 3));

        // Five frames for three ticks leave room for a surplus tick to show up.
        _game.Frame(5);

        Assert.Equal([$"tick@{startedAt}", $"tick@{startedAt + 1}", $"tick@{startedAt + 2}"], _game.Journal);
    }

    [Fact]
    public void Wait_FixedStep_resumes_after_every_fixed_step()
    {
        _owner.StartCoroutine(Loop(Wait.FixedStep, 100));
        // The first tick is written during StartCoroutine, before a fixed step has passed, and
        // must not count.
        _game.Journal.Clear();

        // 0.06 s holds three fixed steps of 0.02 s, so one frame resumes the sequence three times.
        _game.Frame(1, deltaTime: 0.06f);

        Assert.Equal(3, _game.Journal.Count);
    }

    [Fact]
    public void A_nested_iterator_runs_inline_and_the_outer_one_carries_on_when_it_ends()
    {
        var startedAt = Frame;
        _owner.StartCoroutine(Outer());

        _game.Frame(3);

        // The inner loop ticks in the starting frame and the next; on the resume after that it
        // ends and the outer iterator goes on within the same frame, hence +2 and not +3.
        Assert.Equal([$"inner@{startedAt}", $"inner@{startedAt + 1}", $"outer@{startedAt + 2}"], _game.Journal);

        IEnumerator Outer()
        {
            yield return Loop(null, 2, "inner");
            _game.Journal.Add($"outer@{Frame}");
        }
    }

    [Fact]
    public void A_sequence_waiting_on_another_resumes_only_after_that_one_ends()
    {
        var inner = _owner.StartCoroutine(Loop(null, 3));
        _owner.StartCoroutine(Waiter());

        _game.Frame(5);

        var lastTick = _game.Journal.FindLastIndex(l => l.StartsWith("tick", StringComparison.Ordinal));
        Assert.Equal(lastTick + 1, _game.Journal.FindIndex(l => l.StartsWith("after", StringComparison.Ordinal)));
        Assert.False(inner.IsRunning);

        IEnumerator Waiter()
        {
            yield return inner;
            _game.Journal.Add($"after@{Frame}");
        }
    }

    [Fact]
    public void StopCoroutine_stops_one_and_StopAllCoroutines_stops_only_the_owners()
    {
        var other = _game.AddProbe("other", configure: p => p.Journal = null);
        var stopped = _owner.StartCoroutine(Loop(null, 100, "a"));
        _owner.StartCoroutine(Loop(null, 100, "b"));
        var foreign = other.StartCoroutine(Loop(null, 100, "c"));

        _owner.StopCoroutine(stopped);
        // All three sequences wrote a line on starting, so the journal is emptied to leave only
        // what the next frame adds.
        _game.Journal.Clear();
        _game.Frame();
        Assert.Equal(["b", "c"], Tags());

        _owner.StopAllCoroutines();
        _game.Journal.Clear();
        _game.Frame();
        Assert.Equal(["c"], Tags());
        Assert.False(stopped.IsRunning);
        Assert.True(foreign.IsRunning);
    }

    [Theory]
    [InlineData("hide object")]
    [InlineData("hide parent")]
    [InlineData("destroy object")]
    public void Hiding_or_destroying_the_owner_stops_its_sequences_for_good(string how)
    {
        var parent = _game.AddProbe("parent", configure: p => p.Journal = null);
        var owner = _game.AddProbe("child", parent.Transform, p => p.Journal = null);
        var co = owner.StartCoroutine(Loop(null, 100));
        _game.Frame();

        switch (how)
        {
            case "hide object":
                owner.GameObject.SetActive(false);
                break;
            case "hide parent":
                parent.GameObject.SetActive(false);
                break;
            case "destroy object":
                _game.Scene.Destroy(owner.GameObject);
                break;
        }

        _game.Frame();
        // Both objects are made active again in each case, since a sequence that was merely paused
        // by hiding would start ticking once more here.
        owner.GameObject.SetActive(true);
        parent.GameObject.SetActive(true);
        _game.Journal.Clear();
        _game.Frame(3);

        Assert.DoesNotContain(_game.Journal, l => l.StartsWith("tick", StringComparison.Ordinal));
        Assert.False(co.IsRunning);
        Assert.Equal(0, _game.Scene.Coroutines.RunningCount);
    }

    [Fact]
    public void Disabling_the_component_keeps_its_sequences_and_hiding_it_afterwards_stops_them()
    {
        var co = _owner.StartCoroutine(Loop(null, 100));
        _owner.Enabled = false;
        _game.Journal.Clear();

        _game.Frame(2);
        Assert.Equal(2, _game.Journal.Count);

        _owner.GameObject.SetActive(false);
        _game.Frame();
        Assert.False(co.IsRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sequence_that_hides_its_own_object_stops_right_there(bool inFirstStep)
    {
        // With inFirstStep the object is hidden while StartCoroutine is still running, before the
        // handle is returned; otherwise it happens on the resume in the first frame.
        var co = _owner.StartCoroutine(HideSelf());
        _game.Frame(4);

        Assert.Equal(["before"], _game.Journal);
        Assert.False(co.IsRunning);
        Assert.Equal(0, _game.Scene.Coroutines.RunningCount);

        IEnumerator HideSelf()
        {
            if (!inFirstStep)
            {
                yield return null;
            }

            _game.Journal.Add("before");
            _owner.GameObject.SetActive(false);
            // Hiding does not abort the running step: the iterator goes on to this yield and is
            // not resumed from it.
            yield return null;
            _game.Journal.Add("after");
        }
    }

    [Fact]
    public void StopAllCoroutines_inside_the_first_step_stops_that_sequence_too()
    {
        var co = _owner.StartCoroutine(StopSelf());
        _game.Frame(2);

        Assert.DoesNotContain("after", _game.Journal);
        Assert.False(co.IsRunning);

        IEnumerator StopSelf()
        {
            _owner.StopAllCoroutines();
            yield return null;
            _game.Journal.Add("after");
        }
    }

    [Fact]
    public void A_sequence_can_start_in_Awake_but_not_on_a_hidden_object()
    {
        _game.AddProbe("woke", configure: p => (p.Journal, p.DoAwake) = (null, a => a.StartCoroutine(Loop(null, 2, "awake"))));
        // Unlike the other probes, this one keeps the shared journal, so the exact list below also
        // fails if the hidden object writes a line.
        var hidden = _game.AddProbe("hidden", active: false);
        _game.Frame(3);

        Assert.Equal(["awake", "awake"], Tags());
        Assert.Throws<InvalidOperationException>(() => hidden.StartCoroutine(Loop(null, 1)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_one_off_call_runs_once_where_a_sequence_with_the_same_wait_resumes_and_its_entry_serves_again(bool afterFixedStep)
    {
        var wait = afterFixedStep ? Wait.FixedStep : Wait.EndOfFrame;
        Action call = () => _game.Journal.Add($"call@{Frame}");
        _owner.StartCoroutine(Mark(wait, "sequence"));
        Schedule(afterFixedStep, call);

        // Both are due in the first of the three frames, which is Frame - 2 afterwards; the other
        // two would reveal a second run of the call.
        _game.Frame(3);

        // Same frame as the sequence, after it (scheduled after it), once; then the pooled entry runs a new call once.
        Assert.Equal([$"sequence@{Frame - 2}", $"call@{Frame - 2}"], _game.Journal);
        _game.Journal.Clear();
        Schedule(afterFixedStep, call);
        _game.Frame(2);
        Assert.Equal([$"call@{Frame - 1}"], _game.Journal);
        Assert.Equal(0, _game.Scene.Coroutines.RunningCount);
    }

    [Fact]
    public void A_one_off_call_is_stopped_with_its_owners_sequences_and_a_hidden_owner_cannot_schedule_one()
    {
        var calls = 0;
        Action call = () => calls++;
        _game.Scene.Coroutines.CallAtEndOfFrame(_owner, call);
        _game.Scene.Coroutines.CallAfterFixedStep(_owner, call);
        _owner.GameObject.SetActive(false);
        // Neither call may run in these frames, and the final count of 1 covers that too, as the
        // counter is not reset.
        _game.Frame(2);
        _owner.GameObject.SetActive(true);

        // The stopped entries went back to the pool: a new call runs once, not once per old entry.
        _game.Scene.Coroutines.CallAtEndOfFrame(_owner, call);
        _game.Frame(2);

        Assert.Equal(1, calls);
        _owner.GameObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => _game.Scene.Coroutines.CallAtEndOfFrame(_owner, call));
    }

    private void Schedule(bool afterFixedStep, Action call)
    {
        if (afterFixedStep)
        {
            _game.Scene.Coroutines.CallAfterFixedStep(_owner, call);
        }
        else
        {
            _game.Scene.Coroutines.CallAtEndOfFrame(_owner, call);
        }
    }

    /// <summary>
    /// Drops the frame from each line and sorts, so tests don't depend on the order in which
    /// sequences resume; repeated tags are kept.
    /// </summary>
    private List<string> Tags() => [.. _game.Journal.Select(l => l.Split('@')[0]).Order()];

    private IEnumerator Mark(object wait, string line)
    {
        yield return wait;
        _game.Journal.Add($"{line}@{Frame}");
    }

    /// <summary>
    /// Writes before each yield, so the end needs one more resume after the last line: with a null
    /// wait and times 3, started in frame s, ticks come in s, s+1 and s+2 and the loop ends in s+3.
    /// </summary>
    private IEnumerator Loop(object? wait, int times, string label = "tick")
    {
        for (var i = 0; i < times; i++)
        {
            _game.Journal.Add($"{label}@{Frame}");
            yield return wait;
        }
    }
}
