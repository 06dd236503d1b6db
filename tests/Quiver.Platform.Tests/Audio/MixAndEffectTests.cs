/*
 * Checks the buffer tools that layer, level and fade sounds, and the reverb and echo effects. The
 * mixing tests use small buffers whose samples can be counted by hand. The effect tests put one
 * short sound into a second of silence and measure the level in chosen stretches, because the
 * exact samples of a reverb tail are not predictable by hand.
 */
using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Platform.Tests.Audio;

public sealed class MixAndEffectTests
{
    [Fact]
    public void Add_places_a_layer_at_its_offset_and_drops_what_runs_past_the_end()
    {
        var destination = new float[10];
        // Two samples fit at 8 and 9 and become 0.5 and 1; the 3 and the 4 fall off the end. The
        // next call gives its offset in seconds, which here comes to two samples.
        Mix.Add(destination, [1f, 2f, 3f, 4f], gain: 0.5f, offset: 8);
        Mix.Add(destination, [1f, 1f, 1f], gain: 2f, offsetSeconds: 2f / Signal.Rate);

        Assert.Equal([0f, 0f, 2f, 2f, 2f, 0f, 0f, 0f, 0.5f, 1f], destination);
    }

    [Fact]
    public void Wrapped_add_brings_the_overflow_back_in_at_the_start()
    {
        var destination = new float[40];
        var layer = Enumerable.Range(1, 25).Select(i => (float)i).ToArray();
        // From index 30 ten values fit, so 10 lands on the last sample, 11 on the first and 25 on
        // index 14.
        Mix.AddWrapped(destination, layer, gain: 1f, offset: 30);

        Assert.Equal(10f, destination[^1]);
        Assert.Equal(11f, destination[0]);
        Assert.Equal(25f, destination[14]);
        Assert.Equal(0f, destination[15]);
    }

    [Fact]
    public void Normalising_and_fading_reach_their_targets()
    {
        var buffer = Signal.Sine(100f, 0.1f);
        Mix.Scale(buffer, 0.2f);
        Mix.NormalizePeak(buffer, 0.8f);
        Assert.Equal(0.8f, Mix.Peak(buffer), 0.0001f);

        Mix.FadeIn(buffer, 0.01f);
        Mix.FadeOut(buffer, 0.01f);
        Assert.Equal(0f, buffer[0]);
        Assert.Equal(0f, buffer[^1]);
    }

    /// <summary>
    /// The burst sits in the last quarter second, so its tail is longer than the room left.
    /// One-shot reverb cuts the rest off and leaves the start silent; the looped one brings it back
    /// in at the start. The last quarter second must be about the same in both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_looped_reverb_carries_the_tail_of_the_end_over_the_seam(bool halfRate)
    {
        var oneShot = Clap();
        var looped = Clap();
        Apply(oneShot, loop: false, halfRate);
        Apply(looped, loop: true, halfRate);

        var start = ..2205;
        Assert.Equal(0f, Mix.Peak(oneShot.AsSpan(start)));
        Assert.True(Mix.Rms(looped.AsSpan(start)) > 0.002f);
        Assert.Equal(Mix.Rms(oneShot.AsSpan(^11025..)), Mix.Rms(looped.AsSpan(^11025..)), 0.002f);
    }

    [Fact]
    public void Reverb_at_half_rate_keeps_the_level_of_the_full_rate_one()
    {
        var full = Clap();
        var half = Clap();
        Reverb.Apply(full, 1f, 0.5f, 1f);
        // The effect adds to its first buffer while it reads the second, so the dry sound is
        // passed as a copy that the writing cannot change.
        Reverb.AddToAtHalfRate(half, (float[])half.Clone(), 1f, 0.5f, 1f);

        var tail = ^33075..;
        // The stretch covers the last three quarters of a second, burst included, and the level
        // may differ by 30 % of the full-rate one.
        Assert.Equal(Mix.Rms(full.AsSpan(tail)), Mix.Rms(half.AsSpan(tail)), Mix.Rms(full.AsSpan(tail)) * 0.3f);
    }

    [Fact]
    public void Echo_repeats_a_click_after_its_delay_and_quieter()
    {
        var buffer = new float[Signal.Rate];
        buffer[100] = 1f;
        Echo.Apply(buffer, delaySeconds: 0.25f, feedback: 0.5f, wet: 0.6f);

        var first = 100 + 11025;
        Assert.InRange(Mix.Peak(buffer.AsSpan(first - 5, 10)), 0.3f, 0.6f);
        // The second repeat comes another 11025 samples later. Feedback of 0.5 should halve it,
        // and 0.6 leaves a margin.
        Assert.InRange(Mix.Peak(buffer.AsSpan(first + 11025 - 20, 40)), 0.01f, Mix.Peak(buffer.AsSpan(first - 5, 10)) * 0.6f);
        Assert.Equal(0f, Mix.Peak(buffer.AsSpan(200, 10000)));
    }

    /// <summary>One second of silence with a short noise burst in its last quarter second.</summary>
    private static float[] Clap()
    {
        var buffer = new float[Signal.Rate];
        // The fixed seed makes all claps identical, so differences between two buffers come from
        // the effect.
        var noise = new NoiseGenerator(NoiseColor.White, 1);
        // The burst is 441 samples long, 10 ms.
        for (var i = Signal.Rate - 11025; i < Signal.Rate - 10584; i++)
        {
            buffer[i] = noise.Next() * 0.5f;
        }

        return buffer;
    }

    private static void Apply(float[] buffer, bool loop, bool halfRate)
    {
        if (halfRate)
        {
            Reverb.AddToAtHalfRate(buffer, (float[])buffer.Clone(), 1.5f, 0.4f, 1f, loop);
        }
        else
        {
            Reverb.Apply(buffer, 1.5f, 0.4f, 1f, loop);
        }
    }
}
