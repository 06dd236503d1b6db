using Quiver.Game.Shell;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Development.Showcases;

/// <summary>Starts a reward break and a notice on the first frame, and wires the page's buttons to the service.</summary>
public sealed class RewardBreakShowcase : Component
{
    public Button? watch;
    public Button? share;
    public Button? rate;

    protected override void Start()
    {
        watch?.OnClick.AddListener(Watch);
        share?.OnClick.AddListener(() => Runtime.Advertising.ShareGame(null));
        rate?.OnClick.AddListener(() => Runtime.Advertising.RateGame(null));
        Watch();
        Runtime.Advertising.RateGame(null);
    }

    private static void Watch() => UIManager.instance?.RequestRewardedVideo(AdRequests.VideoGift);
}
