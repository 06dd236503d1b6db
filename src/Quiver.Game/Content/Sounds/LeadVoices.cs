/*
 * Synthesises sustained notes sample by sample. Each public Instrument wraps a private renderer
 * that builds new oscillators and filters for the note, then walks the output span once and
 * overwrites it. A sample is the filtered or mixed tone times the shape's value times the note's
 * velocity, with time counted in seconds from the start of the span. The oscillators and filters
 * carry state from sample to sample, so each must be stepped exactly once per pass of the loop.
 */
using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Game.Content.Sounds;

/// <summary>Sustained voices: leads, brass and a soft pad.</summary>
internal static class LeadVoices
{
    /// <summary>A bright pulse lead with a touch of saw, vibrato arriving after the attack.</summary>
    public static readonly Instrument Pulse = new(RenderPulse, 0.1f);

    /// <summary>A soft flute-like lead: triangle and sine with a breath of vibrato.</summary>
    public static readonly Instrument Soft = new(RenderSoft, 0.15f);

    /// <summary>Brass for fanfares: two detuned saws whose filter opens on the attack.</summary>
    public static readonly Instrument Brass = new(RenderBrass, 0.15f);

    /// <summary>A muted trombone whose long notes waver: the sad "wah" of losing.</summary>
    public static readonly Instrument Trombone = new(RenderTrombone, 0.2f);

    /// <summary>A warm pad that holds the chords together.</summary>
    public static readonly Instrument Pad = new(RenderPad, 0.4f);

    /// <summary>
    /// In this and the shapes below, the last number stays under the second argument of the
    /// matching Instrument, for example 0.08 against 0.1 here and 0.35 against 0.4 for the pad.
    /// Change the two together.
    /// </summary>
    private static readonly Adsr _pulseShape = new(0.005f, 0.12f, 0.7f, 0.08f);
    private static readonly Adsr _softShape = new(0.03f, 0.1f, 0.85f, 0.12f);
    private static readonly Adsr _brassShape = new(0.025f, 0.2f, 0.8f, 0.12f);
    private static readonly Adsr _tromboneShape = new(0.04f, 0.1f, 0.9f, 0.18f);
    private static readonly Adsr _padShape = new(0.15f, 0.3f, 0.8f, 0.35f);

