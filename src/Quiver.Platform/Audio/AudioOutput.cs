namespace Quiver.Platform.Audio;

/// <summary>
/// The runtime's sound output: the backend, the master volume and mute that settings drive, and the pause the
/// host applies while nobody can see the game.
/// </summary>
public sealed class AudioOutput
{
    private float _masterVolume = 1f;
    private bool _muted;
    private bool _paused;
    private int _lastVoice;

    public AudioOutput(IAudioBackend backend)
    {
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    /// <summary>0 to 1; scales every source.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = AudioVolume.Clamp(value);
            ApplyMasterVolume();
        }
    }

    /// <summary>Silences everything while sources keep their place, so unmuting picks up where the music is.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            ApplyMasterVolume();
        }
    }

    /// <summary>Holds every sound; a source that is paused still counts as playing.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused != value)
            {
                _paused = value;
                Backend.SetPaused(value);
            }
        }
    }

    internal int NewVoice() => ++_lastVoice;

    internal void Update(float deltaTime) => Backend.Update(deltaTime);

    private void ApplyMasterVolume() => Backend.SetMasterVolume(_muted ? 0f : _masterVolume);
}
