using Quiver.Platform.Audio.Synthesis;
using static Quiver.Game.Content.Sounds.SoundLayers;

namespace Quiver.Game.Content.Sounds;

/// <summary>The bow's own sounds: the draw and the release.</summary>
internal static class BowSounds
{
    /// <summary>Drawing the bow: the limbs creak in stick-slip bursts that quicken as the string tightens.</summary>
    public static float[] KeoCung()
    {
        const float length = 0.8f;
        var buffer = SynthBuffer.Allocate(length);
        var random = new SynthRandom(11);
        var wood1 = new StateVariableFilter(430f, 22f);
        var wood2 = new StateVariableFilter(1010f, 18f);
        var wood3 = new StateVariableFilter(2250f, 12f);
        var rasp = new StateVariableFilter(2600f, 1.5f);
        var noise = new NoiseGenerator(NoiseColor.Pink, 12);
        var shape = new LinearEnvelope(0f, 0f, 0.06f, 0.8f, 0.55f, 1f, 0.72f, 0.9f, length, 0f);
        var gain1 = RingGain(430f, 22f);
        var gain2 = RingGain(1010f, 18f) * 0.6f;
        var gain3 = RingGain(2250f, 12f) * 0.3f;
        var push1 = new OnePoleFilter(2500f);
        var push2 = new OnePoleFilter(2500f);
        var nextSlip = 0.02f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)Rate;
            var slip = 0f;
            if (t >= nextSlip)
            {
                // Slips come faster under tension: about 45 a second at the start, 160 at full draw.
                var rate = 45f + (115f * MathF.Min(t / 0.65f, 1f));
                nextSlip = t + (random.Range(0.7f, 1.3f) / rate);
                slip = random.Range(0.5f, 1f);
            }

            // Each slip is a soft push, not a click: smoothing it keeps the creak in the wood's own bands.
            slip = push2.LowPass(push1.LowPass(slip)) * 6f;
            var body = (wood1.BandPass(slip) * gain1) + (wood2.BandPass(slip) * gain2) + (wood3.BandPass(slip) * gain3);
            var friction = rasp.BandPass(noise.Next()) * 0.057f * (0.4f + (0.6f * t / length));
            buffer[i] = (body + friction) * shape.Value(t);
        }

        // The string under strain: a faint tone that rises with the pull.
        var hum = new Oscillator(Waveform.Triangle);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)Rate;
            buffer[i] += hum.Next(PitchSweep.Linear(170f, 240f, t, length)) * 0.05f * shape.Value(t);
        }

        Finish(buffer);
        return buffer;
    }

    /// <summary>The release: a slap, the string's low twang and the arrow hissing away.</summary>
    public static float[] Fire()
    {
        var buffer = SynthBuffer.Allocate(0.55f);
        Noise(buffer, 0f, 0.02f, NoiseColor.White, FilterMode.HighPass, 2500f, 2500f, 0.7f, 0.0005f, 0.004f, 0.7f, 21);
        Pluck(buffer, 0.002f, 138f, 0.11f, 0.85f, 0.9f, 22);
        Pluck(buffer, 0.002f, 207f, 0.07f, 0.6f, 0.35f, 23);
        Thump(buffer, 0f, 150f, 70f, 0.02f, 0.035f, 0.6f);
        Noise(buffer, 0.01f, 0.3f, NoiseColor.White, FilterMode.BandPass, 3800f, 900f, 1.6f, 0.012f, 0.07f, 0.45f, 24);
        Finish(buffer);
        return buffer;
    }
}
