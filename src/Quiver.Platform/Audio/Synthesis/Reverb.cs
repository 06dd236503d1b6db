using System.Buffers;

namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// Schroeder-style reverb. With <c>loop</c> set it first runs over the end of the buffer without writing,
/// so the tail of the end is already ringing when the start is processed and a music loop keeps its
/// reverb across the seam.
/// </summary>
public static class Reverb
{
    /// <summary>Adds the reverb of <paramref name="buffer"/> into itself.</summary>
    /// <param name="decay">Seconds for the tail to fall by 60 dB.</param>
    /// <param name="damping">0 bright to 1 dark.</param>
    /// <param name="wet">Level of the reverb added to the dry sound.</param>
    public static void Apply(Span<float> buffer, float decay, float damping, float wet, bool loop = false, int sampleRate = SynthBuffer.SampleRate) =>
        AddTo(buffer, buffer, decay, damping, wet, loop, sampleRate);

    /// <summary>Adds the reverb of <paramref name="source"/> × <paramref name="wet"/> into <paramref name="destination"/> (same length, may be the same buffer).</summary>
    public static void AddTo(Span<float> destination, ReadOnlySpan<float> source, float decay, float damping, float wet, bool loop = false, int sampleRate = SynthBuffer.SampleRate)
    {
        if (destination.Length != source.Length)
        {
            throw new ArgumentException("Source and destination differ in length.", nameof(source));
        }

        var tank = new ReverbTank(decay, damping, sampleRate);
        try
        {
            if (loop)
            {
                // Only the last stretch of the buffer still rings at the seam; twice the decay time is plenty.
                var warm = Math.Min(source.Length, SynthBuffer.Samples(decay * 2f, sampleRate));
                foreach (var s in source[^warm..])
                {
                    tank.Process(s);
                }
            }

            // Six combs sum to several times the input; this brings the tail near the dry level.
            var gain = wet * 0.12f;
            for (var n = 0; n < source.Length; n++)
            {
                destination[n] += tank.Process(source[n]) * gain;
            }
        }
        finally
        {
            tank.Dispose();
        }
    }

    /// <summary>
    /// <see cref="AddTo"/> computed at half the sample rate and interpolated back. A damped tail has little
    /// above a quarter of the rate, so this sounds the same for half the cost on long music buffers.
    /// </summary>
    public static void AddToAtHalfRate(Span<float> destination, ReadOnlySpan<float> source, float decay, float damping, float wet, bool loop = false, int sampleRate = SynthBuffer.SampleRate)
    {
        if (destination.Length != source.Length)
        {
            throw new ArgumentException("Source and destination differ in length.", nameof(source));
        }

        var length = source.Length;
        var half = (length + 1) / 2;
        var downArray = ArrayPool<float>.Shared.Rent(half);
        var tailArray = ArrayPool<float>.Shared.Rent(half);
        try
        {
            var down = downArray.AsSpan(0, half);
            var tail = tailArray.AsSpan(0, half);
            tail.Clear();
            for (var k = 0; k < half; k++)
            {
                var second = (2 * k) + 1 < length ? source[(2 * k) + 1] : loop ? source[0] : 0f;
                down[k] = 0.5f * (source[2 * k] + second);
            }

            AddTo(tail, down, decay, damping, wet, loop, sampleRate / 2);
            for (var k = 0; k < half; k++)
            {
                destination[2 * k] += tail[k];
                if ((2 * k) + 1 < length)
                {
                    var next = k + 1 < half ? tail[k + 1] : loop ? tail[0] : 0f;
                    destination[(2 * k) + 1] += 0.5f * (tail[k] + next);
                }
            }
        }
        finally
        {
            ArrayPool<float>.Shared.Return(downArray);
            ArrayPool<float>.Shared.Return(tailArray);
        }
    }
}
