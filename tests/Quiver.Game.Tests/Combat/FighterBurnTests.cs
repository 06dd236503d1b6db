/*
 * Checks that fire takes hit points bit by bit and not at once. The tests call GetFireArrow
 * directly, step the arena past the two seconds a burn lasts and then read curHp. Burns on one
 * fighter run side by side, and a burn that kills also throws the body.
 */
using Quiver.Game.Tests.Fixtures;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class FighterBurnTests
{
    /// <summary>
    /// An ordinary enemy loses 1.1 here at a damage of 20, and the test with two burns expects the
    /// same 1.1 each at a damage of 3. A boss loses the full damage.
    /// </summary>
    public static TheoryData<bool, float, float> Burns => new()
    {
        // Boss, the fire arrow's damage, hit points lost over the burn.
        { false, 20f, 1.1f },
        { true, 20f, 20f },
    };

    [Theory]
    [MemberData(nameof(Burns))]
    public void A_burn_takes_its_share_over_two_seconds_and_then_stops(bool boss, float damage, float lost)
    {
        using var arena = FighterArena.Start();
        var enemy = arena.SpawnEnemy(hp: 50f, boss: boss);

        enemy.GetFireArrow(damage);
        arena.Host.StepSeconds(1f);
        var halfway = 50f - enemy.curHp;
        arena.Host.StepSeconds(1.05f);

        // About half must be gone after one second: for the boss, between 9 and 11 of 20.
        Assert.InRange(halfway, lost * 0.45f, lost * 0.55f);
        Assert.Equal(50f - lost, enemy.curHp, 3);
        arena.Host.StepSeconds(1f);
        Assert.Equal(50f - lost, enemy.curHp, 3);
        Assert.False(enemy.effectSmallFire!.IsEmitting);
    }

    [Fact]
    public void Two_burns_at_once_each_take_their_share()
    {
        using var arena = FighterArena.Start();
        var enemy = arena.SpawnEnemy(hp: 50f);

        enemy.GetFireArrow(3f);
        enemy.GetFireArrow(3f);
        arena.Host.StepSeconds(2.1f);

        Assert.Equal(50f - 2.2f, enemy.curHp, 3);
    }

    [Fact]
    public void Burnt_to_death_an_enemy_is_shoved_away_lands_a_few_units_off_and_loses_its_bar()
    {
        using var arena = FighterArena.Start();
        // A burn takes 1.1 from an ordinary enemy, so half a hit point runs out before the burn
        // does.
        var enemy = arena.SpawnEnemy(hp: 0.5f, at: new(8f, -3f));
        var torso = enemy.bodyPart[1];
        var standing = torso.Position;

        enemy.GetFireArrow(3f);
        arena.Host.StepSeconds(5f);

        Assert.True(enemy.isDie);
        Assert.Null(enemy.healthBar);
        Assert.True(enemy.effectDeadFire!.GameObject.ActiveSelf);
        var moved = torso.Position - standing;
        Assert.InRange(moved.X, 1.5f, 9f);
        Assert.All(enemy.bodyPart, b => Assert.True(b.Velocity.Length() < 0.1f, $"{b.GameObject.Name} still moves"));
    }
}
