using Quiver.Platform.Audio.Synthesis;
using static Quiver.Game.Content.Sounds.SoundLayers;

namespace Quiver.Game.Content.Sounds;

/// <summary>What an arrow sounds like on arrival, and a fighter going down.</summary>
internal static class HitSounds
{
    private static readonly float[] _woodModes = [690f, 1580f, 2950f];
    private static readonly float[] _clatterModes = [980f, 2230f];

    /// <summary>Arrow into a body: a dull low thud with a short slap on top.</summary>
    public static float[] Trungnguoi()
    {
        var buffer = SynthBuffer.Allocate(0.3f);
        Thump(buffer, 0f, 170f, 58f, 0.025f, 0.06f, 1f);
        Noise(buffer, 0f, 0.2f, NoiseColor.Brown, FilterMode.LowPass, 1100f, 300f, 0.8f, 0.001f, 0.04f, 1.1f, 31);
        Noise(buffer, 0f, 0.05f, NoiseColor.White, FilterMode.BandPass, 1900f, 1300f, 1.2f, 0.0005f, 0.01f, 0.5f, 32);
        Saturate(buffer, 1.6f);
        Finish(buffer);
        return buffer;
    }

    /// <summary>Arrow into wood: a hollow knock and the shaft's brief buzz.</summary>
    public static float[] TrungGo()
    {
        var buffer = SynthBuffer.Allocate(0.4f);
        Knock(buffer, 0f, _woodModes, 16f, 0.25f, 0.8f, 41);
        Thump(buffer, 0f, 260f, 140f, 0.015f, 0.03f, 0.5f);
        Noise(buffer, 0f, 0.02f, NoiseColor.White, FilterMode.HighPass, 3000f, 3000f, 0.7f, 0.0003f, 0.003f, 0.5f, 42);
        Pluck(buffer, 0.004f, 190f, 0.09f, 0.35f, 0.3f, 43);
        Finish(buffer);
        return buffer;
    }

    /// <summary>A head shot: a sharp crack on the hit, then a bright ding that says "bonus".</summary>
    public static float[] Headshot()
    {
        var buffer = SynthBuffer.Allocate(0.9f);
        Noise(buffer, 0f, 0.03f, NoiseColor.White, FilterMode.HighPass, 2200f, 2200f, 0.7f, 0.0003f, 0.006f, 0.8f, 51);
        Thump(buffer, 0f, 220f, 80f, 0.02f, 0.045f, 0.7f);
        Ping(buffer, 0.012f, 1568f, 1.4f, 2.4f, 0.2f, 0.45f);
        Ping(buffer, 0.012f, 3136f, 1f, 0.6f, 0.12f, 0.15f);
        Finish(buffer);
        return buffer;
    }

    /// <summary>A fighter falls: a sinking groan of a tone, the body hitting the ground twice, dust and the bow's clatter.</summary>
    public static float[] Dead()
    {
        var buffer = SynthBuffer.Allocate(1.3f);
        var groan = new Oscillator(Waveform.Triangle);
        var tone = new OnePoleFilter(900f);
        var groanLength = SynthBuffer.Samples(0.6f);
        for (var i = 0; i < groanLength; i++)
        {
            var t = i / (float)Rate;
            buffer[i] += tone.LowPass(groan.Next(PitchSweep.Exponential(300f, 80f, t, 0.55f))) * Envelope.Percussive(t, 0.02f, 0.22f) * 0.35f;
        }

        Thump(buffer, 0.28f, 130f, 45f, 0.03f, 0.09f, 1f);
        Noise(buffer, 0.28f, 0.25f, NoiseColor.Brown, FilterMode.LowPass, 700f, 200f, 0.8f, 0.002f, 0.06f, 0.98f, 61);
        Thump(buffer, 0.46f, 110f, 45f, 0.03f, 0.06f, 0.5f);
        Noise(buffer, 0.3f, 0.45f, NoiseColor.Pink, FilterMode.BandPass, 1500f, 800f, 0.9f, 0.02f, 0.12f, 0.095f, 62);
        Knock(buffer, 0.52f, _clatterModes, 14f, 0.15f, 0.25f, 63);
        Knock(buffer, 0.61f, _clatterModes, 14f, 0.15f, 0.15f, 64);
        Finish(buffer);
        return buffer;
    }
}
