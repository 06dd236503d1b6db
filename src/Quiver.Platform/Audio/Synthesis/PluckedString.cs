using System.Buffers;

namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// Karplus–Strong string: a burst of noise circulating in a delay line one period long, losing its highs
/// on every pass. It gives bowstring twangs, harp plucks and pizzicato bass for the cost of a few adds.
/// </summary>
public static class PluckedString
{
    /// <summary>Adds a pluck into <paramref name="output"/>, from its first sample to its last.</summary>
    /// <param name="decay">Seconds for the fundamental to fall to 1/e.</param>
    /// <param name="brightness">0 (dull, thumb) to 1 (bright, pick).</param>
    public static void Render(Span<float> output, float frequency, float decay, float brightness, int seed, float gain = 1f, int sampleRate = SynthBuffer.SampleRate)
    {
        brightness = Math.Clamp(brightness, 0f, 1f);
        // The loop filter averages this sample with the last; less weight on the last keeps more highs.
        var blend = 0.5f - (0.42f * brightness);
        var period = sampleRate / Math.Clamp(frequency, 20f, sampleRate / 4f);
        var delay = period - blend;
        var size = (int)MathF.Ceiling(period) + 2;
        var feedback = MathF.Exp(-1f / (decay * frequency));

        var line = ArrayPool<float>.Shared.Rent(size);
        try
        {
            var random = new SynthRandom(seed);
            var tone = new OnePoleFilter(250f + (brightness * brightness * 16000f), sampleRate);
            var mean = 0f;
            for (var i = 0; i < size; i++)
            {
                line[i] = tone.LowPass(random.NextBipolar());
                mean += line[i];
            }

            // No DC in the burst, or the string would end on a thump and an offset.
            mean /= size;
            for (var i = 0; i < size; i++)
            {
                line[i] -= mean;
            }

            // The burst starts at full swing; a ramp under a millisecond keeps the onset from clicking.
            var attack = Math.Max(1, sampleRate / 1500);
            var write = 0;
            var last = 0f;
            for (var n = 0; n < output.Length; n++)
            {
                var read = write - delay;
                if (read < 0f)
                {
                    read += size;
                }

                var i0 = (int)read;
                var frac = read - i0;
                var i1 = i0 + 1 == size ? 0 : i0 + 1;
                var y = line[i0] + ((line[i1] - line[i0]) * frac);
                line[write] = feedback * (((1f - blend) * y) + (blend * last));
                last = y;
                output[n] += (n < attack ? y * n / attack : y) * gain;
                write = write + 1 == size ? 0 : write + 1;
            }
        }
        finally
        {
            ArrayPool<float>.Shared.Return(line);
        }
    }
}
