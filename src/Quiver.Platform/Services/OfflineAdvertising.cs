using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quiver.Platform.Services;

/// <summary>
/// The service of an edition with no advert network: interstitials and the banner show nothing, a rewarded
/// video is a reward break the player waits out (or closes, for nothing), sharing saves a screenshot, and
/// rating and the social pages only say that they are not here. What the player should hear comes out as
/// notices; every callback runs on the frame after the call, from <see cref="Update"/>.
/// </summary>
public sealed class OfflineAdvertising : IAdvertisingService, IAdvertisingDisplay
{
    public const float DefaultBreakSeconds = 5f;

    /// <summary>
    /// The most one frame takes off a break: after a stall (a dragged window, a slow disk) the player still
    /// sees the countdown run rather than a reward paid at once.
    /// </summary>
    public const float MaxStepSeconds = 0.25f;

    /// <summary>Notices nobody took are dropped, oldest first, beyond this many.</summary>
    public const int NoticesKept = 8;

    private readonly IScreenshotService _screenshots;
    private readonly float _breakSeconds;
    private readonly Queue<Action> _due = new();
    private readonly Queue<string> _notices = new();
    private bool _breakRunning;
    private int _breakId;
    private float _secondsLeft;

    public OfflineAdvertising(IScreenshotService screenshots, float breakSeconds = DefaultBreakSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(breakSeconds);
        _screenshots = screenshots;
        _breakSeconds = breakSeconds;
    }

    public Action<string>? CompletionHandler { get; set; }

    public RewardBreak? Break => _breakRunning ? new RewardBreak(_breakId, _breakSeconds, _secondsLeft, CanClose: true) : null;

    public void ShowInterstitial(bool isIngame, Action? onClose) => Later(onClose);

    public void HideBanner()
    {
        // No banner is ever shown.
    }

    /// <summary>Starts a break for <paramref name="requestId"/>; refused while one runs, so one wait never pays twice.</summary>
    public void ShowRewardedVideo(int requestId)
    {
        if (_breakRunning)
        {
            return;
        }

        (_breakRunning, _breakId, _secondsLeft) = (true, requestId, _breakSeconds);
    }

    public void CloseRewardBreak() => _breakRunning = false;

    public void RateGame(Action? done) => Tell(OfflineNotices.Rating, done);

    public void ShareGame(Action? done) => ShareScreenshot(done);

    public void ShareToInstagram(Action? done) => ShareScreenshot(done);

    public void OpenFacebookPage(Action? done) => Tell(OfflineNotices.FacebookPage, done);

    public void OpenInstagramPage(Action? done) => Tell(OfflineNotices.InstagramPage, done);

    public bool TryTakeNotice([NotNullWhen(true)] out string? notice) => _notices.TryDequeue(out notice);

    public void Update(float unscaledDeltaTime)
    {
        // A break asked for by a callback below starts counting on the next frame, like every other request.
        AdvanceBreak(unscaledDeltaTime);
        for (var count = _due.Count; count > 0; count--)
        {
            _due.Dequeue()();
        }
    }

    private void AdvanceBreak(float deltaTime)
    {
        if (!_breakRunning)
        {
            return;
        }

        _secondsLeft = MathF.Max(0f, _secondsLeft - Math.Clamp(deltaTime, 0f, MaxStepSeconds));
        if (_secondsLeft > 0f)
        {
            return;
        }

        // Over before the handler runs: a handler that asks for the next video gets a new break.
        _breakRunning = false;
        CompletionHandler?.Invoke(_breakId.ToString(CultureInfo.InvariantCulture));
    }

    private void ShareScreenshot(Action? done) =>
        _screenshots.RequestCapture(outcome => _due.Enqueue(() => Announce(OfflineNotices.Screenshot(outcome), done)));

    private void Tell(string notice, Action? done) => _due.Enqueue(() => Announce(notice, done));

    private void Announce(string notice, Action? done)
    {
        if (_notices.Count >= NoticesKept)
        {
            _notices.Dequeue();
        }

        _notices.Enqueue(notice);
        done?.Invoke();
    }

    private void Later(Action? callback)
    {
        if (callback is not null)
        {
            _due.Enqueue(callback);
        }
    }
}
