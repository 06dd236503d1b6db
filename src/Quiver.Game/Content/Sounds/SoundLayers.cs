using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Game.Content.Sounds;

/// <summary>
/// The building blocks the effects are layered from: thumps, filtered noise, struck resonators, FM pings
/// and crackle. Each adds into a buffer at a time offset in seconds and stops at the buffer's end.
/// </summary>
internal static class SoundLayers
{
    public const int Rate = SynthBuffer.SampleRate;

    /// <summary>An impulse through a unit-peak band pass rings at about 2π·f/(q·rate); this undoes that so a gain means a level.</summary>
    public static float RingGain(float frequency, float q) => q * Rate / (2f * MathF.PI * frequency);

    /// <summary>A sine whose pitch drops from <paramref name="from"/> toward <paramref name="to"/>: the body of a kick, thud or boom.</summary>
    public static void Thump(Span<float> buffer, float at, float from, float to, float drop, float decay, float gain)
    {
        var osc = new Oscillator(Waveform.Sine);
        var glide = new DecayEnvelope(drop);
        var level = new DecayEnvelope(decay, 0.002f);
        var start = SynthBuffer.Samples(at);
        var count = Math.Min(buffer.Length - start, SynthBuffer.Samples(decay * 7f));
        for (var i = 0; i < count; i++)
        {
            buffer[start + i] += osc.Next(to + ((from - to) * glide.Next())) * level.Next() * gain;
        }
    }

