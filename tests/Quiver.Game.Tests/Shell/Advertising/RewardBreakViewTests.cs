/*
 * Drives the advertising overlay through `AdvertisingStage` and checks what the player sees, what
 * is paid and whether taps reach the page beneath. Most tests use the offline service, whose
 * breaks and notices the overlay draws itself; the last uses a service that pays without the card.
 * Time moves by stepping the host, so each wait is chosen to fall just before or just after a
 * change.
 */
using Quiver.Platform.Input;
using Quiver.Platform.Services;

namespace Quiver.Game.Tests.Shell.Advertising;

public sealed class RewardBreakViewTests
{
    private static AdvertisingStage Offline() => new(new OfflineAdvertising(new UnavailableScreenshots("screenshots need the window")));

    [Fact]
    public void A_break_shows_the_card_over_the_page_counting_down_and_the_card_leaves_when_the_reward_is_paid()
    {
        using var stage = Offline();
        Assert.False(stage.CardShown);

        stage.Service.ShowRewardedVideo(4);
        stage.Step();
        Assert.True(stage.CardShown);
        Assert.Equal("5", stage.Card.countdownTxt!.Text);
        var fullRing = stage.Card.ring!.FillAmount;

        // The countdown rounds up: with 5 seconds at the start, 3.5 remain and it reads 4. An even
        // drain takes 1.5 / 5 = 0.3 of the ring, so 0.25 leaves a small margin.
        stage.StepSeconds(1.5f);
        Assert.Equal("4", stage.Card.countdownTxt.Text);
        Assert.True(stage.Card.ring.FillAmount < fullRing - 0.25f, $"the ring did not drain: {fullRing} then {stage.Card.ring.FillAmount}");

        stage.Tap(stage.PageButton);
        Assert.Equal(0, stage.PageClicks);

        // Together with the earlier 1.5 seconds this makes 5.1, just past the end of the
        // countdown. The amount passed in comes back as the text "4".
        stage.StepSeconds(3.6f);
        Assert.Equal(["4"], stage.Paid);
        Assert.False(stage.CardShown);

        stage.Tap(stage.PageButton);
        Assert.Equal(1, stage.PageClicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Close_or_the_back_key_ends_the_break_at_once_and_nothing_is_paid(bool backKey)
    {
        using var stage = Offline();
        stage.Service.ShowRewardedVideo(1);
        stage.StepSeconds(2f);

        if (backKey)
        {
            stage.Host.Runtime.Input.PostKey(Key.Escape, true);
            stage.Host.Runtime.Input.PostKey(Key.Escape, false);
            stage.Step(2);
        }
        else
        {
            stage.Tap(stage.Card.closeBtn!);
        }

        Assert.False(stage.CardShown);
        Assert.Null(((IAdvertisingDisplay)stage.Service).Break);
        // The page button lies under Close, so a count of zero shows that the closing tap did not
        // fall through.
        Assert.Equal(0, stage.PageClicks);

        // Six seconds outlast a whole break, so a payment that was merely delayed would turn up
        // here.
        stage.StepSeconds(6f);
        Assert.Empty(stage.Paid);
        Assert.False(stage.CardShown);
    }

    [Fact]
    public void Notices_show_one_after_another_for_their_time_and_then_the_toast_is_gone()
    {
        using var stage = Offline();
        // Both notices are raised before a frame runs, so the second has to wait its turn and not
        // replace the first.
        stage.Service.RateGame(null);
        stage.Service.ShareGame(null);
        stage.Step(2);
        Assert.Equal(OfflineNotices.Rating, stage.Overlay.Notices.Shown);

        stage.StepSeconds(2f);
        Assert.Equal(OfflineNotices.Rating, stage.Overlay.Notices.Shown);
        Assert.True(stage.Overlay.Notices.panel!.Alpha < 1f, "the toast does not fade out");

        // About 2.6 seconds after the first notice it has given way to the second, which gets the
        // same time before the toast empties.
        stage.StepSeconds(0.6f);
        Assert.Equal("The screenshot was not saved: screenshots need the window.", stage.Overlay.Notices.Shown);

        stage.StepSeconds(2.6f);
        Assert.Null(stage.Overlay.Notices.Shown);
    }

    [Fact]
    public void With_a_service_that_shows_its_own_videos_the_overlay_stays_hidden_and_the_page_keeps_its_taps()
    {
        using var stage = new AdvertisingStage(new InstantAdvertising());
        stage.Service.ShowRewardedVideo(2);
        stage.Service.RateGame(null);
        stage.Step(2);

        Assert.Equal(["2"], stage.Paid);
        Assert.False(stage.CardShown);
        Assert.Null(stage.Overlay.Notices.Shown);
        stage.Tap(stage.PageButton);
        Assert.Equal(1, stage.PageClicks);
    }
}
