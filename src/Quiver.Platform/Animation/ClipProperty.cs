namespace Quiver.Platform.Animation;

/// <summary>The property a clip track keys on its object.</summary>
internal enum ClipProperty
{
    LocalPosition,
    LocalScale,
    LocalRotation,
    Color,
    Shown,
}
