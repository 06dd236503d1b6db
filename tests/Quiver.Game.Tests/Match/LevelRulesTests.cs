using Quiver.Game.Match;

namespace Quiver.Game.Tests.Match;

public class LevelRulesTests
{
    [Theory]
    [InlineData(1, 6f, 6f)]
    [InlineData(20, 6f, 6f)]
    [InlineData(21, 6f, 7f)]
    [InlineData(30, 6f, 9f)]
    [InlineData(31, 9f, 9f)]
    [InlineData(40, 10f, 10f)]
    [InlineData(50, 11f, 11f)]
    [InlineData(60, 12f, 12f)]
    [InlineData(80, 13f, 13f)]
    [InlineData(100, 13f, 13f)]
    [InlineData(101, 13.15f, 13.15f)]
    [InlineData(110, 14.5f, 14.5f)]
    [InlineData(200, 28f, 28f)]
    public void Computer_archers_have_the_hit_points_of_their_level_band(int level, float first, float respawn)
    {
        Assert.Equal(first, LevelRules.ArcherHp(level, respawn: false), 4);
        Assert.Equal(respawn, LevelRules.ArcherHp(level, respawn: true), 4);
    }

    [Theory]
    [InlineData(3f, 1, 3)]
    [InlineData(3f, 10, 5)] // 3 × 1.05⁹ = 4.65
    [InlineData(3f, 29, 12)] // 11.78
    [InlineData(3f, 30, 13)] // 12.35, and 1 more from level 30
    [InlineData(3f, 40, 17)] // capped at 15, and 2 more
    [InlineData(3f, 95, 22)] // 15 + 6 + 1
    [InlineData(2.5f, 1, 2)] // 2.5 rounds to even
    [InlineData(20f, 5, 15)] // a base above the cap: the cap wins
    public void The_kill_target_grows_by_five_percent_a_level_to_fifteen_then_one_more_every_ten_levels_from_thirty(float start, int level, int target) =>
        Assert.Equal(target, LevelRules.KillTarget(start, level));

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 9, 4)]
    [InlineData(22, 49, 44)]
    [InlineData(23, 50, 46)]
    [InlineData(25, 50, 50)]
    [InlineData(300, 50, 50)]
    public void Barriers_and_moving_duels_come_from_level_two_with_chances_capped_at_half(int level, int barrier, int moving) =>
        Assert.Equal((barrier, moving), (LevelRules.BarrierChance(level), LevelRules.MovingDuelChance(level)));

    [Theory]
    [InlineData(30, false, false)]
    [InlineData(31, false, true)]
    [InlineData(40, true, false)]
    public void A_second_archer_stands_from_level_thirty_one_except_in_a_moving_duel(int level, bool moving, bool second) =>
        Assert.Equal(second, LevelRules.HasSecondArcher(level, moving));
}
