using System.Globalization;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Services;

namespace Quiver.Game.Shell;

// Rewarded videos: one pending request id, and the table that routes a finished video to what it pays.
public sealed partial class UIManager
{
    /// <summary>The id of the rewarded video asked for last, until its completion has paid (0: none).</summary>
    public int requestId;

    /// <summary>Asks the advertising service for rewarded video <paramref name="id"/>.</summary>
    public void RequestRewardedVideo(int id)
    {
        requestId = id;
        Runtime.Advertising.ShowRewardedVideo(id);
    }

    /// <summary>
    /// A rewarded video was watched to its end: pays what its id pays, then clears the pending id. Any other
    /// text pays nothing and leaves the id as it was.
    /// </summary>
    public void OnRewardedVideoCompleted(string id)
    {
        if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var request) || !PayRewardedVideo(request))
        {
            Runtime.Log.Info($"Rewarded video \"{id}\" pays nothing");
            return;
        }

        requestId = AdRequests.None;
    }

    /// <summary>A reward break closed before its end pays nothing: then nothing is pending any more.</summary>
    private void ForgetUnfinishedVideo()
    {
        if (requestId != AdRequests.None && Runtime.Advertising is IAdvertisingDisplay { Break: null })
        {
            requestId = AdRequests.None;
        }
    }

    private bool PayRewardedVideo(int request)
    {
        switch (request)
        {
            case AdRequests.VideoGift:
                PlayShipinHuidiao();
                return true;
            case AdRequests.BossRosterSpinAgain:
                adHdChouJiang();
                return true;
            case AdRequests.DoubleWinReward:
                preesedwindshow();
                return true;
            case AdRequests.LoseGift:
                adHdZuiHao();
                return true;
            case AdRequests.WinGift:
                adHdWinZuiHaoChengJi();
                return true;
            case AdRequests.Revive when Match.ReviveController.instance is { } revive:
                revive.adHdShiBaiJiXu();
                return true;
            default:
                return false;
        }
    }
}
