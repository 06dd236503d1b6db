/*
 * Builds one-shot reward effects as sample buffers. Each method allocates a buffer, adds layers
 * into it at offsets in seconds, and ends with Finish, which clears rumble and eases both ends.
 * Where there is reverb, it follows all the layers and precedes the fade, so its tail is faded
 * too. Seeds are fixed numbers, and the only shared data are the note tables.
 */
using Quiver.Platform.Audio.Synthesis;
using static Quiver.Game.Content.Sounds.SoundLayers;

namespace Quiver.Game.Content.Sounds;

/// <summary>Sounds of getting something: gold, health, a box, an upgrade, a roller tick.</summary>
internal static class RewardSounds
{
    /// <summary>
    /// C5, E5, G5, C6 and E6: a C major arpeggio.
    /// </summary>
    private static readonly float[] _healNotes = [523.25f, 659.26f, 783.99f, 1046.5f, 1318.5f];
    /// <summary>
    /// C, D, E, G, A and C from the seventh octave up. This pentatonic set lets random neighbours
    /// overlap without a semitone clash.
    /// </summary>
    private static readonly float[] _sparkleNotes = [2093f, 2349.3f, 2637f, 3136f, 3520f, 4186f];
    private static readonly float[] _tickModes = [2300f, 4700f];
    private static readonly float[] _riserNotes = [523.25f, 659.26f, 783.99f, 1046.5f, 1318.5f, 1568f];

    /// <summary>A coin: two quick bright metallic notes, the second ringing.</summary>
    public static float[] CoinAdd()
    {
        var buffer = SynthBuffer.Allocate(0.45f);
        Ping(buffer, 0f, 1975.5f, 3.01f, 2.2f, 0.03f, 0.5f);
        // The second note is a fourth higher and decays four times as slowly. Ping would run for
        // six decays, 0.72 s, but stops at the buffer's end after 0.385 s.
        Ping(buffer, 0.065f, 2637f, 3.01f, 2.5f, 0.12f, 0.6f);
        // A faint octave above the ringing note, gone sooner than the note itself.
        Ping(buffer, 0.065f, 5274f, 1f, 0.5f, 0.05f, 0.12f);
        Finish(buffer);
        return buffer;
    }

