/*
 * Checks BossRoster.Draw, which turns a level and the bows of each kind into a window of levels
 * with one bow and one outfit per level, and EntryFor, which finds a level's place in that window.
 */
using Quiver.Game.Collection;

namespace Quiver.Game.Tests.Collection;

public class BossRosterTests
{
    // Bow numbers tell the kind apart: 1x single, 2x double one after another, 3x double together,
    // 4x triple one after another, 5x triple together.
    private static readonly BowKinds Kinds = new([10, 11, 12, 13, 14, 15], [20, 21, 22], [30, 31, 32], [40, 41], [50, 51, 52, 53]);

    /// <summary>
    /// Both lists run on with the level and wrap round. Level 17 starts at outfit 16 and goes 16,
    /// 17, 0, 1, as there are 18 outfits; its bow is entry 16 mod 6 = 4 of the single bows, so 14,
    /// 15, 10, 11. The window is three levels long up to the row for 9, four from 10 and five from
    /// 22.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { 10, 11, 12 }, new[] { 0, 1, 2 })]
    [InlineData(9, 11, new[] { 12, 13, 14 }, new[] { 8, 9, 10 })]
    [InlineData(10, 13, new[] { 13, 14, 15, 10 }, new[] { 9, 10, 11, 12 })]
    [InlineData(17, 20, new[] { 14, 15, 10, 11 }, new[] { 16, 17, 0, 1 })]
    [InlineData(18, 21, new[] { 22, 20, 21, 22 }, new[] { 17, 0, 1, 2 })]
    [InlineData(22, 26, new[] { 20, 21, 22, 20, 21 }, new[] { 3, 4, 5, 6, 7 })]
    [InlineData(40, 44, new[] { 41, 30, 31, 32, 40 }, new[] { 3, 4, 5, 6, 7 })]
    [InlineData(54, 58, new[] { 51, 52, 53, 50, 51 }, new[] { 17, 0, 1, 2, 3 })]
    public void A_roster_has_the_window_size_of_its_level_and_draws_bows_from_its_tier_and_outfits_in_turn(int level, int endLv, int[] bows, int[] outfits)
    {
        var roster = BossRoster.Draw(level, Kinds);

        Assert.Equal((level, endLv), (roster.StartLv, roster.EndLv));
        Assert.Equal(bows, roster.Bows);
        Assert.Equal(outfits, roster.Outfits);
    }

    [Fact]
    public void An_empty_tier_falls_back_to_the_nearest_lower_tier_and_to_bow_zero_when_all_are_empty()
    {
        var noTriples = Kinds with { TripleTogether = [], TripleDiscrete = [], DoubleTogether = [] };
        // Level 58 falls back to the three bows of the 2x kind and starts at 57 mod 3 = 0.
        Assert.Equal([20, 21, 22, 20, 21], BossRoster.Draw(58, noTriples).Bows);

        var none = new BowKinds([], [], [], [], []);
        Assert.Equal([0, 0, 0], BossRoster.Draw(1, none).Bows);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 0)] // a level past the window wraps round to its first boss
    public void The_boss_of_a_level_is_its_entry_in_the_window(int level, int entry) =>
        Assert.Equal(entry, BossRoster.Draw(1, Kinds).EntryFor(level));
}
