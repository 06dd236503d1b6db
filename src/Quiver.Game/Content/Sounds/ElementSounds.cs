using Quiver.Platform.Audio.Synthesis;
using static Quiver.Game.Content.Sounds.SoundLayers;

namespace Quiver.Game.Content.Sounds;

/// <summary>Explosive, icy and fiery arrows.</summary>
internal static class ElementSounds
{
    private static readonly float[] _glass = [2637f, 3520f, 4186f];

    /// <summary>A bomb arrow: a crack, a deep thump and a darkening roar that rumbles out.</summary>
    public static float[] ArrowExplosion()
    {
        var buffer = SynthBuffer.Allocate(1.8f);
        Noise(buffer, 0f, 0.05f, NoiseColor.White, FilterMode.HighPass, 1200f, 1200f, 0.7f, 0.0003f, 0.012f, 0.8f, 91);
        Noise(buffer, 0f, 1.2f, NoiseColor.White, FilterMode.LowPass, 5000f, 140f, 0.9f, 0.002f, 0.22f, 0.9f, 92);
        Thump(buffer, 0f, 90f, 32f, 0.12f, 0.3f, 1.2f);
        Noise(buffer, 0.02f, 1.7f, NoiseColor.Brown, FilterMode.LowPass, 400f, 120f, 0.8f, 0.03f, 0.45f, 1.35f, 93);
        Saturate(buffer, 2.2f);
        Reverb.Apply(buffer, 1.2f, 0.6f, 0.25f);
        Mix.FadeOut(buffer, 0.3f);
        Finish(buffer);
        return buffer;
    }

    /// <summary>An ice arrow: a crunch, then the crackle of ice forming and a cold glassy shimmer.</summary>
    public static float[] Ice()
    {
        var buffer = SynthBuffer.Allocate(1.1f);
        Noise(buffer, 0f, 0.12f, NoiseColor.Brown, FilterMode.LowPass, 1800f, 600f, 0.8f, 0.001f, 0.03f, 0.74f, 101);
        Crackle(buffer, 0.01f, 0.8f, 70, 2500f, 9000f, 1.5f, 102);
        for (var k = 0; k < _glass.Length; k++)
        {
            Ping(buffer, 0.03f + (k * 0.06f), _glass[k], 2.76f, 1.2f, 0.25f, 0.16f);
        }

        Whoosh(buffer, 0f, NoiseColor.White, FilterMode.HighPass, new LinearEnvelope(0f, 7000f, 0.8f, 3000f),
            new LinearEnvelope(0f, 0f, 0.05f, 0.6f, 0.35f, 0.35f, 1.05f, 0f), 0.8f, 0.12f, 103);
        Finish(buffer);
        return buffer;
    }

    /// <summary>A big flare of fire: a roaring whoosh that brightens and settles, with crackle.</summary>
    public static float[] FireGrowBig() => Flame(1.6f, 1f, 45, 201);

    /// <summary>A small flare: shorter, higher and lighter.</summary>
    public static float[] FireGrowSmall() => Flame(0.8f, 1.6f, 16, 211);

    private static float[] Flame(float length, float brightness, int crackles, int seed)
    {
        var buffer = SynthBuffer.Allocate(length);
        var peak = length * 0.25f;
        Whoosh(buffer, 0f, NoiseColor.Pink, FilterMode.LowPass,
            new LinearEnvelope(0f, 250f * brightness, peak, 3200f * brightness, length, 800f * brightness),
            new LinearEnvelope(0f, 0f, peak, 1f, length * 0.6f, 0.45f, length, 0f), 1.1f, 0.38f, seed);
        Whoosh(buffer, 0f, NoiseColor.Brown, FilterMode.LowPass, new LinearEnvelope(0f, 350f * brightness),
            new LinearEnvelope(0f, 0f, peak, 1f / brightness, length, 0f), 0.7f, 0.98f, seed + 1);
        Crackle(buffer, peak * 0.5f, length * 0.8f, crackles, 1200f, 4500f, 2.5f, seed + 2);
        Saturate(buffer, 1.4f);
        Finish(buffer);
        return buffer;
    }
}
