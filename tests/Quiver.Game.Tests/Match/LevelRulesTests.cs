/*
 * Pins the campaign's difficulty numbers by calling LevelRules directly, with no game started. The
 * tables place levels on both sides of the points where a rule changes, such as 30 and 31 or 100
 * and 101, so a shifted boundary or a changed slope fails a row. The last argument of 3 or 4 in
 * the float comparisons is a number of decimal places, because many expected values are rounded.
 */
using Quiver.Game.Match;

namespace Quiver.Game.Tests.Match;

public class LevelRulesTests
{
    /// <summary>
    /// A replacement is tougher than the first archer only from level 21 to 30: at 30 it has 9
    /// against 6. Above 100 each level adds 0.15, so 110 gives 13 + 10 × 0.15 = 14.5.
    /// </summary>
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

    /// <summary>
    /// The extra kills are added after the cap and go by whole tens: level 95 gives 9 - 2 = 7 on
    /// top of 15, so 22.
    /// </summary>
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

    /// <summary>
    /// From level 2 the barrier chance is twice the level plus 5 and the moving chance twice the
    /// level. At 23 that makes 51, capped to 50, and 46. Level 1 is an exception with 0 for both.
    /// </summary>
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

    /// <summary>
    /// The shield chance drops from 8 at level 80 to 7.43 at 81, where a slower rise of 0.03 a
    /// level takes over, and the rows hold that drop in place. The wait shrinks by 5 percent a
    /// level down to 0.2.
    /// </summary>
    [Theory]
    [InlineData(1, 0.6f, 15, 0.0216f, 0f)]
    [InlineData(11, 0.359f, 20, 0.0466f, 0f)]
    [InlineData(23, 0.2f, 26, 0.1174f, 0f)]
    [InlineData(30, 0.2f, 30, 0.2013f, 0f)]
    [InlineData(36, 0.2f, 33, 0.3f, 0f)]
    [InlineData(50, 0.2f, 40, 0.3f, 0f)]
    [InlineData(51, 0.2f, 40, 0.3f, 2f)]
    [InlineData(60, 0.2f, 45, 0.3f, 4f)]
    [InlineData(80, 0.2f, 55, 0.3f, 8f)]
    [InlineData(81, 0.2f, 55, 0.3f, 7.43f)]
    [InlineData(100, 0.2f, 65, 0.3f, 8f)]
    [InlineData(120, 0.2f, 75, 0.3f, 8.6f)]
    [InlineData(600, 0.2f, 75, 0.3f, 20f)]
    public void Computer_archers_wait_less_shoot_more_aim_better_and_shield_later_with_the_level(int level, float wait, int shoot, float aimed, float shield)
    {
        Assert.Equal(wait, LevelRules.ArcherWait(level), 3);
        Assert.Equal(shoot, LevelRules.ArcherShootChance(level));
        Assert.Equal(aimed, LevelRules.ArcherAimedChance(level, revive: false), 3);
        Assert.Equal(aimed / 2f, LevelRules.ArcherAimedChance(level, revive: true), 3);
        Assert.Equal(shield, LevelRules.ArcherShieldChance(level), 3);
    }

    /// <summary>
    /// The comparison is strict: rolls 0 to 7 lie below 7.43, which makes 8, while 15 is met by 0
    /// to 14 and 0 by none.
    /// </summary>
    [Theory]
    [InlineData(7.43f, 8)]
    [InlineData(15f, 15)]
    [InlineData(0f, 0)]
    public void A_fractional_percent_comes_up_on_the_draws_below_it(float percent, int successes) =>
        Assert.Equal(successes, Enumerable.Range(0, 100).Count(roll => LevelRules.Succeeds(roll, percent)));

    /// <summary>
    /// Hit points grow by 3 a level, so 125 gives 30 + 124 × 3 = 402, and stop at 450. The shield
    /// chance dips from 7 at level 35 to 6.8 at 36. A moving boss has no teleport chance at any of
    /// these levels.
    /// </summary>
    [Theory]
    [InlineData(1, 30f, 3.05f, 0f, 0f)]
    [InlineData(11, 60f, 3.0814f, 2f, 0f)]
    [InlineData(30, 117f, 3.2058f, 6f, 0f)]
    [InlineData(31, 120f, 3.2161f, 6f, 5f)]
    [InlineData(35, 132f, 3.2627f, 7f, 5f)]
    [InlineData(36, 135f, 3.2758f, 6.8f, 5f)]
    [InlineData(50, 177f, 3.5461f, 7.5f, 5f)]
    [InlineData(51, 180f, 3.5734f, 7.55f, 15.2f)]
    [InlineData(100, 327f, 9.2619f, 10f, 25f)]
    [InlineData(101, 330f, 9.3119f, 10.05f, 25.2f)]
    [InlineData(125, 402f, 10.5119f, 11.25f, 30f)]
    [InlineData(150, 450f, 11.7619f, 12.5f, 30f)]
    [InlineData(200, 450f, 14.2619f, 15f, 30f)]
    public void Bosses_grow_in_hit_points_to_the_cap_and_in_damage_shield_and_teleport_with_the_level(int level, float hp, float damage, float shield, float teleport)
    {
        Assert.Equal(hp, LevelRules.BossHp(30f, level));
        Assert.Equal(damage, LevelRules.BossDamage(level), 3);
        Assert.Equal(shield, LevelRules.BossShieldChance(level), 3);
        Assert.Equal(teleport, LevelRules.BossTeleportChance(level, moving: false), 3);
        Assert.Equal(0f, LevelRules.BossTeleportChance(level, moving: true));
    }
}
