namespace Quiver.Platform.Audio.Synthesis;

/// <summary>Output buffers and their conversion to clips.</summary>
public static class SynthBuffer
{
    /// <summary>The rate everything is made at unless a caller asks for another.</summary>
    public const int SampleRate = 44100;

    public static int Samples(float seconds, int sampleRate = SampleRate) => (int)MathF.Round(seconds * sampleRate);

    public static float[] Allocate(float seconds, int sampleRate = SampleRate) => new float[Samples(seconds, sampleRate)];

    /// <summary>Scales the samples to <paramref name="peak"/> and wraps them in a mono clip.</summary>
    public static AudioClip ToClip(string name, float[] samples, float peak, int sampleRate = SampleRate)
    {
        Mix.NormalizePeak(samples, peak);
        return new AudioClip(name, samples, sampleRate);
    }
}
