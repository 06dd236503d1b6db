using System.Buffers;

namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// Tracks of notes at a tempo, mixed to one buffer with a shared reverb. A loop render is exactly the
/// written length: tails that run past the end are added back into the start and the reverb runs round
/// the seam, so the last sample flows into the first as if the music went on.
/// </summary>
public sealed class Song
{
    private readonly List<Track> _tracks = [];

    public Song(float tempo, int sampleRate = SynthBuffer.SampleRate, int seed = 1)
    {
        Tempo = tempo;
        SampleRate = sampleRate;
        Seed = seed;
    }

    /// <summary>Beats per minute.</summary>
    public float Tempo { get; }

    public int SampleRate { get; }

    public int Seed { get; }

    public float SecondsPerBeat => 60f / Tempo;

    public float ReverbDecay { get; set; } = 1.4f;

    public float ReverbDamping { get; set; } = 0.45f;

    public IReadOnlyList<Track> Tracks => _tracks;

    public Track AddTrack(Instrument instrument, float gain = 1f, float reverbSend = 0f)
    {
        var track = new Track(instrument, gain, reverbSend, (Seed * 7919) + (_tracks.Count * 104729));
        _tracks.Add(track);
        return track;
    }

    /// <summary>
    /// Renders <paramref name="beats"/> beats. As a loop the buffer is exactly that long and wraps; otherwise
    /// it is longer by the longest instrument tail so the last note rings out.
    /// </summary>
    public float[] Render(double beats, bool loop)
    {
        var body = (int)Math.Round(beats * SecondsPerBeat * SampleRate);
        var tail = 0f;
        foreach (var track in _tracks)
        {
            tail = MathF.Max(tail, track.Instrument.Tail);
        }

        var output = new float[loop ? body : body + SynthBuffer.Samples(tail, SampleRate)];
        var send = ArrayPool<float>.Shared.Rent(output.Length);
        var sendSpan = send.AsSpan(0, output.Length);
        sendSpan.Clear();
        try
        {
            var usesReverb = false;
            foreach (var track in _tracks)
            {
                RenderTrack(track, output, sendSpan, loop);
                usesReverb |= track.ReverbSend > 0f;
            }

            if (usesReverb)
            {
                Reverb.AddToAtHalfRate(output, sendSpan, ReverbDecay, ReverbDamping, 1f, loop, SampleRate);
            }
        }
        finally
        {
            ArrayPool<float>.Shared.Return(send);
        }

        return output;
    }

    private void RenderTrack(Track track, Span<float> output, Span<float> send, bool loop)
    {
        // Music repeats itself: the same drum hit, the same chord in the same rhythm. Each distinct note is
        // rendered once and mixed in as often as it is played, which is most of what keeps loops cheap.
        var voices = new Dictionary<VoiceKey, (float[] Buffer, int Length)>();
        try
        {
            var notes = track.Notes;
            for (var i = 0; i < notes.Count; i++)
            {
                var note = notes[i];
                var held = (float)(note.Length * SecondsPerBeat * track.Gate);
                var key = new VoiceKey(note.Midi, held, note.Velocity, i % Math.Max(track.Instrument.Takes, 1));
                if (!voices.TryGetValue(key, out var voice))
                {
                    voice = RenderVoice(track, key);
                    voices.Add(key, voice);
                }

                var start = (int)Math.Round(note.Beat * SecondsPerBeat * SampleRate);
                var samples = voice.Buffer.AsSpan(0, voice.Length);
                if (loop)
                {
                    Mix.AddWrapped(output, samples, track.Gain, start);
                    if (track.ReverbSend > 0f)
                    {
                        Mix.AddWrapped(send, samples, track.Gain * track.ReverbSend, start);
                    }
                }
                else
                {
                    Mix.Add(output, samples, track.Gain, start);
                    if (track.ReverbSend > 0f)
                    {
                        Mix.Add(send, samples, track.Gain * track.ReverbSend, start);
                    }
                }
            }
        }
        finally
        {
            foreach (var voice in voices.Values)
            {
                ArrayPool<float>.Shared.Return(voice.Buffer);
            }
        }
    }

    private (float[] Buffer, int Length) RenderVoice(Track track, VoiceKey key)
    {
        var length = SynthBuffer.Samples(key.Seconds + track.Instrument.Tail, SampleRate);
        var buffer = ArrayPool<float>.Shared.Rent(length);
        var span = buffer.AsSpan(0, length);
        span.Clear();
        track.Instrument.Render(span, new VoiceNote(Pitch.Frequency(key.Midi), key.Midi, key.Seconds, key.Velocity, track.Seed + (key.Take * 31), SampleRate));
        return (buffer, length);
    }
}
