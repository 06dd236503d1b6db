using Quiver.Platform.Scenes;

namespace Quiver.Platform.Audio;

/// <summary>
/// Plays one clip at a time. Disabling the source (or hiding its object) stops it, which is how the game
/// silences music and effects. <see cref="Clip"/>, <see cref="Loop"/> and <see cref="Stream"/> take effect at
/// the next <see cref="Play"/>; <see cref="Volume"/> at once.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Feed the clip to the device a piece at a time rather than loading it whole: for long music.</summary>
    public bool Stream { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = AudioVolume.Clamp(value);
            if (IsPlaying)
            {
                GameObject.Scene?.GetSystem<AudioSystem>()?.VolumeChanged(this);
            }
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, the source leaving play, or a non-looping clip's end.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Bumped at every <see cref="Play"/>, so a backend sees a restart of the same clip.</summary>
    public int PlayCount { get; private set; }

    // The backend's name for this source's sound; 0 until it first plays.
    internal int Voice { get; set; }

    internal int PlayingSlot { get; set; } = -1;

    /// <summary>Plays the clip from its start, cutting what played; does nothing while the source is disabled or hidden.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null)
        {
            return;
        }

        IsPlaying = true;
        PlayCount++;
        AudioSystem.Of(Scene).Play(this, Clip);
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        GameObject.Scene?.GetSystem<AudioSystem>()?.Stop(this);
    }

    internal void MarkFinished() => IsPlaying = false;

    protected internal override void OnDisable() => IsPlaying = false;
}
