using Quiver.Platform.Scenes;

namespace Quiver.Platform.Animation;

/// <summary>
/// Steps the live animators of one scene in its frame step, after Update and before LateUpdate, in the order
/// they came into play. Animators join and leave as they are enabled and disabled; one that leaves during the
/// walk is skipped from then on.
/// </summary>
public sealed class AnimatorSystem : ISceneSystem
{
    private readonly Runtime _runtime;
    private readonly UpdateList _animators = new(c => ((Animator)c).SystemSlot, (c, s) => ((Animator)c).SystemSlot = s);
    private readonly Action<Component> _step;
    private float _scaled;
    private float _unscaled;

    public AnimatorSystem(Runtime runtime)
    {
        _runtime = runtime;
        _step = Step;
    }

    /// <summary>Animators playing now.</summary>
    public int Count => _animators.Count;

    /// <summary>The scene's animator system, created on first use.</summary>
    public static AnimatorSystem Of(Scene scene)
    {
        var system = scene.GetSystem<AnimatorSystem>();
        if (system is null)
        {
            system = new AnimatorSystem(scene.Runtime);
            scene.AddSystem(system);
        }

        return system;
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
        _scaled = deltaTime;
        _unscaled = Math.Min(_runtime.Time.UnscaledDeltaTime, _runtime.Time.MaximumDeltaTime);
        _animators.Walk(_step);
    }

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);

    private void Step(Component component)
    {
        var animator = (Animator)component;
        try
        {
            animator.Advance(animator.UseUnscaledTime ? _unscaled : _scaled);
        }
        catch (Exception ex) when (!_runtime.RethrowExceptions)
        {
            _runtime.ReportException(animator, ex);
        }
    }
}
