using System.Numerics;
using System.Runtime.InteropServices;

namespace Quiver.Platform.Audio.Synthesis;

/// <summary>Buffer arithmetic for putting layers together.</summary>
public static class Mix
{
    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="destination"/> from <paramref name="offsetSeconds"/> on; what runs past the end is dropped.</summary>
    public static void Add(Span<float> destination, ReadOnlySpan<float> source, float gain, float offsetSeconds, int sampleRate = SynthBuffer.SampleRate) =>
        Add(destination, source, gain, SynthBuffer.Samples(offsetSeconds, sampleRate));

    public static void Add(Span<float> destination, ReadOnlySpan<float> source, float gain, int offset)
    {
        var skip = offset < 0 ? -offset : 0;
        var start = Math.Max(offset, 0);
        var count = Math.Min(source.Length - skip, destination.Length - start);
        if (count > 0)
        {
            AddScaled(destination.Slice(start, count), source.Slice(skip, count), gain);
        }
    }

    /// <summary>Adds with wrap-around: what runs past the end comes back in at the start, which is how a loop keeps its tails.</summary>
    public static void AddWrapped(Span<float> destination, ReadOnlySpan<float> source, float gain, int offset)
    {
        var length = destination.Length;
        var position = ((offset % length) + length) % length;
        while (!source.IsEmpty)
        {
            var count = Math.Min(length - position, source.Length);
            AddScaled(destination.Slice(position, count), source[..count], gain);
            source = source[count..];
            position = 0;
        }
    }

    /// <summary>destination += source × gain over equal lengths, a vector at a time: mixing is most of a song's render.</summary>
    private static void AddScaled(Span<float> destination, ReadOnlySpan<float> source, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated && source.Length >= Vector<float>.Count)
        {
            var vectors = source.Length / Vector<float>.Count;
            var to = MemoryMarshal.Cast<float, Vector<float>>(destination)[..vectors];
            var from = MemoryMarshal.Cast<float, Vector<float>>(source)[..vectors];
            var g = new Vector<float>(gain);
            for (var v = 0; v < vectors; v++)
            {
                to[v] += from[v] * g;
            }

            i = vectors * Vector<float>.Count;
        }

        for (; i < source.Length; i++)
        {
            destination[i] += source[i] * gain;
        }
    }

    public static void Scale(Span<float> buffer, float gain)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }

    public static float Peak(ReadOnlySpan<float> buffer)
    {
        var peak = 0f;
        foreach (var s in buffer)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    public static float Rms(ReadOnlySpan<float> buffer)
    {
        if (buffer.IsEmpty)
        {
            return 0f;
        }

        var sum = 0.0;
        foreach (var s in buffer)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / buffer.Length);
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public static void NormalizePeak(Span<float> buffer, float peak)
    {
        var current = Peak(buffer);
        if (current > 0f)
        {
            Scale(buffer, peak / current);
        }
    }

    /// <summary>Linear fade in over the first <paramref name="seconds"/>.</summary>
    public static void FadeIn(Span<float> buffer, float seconds, int sampleRate = SynthBuffer.SampleRate)
    {
        var n = Math.Min(SynthBuffer.Samples(seconds, sampleRate), buffer.Length);
        for (var i = 0; i < n; i++)
        {
            buffer[i] *= i / (float)n;
        }
    }

    /// <summary>Linear fade out over the last <paramref name="seconds"/>, reaching zero on the last sample.</summary>
    public static void FadeOut(Span<float> buffer, float seconds, int sampleRate = SynthBuffer.SampleRate)
    {
        var n = Math.Min(SynthBuffer.Samples(seconds, sampleRate), buffer.Length);
        var start = buffer.Length - n;
        for (var i = 0; i < n; i++)
        {
            buffer[start + i] *= (n - 1 - i) / (float)n;
        }
    }

    /// <summary>
    /// Takes out a constant offset. Meant for loops, whose two ends meet anyway; a one-shot should use a
    /// high pass instead, as a shift of the whole clip would click where it starts and stops.
    /// </summary>
    public static void RemoveDc(Span<float> buffer)
    {
        if (buffer.IsEmpty)
        {
            return;
        }

        var mean = 0.0;
        foreach (var s in buffer)
        {
            mean += s;
        }

        var offset = (float)(mean / buffer.Length);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] -= offset;
        }
    }
}
