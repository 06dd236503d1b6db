namespace Quiver.Platform.Animation.Skeletal;

/// <summary>An event at a time of an animation.</summary>
internal readonly record struct EventKey(float Time, EventData Event);
