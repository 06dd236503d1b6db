/*
 * Tests the menu's timed gift from the countdown text to the gold it pays. Start seeds the play
 * time already counted and the wait, then runs a headless game whose UI is either still counting
 * (Idle) or ready to pay (Open). Pressing the gift while it is open pays and sets the count back
 * to zero, and the gold arrives through an animation that FinishGift waits out. Two static
 * UIManager methods hold the text and gold arithmetic and are tested without a game.
 */
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Shell.Menu;

/// <summary>The main menu's timed gift: fifteen minutes of play time, then a handful of gold, and the count again.</summary>
[Collection(WholeGameCollection.Name)]
public class TimedGiftTests
{
    /// <summary>
    /// Play time is given in seconds and the wait in minutes, so the default wait is 900 seconds.
    /// The caller must dispose the host.
    /// </summary>
    private static (HeadlessHost Host, InMemorySettingsStore Store, UIManager Ui) Start(float played, int vip = 0, int wait = 15)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.SetInt("TimeOfGift", wait);
        store.SetFloat("TimeGift", played);
        store.SetInt("IsVipAccess", vip);
        var host = GameHost.StartGame(store);
        return (host, store, UIManager.instance!);
    }

    /// <summary>
    /// Waits for the animation's three phases and half a second more, so the gold can be compared
    /// afterwards. Longer phases lengthen the wait by themselves.
    /// </summary>
    private static void FinishGift(HeadlessHost host) => host.StepSeconds(EndAnimation.PopSeconds + EndAnimation.HoldSeconds + EndAnimation.ShrinkSeconds + 0.5f);

    /// <summary>
    /// 754 seconds is 12 times 60 plus 34. The pairs 600 and 599, and 10 and 9, check that both
    /// halves keep their leading zero.
    /// </summary>
    [Theory]
    [InlineData(754, "12 34")]
    [InlineData(545, "09 05")]
    [InlineData(60, "01 00")]
    [InlineData(899, "14 59")]
    [InlineData(600, "10 00")]
    [InlineData(599, "09 59")]
    [InlineData(10, "00 10")]
    [InlineData(9, "00 09")]
    public void The_count_reads_minutes_and_two_digit_seconds(int seconds, string text) =>
        Assert.Equal(text, UIManager.GiftCountText(seconds));

    /// <summary>
    /// The extra third drops its fraction before the multiplication by ten, so gifts stay multiples
    /// of ten: 35 becomes 46 and pays 460, not 466, and 49 becomes 65 and pays 650.
    /// </summary>
    [Theory]
    [InlineData(35, false, 350)]
    [InlineData(35, true, 460)]
    [InlineData(49, true, 650)]
    public void A_gift_is_ten_times_its_draw_and_a_third_more_with_vip(int tens, bool vip, int gold) =>
        Assert.Equal(gold, UIManager.GiftGold(tens, vip));

    [Fact]
    public void Half_a_second_in_the_menu_shows_14_59_and_the_gift_takes_no_tap_while_it_counts()
    {
        var (host, store, ui) = Start(played: 0.5f);
        using var _ = host;
        var gold = GameController.instance!.gold;

        // Of 900 seconds 899.5 remain, shown as 899 whole seconds.
        Assert.Equal("14 59", ui.timeGiftTxt!.Text);
        Assert.Equal(StateGift.Idle, ui.stateGift);
        Assert.True(ui.icon_RedEnvelopes!.ActiveSelf && ui.giftMainPanel!.GameObject.ActiveSelf && ui.timeGiftTxt.GameObject.ActiveSelf);
        Assert.False(ui.giftMainPanel!.RaycastTarget || ui.giftMainPanel_1!.ActiveSelf);

        // Calling the handler skips the tap check above, so this shows that the handler also
        // refuses while the count runs. The play time must go on growing instead of starting
        // again.
        ui.PressedGiftBtnMainPanel();
        FinishGift(host);
        Assert.Equal(gold, GameController.instance.gold);
        Assert.True(store.GetFloat("TimeGift") > 0.5f);
    }

    [Fact]
    public void At_899_2_seconds_the_next_step_opens_the_gift_which_pays_once_and_starts_the_count_again()
    {
        var (host, store, ui) = Start(played: 899.2f);
        using var _ = host;
        var gold = GameController.instance!.gold;

        Assert.Equal(StateGift.Open, ui.stateGift);
        Assert.True(ui.giftMainPanel_1!.ActiveSelf);
        Assert.False(ui.giftMainPanel!.GameObject.ActiveSelf || ui.timeGiftTxt!.GameObject.ActiveSelf);
        Assert.True(ui.icon_PlayEnvelopes!.ActiveSelf);

        ui.PressedGiftBtnMainPanel();
        // The label carries a sign before the number, so the first character is dropped before
        // parsing.
        var paid = int.Parse(ui.goldAddEffectGoldGift!.Text[1..], System.Globalization.CultureInfo.InvariantCulture);
        // Without vip the draw lies between 30 and 49, paid in tens.
        Assert.InRange(paid, 300, 490);
        Assert.Equal(0, paid % 10);
        host.Step();
        // The count starts again on payment, without waiting for the gold animation.
        Assert.InRange(store.GetFloat("TimeGift"), 0f, 0.1f);
        Assert.Equal(StateGift.Idle, ui.stateGift);

        // A second press during the animation meets an idle gift, so the total below must hold one
        // payment.
        ui.PressedGiftBtnMainPanel();
        FinishGift(host);
        Assert.Equal(gold + paid, GameController.instance.gold);
        // The last digit is left open because the animation's length decides how many seconds have
        // passed.
        Assert.StartsWith("14 5", ui.timeGiftTxt!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Vip_adds_a_third_to_the_same_draw()
    {
        // Plays one gift in a game of its own and returns the amount on the label. The comparison
        // relies on both games making the same draw, so each call starts afresh and disposes its
        // host before the next.
        int Paid(int vip)
        {
            var (host, _, ui) = Start(played: 899.5f, vip: vip);
            using var _ = host;
            ui.PressedGiftBtnMainPanel();
            return int.Parse(ui.goldAddEffectGoldGift!.Text[1..], System.Globalization.CultureInfo.InvariantCulture);
        }

        var plain = Paid(0);
        // Dividing by ten recovers the draw exactly: a plain 350 gives 35, for which vip must pay
        // 460.
        Assert.Equal(UIManager.GiftGold(plain / 10, vip: true), Paid(1));
    }

    [Fact]
    public void A_store_without_the_wait_counts_the_usual_fifteen_minutes()
    {
        // A stored wait of 0 must be read as 15 minutes; taken literally it would open the gift at
        // once.
        var (host, _, ui) = Start(played: 0.5f, wait: 0);
        using var _ = host;

        Assert.Equal("14 59", ui.timeGiftTxt!.Text);
        Assert.Equal(StateGift.Idle, ui.stateGift);
    }

    [Fact]
    public void The_gift_video_opens_a_gift_at_once_and_starts_the_count_again()
    {
        var (host, store, ui) = Start(played: 100f);
        using var _ = host;
        var gold = GameController.instance!.gold;

        // Only 100 seconds have been played, so the gift comes from the video and not from the
        // count. The upper limit of 5 seconds below leaves room for the animation, during which
        // the new count already runs.
        ui.OnPlayShipin();
        host.Step(2);
        FinishGift(host);

        Assert.InRange(GameController.instance.gold - gold, 300, 490);
        Assert.InRange(store.GetFloat("TimeGift"), 0f, 5f);
    }

    [Fact]
    public void In_a_level_the_count_runs_on_but_the_button_waits_for_the_menu()
    {
        var (host, store, ui) = Start(played: 0.5f);
        using var _ = host;
        ui.PressedModeCampainBtnMainPanel();

        host.StepSeconds(3f);
        // Half a second at the start plus three played gives about 3.5, while the label keeps the
        // text it had on leaving the menu.
        Assert.InRange(store.GetFloat("TimeGift"), 3.4f, 3.7f);
        Assert.Equal("14 59", ui.timeGiftTxt!.Text);

        ui.OnGameBreak();
        host.Step();
        // Back in the menu the label catches up: 900 less about 3.5 leaves 896 whole seconds,
        // which is 14 minutes and 56.
        Assert.Equal("14 56", ui.timeGiftTxt.Text);
    }
}
