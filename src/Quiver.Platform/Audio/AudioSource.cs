using Quiver.Platform.Scenes;

namespace Quiver.Platform.Audio;

/// <summary>
/// Plays one clip at a time. Disabling the source (or hiding its object) stops it, which is how the game
/// silences music and effects.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    /// <summary>Bumped at every <see cref="Play"/>, so a backend sees a restart of the same clip.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Plays the clip from its start; does nothing while the source is disabled or hidden.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null)
        {
            return;
        }

        IsPlaying = true;
        PlayCount++;
    }

    public void Stop() => IsPlaying = false;

    protected internal override void OnDisable() => IsPlaying = false;
}
