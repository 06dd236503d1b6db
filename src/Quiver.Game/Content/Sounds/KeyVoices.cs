/*
 * Renders pitched keyboard and mallet notes, mostly by frequency modulation, with a plucked-string
 * model for the harp. Each Instrument field holds a render method that fills the output span for
 * one note from its frequency, velocity and sample rate. The electric piano alone shapes its level
 * by the written length; the others fade by their own decay and finish with a fade-out.
 * Oscillators and envelopes belong to a single note, while the piano's shape is shared by all of
 * its notes.
 */
using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Game.Content.Sounds;

/// <summary>Struck and keyed instruments for chords and tunes.</summary>
internal static class KeyVoices
{
    /// <summary>A mellow FM electric piano: a soft bell-like bark on the attack, a round body under it.</summary>
    public static readonly Instrument EPiano = new(RenderEPiano, 0.3f);

    /// <summary>A marimba-like mallet: woody and quick to fade.</summary>
    public static readonly Instrument Mallet = new(RenderMallet, 0.7f);

    /// <summary>A glockenspiel: small, bright and long-ringing.</summary>
    public static readonly Instrument Glockenspiel = new(RenderGlockenspiel, 0.8f);

    /// <summary>A harp: a bright plucked string left to ring.</summary>
    public static readonly Instrument Harp = new(RenderHarp, 1f);

    /// <summary>
    /// Shared between notes because Value is handed the time and note length on each call. Its
    /// final 0.25 release fits within the 0.3 given to EPiano.
    /// </summary>
    private static readonly Adsr _ePianoShape = new(0.003f, 1.4f, 0.3f, 0.25f);

    private static void RenderEPiano(Span<float> output, VoiceNote note)
    {
        var body = new FmVoice(1f, note.SampleRate);
        var tine = new Oscillator(Waveform.Sine, note.SampleRate);
        var bark = new DecayEnvelope(0.25f, 0f, note.SampleRate);
        var ping = new DecayEnvelope(0.02f, 0f, note.SampleRate);
        // Kept as a float so that i / rate yields fractions of a second; whole-number division
        // would hold the time at zero for the first second.
        var rate = (float)note.SampleRate;
        for (var i = 0; i < output.Length; i++)
        {
            // Modulation depth starts near 0.25 + 1.3 = 1.55 and settles at 0.25, so the tone
            // mellows while the note holds. The tine, seven times the pitch, colours just the
            // attack.
            var value = body.Next(note.Frequency, 0.25f + (1.3f * bark.Next())) + (0.2f * tine.Next(note.Frequency * 7f) * ping.Next());
            output[i] = value * _ePianoShape.Value(i / rate, note.Seconds) * note.Velocity;
        }
    }

    private static void RenderMallet(Span<float> output, VoiceNote note)
    {
        var body = new FmVoice(4f, note.SampleRate);
        var root = new Oscillator(Waveform.Sine, note.SampleRate);
        var knock = new DecayEnvelope(0.03f, 0f, note.SampleRate);
        var level = new DecayEnvelope(0.32f, 0.002f, note.SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            // As the knock envelope dies, the modulation goes to zero and both parts become the
            // same plain sine, with weights adding up to 1.
            var value = (0.6f * root.Next(note.Frequency)) + (0.4f * body.Next(note.Frequency, 1.4f * knock.Next()));
            output[i] = value * level.Next() * note.Velocity;
        }

        Mix.FadeOut(output, 0.05f, note.SampleRate);
    }

    private static void RenderGlockenspiel(Span<float> output, VoiceNote note)
    {
        var bar = new FmVoice(3.5f, note.SampleRate);
        var partial = new Oscillator(Waveform.Sine, note.SampleRate);
        var shine = new DecayEnvelope(0.15f, 0f, note.SampleRate);
        var overtone = new DecayEnvelope(0.12f, 0f, note.SampleRate);
        var level = new DecayEnvelope(0.4f, 0.001f, note.SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            // The 2.76 ratio is not a whole number, so the partial sounds metallic: for A4 it lies
            // near 1,214 Hz. It fades well before the bar itself.
            var value = bar.Next(note.Frequency, 1.2f * shine.Next()) + (0.25f * partial.Next(note.Frequency * 2.76f) * overtone.Next());
            output[i] = value * level.Next() * note.Velocity;
        }

        Mix.FadeOut(output, 0.1f, note.SampleRate);
    }

    private static void RenderHarp(Span<float> output, VoiceNote note)
    {
        // Velocity goes into the string model, so no scaling follows here as it does in the other
        // voices.
        PluckedString.Render(output, note.Frequency, 0.8f, 0.65f, note.Seed, note.Velocity, note.SampleRate);
        Mix.FadeOut(output, 0.1f, note.SampleRate);
    }
}
