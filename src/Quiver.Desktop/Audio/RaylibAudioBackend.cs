/*
 * Maps the game's voice numbers to raylib sounds and streams. `Play` starts a clip under a number,
 * `Update` must run regularly to refill streams and retire finished voices, and `Release` is the
 * one way a voice ends, whether by stop, replacement, finish or disposal. A number is in `_voices`
 * exactly while it holds a sound or a stream, paused or not. Voice objects and stream players are
 * pooled, and converted clips are cached until disposal.
 */
using Quiver.Platform.Audio;
using Quiver.Platform.Diagnostics;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Audio;

/// <summary>
/// Plays through raylib's audio device. One-shot clips are raylib sounds (loaded once per clip, aliased when
/// several voices play one clip); looping or streamed clips go through an audio stream fed every frame, because a
/// raylib sound cannot loop and restarting it would leave a gap. Everything is unloaded with the device.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<int, RaylibVoice> _voices = [];
    private readonly Stack<RaylibVoice> _spareVoices = new();
    private readonly Stack<StreamPlayer> _spareStreams = new();
    /// <summary>
    /// Each stream player made, spare or in use, so that `Dispose` can unload them all.
    /// </summary>
    private readonly List<StreamPlayer> _streams = [];
    /// <summary>
    /// A clip raylib could not load stays here too, so later plays fail quickly without converting
    /// it again.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds> _sounds = [];
    private readonly Dictionary<AudioClip, short[]> _streamSamples = [];
    private readonly ILog _log;
    private bool _paused;

    private RaylibAudioBackend(ILog log)
    {
        _log = log;
    }

    /// <summary>Opens the default sound device, or returns null (after one log line) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen(ILog log)
    {
        // Has to come before `InitAudioDevice`, which is where ALSA would print its errors.
        AlsaErrorSilencer.Install();
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            log.Info("no sound device: the game stays silent and makes none of its sounds");
            return null;
        }

        // raylib applies this size when a stream is loaded, so it is set before any player exists.
        // It must equal the frame count `StreamPlayer.Feed` writes at a time.
        SetAudioStreamBufferSizeDefault(StreamPlayer.FramesPerBuffer);
        return new RaylibAudioBackend(log);
    }

    public void Play(int voice, AudioClip clip, bool loop, bool stream, float volume)
    {
        // Ends whatever the number was playing, even if the new clip turns out unplayable. It also
        // keeps the `_voices.Add` below from throwing on a duplicate key.
        Release(voice);
        if (!IsPlayable(clip))
        {
            return;
        }

        var v = _spareVoices.Count > 0 ? _spareVoices.Pop() : new RaylibVoice();
        if (loop || stream ? StartStream(v, clip, loop, volume) : StartSound(v, clip, volume))
        {
            _voices.Add(voice, v);
        }
        else
        {
            _spareVoices.Push(v);
        }
    }

    public void Stop(int voice) => Release(voice);

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v))
        {
            return;
        }

        if (v.Stream is { } player)
        {
            player.SetVolume(volume);
        }
        else
        {
            SetSoundVolume(v.Sound, volume);
        }
    }

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <summary>
    /// Qualified because the plain name would resolve to this method and recurse.
    /// </summary>
    public void SetMasterVolume(float volume) => Raylib_cs.Raylib.SetMasterVolume(volume);

    /// <summary>
    /// Voices started during a pause are begun and then held by `StartSound` or `StartStream`, so
    /// resuming here covers them as well.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (_paused == paused)
        {
            return;
        }

        _paused = paused;
        foreach (var v in _voices.Values)
        {
            if (v.Stream is { } player)
            {
                if (paused)
                {
                    player.Pause();
                }
                else
                {
                    player.Resume();
                }
            }
            else if (paused)
            {
                PauseSound(v.Sound);
            }
            else
            {
                ResumeSound(v.Sound);
            }
        }
    }

    public void Update(float deltaTime)
    {
        // A paused raylib sound reports that it is not playing: nothing is judged finished meanwhile.
        if (_paused)
        {
            return;
        }

        // `Release` removes entries during this loop, which `Dictionary` permits for removal;
        // adding a voice here would throw.
        foreach (var (voice, v) in _voices)
        {
            if (v.Stream is { } player)
            {
                // Feeding comes before the check because reading past the clip's end is what makes
                // a one-shot finish: the second wholly silent piece sets `IsFinished`. A looping
                // stream never gets there.
                player.Feed();
                if (player.IsFinished)
                {
                    Release(voice);
                }
            }
            else if (!IsSoundPlaying(v.Sound))
            {
                Release(voice);
            }
        }
    }

    public void Dispose()
    {
        // One line on what this run played, which is what tells a silent machine's run from a working one.
        _log.Info($"audio: played {_sounds.Count} clips as sounds ({string.Join(", ", _sounds.Keys)}) and streamed {_streamSamples.Count} ({string.Join(", ", _streamSamples.Keys)})");
        // Voices go first, since releasing one stops its sound or stream, which must still be
        // loaded. The device closes last, after everything that belongs to it.
        foreach (var voice in _voices.Keys)
        {
            Release(voice);
        }

        foreach (var player in _streams)
        {
            player.Dispose();
        }

        foreach (var sounds in _sounds.Values)
        {
            sounds.Dispose();
        }

        _streams.Clear();
        _sounds.Clear();
        CloseAudioDevice();
    }

    /// <summary>
    /// At least one whole frame is needed: a stereo clip of 5 samples counts as 4 and passes, one
    /// of 1 sample counts as 0 and is refused.
    /// </summary>
    private static bool IsPlayable(AudioClip clip) =>
        clip.Channels is 1 or 2 && clip.SampleRate > 0 && Pcm16.WholeFrameSamples(clip) > 0;

    private bool StartSound(RaylibVoice v, AudioClip clip, float volume)
    {
        if (!_sounds.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds(clip);
            _sounds.Add(clip, sounds);
        }

        if (!sounds.IsValid)
        {
            return false;
        }

        v.Owner = sounds;
        v.Sound = sounds.Lease();
        // A leased sound may still carry the volume of its previous voice, so it is set before
        // playback starts.
        SetSoundVolume(v.Sound, volume);
        PlaySound(v.Sound);
        if (_paused)
        {
            PauseSound(v.Sound);
        }

        return true;
    }

    private bool StartStream(RaylibVoice v, AudioClip clip, bool loop, float volume)
    {
        if (!_streamSamples.TryGetValue(clip, out var pcm))
        {
            pcm = Pcm16.FromClip(clip);
            _streamSamples.Add(clip, pcm);
        }

        StreamPlayer player;
        if (_spareStreams.Count > 0)
        {
            player = _spareStreams.Pop();
        }
        else
        {
            player = new StreamPlayer();
            _streams.Add(player);
        }

        // A failed player goes back to the spares and can be tried again, as `Start` prepares the
        // stream anew when none is loaded.
        if (!player.Start(pcm, clip.SampleRate, clip.Channels, loop, volume, _paused))
        {
            _spareStreams.Push(player);
            return false;
        }

        v.Stream = player;
        return true;
    }

    private void Release(int voice)
    {
        if (!_voices.Remove(voice, out var v))
        {
            return;
        }

        if (v.Stream is { } player)
        {
            player.Stop();
            _spareStreams.Push(player);
            // A non-null `Stream` is what marks a voice as streamed, so a reused object must not
            // keep the old one.
            v.Stream = null;
        }
        else
        {
            v.Owner!.Return(v.Sound);
            v.Owner = null;
        }

        _spareVoices.Push(v);
    }
}
