namespace Quiver.Platform.Audio.Synthesis;

/// <summary>
/// A small seeded random source for synthesis (xorshift32). A struct with no allocation, so a voice can
/// carry its own and every render is repeatable whatever order sounds are made in.
/// </summary>
public struct SynthRandom
{
    private uint _state;

    public SynthRandom(int seed)
    {
        // SplitMix-style scramble so nearby seeds start far apart and a zero seed is still usable.
        var z = (uint)seed + 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        z ^= z >> 16;
        _state = z == 0 ? 0x6D2B79F5u : z;
    }

    public uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A float in [-1, 1).</summary>
    public float NextBipolar() => (NextFloat() * 2f) - 1f;

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + ((max - min) * NextFloat());
}
