/*
 * Plays a finished boss roster through to its end: the completion panel, the gift wheel, the prize
 * and the way out to the roller. The wheel's arithmetic is tested on its own through static
 * UIManager methods, while the other tests start a headless game and advance it by steps and
 * seconds, because stamps, spin and gold all take game time. Finished must run before the UI is
 * touched, since the UI and the game controller are read from static instances once the game has
 * started. The full spin is random, so its test accepts whichever slot wins and then checks that
 * slot's own outcome.
 */
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Shell.Menu;

/// <summary>A finished roster: the completion panel, the last stamp, the gift wheel and its prize, and on to the roller.</summary>
[Collection(WholeGameCollection.Name)]
public class BossRosterCompletionTests
{
    /// <summary>From the panel opening to the wheel's prize and buttons: the stamps, the banner, at most 24 steps, the flash.</summary>
    private const float UntilPrize = 9f;

    /// <summary>
    /// Starts a game at level 1, then moves the running controller one level past the end of its
    /// window, which is what makes the roster count as finished. The store still holds level 1 at
    /// that point. The caller owns the host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, UIManager Ui, GameController Game) Finished()
    {
        var store = new InMemorySettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.SetInt("Level", 1);
        var host = GameHost.StartGame(store);
        var game = GameController.instance!;
        game.level = game.endLv + 1;
        return (host, UIManager.instance!, game);
    }

    /// <summary>
    /// The rows sit on the edges of the draw's bands: 0.039 still gives 24 steps and 0.04 gives 20,
    /// 0.299 gives 20 and 0.3 gives 21. A draw of exactly 1 is accepted and stays at 23.
    /// </summary>
    [Theory]
    [InlineData(0f, 24)]
    [InlineData(0.039f, 24)]
    [InlineData(0.04f, 20)]
    [InlineData(0.299f, 20)]
    [InlineData(0.3f, 21)]
    [InlineData(0.58f, 22)]
    [InlineData(0.82f, 23)]
    [InlineData(1f, 23)]
    public void The_wheels_draw_sets_its_steps_and_24_steps_land_on_the_bow(float r, int steps)
    {
        Assert.Equal(steps, UIManager.GiftSteps(r));
        // The wheel has five slots, so 24 steps end on slot 4 and 20 to 23 end on slots 0 to 3.
        // Both sides agree in these rows only while the bow sits on slot 4.
        Assert.Equal(steps == 24, steps % 5 == UIManager.BowGiftSlot);
    }

    /// <summary>
    /// Pairs five step counts with six last prizes, 30 spins in all. The last prize of -2 matches
    /// no slot and stands for no earlier win, the value the panel leaves behind when it closes.
    /// </summary>
    public static TheoryData<int, int> Spins()
    {
        var spins = new TheoryData<int, int>();
        foreach (var steps in new[] { 20, 21, 22, 23, 24 })
        {
            foreach (var last in new[] { -2, 0, 1, 2, 3, 4 })
            {
                spins.Add(steps, last);
            }
        }

        return spins;
    }

    /// <summary>
    /// Walks the wheel as the panel would and records each slot it lights. Drawing 23 with slot 3
    /// won last ends on 22, slot 2. Slot 0 is the exception: drawing 20 with slot 0 won last goes
    /// one further to 21, slot 1, as one short would be 19, the bow's slot.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spins))]
    public void A_spin_never_lights_or_lands_on_the_slot_won_last(int steps, int last)
    {
        var (rd, step) = UIManager.WheelStart(steps, last);
        // The starting slot is lit before the first move, so it goes into the list too; otherwise
        // a start on the forbidden slot would pass unnoticed.
        var lit = new List<int> { step % 5 };
        while (step < rd)
        {
            step = UIManager.NextGiftStep(step, last);
            lit.Add(step % 5);
        }

        Assert.DoesNotContain(last, lit);
        // A draw that would land on the slot won last stops one short; any other lands where it was drawn.
        Assert.Equal(last == steps % 5 && last != 0 ? (steps - 1) % 5 : last == steps % 5 ? (steps + 1) % 5 : steps % 5, step % 5);
    }

