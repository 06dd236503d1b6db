/*
 * Synthesises each drum hit sample by sample from oscillators, seeded noise and decaying
 * envelopes. An Instrument field holds a render method, which receives the output span and a
 * VoiceNote carrying seed, velocity and sample rate; only the tom also reads the note's pitch.
 * Brush, shaker and both hats share FilteredNoise and differ just in its settings. Oscillators,
 * filters and envelopes are created anew for each hit because they advance with every sample, so
 * no hit inherits another's state. Each path ends with a fade that brings the last samples down to
 * silence, whatever level is left.
 */
using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Game.Content.Sounds;

/// <summary>A light drum kit. Hits ignore how long the note is written; they ring for their own tail.</summary>
internal static class DrumVoices
{
    public static readonly Instrument Kick = new(RenderKick, 0.4f);

    public static readonly Instrument Snare = new(RenderSnare, 0.25f, Takes: 4);

    /// <summary>A brushed snare: all swish, no crack.</summary>
    public static readonly Instrument Brush = new(RenderBrush, 0.2f, Takes: 4);

    public static readonly Instrument HiHat = new(RenderHiHat, 0.08f, Takes: 4);

    public static readonly Instrument OpenHat = new(RenderOpenHat, 0.35f, Takes: 4);

    public static readonly Instrument Shaker = new(RenderShaker, 0.1f, Takes: 4);

    /// <summary>A rim click: a dry, woody tick.</summary>
    public static readonly Instrument Rim = new(RenderRim, 0.06f, Takes: 4);

    /// <summary>A tom tuned to the note's pitch, for fills.</summary>
    public static readonly Instrument Tom = new(RenderTom, 0.45f);

    private static void RenderKick(Span<float> output, VoiceNote note)
    {
        var osc = new Oscillator(Waveform.Sine, note.SampleRate);
        var click = new NoiseGenerator(NoiseColor.White, note.Seed);
        var drop = new DecayEnvelope(0.03f, 0f, note.SampleRate);
        var level = new DecayEnvelope(0.14f, 0.001f, note.SampleRate);
        var tick = new DecayEnvelope(0.001f, 0.0002f, note.SampleRate);
        // At 44,100 Hz this is 176 samples, after which the noise and its envelope are no longer
        // advanced.
        var clickLength = (int)(0.004f * note.SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            // The pitch falls from about 48 + 102 = 150 Hz towards 48 Hz as the drop envelope
            // decays, which gives the thud its punch.
            var body = osc.Next(48f + (102f * drop.Next())) * level.Next();
            var beater = i < clickLength ? click.Next() * 0.3f * tick.Next() : 0f;
            // Velocity is applied after the clipper, so a soft hit keeps the same tone as a hard
            // one. Scaling before it would make quiet kicks cleaner as well as quieter.
            output[i] = SoftClip.Sample((body + beater) * 1.3f) * note.Velocity;
        }

        Mix.FadeOut(output, 0.02f, note.SampleRate);
    }

    private static void RenderSnare(Span<float> output, VoiceNote note)
    {
        var tone = new Oscillator(Waveform.Triangle, note.SampleRate);
        var noise = new NoiseGenerator(NoiseColor.White, note.Seed);
        var filter = new StateVariableFilter(1500f, 0.7f, note.SampleRate);
        var drop = new DecayEnvelope(0.02f, 0f, note.SampleRate);
        var skin = new DecayEnvelope(0.04f, 0.001f, note.SampleRate);
        // Longer than the skin's 0.04 decay, so the drum tone dies first and leaves the rattle.
        var wires = new DecayEnvelope(0.07f, 0.001f, note.SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var body = tone.Next(180f + (50f * drop.Next())) * skin.Next() * 0.6f;
            var rattle = filter.HighPass(noise.Next()) * wires.Next();
            output[i] = (body + rattle) * note.Velocity;
        }

        Mix.FadeOut(output, 0.02f, note.SampleRate);
    }

    private static void RenderBrush(Span<float> output, VoiceNote note) =>
        FilteredNoise(output, note, FilterMode.BandPass, 3200f, 0.8f, 0.004f, 0.06f);

    private static void RenderHiHat(Span<float> output, VoiceNote note) =>
        FilteredNoise(output, note, FilterMode.HighPass, 7500f, 0.9f, 0.0005f, 0.018f);

    /// <summary>
    /// Its decay of 0.09 is five times the closed hat's 0.018; that, more than the slightly lower
    /// cutoff, makes it sound open.
    /// </summary>
    private static void RenderOpenHat(Span<float> output, VoiceNote note) =>
        FilteredNoise(output, note, FilterMode.HighPass, 7000f, 0.9f, 0.001f, 0.09f);

    private static void RenderShaker(Span<float> output, VoiceNote note) =>
        FilteredNoise(output, note, FilterMode.BandPass, 6500f, 1.2f, 0.007f, 0.025f);

    private static void RenderRim(Span<float> output, VoiceNote note)
    {
        var resonator = new StateVariableFilter(1750f, 7f, note.SampleRate);
        var noise = new NoiseGenerator(NoiseColor.White, note.Seed);
        // A narrow filter answers a brief burst only faintly, so its output is scaled by Q × rate
        // / (2π × frequency), about 28 at 44,100 Hz. The 7 and 1750 repeat the resonator's own
        // settings and must change with them.
        var ring = 7f * note.SampleRate / (2f * MathF.PI * 1750f);
        var exciteLength = (int)(0.002f * note.SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            // The burst fades in a straight line over 2 ms, reaching half strength at sample 44 of
            // 88. From then on the input is zero and only the resonator rings.
            var excite = i < exciteLength ? noise.Next() * (1f - (i / (float)exciteLength)) : 0f;
            output[i] = resonator.BandPass(excite) * ring * 0.5f * note.Velocity;
        }

        Mix.FadeOut(output, 0.01f, note.SampleRate);
    }

    private static void RenderTom(Span<float> output, VoiceNote note)
    {
        var osc = new Oscillator(Waveform.Sine, note.SampleRate);
        var noise = new NoiseGenerator(NoiseColor.Pink, note.Seed);
        var drop = new DecayEnvelope(0.04f, 0f, note.SampleRate);
        var level = new DecayEnvelope(0.15f, 0.001f, note.SampleRate);
        var hit = new DecayEnvelope(0.02f, 0.001f, note.SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            // The sweep is a ratio of the note, not a fixed number of hertz, so high and low toms
            // bend alike: A3 starts near 330 Hz and settles at 220.
            var body = osc.Next(note.Frequency * (1f + (0.5f * drop.Next()))) * level.Next();
            var skin = noise.Next() * hit.Next() * 0.11f;
            output[i] = (body + skin) * note.Velocity;
        }

        Mix.FadeOut(output, 0.03f, note.SampleRate);
    }

    private static void FilteredNoise(Span<float> output, VoiceNote note, FilterMode mode, float cutoff, float q, float attack, float decay)
    {
        var noise = new NoiseGenerator(NoiseColor.White, note.Seed);
        var filter = new StateVariableFilter(cutoff, q, note.SampleRate);
        // DecayEnvelope takes decay before attack, the reverse of this method's own parameter
        // order.
        var level = new DecayEnvelope(decay, attack, note.SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = filter.Process(noise.Next(), mode) * level.Next() * note.Velocity;
        }

        Mix.FadeOut(output, 0.01f, note.SampleRate);
    }
}
