using System.Globalization;
using Quiver.Game.Core;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// The timed gift on the main menu: fifteen minutes of play time count down, then the button pays a handful of
// gold and the count starts again. A video opens it at once.
public sealed partial class UIManager
{
    /// <summary>The wait of a new count, in minutes.</summary>
    public const int GiftMinutes = 15;

    /// <summary>A gift is this many tens of gold, drawn from [30, 50); VIP adds a third.</summary>
    public const int GiftTensMin = 30;
    public const int GiftTensMax = 50;

    /// <summary>The wait in minutes, read from the store when the interface is made.</summary>
    public int timeGift = GiftMinutes;

    /// <summary>Seconds left of the count, as last shown.</summary>
    public int timeGiftCur;

    public bool isGiftCollected;
    public bool isRunGiftAnim;
    public StateGift stateGift;

    public UIText? timeGiftTxt;
    public GameObject? icon_RedEnvelopes;
    public GameObject? icon_PlayEnvelopes;

    /// <summary>The counting face of the gift button, which takes no taps while it counts.</summary>
    public Image? giftMainPanel;

    /// <summary>The open face of the gift button.</summary>
    public GameObject? giftMainPanel_1;

    /// <summary>The counting face's video badge: a rewarded video opens the gift at once.</summary>
    public GameObject? giftVideoMainPanel;

    private int _shownGiftSeconds = int.MinValue;

    /// <summary>The count's text for <paramref name="seconds"/> left: minutes and two-digit seconds with a blank between, "12 34".</summary>
    public static string GiftCountText(int seconds)
    {
        var (minutes, rest) = (seconds / 60, seconds % 60);
        return (seconds < 600 ? "0" : "") + minutes.ToString(CultureInfo.InvariantCulture) + (rest < 10 ? " 0" : " ") + rest.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The gold of a gift drawn at <paramref name="tens"/>: ten times it, a third more with VIP.</summary>
    public static int GiftGold(int tens, bool vip) => 10 * (vip ? tens + (tens / 3) : tens);

    /// <summary>The count-down tick, every physics step: the play time is stored, and the menu's button follows it.</summary>
    public void SetTimeGiftText()
    {
        if (isGiftCollected)
        {
            return;
        }

        var store = Runtime.Settings;
        var played = store.GetFloat(GamePlayVariable.timeGift) + Time.FixedDeltaTime;
        store.SetFloat(GamePlayVariable.timeGift, played);
        if (mainPanel is not { ActiveInHierarchy: true })
        {
            return;
        }

        timeGiftCur = (timeGift * 60) - (int)MathF.Ceiling(played);
        if (timeGiftCur <= 0)
        {
            if (stateGift == StateGift.Idle)
            {
                isRunGiftAnim = false;
            }

            SetGiftBtnMainPanel(true);
            ShowGiftCount(0);
            timeGiftTxt?.GameObject.SetActive(false);
            icon_RedEnvelopes?.SetActive(false);
            icon_PlayEnvelopes?.SetActive(true);
            giftMainPanel?.GameObject.SetActive(false);
            giftMainPanel_1?.SetActive(true);
            return;
        }

        timeGiftTxt?.GameObject.SetActive(true);
        icon_RedEnvelopes?.SetActive(true);
        icon_PlayEnvelopes?.SetActive(false);
        giftMainPanel?.GameObject.SetActive(true);
        giftMainPanel_1?.SetActive(false);
        if (stateGift == StateGift.Open)
        {
            isRunGiftAnim = false;
        }

        SetGiftBtnMainPanel(false);
        ShowGiftCount(timeGiftCur);
    }

    public void SetGiftBtnMainPanel(bool isActive)
    {
        giftMainPanel?.RaycastTarget = isActive;
        stateGift = isActive ? StateGift.Open : StateGift.Idle;
        isRunGiftAnim = true;
    }

    /// <summary>Collects an open gift: a handful of gold on the gift pop-up, and the count starts again.</summary>
    public void PressedGiftBtnMainPanel()
    {
        // Only the open face takes taps; a count still running pays nothing.
        if (stateGift != StateGift.Open)
        {
            return;
        }

        PayTimedGift();
    }

    /// <summary>The counting face's video badge: asks for the video that opens the gift now.</summary>
    public void OnPlayShipin() => RequestRewardedVideo(AdRequests.VideoGift);

    /// <summary>The gift video was watched: the same kind of gift, and the count starts again.</summary>
    public void PlayShipinHuidiao() => PayTimedGift();

    private void PayTimedGift()
    {
        var vip = GameController.instance?.isVipAccess == 1;
        ShowGoldGift(GiftGold(Runtime.Random.Range(GiftTensMin, GiftTensMax), vip));
        timeGift = GiftMinutes;
        var store = Runtime.Settings;
        store.SetInt(GamePlayVariable.timeOfGift, GiftMinutes);
        store.SetFloat(GamePlayVariable.timeGift, 0f);
    }

    // A store without the wait (or with none) counts the usual fifteen minutes rather than opening the gift for ever.
    private void LoadTimedGift()
    {
        var stored = Runtime.Settings.GetInt(GamePlayVariable.timeOfGift);
        timeGift = stored > 0 ? stored : GiftMinutes;
    }

    // The text changes once a second; between changes nothing is written or made.
    private void ShowGiftCount(int seconds)
    {
        if (seconds == _shownGiftSeconds || timeGiftTxt is null)
        {
            return;
        }

        _shownGiftSeconds = seconds;
        timeGiftTxt.Text = GiftCountText(seconds);
    }
}
