using System.Collections;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Timing;

/// <summary>Handle of a running timed sequence; yield it from another sequence to wait for its end.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public bool IsRunning { get; internal set; } = true;

    internal Component Owner { get; }

    /// <summary>Nested iterators (a sequence yielding another iterator runs it inline).</summary>
    internal Stack<IEnumerator> Stack { get; } = new();

    internal WaitKind Kind { get; set; }

    /// <summary>Frame in which the sequence last waited; frame waits never resume within that frame.</summary>
    internal int WaitFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal bool ResumeWhen { get; set; }

    internal Coroutine? Awaited { get; set; }
}