    [Fact]
    public void The_finished_roster_shows_stamped_the_wheel_pays_a_prize_and_continue_goes_on_to_the_roller()
    {
        var (host, ui, game) = Finished();
        using var _ = host;
        // A copy taken before the panel opens, so the comparison with the old roster does not
        // depend on what happens to the live list.
        var finished = ui.bowBlackLists.ToList();
        var gold = game.gold;

        ui.OnCompleteBlackListPanel(true);
        Assert.Equal(finished, ui.oldBowBlackLists);
        // The level began one past the window, so this holds only if opening the panel has already
        // moved on to a window containing it.
        Assert.True(game.startLv <= game.level && game.level <= game.endLv);
        host.StepSeconds(0.4f);

        Assert.True(ui.completeBlackListPanel!.ActiveSelf);
        var cards = new List<BlackListUI>();
        ui.contentCompleteBlackList!.GameObject.GetComponentsInChildren(cards);
        Assert.Equal(finished.Count, cards.Count);
        // At 0.4 seconds the earlier bosses are stamped and the last is not, as its stamp is part
        // of the show that follows.
        Assert.All(cards.SkipLast(1), c => Assert.True(c.defeatFrame!.ActiveSelf));
        Assert.False(cards[^1].defeatFrame!.ActiveSelf);
        // The bow on offer is drawn before the spin. It is checked again below if the wheel stops
        // on the bow slot.
        Assert.InRange(ui.rdBowCompleteBlackList, 1, 11);

        // Continue waits for the wheel.
        ui.PressedBackBtnCompleteBlackListPanel();
        Assert.True(ui.completeBlackListPanel.ActiveSelf);

        host.StepSeconds(UntilPrize);
        Assert.True(cards[^1].defeatFrame!.ActiveSelf);
        Assert.False(ui.isRandomGift);
        Assert.InRange(ui.giftRewarded, 0, 4);
        Assert.True(ui.giftRewardedImg[ui.giftRewarded].ActiveSelf);
        Assert.True(ui.spinAgain!.ActiveSelf && ui.backCompleteBlackList!.ActiveSelf);
        // Collects the indexes of the lit slots, so the comparison fails both when the winner is
        // dark and when a second slot stays lit.
        Assert.Equal([ui.giftRewarded], Enumerable.Range(0, 5).Where(i => ui.gift[i].GameObject.ActiveSelf));
        // A bow won shows on the new-weapon panel, which stands over the wheel.
        Assert.True(ui.getNewWeaponPanel!.Transform.GetSiblingIndex() > ui.completeBlackListPanel.Transform.GetSiblingIndex());
        // The draw decides which branch runs. A bow must be the one drawn at opening; any other
        // slot pays gold, which needs three more seconds to be counted in full.
        if (ui.giftRewarded == UIManager.BowGiftSlot)
        {
            Assert.True(ui.getNewWeaponPanel!.ActiveSelf);
            Assert.Equal(ui.rdBowCompleteBlackList, ui.idCurrentBowUnlock);
        }
        else
        {
            host.StepSeconds(3f);
            Assert.Equal(gold + ui.goldBonus[ui.giftRewarded], game.gold);
        }

        // The same press that was ignored before the spin now closes the panel, and the prize must
        // be cleared so that the next roster starts without one.
        ui.PressedBackBtnCompleteBlackListPanel();
        host.Step();
        Assert.False(ui.completeBlackListPanel.ActiveSelf);
        Assert.Equal(-2, ui.giftRewarded);
        Assert.All(ui.giftRewardedImg, m => Assert.False(m.ActiveSelf));
        Assert.True(ui.EndWinGameRoulettePanel!.ActiveSelf);
    }

    [Fact]
    public void The_video_after_the_first_spin_pays_its_gold_once()
    {
        var (host, ui, game) = Finished();
        using var _ = host;
        ui.OnCompleteBlackListPanel(true);
        // Runs 12.4 seconds so that any gold from the first spin has been counted before the
        // baseline is read. A shorter wait could mix that gold into the video's reward.
        host.StepSeconds(0.4f + UntilPrize + 3f);
        var gold = game.gold;

        ui.PressedSpinAgainCompleteBlackListPanel();
        host.Step(2);
        host.StepSeconds(3f);

        Assert.Equal(gold + UIManager.SpinAgainGold, game.gold);
        Assert.False(ui.spinAgain!.ActiveSelf);
    }

    [Fact]
    public void Without_the_draw_the_roster_is_only_renewed()
    {
        var (host, ui, game) = Finished();
        using var _ = host;

        // Passing false still moves the level window on, but leaves the completion panel closed.
        ui.OnCompleteBlackListPanel(false);
        host.StepSeconds(1f);

        Assert.True(game.startLv <= game.level && game.level <= game.endLv);
        Assert.False(ui.completeBlackListPanel!.ActiveSelf);
    }
}
