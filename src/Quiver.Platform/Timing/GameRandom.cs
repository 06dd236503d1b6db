namespace Quiver.Platform.Timing;

/// <summary>
/// The game's one random source. Integers come from half-open ranges [a, b), floats from closed ranges
/// [a, b]. A seed makes a run repeatable (tests, <c>--seed</c>).
/// </summary>
public sealed class GameRandom
{
    // 2^24 - 1: a float has 24 bits of mantissa, so this grid reaches both ends of a closed range exactly.
    internal const int FloatSteps = (1 << 24) - 1;

    private Random _random;

    public GameRandom(int? seed = null) => _random = seed is { } s ? Seeded(s) : new Random();

    public void Reseed(int seed) => _random = Seeded(seed);

    // The seeded generator's first draws follow neighbouring seeds closely (seeds 1, 2, 3 start almost alike),
    // so the seed is scattered first: each seed still gives the same run, and near seeds give different ones.
    private static Random Seeded(int seed)
    {
        var z = unchecked((ulong)seed + 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return new Random(unchecked((int)(z ^ (z >> 31))));
    }

    /// <summary>An integer in [<paramref name="min"/>, <paramref name="max"/>); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public float Range(float min, float max) => FromRaw(_random.Next(0, FloatSteps + 1), min, max);

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    /// <summary>Maps a raw draw in [0, <see cref="FloatSteps"/>] onto [<paramref name="min"/>, <paramref name="max"/>].</summary>
    internal static float FromRaw(int raw, float min, float max)
    {
        if (raw >= FloatSteps)
        {
            return max;
        }

        var value = min + ((max - min) * (raw / (float)FloatSteps));
        // (max - min) is rounded, so near the far end the sum can overshoot it by an ulp: keep the range closed.
        return min <= max ? Math.Clamp(value, min, max) : Math.Clamp(value, max, min);
    }
}
