/*
 * Checks that GameRandom respects the ends of its ranges and that its draws follow from the seed;
 * fixed seeds make each run repeat the same draws.
 */
using Quiver.Platform.Timing;

namespace Quiver.Platform.Tests.Timing;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Int_ranges_are_half_open_and_reach_their_lower_end(int min, int max)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();

        for (var i = 0; i < 1000; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // A thousand draws over at most four values should meet each one, so the set has to equal
        // the whole range: -2, -1, 0 and 1 for (-2, 2).
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.1f, 0.3f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-7.3f, 2.9f)]
    [InlineData(0.001f, 1234.567f)]
    [InlineData(3f, 3f)]
    [InlineData(2f, -1f)]
    public void Float_ranges_are_closed_the_lowest_and_highest_draws_land_exactly_on_the_ends(float min, float max)
    {
        Assert.Equal(min, GameRandom.FromRaw(0, min, max));
        Assert.Equal(max, GameRandom.FromRaw(GameRandom.FloatSteps, min, max));

        // Reversed ends are allowed: for (2, -1) raw 0 gives 2, so the ends are sorted before the
        // range check.
        var (low, high) = min <= max ? (min, max) : (max, min);
        for (var raw = 0; raw <= GameRandom.FloatSteps; raw += 4099)
        {
            Assert.InRange(GameRandom.FromRaw(raw, min, max), low, high);
        }

        // The stride of 4099 can step over the draw just below the top, where rounding could
        // overshoot the end.
        Assert.InRange(GameRandom.FromRaw(GameRandom.FloatSteps - 1, min, max), low, high);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(13);
        b.Reseed(42);

        var first = Enumerable.Range(0, 50).Select(_ => (a.Range(0, 1000), a.Range(-1f, 1f))).ToList();
        var second = Enumerable.Range(0, 50).Select(_ => (b.Range(0, 1000), b.Range(-1f, 1f))).ToList();

        Assert.Equal(first, second);
        // Equal lists would also come from a generator stuck on one value, so nearly all pairs
        // have to differ.
        Assert.True(first.Distinct().Count() > 45);
    }

    [Fact]
    public void Neighbouring_seeds_start_differently()
    {
        // A pick among four by the first draw of seeds 1 to 12 (say, the run's background) lands on every choice.
        var firstPicks = Enumerable.Range(1, 12).Select(seed => new GameRandom(seed).Range(0, 4)).ToHashSet();

        Assert.Equal(4, firstPicks.Count);
    }
}
