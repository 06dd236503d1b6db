/*
 * Checks what the lose and win panels of a campaign level show and what they pay. A reward passes
 * through stages: a press sets a request id, the finished video opens a gift pop-up whose text
 * carries the amount, and the gold changes once the pop-up has run out. The tests therefore note
 * the gold first, let FinishGift run the time, and compare afterwards. Start returns an undisposed
 * host, which each caller takes into a using, and presses need host steps before their effect can
 * be seen.
 */
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Preview;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Services;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Shell.Results;

/// <summary>The lose and win panels of a campaign level, their rewards and the gold-gift pop-up that pays them.</summary>
[Collection(WholeGameCollection.Name)]
public class ResultPanelTests
{
    private static (HeadlessHost Host, InMemorySettingsStore Store, UIManager Ui, GameController Game) Start()
    {
        var store = new InMemorySettingsStore();
        var host = GameHost.StartGame(store);
        var game = GameController.instance!;
        game.isPlayTutorial = 1;
        return (host, store, UIManager.instance!, game);
    }

    /// <summary>Lets the gift pop-up run to its end and the gold count finish.</summary>
    private static void FinishGift(HeadlessHost host) => host.StepSeconds(EndAnimation.PopSeconds + EndAnimation.HoldSeconds + EndAnimation.ShrinkSeconds + 0.5f);

    [Fact]
    public void The_lose_panel_shows_the_best_score_and_the_level_and_restart_plays_the_level_again()
    {
        var (host, _, ui, game) = Start();
        using var _ = host;
        (game.level, game.score, game.bestScore) = (7, 40, 310);
        ui.PressedModeCampainBtnMainPanel();
        host.Step();

        ui.OnLoseGameModeCampain();
        Manager.instance!.OnEndLoseGameCampain();
        host.Step();
        Assert.Equal(StateGame.EndGame, game.stateGame);
        Assert.True(ui.endLoseModeCampainPanel!.ActiveSelf);
        // The run scored 40 against a best of 310, so reading 310 shows that the panel takes the
        // best score and not the last one.
        Assert.Equal(("310", "Level 7"), (ui.scoreTxtEndLoseGameModeCampain!.Text, ui.levelTxtEndLoseGameModeCampain!.Text));

        ui.PressedRestartLoseGameModeCampain();
        // The press alone changes nothing yet; the level is set up again during the two steps that
        // follow.
        Assert.Equal(StateGame.EndGame, game.stateGame);
        host.Step(2);
        Assert.Equal(StateGame.RunningGame, game.stateGame);
        Assert.False(ui.endLoseModeCampainPanel.ActiveSelf);
        Assert.NotNull(Manager.instance.player1);
    }

    [Theory]
    [InlineData(1, 200)]
    [InlineData(2, 400)]
    [InlineData(3, 600)]
    public void The_double_reward_video_pays_the_base_reward_times_the_shown_multiple_once(int multiple, int paid)
    {
        var (host, store, ui, game) = Start();
        using var _ = host;
        game.level = 5;
        // The base reward is taken from this text. With a multiple of 3 the panel already shows
        // 600 and the video adds 600 more, so the label reaches 1200 while the pop-up reads
        // "+600".
        ui.nameNextBossEndWinGameModeCampain!.Text = "200";
        ui.EndWinreward!.Text = (200 * multiple).ToString();
        ui.OnWinGameModeCampain(multiple);
        host.Step(40);
        Assert.True(ui.Butobj!.ActiveSelf);
        // The panel names the level below the counter, so 5 reads as Level 4.
        Assert.Equal("Level 4", ui.levelTxtEndWinGameModeCampain!.Text);

        var before = game.gold;
        ui.PressedAdsBtnWinGameModeCampain();
        host.Step(2);
        Assert.False(ui.Butobj.ActiveSelf);
        Assert.Equal((200 * multiple) + paid, int.Parse(ui.EndWinreward.Text));
        Assert.Equal("+" + paid, ui.goldAddEffectGoldGift!.Text);
        // The label has already gone up, but the gold waits for the pop-up to end.
        Assert.Equal(before, game.gold);

        FinishGift(host);
        // Both the live gold and the saved gold must hold the payment.
        Assert.Equal((before + paid, before + paid), (game.gold, store.GetInt("Gold")));
        Assert.False(ui.EffectGoldGiftPanel!.ActiveSelf);
        // A second full wait shows that the finished pop-up does not pay again.
        FinishGift(host);
        Assert.Equal(before + paid, game.gold);
    }

    [Fact]
    public void A_reward_break_closed_early_pays_nothing_and_the_offer_can_be_taken_again()
    {
        // Built here and not left to the host, so the test can reach the running break and close
        // it itself.
        var advertising = new OfflineAdvertising(new UnavailableScreenshots("no window"));
        var store = new InMemorySettingsStore();
        using var host = GameHost.StartGame(store, advertising: advertising);
        var (ui, game) = (UIManager.instance!, GameController.instance!);
        ui.nameNextBossEndWinGameModeCampain!.Text = "200";
        ui.OnWinGameModeCampain(2);
        var before = game.gold;

        ui.PressedAdsBtnWinGameModeCampain();
        // Two seconds in, the break is still open, so closing it now counts as leaving early.
        host.StepSeconds(2f);
        Assert.NotNull(advertising.Break);
        advertising.CloseRewardBreak();
        host.Step();
        // The early close must clear the request as well; the button then stays up and a second
        // press can start a new break.
        Assert.Equal(AdRequests.None, ui.requestId);
        FinishGift(host);
        Assert.Equal(before, game.gold);
        Assert.True(ui.Butobj!.ActiveSelf);

        ui.PressedAdsBtnWinGameModeCampain();
        // The extra 0.2 s takes the clock past the break's own end, so this time it completes and
        // pays 200 x 2 = 400.
        host.StepSeconds(OfflineAdvertising.DefaultBreakSeconds + 0.2f);
        FinishGift(host);
        Assert.Equal(before + 400, game.gold);
    }

