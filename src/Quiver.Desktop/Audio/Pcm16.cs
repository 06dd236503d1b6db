using Quiver.Platform.Audio;

namespace Quiver.Desktop.Audio;

/// <summary>Float samples to the 16-bit PCM raylib is given.</summary>
internal static class Pcm16
{
    // Full scale is 32768, so 0.5 and −1 land on exact values; +1 has to clip to the largest short.
    private const float FullScale = 32768f;

    public static short FromFloat(float sample)
    {
        var scaled = sample * FullScale;
        if (float.IsNaN(scaled))
        {
            return 0;
        }

        if (scaled >= short.MaxValue)
        {
            return short.MaxValue;
        }

        return scaled <= short.MinValue ? short.MinValue : (short)MathF.Round(scaled);
    }

    public static void Convert(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = FromFloat(samples[i]);
        }
    }

    /// <summary>The clip's samples, cut to whole frames so a stereo clip never ends half a frame in.</summary>
    public static short[] FromClip(AudioClip clip)
    {
        var pcm = new short[WholeFrameSamples(clip)];
        Convert(clip.Samples.AsSpan(0, pcm.Length), pcm);
        return pcm;
    }

    public static int WholeFrameSamples(AudioClip clip) => clip.Samples.Length - (clip.Samples.Length % Math.Max(clip.Channels, 1));
}
