/*
 * Builds the firework's samples by layering seeded noise, a thump and crackle in one buffer, which
 * GameSounds turns into a clip.
 */
using Quiver.Platform.Audio.Synthesis;
using static Quiver.Game.Content.Sounds.SoundLayers;

namespace Quiver.Game.Content.Sounds;

/// <summary>Sounds of a celebration.</summary>
internal static class CelebrationSounds
{
    /// <summary>A firework: a soft launch hiss, the pop of the burst, then its sparks crackling away.</summary>
    public static float[] FireWork()
    {
        var buffer = SynthBuffer.Allocate(1.6f);
        // The hiss fades to zero at 0.16 s, just where the three burst layers start, so shift
        // those times together.
        Whoosh(buffer, 0f, NoiseColor.White, FilterMode.BandPass, new LinearEnvelope(0f, 1800f, 0.16f, 5200f),
            new LinearEnvelope(0f, 0f, 0.1f, 0.25f, 0.16f, 0f), 1.4f, 0.3f, 401);
        Noise(buffer, 0.16f, 0.06f, NoiseColor.White, FilterMode.HighPass, 900f, 900f, 0.7f, 0.0003f, 0.015f, 0.7f, 402);
        Thump(buffer, 0.16f, 150f, 48f, 0.08f, 0.22f, 1.1f);
        Noise(buffer, 0.16f, 0.6f, NoiseColor.Brown, FilterMode.LowPass, 1400f, 200f, 0.8f, 0.002f, 0.18f, 0.7f, 403);
        Crackle(buffer, 0.3f, 1.1f, 55, 2200f, 8000f, 1.6f, 404);
        // Reverb needs every layer already mixed in; fading afterwards takes its tail down too.
        Reverb.Apply(buffer, 1.3f, 0.5f, 0.3f);
        Mix.FadeOut(buffer, 0.25f);
        Finish(buffer);
        return buffer;
    }
}
