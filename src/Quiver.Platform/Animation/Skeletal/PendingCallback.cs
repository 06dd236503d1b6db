/*
 * Holds one queued callback; Event must be non-null when Kind is Event.
 */
namespace Quiver.Platform.Animation.Skeletal;

internal readonly record struct PendingCallback(CallbackKind Kind, TrackEntry Entry, EventData? Event);
