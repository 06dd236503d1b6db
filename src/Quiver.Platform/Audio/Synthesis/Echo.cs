namespace Quiver.Platform.Audio.Synthesis;

/// <summary>A feedback delay: distinct repeats, each quieter and darker than the last.</summary>
public static class Echo
{
    /// <param name="feedback">How much of each repeat comes back, below 1.</param>
    /// <param name="wet">Level of the repeats added to the dry sound.</param>
    /// <param name="loop">Run once over the buffer first so repeats of the end land on the start.</param>
    public static void Apply(Span<float> buffer, float delaySeconds, float feedback, float wet, bool loop = false, int sampleRate = SynthBuffer.SampleRate)
    {
        var line = new DelayLine(SynthBuffer.Samples(delaySeconds, sampleRate));
        var tone = new OnePoleFilter(4500f, sampleRate);
        try
        {
            if (loop)
            {
                foreach (var s in buffer)
                {
                    Tick(ref line, ref tone, s, feedback);
                }
            }

            for (var n = 0; n < buffer.Length; n++)
            {
                buffer[n] += Tick(ref line, ref tone, buffer[n], feedback) * wet;
            }
        }
        finally
        {
            line.Dispose();
        }
    }

    private static float Tick(ref DelayLine line, ref OnePoleFilter tone, float input, float feedback)
    {
        var delayed = line.Output;
        line.Write(input + (tone.LowPass(delayed) * feedback));
        return delayed;
    }
}
