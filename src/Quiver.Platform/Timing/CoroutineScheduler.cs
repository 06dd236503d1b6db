using System.Collections;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Timing;

/// <summary>
/// Runs the timed sequences of one scene. A sequence runs at once up to its first wait, then resumes at the
/// point of the frame its wait names: after Update (next frame, seconds, conditions), after each fixed step,
/// or at the end of the frame.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly FrameTime _time;
    private readonly Action<Component, Exception> _onError;
    private List<Coroutine> _frame = [];
    private List<Coroutine> _frameNext = [];
    private List<Coroutine> _endOfFrame = [];
    private List<Coroutine> _endOfFrameNext = [];
    private List<Coroutine> _fixed = [];
    private List<Coroutine> _fixedNext = [];

    // Sequences inside a step right now (a step can start another); they are in no wait list meanwhile.
    private readonly List<Coroutine> _stepping = [];

    // One-off calls that ran or were stopped and have left every list.
    private readonly Stack<Coroutine> _freeCalls = new();

    internal CoroutineScheduler(FrameTime time, Action<Component, Exception> onError)
    {
        _time = time;
        _onError = onError;
    }

    /// <summary>Number of sequences still running.</summary>
    public int RunningCount { get; private set; }

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        // What counts is the object: a sequence may start in Awake (before the component is live) and on a
        // disabled component, but never on a hidden or destroyed object.
        if (owner.IsDestroyed || !owner.GameObject.IsLive)
        {
            throw new InvalidOperationException($"Cannot start a sequence on '{owner.GameObject.Name}': the object is inactive or not in a running scene.");
        }

        var co = new Coroutine(owner, routine);
        RunningCount++;
        owner.RunningCoroutines++;
        Step(co);
        return co;
    }

    private void Call(Component owner, Action action, WaitKind kind)
    {
        if (owner.IsDestroyed || !owner.GameObject.IsLive)
        {
            throw new InvalidOperationException($"Cannot schedule a call on '{owner.GameObject.Name}': the object is inactive or not in a running scene.");
        }

        var co = _freeCalls.Count > 0 ? _freeCalls.Pop() : new Coroutine(owner, action);
        co.Owner = owner;
        co.Call = action;
        co.IsRunning = true;
        co.Kind = kind;
        co.WaitFrame = _time.FrameCount;
        RunningCount++;
        owner.RunningCoroutines++;
        (kind == WaitKind.FixedStep ? _fixedNext : _endOfFrameNext).Add(co);
    }

    /// <summary>
    /// Calls <paramref name="action"/> once, where a sequence of <paramref name="owner"/> yielding
    /// <see cref="Wait.FixedStep"/> now would resume, and is stopped with the owner's sequences. Unlike a
    /// sequence it allocates nothing once warm (pass a delegate you keep), for things done at every hit.
    /// </summary>
    public void CallAfterFixedStep(Component owner, Action action) => Call(owner, action, WaitKind.FixedStep);

    /// <summary>Like <see cref="CallAfterFixedStep"/>, at the end of this frame (<see cref="Wait.EndOfFrame"/>).</summary>
    public void CallAtEndOfFrame(Component owner, Action action) => Call(owner, action, WaitKind.EndOfFrame);

    public void Stop(Coroutine co)
    {
        if (!co.IsRunning)
        {
            return;
        }

        co.IsRunning = false;
        RunningCount--;
        co.Owner.RunningCoroutines--;
    }

    public void StopAll(Component owner)
    {
        if (owner.RunningCoroutines == 0)
        {
            return;
        }

        StopOwned(_frame, owner);
        StopOwned(_frameNext, owner);
        StopOwned(_endOfFrame, owner);
        StopOwned(_endOfFrameNext, owner);
        StopOwned(_fixed, owner);
        StopOwned(_fixedNext, owner);
        StopOwned(_stepping, owner);
    }

    /// <summary>Resumes the sequences waiting for a frame, a time or a condition. Runs after Update.</summary>
    internal void ResumeFrame()
    {
        (_frame, _frameNext) = (_frameNext, _frame);

        // By index: a step may unload the scene, which clears these lists.
        for (var i = 0; i < _frame.Count; i++)
        {
            var co = _frame[i];
            if (!co.IsRunning)
            {
                continue;
            }

            // Something that waited during this frame's Update resumes on the next frame at the earliest.
            bool ready;
            try
            {
                ready = co.WaitFrame < _time.FrameCount && IsReady(co);
            }
            catch (Exception ex)
            {
                // A wait condition is game code too: it fails like the sequence itself would.
                Stop(co);
                _onError(co.Owner, ex);
                continue;
            }

            if (ready)
            {
                Step(co);
            }
            else
            {
                _frameNext.Add(co);
            }
        }

        _frame.Clear();
    }

    internal void ResumeEndOfFrame() => ResumeAll(ref _endOfFrame, ref _endOfFrameNext);

    internal void ResumeFixedStep() => ResumeAll(ref _fixed, ref _fixedNext);

    internal void Clear()
    {
        StopAndClear(_frame);
        StopAndClear(_frameNext);
        StopAndClear(_endOfFrame);
        StopAndClear(_endOfFrameNext);
        StopAndClear(_fixed);
        StopAndClear(_fixedNext);
        foreach (var co in _stepping)
        {
            Stop(co);
        }
    }

    private void ResumeAll(ref List<Coroutine> current, ref List<Coroutine> next)
    {
        (current, next) = (next, current);
        for (var i = 0; i < current.Count; i++)
        {
            var co = current[i];
            if (co.IsRunning)
            {
                Step(co);
            }

            if (co.Call is not null && !co.IsRunning)
            {
                // Out of every list now: safe to hand out again.
                co.Call = null;
                _freeCalls.Push(co);
            }
        }

        current.Clear();
    }

    private bool IsReady(Coroutine co) => co.Kind switch
    {
        WaitKind.Seconds => _time.Time >= co.ResumeAt,
        WaitKind.RealtimeSeconds => _time.SinceStartup >= co.ResumeAt,
        WaitKind.Condition => co.Condition!() == co.ResumeWhen,
        WaitKind.Coroutine => !co.Awaited!.IsRunning,
        _ => true,
    };

    private void Step(Coroutine co)
    {
        _stepping.Add(co);
        try
        {
            Advance(co);
        }
        finally
        {
            _stepping.RemoveAt(_stepping.Count - 1);
        }
    }

    private void Advance(Coroutine co)
    {
        if (co.Call is { } call)
        {
            Stop(co);
            try
            {
                call();
            }
            catch (Exception ex)
            {
                _onError(co.Owner, ex);
            }

            return;
        }

        while (true)
        {
            var top = co.Routine!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Stop(co);
                _onError(co.Owner, ex);
                return;
            }

            if (!co.IsRunning)
            {
                return; // stopped from inside its own step
            }

            if (!moved)
            {
                if (co.Outer is { Count: > 0 } outer)
                {
                    co.Routine = outer.Pop();
                    continue;
                }

                co.Routine = null;
                Stop(co);
                return;
            }

            co.WaitFrame = _time.FrameCount;
            switch (top.Current)
            {
                case IEnumerator nested:
                    (co.Outer ??= new Stack<IEnumerator>()).Push(top);
                    co.Routine = nested;
                    continue;
                case WaitForSeconds seconds:
                    co.Kind = seconds.Realtime ? WaitKind.RealtimeSeconds : WaitKind.Seconds;
                    co.ResumeAt = (seconds.Realtime ? _time.SinceStartup : _time.Time) + seconds.Seconds;
                    _frameNext.Add(co);
                    return;
                case WaitCondition condition:
                    co.Kind = WaitKind.Condition;
                    co.Condition = condition.Condition;
                    co.ResumeWhen = condition.ResumeWhen;
                    _frameNext.Add(co);
                    return;
                case Coroutine awaited when awaited.IsRunning:
                    co.Kind = WaitKind.Coroutine;
                    co.Awaited = awaited;
                    _frameNext.Add(co);
                    return;
                case Coroutine:
                    continue; // already finished: carry on at once
                case Wait.EndOfFrameWait:
                    co.Kind = WaitKind.EndOfFrame;
                    _endOfFrameNext.Add(co);
                    return;
                case Wait.FixedStepWait:
                    co.Kind = WaitKind.FixedStep;
                    _fixedNext.Add(co);
                    return;
                default:
                    co.Kind = WaitKind.NextFrame;
                    _frameNext.Add(co);
                    return;
            }
        }
    }

    private void StopAndClear(List<Coroutine> list)
    {
        foreach (var co in list)
        {
            Stop(co);
        }

        list.Clear();
    }

    private void StopOwned(List<Coroutine> list, Component owner)
    {
        foreach (var co in list)
        {
            if (co.Owner == owner)
            {
                Stop(co);
            }
        }
    }
}
