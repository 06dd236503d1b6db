/*
 * Builds the two shield effects as sample buffers. Each method allocates a buffer, mixes noise
 * layers from SoundLayers with oscillators it steps itself, and passes the result through Finish
 * before returning it. The noise seeds are fixed, and the chord table is the only data kept
 * between calls.
 */
using Quiver.Platform.Audio.Synthesis;
using static Quiver.Game.Content.Sounds.SoundLayers;

namespace Quiver.Game.Content.Sounds;

/// <summary>The shield bubble going up and an arrow glancing off it.</summary>
internal static class ShieldSounds
{
    /// <summary>
    /// E5, B5, E6 and G#6: an open E major chord.
    /// </summary>
    private static readonly float[] _chord = [659.26f, 987.77f, 1318.5f, 1661.2f];

    /// <summary>An arrow glances off: a click, a metallic energy ping and a ricochet whizz.</summary>
    public static float[] AttackShield()
    {
        var buffer = SynthBuffer.Allocate(0.6f);
        Noise(buffer, 0f, 0.015f, NoiseColor.White, FilterMode.HighPass, 3500f, 3500f, 0.7f, 0.0003f, 0.003f, 0.6f, 71);
        var ping = new FmVoice(1.41f);
        var whizz = new Oscillator(Waveform.Sine);
        var wobble = new Oscillator(Waveform.Sine);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)Rate;
            var pitch = PitchSweep.Drop(1400f, 1180f, t, 0.05f);
            // The FM depth decays over 0.05 s and the level over 0.15 s, so the ping starts harsh
            // and rings on purer.
            buffer[i] += ping.Next(pitch, 3f * Envelope.Exponential(t, 0.05f)) * Envelope.Percussive(t, 0.001f, 0.15f) * 0.6f;
            var w = t - 0.02f;
            // The whizz waits 20 ms so the click and ping speak first, and the test keeps negative
            // times out of its sweep and envelope.
            if (w > 0f)
            {
                var f = PitchSweep.Exponential(3400f, 1300f, w, 0.3f) * (1f + (0.03f * wobble.Next(28f)));
                buffer[i] += whizz.Next(f) * Envelope.Percussive(w, 0.01f, 0.1f) * 0.22f;
            }
        }

        Noise(buffer, 0f, 0.3f, NoiseColor.White, FilterMode.BandPass, 6000f, 4000f, 3f, 0.002f, 0.06f, 0.2f, 72);
        Finish(buffer);
        return buffer;
    }

    /// <summary>The shield comes up: a rising whoosh and a shimmering chord sliding up into place.</summary>
    public static float[] UseShield()
    {
        const float length = 1.1f;
        var buffer = SynthBuffer.Allocate(length);
        // The first envelope is the cutoff in Hz, the second the level. Whoosh takes its duration
        // from the level, here the whole clip.
        Whoosh(buffer, 0f, NoiseColor.Pink, FilterMode.BandPass, new LinearEnvelope(0f, 300f, 0.6f, 3800f, length, 5000f),
            new LinearEnvelope(0f, 0f, 0.35f, 1f, 0.7f, 0.3f, length, 0f), 2.5f, 0.34f, 81);
        var swell = new LinearEnvelope(0f, 0f, 0.3f, 0.8f, 0.55f, 1f, length, 0f);
        var tremolo = new Oscillator(Waveform.Sine);
        for (var v = 0; v < _chord.Length; v++)
        {
            var osc = new Oscillator(Waveform.Sine, Rate, v * 0.23f);
            // Spreads the voices evenly about true pitch: 0.9955, 0.9985, 1.0015 and 1.0045. The
            // 1.5 is the middle index of four notes, so change it if the chord grows.
            var detune = 1f + ((v - 1.5f) * 0.003f);
            for (var i = 0; i < buffer.Length; i++)
            {
                var t = i / (float)Rate;
                // Slides up a fifth into the chord, like the bubble inflating.
                var f = _chord[v] * detune * PitchSweep.Exponential(0.667f, 1f, t, 0.45f);
                // Higher voices are quieter, from 0.12 down to about 0.063. The swell peaks at
                // 0.55 s, after the slide has finished at 0.45 s.
                buffer[i] += osc.Next(f) * swell.Value(t) * 0.12f / (1f + (v * 0.3f));
            }
        }

        for (var i = 0; i < buffer.Length; i++)
        {
            // Scales the whole mix between 0.6 and 1, eleven times a second. It must follow the
            // other layers so that whoosh and chord pulse together.
            buffer[i] *= 0.8f + (0.2f * tremolo.Next(11f));
        }

        Finish(buffer);
        return buffer;
    }
}
