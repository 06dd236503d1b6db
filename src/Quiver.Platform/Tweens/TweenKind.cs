namespace Quiver.Platform.Tweens;

/// <summary>What a tween writes. Built-in kinds need no delegates, so starting one allocates nothing.</summary>
internal enum TweenKind
{
    Position,
    PositionX,
    PositionY,
    LocalPosition,
    LocalPositionX,
    LocalPositionY,
    LocalScale,
    LocalRotation,
    Jump,
    LocalJump,
    RendererColor,
    Float,
    Vector2,
    Vector3,
    Color,
}
