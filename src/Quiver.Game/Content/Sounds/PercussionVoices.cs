/*
 * Synthesises struck sounds from decaying envelopes, noise and sine or FM tones. Each Instrument
 * hands its note to a private renderer, which seeds its random sources from note.Seed, fills the
 * span and fades the end so a sound still ringing does not stop abruptly. Only the timpani follows
 * the note's frequency; the bells and the crash use pitches of their own.
 */
using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Game.Content.Sounds;

/// <summary>Orchestral and festive percussion.</summary>
internal static class PercussionVoices
{
    /// <summary>Sleigh bells: each shake is a cluster of tiny jingles, slightly apart and each its own pitch.</summary>
    public static readonly Instrument SleighBells = new(RenderSleighBells, 0.2f, Takes: 6);

    /// <summary>A timpani tuned to the note: a round boom under a fanfare.</summary>
    public static readonly Instrument Timpani = new(RenderTimpani, 1f);

    /// <summary>A crash cymbal's wash.</summary>
    public static readonly Instrument Crash = new(RenderCrash, 1.5f, Takes: 2);

    /// <summary>
    /// Adds its layers into the span with +=, so it relies on the span being silent on entry.
    /// Velocity is applied once, after both layers are in.
    /// </summary>
    private static void RenderSleighBells(Span<float> output, VoiceNote note)
    {
        var random = new SynthRandom(note.Seed);
        var rate = (float)note.SampleRate;
        for (var k = 0; k < 4; k++)
        {
            var start = (int)(random.Range(0f, 0.025f) * rate);
            var frequency = random.Range(3800f, 7200f);
            var decay = random.Range(0.03f, 0.06f);
            var bell = new FmVoice(1.48f, note.SampleRate);
            var level = new DecayEnvelope(decay, 0.0008f, note.SampleRate);
            // Stops after five decays, 0.15 to 0.3 s, or at the end of the span. If the random
            // start lies past the end, the count is negative and the bell is skipped.
            var count = Math.Min(output.Length - start, (int)(decay * 5f * rate));
            for (var i = 0; i < count; i++)
            {
                output[start + i] += bell.Next(frequency, 1.8f) * level.Next() * 0.3f;
            }
        }

        // The offset seed gives the noise a different sequence from the one that places the bells.
        var noise = new NoiseGenerator(NoiseColor.White, note.Seed + 1);
        var filter = new StateVariableFilter(8000f, 0.8f, note.SampleRate);
        var shake = new DecayEnvelope(0.035f, 0.003f, note.SampleRate);
        var shakeLength = Math.Min(output.Length, (int)(0.2f * rate));
        for (var i = 0; i < shakeLength; i++)
        {
            output[i] += filter.HighPass(noise.Next()) * shake.Next() * 0.5f;
        }

        Mix.Scale(output, note.Velocity);
        Mix.FadeOut(output, 0.02f, note.SampleRate);
    }

    private static void RenderTimpani(Span<float> output, VoiceNote note)
    {
        var osc = new Oscillator(Waveform.Sine, note.SampleRate);
        var overtone = new Oscillator(Waveform.Sine, note.SampleRate);
        var noise = new NoiseGenerator(NoiseColor.Brown, note.Seed);
        var drop = new DecayEnvelope(0.05f, 0f, note.SampleRate);
        var ring = new DecayEnvelope(0.15f, 0f, note.SampleRate);
        var level = new DecayEnvelope(0.45f, 0.002f, note.SampleRate);
        var hit = new DecayEnvelope(0.03f, 0.001f, note.SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            // The pitch starts 8 per cent sharp and falls to the note, so a 100 Hz strike begins
            // at 108 Hz.
            var f = note.Frequency * (1f + (0.08f * drop.Next()));
            // The overtone sits a fifth above and is multiplied by both ring and level. Its
            // effective decay is 1 / (1/0.15 + 1/0.45), about 0.11 s, so the strike soon thins to
            // the fundamental.
            var body = (osc.Next(f) + (0.35f * overtone.Next(f * 1.5f) * ring.Next())) * level.Next();
            // The skin noise has its own short envelope and stays outside level, so the two decays
            // can be tuned apart.
            var skin = noise.Next() * hit.Next() * 0.61f;
            output[i] = (body + skin) * note.Velocity;
        }

        Mix.FadeOut(output, 0.1f, note.SampleRate);
    }

    private static void RenderCrash(Span<float> output, VoiceNote note)
    {
        var noise = new NoiseGenerator(NoiseColor.White, note.Seed);
        var high = new StateVariableFilter(4500f, 0.7f, note.SampleRate);
        var shimmer = new FmVoice(1.41f, note.SampleRate);
        var level = new DecayEnvelope(0.45f, 0.002f, note.SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            // The FM tone joins before the high pass, so tone and noise are filtered as one wash.
            var wash = high.HighPass(noise.Next() + (0.3f * shimmer.Next(5200f, 3f)));
            output[i] = wash * level.Next() * 0.6f * note.Velocity;
        }

        Mix.FadeOut(output, 0.2f, note.SampleRate);
    }
}
