using System.Globalization;
using Quiver.Platform.Scenes;
using Quiver.Platform.Services;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell.Advertising;

/// <summary>
/// The card of a running reward break: shown while the advertising service has one, with its countdown and
/// a draining ring; Close (or the back key) ends the break for nothing. Services that show their own videos
/// have no break, and the card stays hidden.
/// </summary>
public sealed class RewardBreakCard : Component
{
    /// <summary>The modal page dimming the game, the card on it; shown and hidden as one.</summary>
    public Panel? panel;

    public UIText? countdownTxt;

    /// <summary>The ring's sweep, drained as the break runs.</summary>
    public Image? ring;

    public Button? closeBtn;

    private int _shownSeconds = -1;

    private IAdvertisingDisplay? Display => Runtime.Advertising as IAdvertisingDisplay;

    /// <summary>The player leaves the break early: it stops and its reward is not paid.</summary>
    public void CloseEarly()
    {
        Display?.CloseRewardBreak();
        panel?.Hide();
    }

    protected override void Awake()
    {
        closeBtn?.OnClick.AddListener(CloseEarly);
        panel?.BackPressed.AddListener(CloseEarly);
        panel?.Hide();
    }

    protected override void Update()
    {
        if (panel is null)
        {
            return;
        }

        if (Display?.Break is not { } running)
        {
            if (panel.IsShown)
            {
                panel.Hide();
            }

            return;
        }

        if (!panel.IsShown)
        {
            _shownSeconds = -1;
            panel.Show();
        }

        ShowCountdown(running);
    }

    private void ShowCountdown(RewardBreak running)
    {
        if (ring is not null)
        {
            ring.FillAmount = running.Remaining;
        }

        if (closeBtn is not null)
        {
            closeBtn.Interactable = running.CanClose;
        }

        var seconds = running.WholeSecondsLeft;
        if (seconds != _shownSeconds && countdownTxt is not null)
        {
            // Written once a second, not once a frame.
            _shownSeconds = seconds;
            countdownTxt.Text = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }
}
