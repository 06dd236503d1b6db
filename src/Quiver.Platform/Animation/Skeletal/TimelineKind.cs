/*
 * Tells SkeletonDataBuilder which pose timeline to build for keyed values.
 */
namespace Quiver.Platform.Animation.Skeletal;

internal enum TimelineKind
{
    Rotate,
    Translate,
    Scale,
    Color,
}
