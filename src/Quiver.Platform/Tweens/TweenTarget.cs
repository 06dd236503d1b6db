using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tweens;

/// <summary>What a tween's target tells the system: whether it left play, which scene it lives in, and what Kill matches.</summary>
internal static class TweenTarget
{
    /// <summary>A scene object that is hidden, destroyed or out of its running scene; any other target never goes.</summary>
    public static bool IsGone(object? target) => target switch
    {
        Transform t => !t.GameObject.IsLive,
        GameObject g => !g.IsLive,
        Component c => c.IsDestroyed || !c.GameObject.IsLive,
        _ => false,
    };

    public static Scene SceneOf(object target)
    {
        var obj = target switch
        {
            Transform t => t.GameObject,
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException(
                $"A {target.GetType().Name} does not say which scene to tween in; use TweenSystem.Of(scene).To(...).", nameof(target)),
        };
        return obj.Scene ?? throw new InvalidOperationException($"'{obj.Name}' is not in a scene, so it cannot be tweened yet.");
    }

    /// <summary>Killing a game object's tweens also kills those of its transform and components.</summary>
    public static bool Matches(object? tweenTarget, object killTarget)
    {
        if (ReferenceEquals(tweenTarget, killTarget))
        {
            return true;
        }

        return killTarget is GameObject g && tweenTarget switch
        {
            Transform t => t.GameObject == g,
            Component c => c.GameObject == g,
            _ => false,
        };
    }
}
