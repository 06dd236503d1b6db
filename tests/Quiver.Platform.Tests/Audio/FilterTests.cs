/*
 * Measures filters by what they do to a pure tone. A sine is run through one sample at a time, and
 * the amplitude left at its frequency is compared with the expected gain. Filters keep state
 * between samples, so each case uses new ones and feeds the samples in order.
 */
using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Platform.Tests.Audio;

public sealed class FilterTests
{
    public enum Kind
    {
        OnePoleLow,
        OnePoleHigh,
        Low,
        Band,
        High,
    }

    /// <summary>
    /// The bounds follow the slopes. A decade past its cutoff a one-pole filter leaves about 0.1,
    /// hence 0.15; the two-pole one leaves about (1/8)² ≈ 0.016 three octaves away, hence 0.03.
    /// </summary>
    [Theory]
    [InlineData(Kind.OnePoleLow, 100f, 0.95, 1.01)]
    [InlineData(Kind.OnePoleLow, 10000f, 0, 0.15)]
    [InlineData(Kind.OnePoleHigh, 100f, 0, 0.15)]
    [InlineData(Kind.OnePoleHigh, 10000f, 0.9, 1.01)]
    [InlineData(Kind.Low, 100f, 0.97, 1.01)]
    [InlineData(Kind.Low, 8000f, 0, 0.03)]
    [InlineData(Kind.High, 100f, 0, 0.03)]
    [InlineData(Kind.High, 8000f, 0.97, 1.01)]
    [InlineData(Kind.Band, 1000f, 0.97, 1.03)]
    [InlineData(Kind.Band, 100f, 0, 0.1)]
    [InlineData(Kind.Band, 10000f, 0, 0.1)]
    public void A_1kHz_filter_passes_and_stops_the_right_tones(Kind kind, float tone, double min, double max)
    {
        var input = Signal.Sine(tone, 0.5f);
        var output = new float[input.Length];
        var onePole = new OnePoleFilter(1000f);
        // The band-pass gets a higher resonance to narrow its band; 0.707 keeps the corner of the
        // other two free of a peak.
        var svf = new StateVariableFilter(1000f, kind == Kind.Band ? 4f : 0.707f);
        for (var i = 0; i < input.Length; i++)
        {
            output[i] = kind switch
            {
                Kind.OnePoleLow => onePole.LowPass(input[i]),
                Kind.OnePoleHigh => onePole.HighPass(input[i]),
                Kind.Low => svf.LowPass(input[i]),
                Kind.Band => svf.BandPass(input[i]),
                _ => svf.HighPass(input[i]),
            };
        }

        // Skip the settling at the start.
        Assert.InRange(Signal.Amplitude(output.AsSpan(Signal.Rate / 10), tone), min, max);
    }

    [Fact]
    public void A_swept_low_pass_stays_stable_and_follows_its_cutoff()
    {
        var input = Signal.Sine(2000f, 1f);
        var filter = new StateVariableFilter(100f, 8f);
        var output = new float[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            // The cutoff changes at each sample, the hardest case for stability. It climbs from
            // 100 Hz to 12 kHz and passes the 2 kHz tone at about 0.63 s.
            filter.SetCutoff(PitchSweep.Exponential(100f, 12000f, i / (float)Signal.Rate, 1f));
            output[i] = filter.LowPass(input[i]);
        }

        // The bound of 10 leaves room for the resonance of 8, which lifts the tone as the cutoff
        // crosses it.
        Assert.All(output, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) < 10f));
        // In the first 0.1 s the cutoff stays below about 162 Hz, far under the tone; in the last
        // 0.1 s it is above 7 kHz, so the tone comes through.
        var early = Signal.Amplitude(output.AsSpan(0, 4410), 2000);
        var late = Signal.Amplitude(output.AsSpan(output.Length - 4410), 2000);
        Assert.True(early < 0.05 && late > 0.9, $"early {early:F3}, late {late:F3}");
    }
}