    [Fact]
    public void The_win_panel_shows_the_next_levels_roster_boss_by_name_and_dressed_as_it()
    {
        var (host, _, ui, game) = Start();
        using var _ = host;
        game.level = 2;
        ui.OnWinGameModeCampain(1);
        host.Step();

        var entry = ui.CurrentBossEntry();
        // Two lookups: the entry is a place in outfitBlackLists, and the value found there is the
        // place in the outfit roster. Name and skin are then both compared with that one outfit.
        var outfit = Manager.instance!.outfitOfPlayers[ui.outfitBlackLists[entry]].outfit!.Prototype.GetComponent<OufitController>()!;
        Assert.Equal(outfit.nameOutfit, ui.nextBossNameTxt!.Text);
        Assert.Equal(CharacterPreviewAnim.SkinFor(outfit.idAnim), ui.animEndWinGame!.skeletonGraphic!.Skeleton.Skin!.Name);
    }

    [Fact]
    public void The_badge_of_the_result_shrinks_from_ten_by_three_tenths_a_frame_and_stops_near_one()
    {
        var (host, _, ui, _) = Start();
        using var _ = host;
        ui.OnWinGameModeCampain(2);
        host.Step();
        Assert.True(ui.isWinGame);
        Assert.False(ui.Multiple_1!.ActiveSelf);
        Assert.True(ui.Multiple_2!.ActiveSelf);
        Assert.Equal(UIManager.MultipleText(2), ui.EndWinGameText!.Text);
        // The sentence is also spelled out, since comparing with MultipleText alone would pass for
        // any wording.
        Assert.Equal("Get 2 time reward and double the reward for watching video", ui.EndWinGameText.Text);

        // Going from 10 to 1 by 0.3 a frame takes about 30 frames, so 40 are enough for the badge
        // to settle.
        host.Step(40);
        Assert.False(ui.isWinGame);
        Assert.Equal((UIManager.BadgeStartScale, 0f), (ui.x, ui.Scaleinde));
        // The last step can carry the scale slightly below its end value, so a small range is
        // accepted here.
        Assert.InRange(ui.Multiple_2.Transform.LocalScale.X, 0.9f, UIManager.BadgeEndScale);
    }

    [Fact]
    public void A_gift_pop_up_pays_what_its_text_shows_once_and_a_second_gift_pays_the_first_at_once()
    {
        var (host, _, ui, game) = Start();
        using var _ = host;
        var before = game.gold;
        ui.ShowGoldGift(1500);
        host.Step(2);
        Assert.Equal(before, game.gold);
        // The first gift is still unpaid when the second arrives. It must be paid then and not be
        // overwritten, which gives 1500 + 70 = 1570 in the end.
        ui.ShowGoldGift(70);
        host.Step(2);
        FinishGift(host);
        Assert.Equal(before + 1570, game.gold);
    }

    [Fact]
    public void A_gift_video_pays_seventy_and_counts_and_a_completion_with_an_unknown_id_pays_nothing()
    {
        var (host, store, ui, game) = Start();
        using var _ = host;
        var before = game.gold;
        // "9" belongs to no request and "4x" is not a number; the second must not be read as 4.
        // The full gift time is run before the gold is compared, so a late payment would show.
        ui.OnRewardedVideoCompleted("9");
        ui.OnRewardedVideoCompleted("4x");
        host.Step(2);
        FinishGift(host);
        Assert.Equal(before, game.gold);

        ui.OnWinGameModeCampain(1);
        ui.PressedWatchAdsWinGame();
        // The id is set by the press itself and is back to None once the video has completed,
        // within two steps.
        Assert.Equal(AdRequests.WinGift, ui.requestId);
        host.Step(2);
        Assert.Equal(AdRequests.None, ui.requestId);
        Assert.False(ui.watchAdsWinGame!.ActiveSelf);
        FinishGift(host);
        Assert.Equal((before + UIManager.VideoGiftGold, 1), (game.gold, store.GetInt("WatchAds")));
    }

    [Fact]
    public void Next_level_starts_after_the_interstitial_keeping_the_score_and_home_returns_to_the_start()
    {
        var (host, _, ui, game) = Start();
        using var _ = host;
        (game.level, game.score) = (3, 55);
        ui.OnWinGameModeCampain(1);
        ui.PressedResumeWinGameModeCampain();
        host.Step(2);
        Assert.Equal(StateGame.RunningGame, game.stateGame);
        // Going on to the next level keeps the score of 55, although the level itself is set up
        // afresh with a player.
        Assert.Equal(55, game.score);
        Assert.False(ui.endWinModeCampainPanel!.ActiveSelf);
        Assert.NotNull(Manager.instance!.player1);

        // Breaks off the running level, which must lead back to the start state and the main
        // panel.
        ui.OnGameBreak();
        host.Step();
        Assert.Equal(StateGame.StartGame, game.stateGame);
        Assert.True(ui.mainPanel!.ActiveSelf);
    }
}
