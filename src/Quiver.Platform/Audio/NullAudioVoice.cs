namespace Quiver.Platform.Audio;

/// <summary>A voice of the silent backend: only how long its clip has left.</summary>
internal sealed class NullAudioVoice
{
    public AudioClip Clip { get; set; } = null!;

    public bool Loop { get; set; }

    public float Volume { get; set; }

    public float Remaining { get; set; }
}
