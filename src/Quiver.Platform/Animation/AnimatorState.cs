namespace Quiver.Platform.Animation;

/// <summary>A state of an <see cref="AnimatorController"/>: a name, the clip it plays and its ways out.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    internal List<AnimatorTransition> Transitions { get; } = [];
}
