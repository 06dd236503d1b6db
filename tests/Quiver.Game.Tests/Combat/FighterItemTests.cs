/*
 * Checks the shield and heal items: what they cost, how long they last and what is saved. The
 * tests set the stock or the gold on the game controller, call the item method on a fighter, and
 * read both the fighter and the settings store. The last argument is false where an item or gold
 * has to be spent.
 */
using Quiver.Game.Core;
using Quiver.Game.Tests.Fixtures;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class FighterItemTests
{
    /// <summary>
    /// The first two rows sit on either side of the price, 499 and 500. The third has both means of
    /// payment and keeps its gold, so an owned shield is spent first.
    /// </summary>
    public static TheoryData<int, int, bool, int, int> ShieldPurchases => new()
    {
        // Owned shields, gold; then: shielded, shields left, gold left.
        { 0, 499, false, 0, 499 },
        { 0, 500, true, 0, 0 },
        { 2, 500, true, 1, 500 },
    };

    [Theory]
    [MemberData(nameof(ShieldPurchases))]
    public void The_shield_button_spends_an_item_or_500_gold_and_with_neither_does_nothing(int owned, int gold, bool shielded, int ownedAfter, int goldAfter)
    {
        using var arena = FighterArena.Start();
        var player = arena.SpawnPlayer();
        (arena.Game.shield, arena.Game.gold) = (owned, gold);

        player.GetShieldItem(5f, false);
        arena.Host.Step();

        Assert.Equal(shielded, player.isShield);
        Assert.Equal(shielded, player.effectShield!.ActiveSelf);
        Assert.Equal(ownedAfter, arena.Game.shield);
        Assert.Equal(goldAfter, arena.Game.gold);
        // A use is counted only when a shield was really given, so a press without means leaves
        // the counter at 0.
        Assert.Equal(shielded ? 1 : 0, arena.Store.GetInt(GamePlayVariable.countUseShield));
        // The saved stock is looked at only when there was a shield to spend.
        if (owned > 0)
        {
            Assert.Equal(ownedAfter, arena.Store.GetInt(GamePlayVariable.shield));
        }
    }

    [Fact]
    public void A_bought_shield_lasts_five_seconds()
    {
        using var arena = FighterArena.Start();
        var player = arena.SpawnPlayer();
        arena.Game.gold = 500;

        player.GetShieldItem(5f, false);
        // The two waits, 4.9 and then 0.2 seconds, close in on the five-second mark from both
        // sides.
        arena.Host.StepSeconds(4.9f);
        Assert.True(player.isShield);
        arena.Host.StepSeconds(0.2f);

        Assert.False(player.isShield);
        Assert.False(player.effectShield!.ActiveSelf);
    }

    [Fact]
    public void A_second_shield_before_the_first_runs_out_restarts_the_timer()
    {
        using var arena = FighterArena.Start();
        var player = arena.SpawnPlayer();
        // With true as the last argument the test sets up neither shields nor gold.
        player.GetShieldItem(5f, true);
        arena.Host.StepSeconds(3f);

        player.GetShieldItem(5f, true);
        // Seven seconds after the first shield, which alone would have ended at 5. The second,
        // given at 3, ends at 8, so the check at 8.1 also shows that the two times are not added
        // up to 10.
        arena.Host.StepSeconds(4f);
        Assert.True(player.isShield);
        arena.Host.StepSeconds(1.1f);

        Assert.False(player.isShield);
    }

    /// <summary>
    /// A player goes straight to the maximum of 10. Others gain five, so 2 becomes 7, and 8 + 5 =
    /// 13 is cut to 10.
    /// </summary>
    public static TheoryData<bool, float, float> Heals => new()
    {
        // A human player, hit points before; after.
        { true, 2f, 10f },
        { false, 2f, 7f },
        { false, 8f, 10f },
    };

    [Theory]
    [MemberData(nameof(Heals))]
    public void A_heal_fills_a_player_and_gives_others_five_up_to_full(bool human, float before, float after)
    {
        using var arena = FighterArena.Start();
        Quiver.Game.Combat.StickMan fighter = human ? arena.SpawnPlayer() : arena.SpawnEnemy(hp: 10f);
        fighter.hp = 10f;
        fighter.curHp = before;
        arena.Game.heal = 1;

        fighter.GetHealItem(false);

        Assert.Equal(after, fighter.curHp);
        Assert.Equal(1f * after / 10f, fighter.healthBar!.FillAmount, 4);
        Assert.Equal(0, arena.Game.heal);
        // The heal is taken from the stock for either fighter, but only a human player's use is
        // counted.
        Assert.Equal(human ? 1 : 0, arena.Store.GetInt(GamePlayVariable.countUseHeal));
    }
}
