namespace Quiver.Platform.Audio;

/// <summary>
/// Silence that keeps time: a clip "plays" for its length in real frame time, so sources finish as they would
/// on a device. With <c>record</c> on, every request is kept in <see cref="Calls"/> for tests to read.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, NullAudioVoice> _voices = [];
    private readonly Stack<NullAudioVoice> _spare = new();
    private readonly List<NullAudioCall>? _calls;

    /// <param name="record">Keep a journal of requests; off for real runs, where it would only grow.</param>
    public NullAudioBackend(bool record = false)
    {
        _calls = record ? [] : null;
    }

    public IReadOnlyList<NullAudioCall> Calls => _calls ?? (IReadOnlyList<NullAudioCall>)Array.Empty<NullAudioCall>();

    /// <summary>Voices playing now.</summary>
    public int PlayingCount => _voices.Count;

    public float MasterVolume { get; private set; } = 1f;

    public bool IsPaused { get; private set; }

    public void Play(int voice, AudioClip clip, bool loop, bool stream, float volume)
    {
        _calls?.Add(new NullAudioCall(NullAudioCallKind.Play, voice, clip, loop, volume));
        if (!_voices.TryGetValue(voice, out var v))
        {
            v = _spare.Count > 0 ? _spare.Pop() : new NullAudioVoice();
            _voices.Add(voice, v);
        }

        v.Clip = clip;
        v.Loop = loop && clip.Samples.Length > 0;
        v.Volume = volume;
        v.Remaining = clip.Length;
    }

    public void Stop(int voice)
    {
        _calls?.Add(new NullAudioCall(NullAudioCallKind.Stop, voice, null, false, 0f));
        Release(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        _calls?.Add(new NullAudioCall(NullAudioCallKind.Volume, voice, null, false, volume));
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
        }
    }

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <summary>The volume the voice plays at, or null when it is idle.</summary>
    public float? VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : null;

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void SetPaused(bool paused) => IsPaused = paused;

    public void Update(float deltaTime)
    {
        if (IsPaused)
        {
            return;
        }

        // Removing while enumerating is allowed for Dictionary and keeps this free of allocation.
        foreach (var (voice, v) in _voices)
        {
            if (v.Loop)
            {
                continue;
            }

            v.Remaining -= deltaTime;
            if (v.Remaining <= 0f)
            {
                Release(voice);
            }
        }
    }

    private void Release(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            v.Clip = null!;
            _spare.Push(v);
        }
    }
}
