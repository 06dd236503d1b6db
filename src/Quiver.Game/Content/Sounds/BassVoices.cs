/*
 * Renders single bass notes into a caller's buffer, with two voices each wrapped as an Instrument.
 * The plucked voice lets PluckedString fill the buffer and then reworks it in place, while the
 * synth voice builds each sample from oscillators, a filter, a soft clipper and an envelope.
 * Oscillators, filter and decay envelopes are made anew for each note, so notes share only
 * _synthShape.
 */
using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Game.Content.Sounds;

/// <summary>Bass lines: a plucked one for the light tunes, a filtered synth one that drives the battle.</summary>
internal static class BassVoices
{
    public static readonly Instrument Pluck = new(RenderPluck, 0.08f);

    public static readonly Instrument Synth = new(RenderSynth, 0.06f);

    private static readonly Adsr _synthShape = new(0.002f, 0.15f, 0.65f, 0.05f);

    private static void RenderPluck(Span<float> output, VoiceNote note)
    {
        // Must come before the loop, which reads these samples back and adds the sine to them.
        PluckedString.Render(output, note.Frequency, 0.9f, 0.3f, note.Seed, 0.8f, note.SampleRate);
        var sub = new Oscillator(Waveform.Sine, note.SampleRate);
        var thumb = new DecayEnvelope(0.5f, 0.004f, note.SampleRate);
        var held = Math.Min(output.Length, (int)(note.Seconds * note.SampleRate));
        var damp = 1f;
        var dampStep = 1f / (0.07f * note.SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            // The player's fingers damp the string at the end of the note.
            if (i >= held)
            {
                // Falls in a straight line to silence over 0.07 s, 3087 samples at 44,100 Hz; the
                // floor at zero keeps it from going negative.
                damp = MathF.Max(0f, damp - dampStep);
            }

            output[i] = (output[i] + (0.6f * sub.Next(note.Frequency) * thumb.Next())) * damp * note.Velocity;
        }
    }

    private static void RenderSynth(Span<float> output, VoiceNote note)
    {
        var saw = new Oscillator(Waveform.Saw, note.SampleRate);
        var sub = new Oscillator(Waveform.Square, note.SampleRate);
        var filter = new StateVariableFilter(2000f, 1.3f, note.SampleRate);
        var sweep = new DecayEnvelope(0.07f, 0f, note.SampleRate);
        var rate = (float)note.SampleRate;
        for (var i = 0; i < output.Length; i++)
        {
            // Advanced on every sample, though the cutoff is set only on every sixteenth, so the
            // sweep keeps its speed. The first pass already replaces the filter's initial 2000;
            // open at 1 gives 2460 and at 0 gives 260.
            var open = sweep.Next();
            if ((i & 15) == 0)
            {
                filter.SetCutoff(260f + (2200f * open));
            }

            var value = filter.LowPass(saw.Next(note.Frequency) + (0.5f * sub.Next(note.Frequency * 0.5f)));
            // Clipping comes before the envelope and velocity, so a fading or soft note gets
            // quieter without losing its drive.
            output[i] = SoftClip.Sample(value * 1.4f) * _synthShape.Value(i / rate, note.Seconds) * note.Velocity;
        }
    }
}
