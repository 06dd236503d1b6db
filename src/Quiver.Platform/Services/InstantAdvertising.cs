namespace Quiver.Platform.Services;

/// <summary>
/// Shows nothing: every callback runs on the next frame and every rewarded video counts as watched. Tests and
/// headless runs use it unless they bring their own.
/// </summary>
public sealed class InstantAdvertising : IAdvertisingService
{
    private readonly Queue<Action> _due = new();

    public Action<string>? CompletionHandler { get; set; }

    public void ShowInterstitial(bool isIngame, Action? onClose) => Later(onClose);

    public void HideBanner()
    {
    }

    public void ShowRewardedVideo(int requestId)
    {
        var id = requestId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _due.Enqueue(() => CompletionHandler?.Invoke(id));
    }

    public void RateGame(Action? done) => Later(done);

    public void ShareGame(Action? done) => Later(done);

    public void ShareToInstagram(Action? done) => Later(done);

    public void OpenFacebookPage(Action? done) => Later(done);

    public void OpenInstagramPage(Action? done) => Later(done);

    public void Update(float unscaledDeltaTime)
    {
        // Only what was due when the frame began: a callback that asks again waits for the next frame.
        for (var count = _due.Count; count > 0; count--)
        {
            _due.Dequeue()();
        }
    }

    private void Later(Action? callback)
    {
        if (callback is not null)
        {
            _due.Enqueue(callback);
        }
    }
}
