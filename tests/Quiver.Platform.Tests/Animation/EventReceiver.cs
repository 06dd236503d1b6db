using Quiver.Platform.Scenes;
using Quiver.Platform.Tweens;

namespace Quiver.Platform.Tests.Animation;

/// <summary>Animation event targets, private as game components usually keep them, recording each call.</summary>
public sealed class EventReceiver : Component
{
    public List<string> Calls { get; } = [];

    public Action? OnEnd { get; set; }

    /// <summary>Counted without allocating, for the allocation test.</summary>
    public int Ticks { get; private set; }

    public int Sum { get; private set; }

    public int Count(string call) => Calls.Count(c => c == call);

    private void Begin() => Calls.Add("Begin");

    private void End()
    {
        Calls.Add("End");
        OnEnd?.Invoke();
    }

    private void Hit() => Calls.Add("Hit()");

    private void Hit(string what) => Calls.Add($"Hit(\"{what}\")");

    private void Hit(int n) => Calls.Add($"Hit({n})");

    private void Hit(float f) => Calls.Add($"Hit({f}f)");

    private void Tick() => Ticks++;

    /// <summary>The first tween of the scene, started from inside the animator's frame step.</summary>
    private void Shrink() => Transform.TweenScale(0.5f, 0.1f);

    private void Add(int n) => Sum += n;
}
