/*
 * Drives an OfflineAdvertising by hand through Update calls and checks its rewarded breaks, its
 * callbacks and its notices. Step plays frames, _paid collects the ids the completion handler is
 * given, and HeldScreenshots keeps a share request open until the test answers it. Nothing is paid
 * or called back inside the request itself: results come out in a later Update, so a test asks,
 * steps and then looks. TryTakeNotice removes the notice it returns, so each one can be taken
 * once.
 */
using Quiver.Platform.Services;

namespace Quiver.Platform.Tests.Services;

public sealed class OfflineAdvertisingTests
{
    /// <summary>
    /// A quarter second is also the most one frame may take off a break, so a step counts in full
    /// and 20 of them make the 5 seconds. It is exact in binary, so the countdown gathers no
    /// rounding error.
    /// </summary>
    private const float Frame = 0.25f;

    private readonly HeldScreenshots _screenshots = new();
    private readonly List<string> _paid = [];
    private readonly OfflineAdvertising _ads;

    public OfflineAdvertisingTests()
    {
        _ads = new OfflineAdvertising(_screenshots);
        _ads.CompletionHandler = _paid.Add;
    }

    private void Step(int frames, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            _ads.Update(seconds);
        }
    }

    [Fact]
    public void A_break_counts_down_in_whole_seconds_and_pays_its_id_once_when_it_runs_out()
    {
        _ads.ShowRewardedVideo(3);
        Assert.Equal(new RewardBreak(3, 5f, 5f, true), _ads.Break);

        var shown = new List<int>();
        for (var frame = 0; frame < 19; frame++)
        {
            Step(1);
            shown.Add(_ads.Break!.Value.WholeSecondsLeft);
        }

        // Whole seconds are rounded up: 4.75, 4.5 and 4.25 show 5, while exactly 4 shows 4. The
        // full 5 is not sampled, hence three fives but four of each other number.
        Assert.Equal([5, 5, 5, 4, 4, 4, 4, 3, 3, 3, 3, 2, 2, 2, 2, 1, 1, 1, 1], shown);
        // After 19 frames 0.25 of the 5 seconds is left, which is 0.05 as a fraction.
        Assert.Equal(0.05f, _ads.Break!.Value.Remaining, 3);
        Assert.Empty(_paid);

        Step(1);
        Assert.Null(_ads.Break);
        Assert.Equal(["3"], _paid);

        Step(40);
        Assert.Equal(["3"], _paid);
    }

    [Fact]
    public void A_break_closed_early_pays_nothing_and_the_next_request_starts_a_whole_new_one()
    {
        _ads.ShowRewardedVideo(1);
        Step(12);
        _ads.CloseRewardBreak();
        Assert.Null(_ads.Break);
        Step(40);
        Assert.Empty(_paid);

        _ads.ShowRewardedVideo(2);
        Assert.Equal(5f, _ads.Break!.Value.SecondsLeft);
        Step(20);
        Assert.Equal(["2"], _paid);
    }

    [Fact]
    public void A_second_request_while_a_break_runs_is_refused_so_one_wait_pays_once()
    {
        _ads.ShowRewardedVideo(1);
        Step(10);
        _ads.ShowRewardedVideo(4);
        // Ten frames took 2.5 seconds; the refused request changes neither the id nor the time
        // left.
        Assert.Equal(new RewardBreak(1, 5f, 2.5f, true), _ads.Break);

        Step(40);
        Assert.Equal(["1"], _paid);
    }

    [Fact]
    public void A_stalled_frame_takes_only_a_quarter_second_off_the_break()
    {
        _ads.ShowRewardedVideo(1);
        _ads.Update(30f);
        Assert.Equal(4.75f, _ads.Break!.Value.SecondsLeft);
        Assert.Empty(_paid);
    }

    [Fact]
    public void A_completion_handler_that_asks_for_another_video_gets_a_new_break()
    {
        // The break must be over before the handler runs, or this request would be refused like
        // one made during a break.
        _ads.CompletionHandler = id =>
        {
            _paid.Add(id);
            _ads.ShowRewardedVideo(2);
        };
        _ads.ShowRewardedVideo(3);
        Step(20);

        Assert.Equal(["3"], _paid);
        Assert.Equal(new RewardBreak(2, 5f, 5f, true), _ads.Break);
    }

    public static TheoryData<string, string?> Callbacks => new()
    {
        { nameof(IAdvertisingService.ShowInterstitial), null },
        { nameof(IAdvertisingService.RateGame), OfflineNotices.Rating },
        { nameof(IAdvertisingService.OpenFacebookPage), OfflineNotices.FacebookPage },
        { nameof(IAdvertisingService.OpenInstagramPage), OfflineNotices.InstagramPage },
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void Each_callback_runs_once_on_the_next_frame_with_its_notice_already_raised(string operation, string? notice)
    {
        var heard = new List<string?>();
        // Takes the notice from inside the callback, so a notice raised only after it would be
        // recorded as null.
        Action done = () => heard.Add(_ads.TryTakeNotice(out var n) ? n : null);
        Call(operation, done);

        Assert.Empty(heard);
        Assert.False(_ads.TryTakeNotice(out _));

        Step(3);
        Assert.Equal([notice], heard);
    }

    [Fact]
    public void A_callback_that_asks_again_waits_for_the_frame_after()
    {
        var calls = 0;
        void Again()
        {
            calls++;
            _ads.ShowInterstitial(true, Again);
        }

        _ads.ShowInterstitial(false, Again);
        // Each call queues the next, so three frames give three calls; if Update also ran
        // callbacks added during its own pass, this would never end.
        Step(3);
        Assert.Equal(3, calls);
    }

    [Theory]
    [InlineData(nameof(IAdvertisingService.ShareGame), "/data/screenshots/quiver-20261223-093000.png", null, "Screenshot saved to quiver-20261223-093000.png")]
    [InlineData(nameof(IAdvertisingService.ShareToInstagram), null, "the disk is full", "The screenshot was not saved: the disk is full.")]
    public void Sharing_waits_for_the_screenshot_then_says_where_it_went_before_it_is_done(string operation, string? path, string? failure, string notice)
    {
        var heard = new List<string?>();
        Call(operation, () => heard.Add(_ads.TryTakeNotice(out var n) ? n : null));
        Assert.Equal(1, _screenshots.Pending);

        Step(2);
        Assert.Empty(heard);

        // Answer calls the held callback at once, yet the caller's own callback still waits for
        // the next Update.
        _screenshots.Answer(new ScreenshotOutcome(path, failure));
        Assert.Empty(heard);
        Step(1);
        Assert.Equal([notice], heard);
    }

    [Fact]
    public void Without_a_window_sharing_says_why_on_the_next_frame()
    {
        var ads = new OfflineAdvertising(new UnavailableScreenshots("screenshots need the window"));
        var done = 0;
        ads.ShareGame(() => done++);
        Assert.Equal(0, done);

        ads.Update(Frame);
        Assert.Equal(1, done);
        Assert.True(ads.TryTakeNotice(out var notice));
        Assert.Equal("The screenshot was not saved: screenshots need the window.", notice);
    }

    [Fact]
    public void Notices_nobody_takes_keep_only_the_newest()
    {
        // Each pass asks for two notices, so twice NoticesKept plus 6 are raised before anyone
        // takes one, and the oldest are dropped. The Facebook one is asked for last, so it must be
        // the last one kept.
        for (var i = 0; i < OfflineAdvertising.NoticesKept + 3; i++)
        {
            _ads.RateGame(null);
            _ads.OpenFacebookPage(null);
        }

        Step(1);
        var kept = new List<string>();
        while (_ads.TryTakeNotice(out var notice))
        {
            kept.Add(notice);
        }

        Assert.Equal(OfflineAdvertising.NoticesKept, kept.Count);
        Assert.Equal(OfflineNotices.FacebookPage, kept[^1]);
    }

    private void Call(string operation, Action done)
    {
        switch (operation)
        {
            case nameof(IAdvertisingService.ShowInterstitial):
                _ads.ShowInterstitial(true, done);
                break;
            case nameof(IAdvertisingService.RateGame):
                _ads.RateGame(done);
                break;
            case nameof(IAdvertisingService.ShareGame):
                _ads.ShareGame(done);
                break;
            case nameof(IAdvertisingService.ShareToInstagram):
                _ads.ShareToInstagram(done);
                break;
            case nameof(IAdvertisingService.OpenFacebookPage):
                _ads.OpenFacebookPage(done);
                break;
            case nameof(IAdvertisingService.OpenInstagramPage):
                _ads.OpenInstagramPage(done);
                break;
            default:
                // An unknown name fails the test instead of passing with nothing called.
                throw new ArgumentOutOfRangeException(nameof(operation), operation, null);
        }
    }
}
