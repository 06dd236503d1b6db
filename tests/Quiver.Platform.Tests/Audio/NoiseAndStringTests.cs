/*
 * Checks the noise generator and the plucked string, whose output is random in detail but fixed by
 * a seed. Exact comparison covers repeatability; level, share of low energy and measured period
 * cover the character of the sound. Take renders the second of noise that the noise tests share.
 */
using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Platform.Tests.Audio;

public sealed class NoiseAndStringTests
{
    [Theory]
    [InlineData(NoiseColor.White)]
    [InlineData(NoiseColor.Pink)]
    [InlineData(NoiseColor.Brown)]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds(NoiseColor color)
    {
        Assert.Equal(Take(color, 7), Take(color, 7));
        Assert.NotEqual(Take(color, 7), Take(color, 8));
        // The three colours have to come out at a similar loudness, although their spectra differ.
        Assert.InRange(Mix.Rms(Take(color, 7)), 0.3f, 0.7f);
    }

    /// <summary>
    /// Energy moves downward from white through pink to brown, so the ranges rise without
    /// overlapping.
    /// </summary>
    [Theory]
    [InlineData(NoiseColor.White, 0.04, 0.12)]
    [InlineData(NoiseColor.Pink, 0.5, 0.8)]
    [InlineData(NoiseColor.Brown, 0.95, 1)]
    public void Noise_colour_sets_how_much_energy_sits_below_1kHz(NoiseColor color, double min, double max)
    {
        var noise = Take(color, 3);
        var low = new OnePoleFilter(1000f);
        var lowEnergy = 0.0;
        var total = 0.0;
        foreach (var s in noise)
        {
            // The filtered and unfiltered energies are summed over the same samples, so their
            // ratio does not depend on how loud the noise is.
            var l = low.LowPass(s);
            lowEnergy += l * l;
            total += s * s;
        }

        // Through a 1 kHz one-pole, flat noise keeps about π/2 · 1000 / 22050 ≈ 7 % of its energy.
        Assert.InRange(lowEnergy / total, min, max);
    }

    [Theory]
    [InlineData(110f)]
    [InlineData(220f)]
    [InlineData(440f)]
    public void A_plucked_string_rings_at_its_pitch(float frequency)
    {
        var samples = new float[Signal.Rate / 2];
        PluckedString.Render(samples, frequency, decay: 1f, brightness: 0.5f, seed: 3);

        var expected = Signal.Rate / frequency;
        // The first 2000 samples are skipped to leave out the noisy attack. Searching within 20 %
        // of the expected period keeps multiples of it out of reach. At 440 Hz the period is about
        // 100 samples, so the 1 % allowed below is about one sample.
        var period = Signal.Period(samples.AsSpan(2000), (int)(expected * 0.8f), (int)(expected * 1.2f));
        Assert.Equal(expected, period, expected * 0.01);
    }

    [Fact]
    public void A_plucked_string_decays_and_repeats_for_a_seed()
    {
        var a = new float[Signal.Rate];
        var b = new float[Signal.Rate];
        PluckedString.Render(a, 196f, decay: 0.2f, brightness: 0.7f, seed: 5);
        PluckedString.Render(b, 196f, decay: 0.2f, brightness: 0.7f, seed: 5);

        Assert.Equal(a, b);
        // The last tenth of a second must be under 2 % of the first.
        Assert.True(Mix.Rms(a.AsSpan(^4410..)) < Mix.Rms(a.AsSpan(0, 4410)) * 0.02);
    }

    private static float[] Take(NoiseColor color, int seed)
    {
        // A new generator for each call starts the sequence from the seed again, which the repeat
        // test relies on.
        var noise = new NoiseGenerator(color, seed);
        var samples = new float[Signal.Rate];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = noise.Next();
        }

        return samples;
    }
}
