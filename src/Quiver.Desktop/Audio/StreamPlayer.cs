using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quiver.Desktop.Audio;

/// <summary>
/// One raylib audio stream fed from a clip's samples a sub-buffer at a time. The stream is kept between plays
/// (and reloaded only when the clip's format differs), so restarting the music costs nothing.
/// </summary>
internal sealed unsafe class StreamPlayer : IDisposable
{
    /// <summary>Frames per sub-buffer (raylib double-buffers): about 0.19 s at 44.1 kHz, so a slow frame does not starve it.</summary>
    public const int FramesPerBuffer = 8192;

    private readonly StreamCursor _cursor = new();
    private short[] _scratch = [];
    private AudioStream _stream;
    private bool _loaded;
    private int _sampleRate;
    private int _channels;

    public bool IsFinished => _cursor.PlayedOut;

    /// <summary>Plays <paramref name="pcm"/> from its start; false when raylib could not make a stream.</summary>
    public bool Start(short[] pcm, int sampleRate, int channels, bool loop, float volume, bool paused)
    {
        if (!Prepare(sampleRate, channels))
        {
            return false;
        }

        Stop();
        _cursor.Reset(pcm, loop);
        SetAudioStreamVolume(_stream, volume);
        Feed();
        PlayAudioStream(_stream);
        if (paused)
        {
            PauseAudioStream(_stream);
        }

        return true;
    }

    /// <summary>Refills whichever sub-buffers raylib has finished with.</summary>
    public void Feed()
    {
        while (!IsFinished && IsAudioStreamProcessed(_stream))
        {
            // raylib pads a short write with zeros, so every write is a whole sub-buffer.
            var piece = _scratch.AsSpan(0, FramesPerBuffer * _channels);
            _cursor.Fill(piece);
            fixed (short* data = piece)
            {
                UpdateAudioStream(_stream, data, FramesPerBuffer);
            }
        }
    }

    /// <summary>Stops and marks both sub-buffers free; raylib ignores a stop while paused, hence the resume first.</summary>
    public void Stop()
    {
        ResumeAudioStream(_stream);
        StopAudioStream(_stream);
    }

    public void Pause() => PauseAudioStream(_stream);

    public void Resume() => ResumeAudioStream(_stream);

    public void SetVolume(float volume) => SetAudioStreamVolume(_stream, volume);

    public void Dispose()
    {
        if (_loaded)
        {
            UnloadAudioStream(_stream);
            _loaded = false;
        }
    }

    private bool Prepare(int sampleRate, int channels)
    {
        if (_loaded && _sampleRate == sampleRate && _channels == channels)
        {
            return true;
        }

        Dispose();
        _stream = LoadAudioStream((uint)sampleRate, 16, (uint)channels);
        if (!IsAudioStreamValid(_stream))
        {
            return false;
        }

        _loaded = true;
        _sampleRate = sampleRate;
        _channels = channels;
        if (_scratch.Length < FramesPerBuffer * channels)
        {
            _scratch = new short[FramesPerBuffer * channels];
        }

        return true;
    }
}
