namespace Quiver.Platform.Audio;

/// <summary>
/// Where sound goes: the desktop's device, or silence. Each audio source owns one voice, named by an id the
/// runtime hands out; a voice plays one clip at a time.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> on the voice from its first sample, cutting whatever the voice played.</summary>
    /// <param name="voice">The voice id (never 0).</param>
    /// <param name="clip">What to play.</param>
    /// <param name="loop">Play forever, wrapping seamlessly from the last sample to the first.</param>
    /// <param name="stream">Feed the clip to the device a piece at a time instead of loading it whole (long music).</param>
    /// <param name="volume">0 to 1.</param>
    void Play(int voice, AudioClip clip, bool loop, bool stream, float volume);

    /// <summary>Silences the voice; an idle voice is left alone.</summary>
    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>False once the voice was stopped or its clip played to the end; a paused voice still counts as playing.</summary>
    bool IsPlaying(int voice);

    /// <summary>Scales every voice; 0 mutes without stopping anything.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Holds every voice where it is, or lets them go on.</summary>
    void SetPaused(bool paused);

    /// <summary>Once a frame: keeps streams fed and lets go of voices that finished.</summary>
    /// <param name="deltaTime">Real seconds since the last frame.</param>
    void Update(float deltaTime);
}