    /// <summary>Healing: a warm chime arpeggio rising over a soft glow.</summary>
    public static float[] Heal()
    {
        const float length = 1.3f;
        var buffer = SynthBuffer.Allocate(length);
        for (var k = 0; k < _healNotes.Length; k++)
        {
            // Notes start 85 ms apart, the last at 0.34 s, so they overlap into a chord.
            var at = k * 0.085f;
            Ping(buffer, at, _healNotes[k], 1f, 1.1f, 0.3f, 0.4f);
            Ping(buffer, at, _healNotes[k] * 2f, 1f, 0.3f, 0.15f, 0.08f);
        }

        // Time and level pairs: silent at 0, full at 0.3 s, 0.7 at 0.8 s and silent again at the
        // end.
        var glowShape = new LinearEnvelope(0f, 0f, 0.3f, 1f, 0.8f, 0.7f, length, 0f);
        var low = new Oscillator(Waveform.Triangle);
        var fifth = new Oscillator(Waveform.Triangle);
        var shimmer = new Oscillator(Waveform.Sine);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)Rate;
            var rise = PitchSweep.Exponential(0.94f, 1f, t, 0.4f);
            // C4 and G4 glide up together from about a semitone flat. The last factor makes the
            // glow pulse between 0.7 and 1, six times a second.
            buffer[i] += ((low.Next(261.63f * rise) * 0.6f) + fifth.Next(392f * rise)) * 0.08f * glowShape.Value(t) * (0.85f + (0.15f * shimmer.Next(6f)));
        }

        Reverb.Apply(buffer, 1f, 0.4f, 0.35f);
        Mix.FadeOut(buffer, 0.2f);
        Finish(buffer);
        return buffer;
    }

    /// <summary>A box opens: a round pop, then sparkles climbing away.</summary>
    public static float[] OpenBox()
    {
        var buffer = SynthBuffer.Allocate(1.2f);
        var pop = new Oscillator(Waveform.Sine);
        var popLength = SynthBuffer.Samples(0.2f);
        // This loop has no check against the buffer's length, so the pop must stay shorter than
        // the 1.2 s allocated.
        for (var i = 0; i < popLength; i++)
        {
            var t = i / (float)Rate;
            buffer[i] += pop.Next(PitchSweep.Exponential(170f, 880f, t, 0.05f)) * Envelope.Percussive(t, 0.002f, 0.05f) * 0.9f;
        }

        Noise(buffer, 0f, 0.05f, NoiseColor.White, FilterMode.LowPass, 2500f, 1200f, 0.8f, 0.0005f, 0.012f, 0.5f, 301);
        var random = new SynthRandom(302);
        for (var k = 0; k < 9; k++)
        {
            // The index climbs one step every two pings, plus a random 0 or 1. At k = 8 that gives
            // 4 or 5, the end of the table; Min guards against more pings or fewer notes.
            var step = Math.Min(_sparkleNotes.Length - 1, (k / 2) + (int)(random.NextFloat() * 2f));
            // Pings come about 70 ms apart with up to 20 ms of jitter, and fade from 0.28 to about
            // 0.15. The jitter is drawn after the step, so swapping the draws would change the
            // sound.
            Ping(buffer, 0.08f + (k * 0.07f) + random.Range(0f, 0.02f), _sparkleNotes[step], 3.5f, 1.4f, 0.09f, 0.28f * (1f - (k * 0.06f)));
        }

        Noise(buffer, 0.06f, 0.9f, NoiseColor.White, FilterMode.HighPass, 7000f, 7000f, 0.7f, 0.1f, 0.25f, 0.05f, 303);
        Reverb.Apply(buffer, 0.9f, 0.3f, 0.3f);
        Mix.FadeOut(buffer, 0.15f);
        Finish(buffer);
        return buffer;
    }

    /// <summary>An upgrade: a stepping arpeggio and a climbing filtered buzz, capped with a bright ding.</summary>
    public static float[] Upgrade()
    {
        const float length = 1.3f;
        const float riseLength = 0.55f;
        var buffer = SynthBuffer.Allocate(length);
        var buzz = new Oscillator(Waveform.Saw);
        var filter = new StateVariableFilter(400f, 2f);
        var riseSamples = SynthBuffer.Samples(riseLength);
        for (var i = 0; i < riseSamples; i++)
        {
            var t = i / (float)Rate;
            if ((i & 15) == 0)
            {
                filter.SetCutoff(PitchSweep.Exponential(400f, 5000f, t, riseLength));
            }

            // Fades the buzz in over 50 ms and out over the last 30 ms, so it is gone when the
            // ding lands.
            var level = MathF.Min(t / 0.05f, 1f) * Envelope.Tail(t, riseLength, 0.03f);
            buffer[i] += filter.LowPass(buzz.Next(PitchSweep.Exponential(130f, 520f, t, riseLength))) * level * 0.25f;
        }

        var square = new Oscillator(Waveform.Square) { PulseWidth = 0.3f };
        var noteLength = riseLength / _riserNotes.Length;
        for (var i = 0; i < riseSamples; i++)
        {
            var t = i / (float)Rate;
            // Six notes share 0.55 s, about 0.092 s each. At t = 0.2 the quotient is 2.18, so k =
            // 2 plays 783.99 Hz; Min stops rounding at the end from running off the table.
            var k = Math.Min((int)(t / noteLength), _riserNotes.Length - 1);
            var local = t - (k * noteLength);
            // One oscillator plays all the notes, while the envelope restarts with local time to
            // articulate each.
            buffer[i] += square.Next(_riserNotes[k]) * Envelope.Percussive(local, 0.003f, 0.05f) * 0.2f;
        }

        Noise(buffer, 0f, riseLength, NoiseColor.White, FilterMode.BandPass, 1200f, 8000f, 2f, 0.5f, 0.3f, 0.25f, 401);
        // Three pings strike together as the rise ends: C7, G7 and C6.
        Ping(buffer, riseLength, 2093f, 1f, 1.5f, 0.3f, 0.55f);
        Ping(buffer, riseLength, 3136f, 3.5f, 1f, 0.2f, 0.2f);
        Ping(buffer, riseLength, 1046.5f, 1f, 0.6f, 0.35f, 0.3f);
        Reverb.Apply(buffer, 0.8f, 0.4f, 0.25f);
        Mix.FadeOut(buffer, 0.15f);
        Finish(buffer);
        return buffer;
    }

    /// <summary>One tick of the lucky roller's pointer on a peg.</summary>
    public static float[] Spin()
    {
        var buffer = SynthBuffer.Allocate(0.07f);
        // Knock halves the gain of the second mode, so the 2300 Hz ring leads.
        Knock(buffer, 0f, _tickModes, 10f, 0.06f, 0.8f, 501);
        Noise(buffer, 0f, 0.01f, NoiseColor.White, FilterMode.HighPass, 5000f, 5000f, 0.7f, 0.0002f, 0.002f, 0.4f, 502);
        Finish(buffer);
        return buffer;
    }
}
