/*
 * Measures sample buffers by counting sign changes, weighing one frequency and finding the repeat
 * length, and makes sines to compare against. The methods keep no state and only read the buffers
 * they are given.
 */
namespace Quiver.Platform.Tests.Audio;

/// <summary>Measurements the audio tests make on rendered buffers.</summary>
internal static class Signal
{
    public const int Rate = 44100;

    public static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so -0.5 to 0 is a crossing and 0 to 0.5 is not: -1, 0, 1,
            // -1 gives 2.
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Amplitude of the <paramref name="frequency"/> component (Goertzel), 1 for a full-scale sine.</summary>
    public static double Amplitude(ReadOnlySpan<float> samples, double frequency, int rate = Rate)
    {
        var w = 2.0 * Math.PI * frequency / rate;
        var coefficient = 2.0 * Math.Cos(w);
        double s1 = 0, s2 = 0;
        foreach (var x in samples)
        {
            var s0 = x + (coefficient * s1) - s2;
            s2 = s1;
            s1 = s0;
        }

        // Rounding can push this slightly below zero when the frequency is absent, hence the Max
        // before the root.
        var power = (s1 * s1) + (s2 * s2) - (coefficient * s1 * s2);
        return 2.0 * Math.Sqrt(Math.Max(power, 0)) / samples.Length;
    }

    public static float[] Sine(float frequency, float seconds, int rate = Rate)
    {
        // The cast drops a part sample: 0.5 seconds at 44100 gives 22050 samples.
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)Math.Sin(2.0 * Math.PI * frequency * i / rate);
        }

        return samples;
    }

    /// <summary>The lag (in samples, within the range) at which the buffer best matches itself: its period.</summary>
    public static int Period(ReadOnlySpan<float> samples, int minLag, int maxLag)
    {
        var best = minLag;
        var bestScore = double.MinValue;
        for (var lag = minLag; lag <= maxLag; lag++)
        {
            double score = 0;
            // A longer lag sums fewer products and the score is not evened out for that, which
            // favours shorter lags.
            for (var i = 0; i + lag < samples.Length; i++)
            {
                score += samples[i] * samples[i + lag];
            }

            // Strictly greater, so the shortest of equally good lags wins.
            if (score > bestScore)
            {
                bestScore = score;
                best = lag;
            }
        }

        return best;
    }
}
