using System.Numerics;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Tweens;

/// <summary>
/// Tweens of any value, in the scene of <c>target</c> (a transform, object or component); one line each for
/// widgets that add their own (<c>Tween.To(() => rect.Fill, v => rect.Fill = v, 1f, 0.5f, rect)</c>).
/// </summary>
public static class Tween
{
    /// <summary>The ease a tween has until told otherwise: a soft finish suits most interface motion.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    public static TweenHandle To(Func<float> get, Action<float> set, float to, float duration, object target) =>
        Of(target).To(get, set, to, duration, target);

    public static TweenHandle To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, object target) =>
        Of(target).To(get, set, to, duration, target);

    public static TweenHandle To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, object target) =>
        Of(target).To(get, set, to, duration, target);

    public static TweenHandle To(Func<Color> get, Action<Color> set, Color to, float duration, object target) =>
        Of(target).To(get, set, to, duration, target);

    /// <summary>Kills the tweens of a scene object; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Of(target).Kill(target, complete);

    public static bool IsTweening(object target) => Of(target).IsTweening(target);

    internal static TweenSystem Of(object target) => TweenSystem.Of(TweenTarget.SceneOf(target));
}
