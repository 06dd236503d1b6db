/*
 * Checks Pcm16's conversion of float samples to 16-bit ones, first for single values and then for
 * a whole interleaved clip.
 */
using Quiver.Desktop.Audio;
using Quiver.Platform.Audio;

namespace Quiver.Desktop.Tests.Audio;

public sealed class Pcm16Tests
{
    /// <summary>
    /// The scale is 32768, so 0.5 gives 16384 and -1 fits exactly, but 1 would give 32768, one more
    /// than a short holds.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(-1f, -32768)]
    [InlineData(1f, 32767)] // one step short of full scale: clips
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32768)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(0.25f / 32768f, 0)] // below half a step rounds to silence
    [InlineData(0.75f / 32768f, 1)]
    public void Converts_a_float_sample_clipping_at_full_scale(float sample, short expected)
    {
        Assert.Equal(expected, Pcm16.FromFloat(sample));
    }

    [Fact]
    public void A_stereo_clip_loses_a_trailing_half_frame()
    {
        // Five samples in two channels make two whole frames; the fifth, 0.25, has no partner and
        // is dropped.
        var clip = new AudioClip("odd", [0.5f, -0.5f, 1f, -1f, 0.25f], channels: 2);

        Assert.Equal([16384, -16384, 32767, -32768], Pcm16.FromClip(clip));
    }
}
