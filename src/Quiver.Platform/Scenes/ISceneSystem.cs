namespace Quiver.Platform.Scenes;

/// <summary>
/// A subsystem that lives beside the objects of one scene (physics world, tweens, animators). The scene tells
/// it when components come to life or leave play, and steps it at its place in the frame.
/// </summary>
public interface ISceneSystem
{
    /// <summary>A component became enabled on an object active in the running scene.</summary>
    void OnComponentLive(Component component);

    /// <summary>A component was disabled, hidden or destroyed.</summary>
    void OnComponentDead(Component component);

    /// <summary>A component was destroyed (after <see cref="OnComponentDead"/> if it was live): let go of what was kept for it.</summary>
    void OnComponentDestroyed(Component component)
    {
    }

    /// <summary>One fixed step, right after the components' FixedUpdate.</summary>
    void FixedStep(float fixedDeltaTime);

    /// <summary>Once a frame, after Update and the resumed sequences, before LateUpdate.</summary>
    void FrameStep(float deltaTime);
}