    /// <summary>Noise through a filter whose cutoff glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/> over <paramref name="length"/>.</summary>
    public static void Noise(Span<float> buffer, float at, float length, NoiseColor color, FilterMode mode, float fromHz, float toHz, float q, float attack, float decay, float gain, int seed)
    {
        var noise = new NoiseGenerator(color, seed);
        var filter = new StateVariableFilter(fromHz, q);
        var level = new DecayEnvelope(decay, attack);
        var start = SynthBuffer.Samples(at);
        var count = Math.Min(buffer.Length - start, SynthBuffer.Samples(length));
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            if ((i & 15) == 0)
            {
                filter.SetCutoff(PitchSweep.Exponential(fromHz, toHz, t, length));
            }

            buffer[start + i] += filter.Process(noise.Next(), mode) * level.Next() * Envelope.Tail(t, length, 0.01f) * gain;
        }
    }

    /// <summary>Noise swept by a hand-drawn cutoff and level over time: whooshes, swells, flames.</summary>
    public static void Whoosh(Span<float> buffer, float at, NoiseColor color, FilterMode mode, LinearEnvelope cutoff, LinearEnvelope level, float q, float gain, int seed)
    {
        var noise = new NoiseGenerator(color, seed);
        var filter = new StateVariableFilter(cutoff.Value(0f), q);
        var start = SynthBuffer.Samples(at);
        var count = Math.Min(buffer.Length - start, SynthBuffer.Samples(level.Duration));
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            if ((i & 15) == 0)
            {
                filter.SetCutoff(cutoff.Value(t));
            }

            buffer[start + i] += filter.Process(noise.Next(), mode) * level.Value(t) * gain;
        }
    }

    /// <summary>
    /// A struck body: a short smooth pulse and a hair of noise ringing narrow resonators at <paramref name="modes"/> Hz.
    /// Wood, plastic and metal differ in where the modes sit and how long they ring (<paramref name="q"/>).
    /// The pulse is about half a period of the highest mode wide, so it excites the modes without a click above them.
    /// </summary>
    public static void Knock(Span<float> buffer, float at, ReadOnlySpan<float> modes, float q, float length, float gain, int seed)
    {
        var start = SynthBuffer.Samples(at);
        var count = Math.Min(buffer.Length - start, SynthBuffer.Samples(length));
        var highest = 0f;
        foreach (var m in modes)
        {
            highest = MathF.Max(highest, m);
        }

        var width = Math.Max(2, (int)(Rate / (2f * highest)));
        var noiseLength = SynthBuffer.Samples(0.0025f);
        var fade = SynthBuffer.Samples(0.005f);
        for (var m = 0; m < modes.Length; m++)
        {
            var resonator = new StateVariableFilter(modes[m], q);
            var modeGain = gain / (1f + m) * RingGain(modes[m], q);
            var random = new SynthRandom(seed);
            for (var i = 0; i < count; i++)
            {
                // A raised-cosine pulse of unit area, plus a little noise for grain.
                var excite = i < width ? (1f - MathF.Cos(2f * MathF.PI * (i + 0.5f) / width)) / width : 0f;
                if (i < noiseLength)
                {
                    excite += random.NextBipolar() * 0.08f * (1f - (i / (float)noiseLength));
                }

                var level = count - i < fade ? (count - i) / (float)fade : 1f;
                buffer[start + i] += resonator.BandPass(excite) * modeGain * level;
            }
        }
    }

    /// <summary>An FM ping whose brightness dies away faster than its level: coins, dings, sparkles.</summary>
    public static void Ping(Span<float> buffer, float at, float frequency, float ratio, float index, float decay, float gain)
    {
        var voice = new FmVoice(ratio);
        var level = new DecayEnvelope(decay, 0.001f);
        var brightness = new DecayEnvelope(decay * 0.4f);
        var start = SynthBuffer.Samples(at);
        var count = Math.Min(buffer.Length - start, SynthBuffer.Samples(decay * 6f));
        for (var i = 0; i < count; i++)
        {
            buffer[start + i] += voice.Next(frequency, index * brightness.Next()) * level.Next() * gain;
        }
    }

    /// <summary>
    /// Short bright clicks at random moments, denser early on (<paramref name="count"/> in all over
    /// <paramref name="length"/>): fire crackle and ice forming. Each click rings a random narrow band.
    /// </summary>
    public static void Crackle(Span<float> buffer, float at, float length, int count, float lowHz, float highHz, float gain, int seed)
    {
        var random = new SynthRandom(seed);
        Span<float> mode = stackalloc float[1];
        for (var k = 0; k < count; k++)
        {
            var u = random.NextFloat();
            var when = at + (length * u * u);
            mode[0] = lowHz * MathF.Pow(highHz / lowHz, random.NextFloat());
            var level = gain * random.Range(0.3f, 1f) * (1f - (0.6f * u));
            Knock(buffer, when, mode, random.Range(4f, 9f), 0.012f, level, (int)random.NextUInt());
        }
    }

    /// <summary>A Karplus–Strong pluck at an offset.</summary>
    public static void Pluck(Span<float> buffer, float at, float frequency, float decay, float brightness, float gain, int seed)
    {
        var start = SynthBuffer.Samples(at);
        if (start >= buffer.Length)
        {
            return;
        }

        var count = Math.Min(buffer.Length - start, SynthBuffer.Samples(decay * 5f));
        PluckedString.Render(buffer.Slice(start, count), frequency, decay, brightness, seed, gain);
    }

    /// <summary>Warm saturation that stays on the soft part of the curve: scaled to a known level first, so nothing is flattened.</summary>
    public static void Saturate(Span<float> buffer, float drive)
    {
        Mix.NormalizePeak(buffer, 1f);
        SoftClip.Apply(buffer, Math.Min(drive, 2.8f));
    }

    /// <summary>Clears rumble below 25 Hz that would only waste headroom, and eases both ends so the clip starts and stops without a click.</summary>
    public static void Finish(Span<float> buffer)
    {
        var dc = new OnePoleFilter(25f);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = dc.HighPass(buffer[i]);
        }

        Mix.FadeIn(buffer, 0.0005f);
        Mix.FadeOut(buffer, 0.008f);
    }

    /// <summary>Renders a song once through with its last notes ringing out, easing the very end to silence.</summary>
    public static float[] RenderOnce(Song song, double beats)
    {
        var buffer = song.Render(beats, loop: false);
        Mix.FadeOut(buffer, 0.25f, song.SampleRate);
        return buffer;
    }
}
