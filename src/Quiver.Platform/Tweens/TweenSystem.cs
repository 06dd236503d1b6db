using System.Numerics;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tweens;

/// <summary>
/// Runs the tweens of one scene in its frame step, after Update and before LateUpdate. A tween whose target
/// (a transform, object or component) is hidden or destroyed is killed there. Ended tweens go back to a pool,
/// so starting and running tweens allocates nothing once the pool is warm.
/// </summary>
public sealed class TweenSystem : ISceneSystem
{
    private readonly Runtime _runtime;
    private readonly List<PooledTween> _tweens = [];
    private readonly Stack<PooledTween> _free = new();

    public TweenSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Tweens still playing (waiting ones included).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
            {
                n += t.IsPlaying ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>The scene's tween system, created on first use.</summary>
    public static TweenSystem Of(Scene scene)
    {
        var system = scene.GetSystem<TweenSystem>();
        if (system is null)
        {
            system = new TweenSystem(scene.Runtime);
            scene.AddSystem(system);
        }

        return system;
    }

    public TweenHandle To(Func<float> get, Action<float> set, float to, float duration, object? target = null) =>
        StartDelegate(TweenKind.Float, get, set, new Vector4(to, 0f, 0f, 0f), duration, target);

    public TweenHandle To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, object? target = null) =>
        StartDelegate(TweenKind.Vector2, get, set, new Vector4(to, 0f, 0f), duration, target);

    public TweenHandle To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, object? target = null) =>
        StartDelegate(TweenKind.Vector3, get, set, TweenValues.From3(to), duration, target);

    public TweenHandle To(Func<Color> get, Action<Color> set, Color to, float duration, object? target = null) =>
        StartDelegate(TweenKind.Color, get, set, TweenValues.FromColor(to), duration, target);

    /// <summary>Kills every tween of <paramref name="target"/> (for a game object also those of its transform and components).</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        // Completion callbacks may start tweens; those come after the count and are left alone.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsPlaying && TweenTarget.Matches(t.Target, target))
            {
                End(t, complete);
                killed++;
            }
        }

        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
        {
            if (t.IsPlaying && TweenTarget.Matches(t.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    void ISceneSystem.OnComponentLive(Component component)
    {
    }

    void ISceneSystem.OnComponentDead(Component component)
    {
    }

    void ISceneSystem.FixedStep(float fixedDeltaTime)
    {
    }

    void ISceneSystem.FrameStep(float deltaTime)
    {
        var time = _runtime.Time;
        var unscaled = Math.Min(time.UnscaledDeltaTime, time.MaximumDeltaTime);
        // Tweens started during this walk (by callbacks) wait for the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsPlaying)
            {
                continue;
            }

            if (TweenTarget.IsGone(t.Target))
            {
                End(t, complete: false);
                continue;
            }

            Step(t, t.Unscaled ? unscaled : deltaTime);
        }

        Recycle();
    }

    internal PooledTween Take(TweenKind kind, object? target, Vector4 to, float duration)
    {
        var t = _free.Count > 0 ? _free.Pop() : new PooledTween(this);
        t.Begin(kind, target, to, duration);
        _tweens.Add(t);
        return t;
    }

    /// <summary>Ends a playing tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    internal void End(PooledTween t, bool complete)
    {
        if (!t.IsPlaying)
        {
            return;
        }

        if (!complete)
        {
            t.Stop();
            return;
        }

        try
        {
            t.WriteFinal();
            Finish(t);
        }
        catch (Exception ex) when (!_runtime.RethrowExceptions)
        {
            Fail(t, ex);
        }
    }

    private TweenHandle StartDelegate(TweenKind kind, Delegate get, Delegate set, Vector4 to, float duration, object? target)
    {
        var t = Take(kind, target, to, duration);
        t.Getter = get;
        t.Setter = set;
        return new TweenHandle(t);
    }

    private void Step(PooledTween t, float dt)
    {
        try
        {
            var done = t.Advance(dt);
            t.Updated?.Invoke();
            // The update callback may have killed it.
            if (done && t.IsPlaying)
            {
                Finish(t);
            }
        }
        catch (Exception ex) when (!_runtime.RethrowExceptions)
        {
            Fail(t, ex);
        }
    }

    private static void Finish(PooledTween t)
    {
        // Stale first: a callback that kills this target or starts a new tween on it cannot touch this one.
        var completed = t.Completed;
        t.Stop();
        completed?.Invoke();
    }

    /// <summary>A throw from tween code or its callbacks is logged and ends that tween; the frame goes on.</summary>
    private void Fail(PooledTween t, Exception ex)
    {
        _runtime.Log.Error($"Tween on {Describe(t.Target)}: {ex.GetType().Name}: {ex.Message}");
        t.Stop();
    }

    private static string Describe(object? target) => target switch
    {
        null => "no target",
        Transform tr => $"'{tr.GameObject.Name}'",
        Component c => $"{c.GetType().Name} on '{c.GameObject.Name}'",
        _ => target.ToString() ?? target.GetType().Name,
    };

    private void Recycle()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.IsPlaying)
            {
                _tweens[write++] = t;
            }
            else
            {
                t.Clear();
                _free.Push(t);
            }
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
