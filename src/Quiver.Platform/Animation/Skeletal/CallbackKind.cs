/*
 * Selects which handlers CallbackQueue raises, the entry's before the state's.
 */
namespace Quiver.Platform.Animation.Skeletal;

internal enum CallbackKind
{
    Start,
    Complete,
    End,
    Event,
}
