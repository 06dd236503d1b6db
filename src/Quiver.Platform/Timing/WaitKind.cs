/*
 * Tells apart the kinds of wait a timed sequence can be in.
 */
namespace Quiver.Platform.Timing;

internal enum WaitKind
{
    NextFrame,
    Seconds,
    RealtimeSeconds,
    Condition,
    Coroutine,
    EndOfFrame,
    FixedStep,
}
