using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tweens;

/// <summary>Tweens of a transform's position, scale and rotation; the transform is the tweens' target.</summary>
public static class TransformTweens
{
    public static TweenHandle TweenMove(this Transform transform, Vector3 to, float duration) =>
        Start(transform, TweenKind.Position, TweenValues.From3(to), duration);

    public static TweenHandle TweenMoveX(this Transform transform, float to, float duration) =>
        Start(transform, TweenKind.PositionX, new Vector4(to, 0f, 0f, 0f), duration);

    public static TweenHandle TweenMoveY(this Transform transform, float to, float duration) =>
        Start(transform, TweenKind.PositionY, new Vector4(to, 0f, 0f, 0f), duration);

    public static TweenHandle TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Start(transform, TweenKind.LocalPosition, TweenValues.From3(to), duration);

    public static TweenHandle TweenLocalMoveX(this Transform transform, float to, float duration) =>
        Start(transform, TweenKind.LocalPositionX, new Vector4(to, 0f, 0f, 0f), duration);

    public static TweenHandle TweenLocalMoveY(this Transform transform, float to, float duration) =>
        Start(transform, TweenKind.LocalPositionY, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>Tweens the local scale.</summary>
    public static TweenHandle TweenScale(this Transform transform, Vector3 to, float duration) =>
        Start(transform, TweenKind.LocalScale, TweenValues.From3(to), duration);

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public static TweenHandle TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    /// <summary>
    /// Turns the local rotation to <paramref name="toDegrees"/> the long way if need be: from 0 to −360 it passes
    /// every angle between and ends at −360, not at 0.
    /// </summary>
    public static TweenHandle TweenLocalRotate(this Transform transform, float toDegrees, float duration) =>
        Start(transform, TweenKind.LocalRotation, new Vector4(toDegrees, 0f, 0f, 0f), duration);

    /// <summary>Moves in world space to <paramref name="to"/> in <paramref name="jumps"/> hops rising <paramref name="jumpHeight"/> above the straight line.</summary>
    public static TweenHandle TweenJump(this Transform transform, Vector3 to, float jumpHeight, int jumps, float duration) =>
        StartJump(transform, TweenKind.Jump, to, jumpHeight, jumps, duration);

    /// <summary>The same as <see cref="TweenJump"/> on the local position.</summary>
    public static TweenHandle TweenLocalJump(this Transform transform, Vector3 to, float jumpHeight, int jumps, float duration) =>
        StartJump(transform, TweenKind.LocalJump, to, jumpHeight, jumps, duration);

    private static TweenHandle StartJump(Transform transform, TweenKind kind, Vector3 to, float jumpHeight, int jumps, float duration)
    {
        var t = Tween.Of(transform).Take(kind, transform, TweenValues.From3(to), duration);
        t.JumpHeight = jumpHeight;
        t.Jumps = Math.Max(1, jumps);
        return new TweenHandle(t);
    }

    private static TweenHandle Start(Transform transform, TweenKind kind, Vector4 to, float duration) =>
        new(Tween.Of(transform).Take(kind, transform, to, duration));
}
