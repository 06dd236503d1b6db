using System.Globalization;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Match;

/// <summary>
/// The offer of a second life to a dead campaign player, for a rewarded video: a countdown during which the
/// player may accept at once or, after <see cref="NoThanksDelay"/> seconds, decline. Running out or declining
/// loses the level as usual; the watched video places player 1 again behind a shield. One revive a level.
/// </summary>
public sealed class ReviveController : Component
{
    /// <summary>Seconds before the decline button shows.</summary>
    public const float NoThanksDelay = 3f;

    /// <summary>The countdown of the game's offer.</summary>
    public const float DefaultCountDown = 8f;

    // The read-out's whole seconds, made once so the countdown writes its text without allocating.
    private static readonly string[] SecondsText = Enumerable.Range(0, 100).Select(s => s.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static ReviveController? instance;

    /// <summary>The offer panel.</summary>
    public GameObject? revivePanel;

    /// <summary>The decline button, hidden for the first <see cref="NoThanksDelay"/> seconds.</summary>
    public GameObject? noThankBtn;

    /// <summary>The level label.</summary>
    public UIText? level;

    /// <summary>Whole seconds left.</summary>
    public UIText? time;

    /// <summary>The countdown ring, full at the start and empty at the end.</summary>
    public Image? progress;

    public bool isCountDown;
    public float timeCountDown = DefaultCountDown;

    /// <summary>Seconds elapsed.</summary>
    public float curTime;

    private int _shownSeconds = -1;

    /// <summary>Whether the offer is on screen.</summary>
    public bool IsOpen => revivePanel is { ActiveSelf: true };

    /// <summary>
    /// Opens the offer for a dead campaign player, if there is one to open and this level has not had its
    /// revive yet; false means the level is lost as usual.
    /// </summary>
    public static bool TryOffer()
    {
        if (instance is not { revivePanel: { } panel } offer || Manager.instance is not { isRevive: false }
            || GameController.instance is not { modePlay: Mode.Endless, stateGame: StateGame.RunningGame })
        {
            return false;
        }

        offer.OnStart();
        offer.Transform.SetAsLastSibling();
        panel.SetActive(true);
        return true;
    }

    /// <summary>Starts the countdown from the top: the level label, the decline button hidden, the ring full.</summary>
    public void OnStart()
    {
        var game = GameController.instance;
        level?.Text = UIManager.LevelText(game?.level ?? 1);
        noThankBtn?.SetActive(false);
        progress?.FillAmount = 1f;
        curTime = 0f;
        isCountDown = true;
        ShowSeconds(timeCountDown);
    }

    /// <summary>
    /// The revive button: asks for the video; the revive comes with its completion. Asking again while one is
    /// pending is allowed, so a break closed unpaid never leaves the button dead.
    /// </summary>
    public void PressedReviveBtn()
    {
        if (!IsOpen)
        {
            return;
        }

        UIManager.instance?.RequestRewardedVideo(AdRequests.Revive);
    }

    /// <summary>The revive video was watched: player 1 stands again, shielded, as at the level's start.</summary>
    public void adHdShiBaiJiXu()
    {
        if (!IsOpen || Manager.instance is not { } manager)
        {
            return;
        }

        var store = Runtime.Settings;
        store.SetInt(GamePlayVariable.countWatchAds, store.GetInt(GamePlayVariable.countWatchAds) + 1);

        // The flag that marks a revived level: no second offer, and the archers aim a little less well.
        manager.isRevive = true;
        manager.SpawnStickManPlayer(true, manager.player1?.isMove ?? false, true);
        revivePanel?.SetActive(false);
    }

    /// <summary>The decline button: the level is lost. Before the button shows, nothing happens.</summary>
    public void NoThanksBtn()
    {
        if (noThankBtn is not { ActiveInHierarchy: true })
        {
            return;
        }

        isCountDown = false;
        Lose();
        TavrinCoiLamCCGiKoBiet.instance?.NayThiAnNoThanks();
    }

    /// <summary>
    /// A rewarded video for this offer is on its way: the countdown holds, so the time does not run out under
    /// a player who is watching it.
    /// </summary>
    private static bool IsVideoPending => UIManager.instance?.requestId == AdRequests.Revive;

    protected override void Awake() => instance ??= this;

    protected override void Update()
    {
        if (!isCountDown || !IsOpen)
        {
            return;
        }

        // The level ended some other way while the offer was up (given up, or the boss fell to a last arrow).
        if (GameController.instance?.stateGame != StateGame.RunningGame || Manager.instance is not { isEndGame: false })
        {
            isCountDown = false;
            revivePanel?.SetActive(false);
            return;
        }

        if (IsVideoPending)
        {
            return;
        }

        curTime += Time.DeltaTime;
        if (curTime > timeCountDown)
        {
            isCountDown = false;
            Lose();
            return;
        }

        if (curTime >= NoThanksDelay)
        {
            noThankBtn?.SetActive(true);
        }

        progress?.FillAmount = (timeCountDown - curTime) / timeCountDown;
        ShowSeconds(timeCountDown - curTime);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void Lose()
    {
        UIManager.instance?.OnLoseGameModeCampain();
        Manager.instance?.OnEndLoseGameCampain();
        revivePanel?.SetActive(false);
    }

    private void ShowSeconds(float left)
    {
        var seconds = (int)MathF.Ceiling(left);
        if (seconds == _shownSeconds || time is null)
        {
            return;
        }

        _shownSeconds = seconds;
        time.Text = seconds >= 0 && seconds < SecondsText.Length ? SecondsText[seconds] : seconds.ToString(CultureInfo.InvariantCulture);
    }
}