    private static void RenderPulse(Span<float> output, VoiceNote note)
    {
        var square = new Oscillator(Waveform.Square, note.SampleRate) { PulseWidth = 0.38f };
        var saw = new Oscillator(Waveform.Saw, note.SampleRate);
        var vibrato = new Oscillator(Waveform.Sine, note.SampleRate);
        var tone = new OnePoleFilter(3800f, note.SampleRate);
        var rate = (float)note.SampleRate;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            // Vibrato depth is zero until 0.15 s, then climbs over 0.2 s to 0.4 per cent. At t =
            // 0.25 it is half way, 0.002, and from 0.35 s a 440 Hz note swings by about 1.8 Hz
            // either way.
            var f = note.Frequency * (1f + (0.004f * MathF.Min(MathF.Max(t - 0.15f, 0f) / 0.2f, 1f) * vibrato.Next(5.5f)));
            // The weights add up to 1, so the saw changes the colour without raising the level.
            // Its 0.5 per cent sharpness makes it drift against the square, about 2.2 times a
            // second at 440 Hz.
            var value = tone.LowPass((0.7f * square.Next(f)) + (0.3f * saw.Next(f * 1.005f)));
            output[i] = value * _pulseShape.Value(t, note.Seconds) * note.Velocity;
        }
    }

    private static void RenderSoft(Span<float> output, VoiceNote note)
    {
        var triangle = new Oscillator(Waveform.Triangle, note.SampleRate);
        var sine = new Oscillator(Waveform.Sine, note.SampleRate);
        var vibrato = new Oscillator(Waveform.Sine, note.SampleRate);
        var rate = (float)note.SampleRate;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            // There is no delay here: the depth grows from zero at the first sample to 0.3 per
            // cent at 0.3 s, so the note starts on pitch.
            var f = note.Frequency * (1f + (0.003f * MathF.Min(t / 0.3f, 1f) * vibrato.Next(5f)));
            output[i] = ((0.5f * triangle.Next(f)) + (0.5f * sine.Next(f))) * _softShape.Value(t, note.Seconds) * note.Velocity;
        }
    }

    private static void RenderBrass(Span<float> output, VoiceNote note)
    {
        var a = new Oscillator(Waveform.Saw, note.SampleRate);
        var b = new Oscillator(Waveform.Saw, note.SampleRate, 0.4f);
        var filter = new StateVariableFilter(600f, 0.9f, note.SampleRate);
        var rate = (float)note.SampleRate;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            // True for samples 0, 16, 32 and so on, which spares a cutoff update per sample.
            // Sample 0 is included, so the constructor's 600 Hz is replaced before anything is
            // filtered.
            if ((i & 15) == 0)
            {
                var open = MathF.Min(t / 0.04f, 1f);
                // The cutoff starts near 500 Hz and opens within 0.04 s, while the last term
                // gradually takes back up to 900 Hz. A held note therefore settles towards 500 +
                // 2600 - 900 = 2200 Hz.
                filter.SetCutoff(500f + (2600f * open) - (900f * (1f - Envelope.Exponential(t, 0.2f))));
            }

            var value = filter.LowPass(a.Next(note.Frequency * 0.997f) + b.Next(note.Frequency * 1.003f));
            // Halving averages the two summed saws, keeping their peak near that of one.
            output[i] = value * 0.5f * _brassShape.Value(t, note.Seconds) * note.Velocity;
        }
    }

    private static void RenderTrombone(Span<float> output, VoiceNote note)
    {
        var saw = new Oscillator(Waveform.Saw, note.SampleRate);
        var vibrato = new Oscillator(Waveform.Sine, note.SampleRate);
        var filter = new StateVariableFilter(500f, 2.5f, note.SampleRate);
        var rate = (float)note.SampleRate;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            // Each note opens like a plunger mute pulled back; long notes sag and waver.
            var sag = note.Seconds > 0.8f ? PitchSweep.Linear(1f, 0.97f, t - 0.6f, note.Seconds) : 1f;
            // Notes of 0.8 s or less stay steady. Longer ones begin to waver at 0.2 s and reach 2
            // per cent at 0.6 s, just as the sag's own clock, t - 0.6, passes zero.
            var depth = note.Seconds > 0.8f ? 0.02f * MathF.Min(MathF.Max(t - 0.2f, 0f) / 0.4f, 1f) : 0f;
            var f = note.Frequency * sag * (1f + (depth * vibrato.Next(5.5f)));
            if ((i & 15) == 0)
            {
                // The ramp opens the filter over 0.12 s while the exponential is already closing
                // it, so the cutoff peaks below 1750 Hz and then sinks back towards 350 Hz.
                filter.SetCutoff(350f + (1400f * MathF.Min(t / 0.12f, 1f) * Envelope.Exponential(t, 0.5f)));
            }

            output[i] = filter.LowPass(saw.Next(f)) * _tromboneShape.Value(t, note.Seconds) * note.Velocity;
        }
    }

    private static void RenderPad(Span<float> output, VoiceNote note)
    {
        var a = new Oscillator(Waveform.Saw, note.SampleRate);
        var b = new Oscillator(Waveform.Saw, note.SampleRate, 0.5f);
        var tone1 = new OnePoleFilter(1400f, note.SampleRate);
        var tone2 = new OnePoleFilter(1400f, note.SampleRate);
        var rate = (float)note.SampleRate;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            // Two one-pole filters in series fall off twice as steeply as one, which dulls the
            // saws. Each needs its own instance because it remembers its previous output.
            var value = tone2.LowPass(tone1.LowPass(a.Next(note.Frequency * 0.996f) + b.Next(note.Frequency * 1.004f)));
            output[i] = value * 0.5f * _padShape.Value(t, note.Seconds) * note.Velocity;
        }
    }
}
