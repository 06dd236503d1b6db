namespace Quiver.Platform.Audio;

/// <summary>One request the silent backend received: what would have been heard.</summary>
public readonly record struct NullAudioCall(NullAudioCallKind Kind, int Voice, AudioClip? Clip, bool Loop, float Volume);
