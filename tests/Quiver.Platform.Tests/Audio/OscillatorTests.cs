/*
 * Checks the oscillators and the FM voice over one second of samples. Counts of zero crossings and
 * high samples test pitch and pulse width in time; amplitudes at single frequencies test the
 * spectrum. A full second holds whole cycles of any tone at a whole number of hertz, so the tones
 * measured here do not leak into each other.
 */
using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Platform.Tests.Audio;

public sealed class OscillatorTests
{
    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Triangle, 220f)]
    [InlineData(Waveform.Square, 1000f)]
    [InlineData(Waveform.Saw, 3000f)]
    public void One_second_crosses_zero_twice_per_period(Waveform waveform, float frequency)
    {
        // Starting at phase 0.1 keeps the first sample off the zero crossing of the sine.
        var osc = new Oscillator(waveform, Signal.Rate, phase: 0.1f);
        var samples = new float[Signal.Rate];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = osc.Next(frequency);
        }

        // A saw crosses once on its ramp and once at its jump, so two per period holds for it as
        // well. The margin of 2 covers a crossing at either end of the buffer.
        Assert.InRange(Signal.ZeroCrossings(samples), (2 * frequency) - 2, (2 * frequency) + 2);
        Assert.All(samples, s => Assert.InRange(s, -1.01f, 1.01f));
    }

    /// <summary>
    /// At 100 Hz a period is 441 samples, so the tolerance of 0.01 allows about four samples of
    /// error in the width.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void A_square_is_high_for_its_pulse_width(float width)
    {
        var osc = new Oscillator(Waveform.Square) { PulseWidth = width };
        var high = 0;
        for (var i = 0; i < Signal.Rate; i++)
        {
            high += osc.Next(100f) > 0f ? 1 : 0;
        }

        Assert.Equal(width, high / (float)Signal.Rate, 0.01f);
    }

    [Fact]
    public void A_high_saw_keeps_its_aliases_far_below_the_tone()
    {
        // At 3 kHz the 15th harmonic (45 kHz) folds back to 900 Hz; a naive saw leaves it at 1/15 (−24 dB).
        var osc = new Oscillator(Waveform.Saw);
        var samples = new float[Signal.Rate];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = osc.Next(3000f);
        }

        var fundamental = Signal.Amplitude(samples, 3000);
        var alias = Signal.Amplitude(samples, 900);
        // A naive saw would leave about 0.067 of the tone at 900 Hz, more than three times what is
        // allowed here.
        Assert.True(alias < fundamental * 0.02, $"alias {alias:F4} against tone {fundamental:F4}");
    }

    [Fact]
    public void Fm_puts_the_first_sideband_where_and_as_loud_as_theory_says()
    {
        // Index 1: carrier J0(1) = 0.765, each first sideband J1(1) = 0.440. A 300 Hz modulator keeps the
        // sidebands (700, 1300, 400, 1600 …) clear of each other.
        var voice = new FmVoice(ratio: 0.3f);
        // The ratio sets the modulator relative to the carrier: 0.3 · 1000 Hz = 300 Hz. The second
        // argument of Next is the modulation index, here 1.
        var samples = new float[Signal.Rate];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = voice.Next(1000f, 1f);
        }

        Assert.Equal(0.765, Signal.Amplitude(samples, 1000), 0.02);
        Assert.Equal(0.440, Signal.Amplitude(samples, 1300), 0.02);
        Assert.Equal(0.440, Signal.Amplitude(samples, 700), 0.02);
    }
}
