/*
 * Checks how the states, bools and transitions of an AnimatorController steer an Animator. Each
 * clip is a still pose that puts the body at its own x, so the position proves which clip was
 * applied while CurrentState tells which state the animator reports. In each controller the state
 * added first is the one that plays at the start.
 */
using Quiver.Platform.Animation;

namespace Quiver.Platform.Tests.Animation;

public sealed class AnimatorControllerTests
{
    private readonly AnimatorTestScene _s = new();

    [Fact]
    public void A_bool_switches_between_states_and_back()
    {
        var animator = _s.Animate(new AnimatorController()
            .AddState("Idle", AnimatorTestScene.Pose("idle", 1f))
            .AddState("Run", AnimatorTestScene.Pose("run", 2f))
            .AddBool("IsRun")
            .AddTransition("Idle", "Run", "IsRun", true)
            .AddTransition("Run", "Idle", "IsRun", false));
        // The bool has not been set yet and counts as false, so five frames leave the animator in
        // Idle.
        _s.Frames(5);
        Assert.Equal(1f, _s.Body.LocalPosition.X);

        animator.SetBool("IsRun", true);
        // One frame is enough: the transition is taken and the new pose applied in the same step.
        _s.Frames(1);
        Assert.Equal(("Run", 2f), (animator.CurrentState, _s.Body.LocalPosition.X));
        Assert.True(animator.GetBool("IsRun"));

        animator.SetBool("IsRun", false);
        _s.Frames(1);
        Assert.Equal(("Idle", 1f), (animator.CurrentState, _s.Body.LocalPosition.X));
    }

    [Fact]
    public void A_clip_that_ends_moves_on_by_its_exit_and_an_any_state_transition_leaves_from_anywhere()
    {
        // Fire lasts 0.25 s, which is 15 frames. After 14 it still holds, and the 15th both ends
        // it and shows Idle. Idle has no transition of its own to Dead, so only the AnyState one
        // can lead there.
        var animator = _s.Animate(new AnimatorController()
            .AddState("Fire", AnimatorTestScene.Pose("fire", 3f, length: 0.25f, loop: false))
            .AddState("Idle", AnimatorTestScene.Pose("idle", 1f))
            .AddState("Dead", AnimatorTestScene.Pose("dead", 5f))
            .AddBool("IsDead")
            .AddTransitionOnEnd("Fire", "Idle")
            .AddTransition(AnimatorController.AnyState, "Dead", "IsDead", true));
        _s.Frames(14);
        Assert.Equal(("Fire", 3f), (animator.CurrentState, _s.Body.LocalPosition.X));

        _s.Frames(1);
        Assert.Equal(("Idle", 1f), (animator.CurrentState, _s.Body.LocalPosition.X));

        animator.SetBool("IsDead", true);
        _s.Frames(3);
        Assert.Equal(("Dead", 5f), (animator.CurrentState, _s.Body.LocalPosition.X));
        // The step that takes the transition already plays the new state for its frame.
        Assert.Equal(3f / 60f, animator.StateTime, 4);
    }

    [Fact]
    public void Unknown_names_are_refused_when_the_controller_is_built_and_warned_about_once_when_played()
    {
        var controller = new AnimatorController().AddState("Idle", AnimatorTestScene.Pose("idle", 1f));
        // The controller knows neither "Nowhere" nor "IsRun", and a state name can be added only
        // once.
        Assert.Throws<ArgumentException>(() => controller.AddTransition("Idle", "Nowhere", "IsRun", true));
        Assert.Throws<ArgumentException>(() => controller.AddState("Idle", AnimatorTestScene.Pose("again", 0f)));
        var animator = _s.Animate(controller);

        // Playing the same unknown name twice gives one warning and setting the undeclared bool
        // gives another, hence two in all. The bool is not stored, so it still reads false.
        animator.Play("Nowhere");
        animator.Play("Nowhere");
        animator.SetBool("IsRun", true);

        Assert.Equal(2, _s.Warnings.Count());
        Assert.False(animator.GetBool("IsRun"));
    }
}
