namespace Quiver.Platform.Services;

/// <summary>
/// The game's outside services: interstitial and banner adverts, rewarded videos, rating, sharing and the
/// social pages. Every callback and the completion handler run on the game's main loop, from
/// <see cref="Update"/>, never inside the call that asked for them.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>
    /// Called with the request id as decimal text once a rewarded video has been watched to its end; never for
    /// a video that was not finished.
    /// </summary>
    Action<string>? CompletionHandler { get; set; }

    /// <summary>Shows an interstitial; <paramref name="onClose"/> runs once it is closed, and also when none is shown.</summary>
    void ShowInterstitial(bool isIngame, Action? onClose);

    void HideBanner();

    /// <summary>Shows a rewarded video for <paramref name="requestId"/>.</summary>
    void ShowRewardedVideo(int requestId);

    /// <summary>The rating step; <paramref name="done"/> runs once it is over.</summary>
    void RateGame(Action? done);

    /// <summary>Shares the game; <paramref name="done"/> runs once sharing is over.</summary>
    void ShareGame(Action? done);

    /// <summary>Shares the game to the photo network; <paramref name="done"/> runs once sharing is over.</summary>
    void ShareToInstagram(Action? done);

    void OpenFacebookPage(Action? done);

    void OpenInstagramPage(Action? done);

    /// <summary>Runs what is due this frame: finished breaks, callbacks, completions.</summary>
    void Update(float unscaledDeltaTime);
}
