using System.Collections;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Timing;

/// <summary>Handle of a running timed sequence; yield it from another sequence to wait for its end.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    /// <summary>A pooled one-off call (never handed out, so it can be reused); see <see cref="CoroutineScheduler.CallAfterFixedStep"/>.</summary>
    internal Coroutine(Component owner, Action call)
    {
        Owner = owner;
        Call = call;
    }

    public bool IsRunning { get; internal set; } = true;

    internal Component Owner { get; set; }

    /// <summary>The iterator running now: the sequence's own, or one it yielded, which runs inline.</summary>
    internal IEnumerator? Routine { get; set; }

    /// <summary>Iterators waiting for a nested one to end; made only when a sequence first nests one.</summary>
    internal Stack<IEnumerator>? Outer { get; set; }

    /// <summary>Set for a one-off call: run once at the point its wait names, then back to the scheduler's pool.</summary>
    internal Action? Call { get; set; }

    internal WaitKind Kind { get; set; }

    /// <summary>Frame in which the sequence last waited; frame waits never resume within that frame.</summary>
    internal int WaitFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal bool ResumeWhen { get; set; }

    internal Coroutine? Awaited { get; set; }
}
