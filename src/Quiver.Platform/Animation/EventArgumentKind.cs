namespace Quiver.Platform.Animation;

/// <summary>The one parameter an animation event passes, if any.</summary>
internal enum EventArgumentKind
{
    None,
    String,
    Int,
    Float,
}
