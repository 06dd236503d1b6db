/*
 * Checks the curves that shape loudness and pitch over time: the gated ADSR, the breakpoint
 * envelope, the sample-by-sample decay and the exponential sweep. Expected values are worked out
 * by hand, except for the running decay, which is held against the closed formula.
 */
using Quiver.Platform.Audio.Synthesis;

namespace Quiver.Platform.Tests.Audio;

public sealed class EnvelopeTests
{
    /// <summary>
    /// With a gate of 1 s, 0.2 s lies halfway down the decay from 1 to 0.5, giving 0.75, and 1.2 s
    /// lies halfway through the release, giving 0.25.
    /// </summary>
    private static readonly Adsr _shape = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.4f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.2f, 0.25f)]
    [InlineData(1.4f, 0f)]
    [InlineData(2f, 0f)]
    public void Adsr_with_the_gate_open_for_one_second(float time, float expected) =>
        Assert.Equal(expected, _shape.Value(time, gate: 1f), 0.001f);

    /// <summary>
    /// The release starts from the 0.5 reached at 0.05 s, not from the sustain level or the peak;
    /// half the release later, at 0.25 s, half of that is left.
    /// </summary>
    [Fact]
    public void Adsr_released_during_the_attack_falls_from_where_it_was()
    {
        Assert.Equal(0.5f, _shape.Value(0.05f, gate: 0.05f), 0.001f);
        Assert.Equal(0.25f, _shape.Value(0.25f, gate: 0.05f), 0.001f);
    }

    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1.5f, 1f)]
    [InlineData(2f, 0f)]
    [InlineData(2.5f, 0.5f)]
    [InlineData(9f, 0.5f)]
    public void Linear_envelope_interpolates_and_holds_its_ends(float time, float expected)
    {
        // The arguments are pairs of time and value: 2 at 0.5 s, 2 at 1 s, 0 at 2 s, 1 at 3 s and
        // 0.5 at 4 s.
        var envelope = new LinearEnvelope(0.5f, 2f, 1f, 2f, 2f, 0f, 3f, 1f, 4f, 0.5f);
        Assert.Equal(expected, envelope.Value(time), 0.001f);
    }

    [Fact]
    public void Running_decay_follows_the_percussive_formula()
    {
        var running = new DecayEnvelope(timeConstant: 0.05f, attack: 0.01f);
        // The first Next belongs to time 0. The run covers 0.2 s, four time constants, so an error
        // that builds up per sample would show.
        for (var i = 0; i < Signal.Rate / 5; i++)
        {
            var t = i / (float)Signal.Rate;
            Assert.Equal(Envelope.Percussive(t, 0.01f, 0.05f), running.Next(), 0.002f);
        }
    }

    /// <summary>
    /// Halfway in time is the geometric mean, √(200 · 2000) ≈ 632.46, and past the sweep's one
    /// second the end pitch holds.
    /// </summary>
    [Theory]
    [InlineData(200f, 2000f, 0.5f, 632.46f)]
    [InlineData(2000f, 200f, 1f, 200f)]
    [InlineData(200f, 2000f, 5f, 2000f)]
    public void Exponential_sweep_moves_evenly_in_octaves(float from, float to, float time, float expected) =>
        Assert.Equal(expected, PitchSweep.Exponential(from, to, time, 1f), 0.1f);
}
