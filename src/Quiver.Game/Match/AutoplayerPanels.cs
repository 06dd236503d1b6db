using Quiver.Game.Shell;
using Quiver.Game.Shell.LuckyRoller;
using Quiver.Platform;
using Quiver.Platform.Scenes;
using Quiver.Platform.Services;

namespace Quiver.Game.Match;

/// <summary>
/// What the autoplayer does on the screens between levels, a moment after each appears, as a person would:
/// takes or declines the revive offer and the double reward by the seeded random source, watches a finished
/// roster's gift wheel stop and goes on, equips a bow it wins, collects the lucky roller, goes on to the next
/// level and retries a lost one. A reward break is sat through.
/// </summary>
public sealed class AutoplayerPanels
{
    /// <summary>Seconds a screen shows before the autoplayer answers it.</summary>
    public const float ReadSeconds = 1f;

    /// <summary>Percent of wins whose double reward the autoplayer watches a video for.</summary>
    public const int DoubleRewardPercent = 50;

    /// <summary>Percent of revive offers the autoplayer watches a video for.</summary>
    public const int RevivePercent = 50;

    private float _shown;
    private bool _doubleAsked;
    private bool? _revive;

    /// <summary>One frame on the result screens; false when none is up.</summary>
    public bool Step(Runtime runtime, float deltaTime)
    {
        var ui = UIManager.instance;
        if (ui is null)
        {
            return false;
        }

        if (runtime.Advertising is IAdvertisingDisplay { Break: not null } || ui.EffectGoldGiftPanel is { ActiveSelf: true })
        {
            return true;
        }

        var offer = ReviveController.instance is { IsOpen: true } open ? open : null;
        if (offer is null && !AnyShown(ui))
        {
            (_shown, _revive) = (0f, null);
            return false;
        }

        _shown += deltaTime;
        if (_shown < ReadSeconds)
        {
            return true;
        }

        if (offer is not null)
        {
            AnswerRevive(runtime, offer);
            return true;
        }

        if (ui.getNewWeaponPanel is { ActiveSelf: true })
        {
            Answered();
            ui.PressedEquipGetNewWeaponPanel();
            return true;
        }

        if (ui.completeBlackListPanel is { ActiveSelf: true })
        {
            if (ui.backCompleteBlackList is { ActiveSelf: true } && !ui.isRandomGift)
            {
                Answered();
                ui.PressedBackBtnCompleteBlackListPanel();
            }

            return true;
        }

        if (ui.EndWinGameRoulettePanel is { ActiveSelf: true } rollerPanel)
        {
            if (rollerPanel.GetComponentInChildren<TheLuckyRoller>() is { OnBtnClose.ActiveSelf: true } roller)
            {
                Answered();
                _doubleAsked = false;
                roller.OnWinGamePanel();
            }

            return true;
        }

        if (ui.endWinModeCampainPanel is { ActiveSelf: true })
        {
            Answered();
            if (!_doubleAsked && ui.Butobj is { ActiveSelf: true } && runtime.Random.Range(0, 100) < DoubleRewardPercent)
            {
                _doubleAsked = true;
                ui.PressedAdsBtnWinGameModeCampain();
            }
            else
            {
                ui.PressedResumeWinGameModeCampain();
            }

            return true;
        }

        if (ui.endLoseModeCampainPanel is { ActiveSelf: true })
        {
            Answered();
            ui.PressedRestartLoseGameModeCampain();
        }

        return true;
    }

    private static bool AnyShown(UIManager ui) =>
        ui.EndWinGameRoulettePanel is { ActiveSelf: true } || ui.endWinModeCampainPanel is { ActiveSelf: true } || ui.endLoseModeCampainPanel is { ActiveSelf: true }
        || ui.completeBlackListPanel is { ActiveSelf: true } || ui.getNewWeaponPanel is { ActiveSelf: true };

    /// <summary>Decides once per offer; a decline waits for its button, which shows after three seconds.</summary>
    private void AnswerRevive(Runtime runtime, ReviveController offer)
    {
        _revive ??= runtime.Random.Range(0, 100) < RevivePercent;
        if (_revive.Value)
        {
            Answered();
            offer.PressedReviveBtn();
        }
        else if (offer.noThankBtn is { ActiveSelf: true })
        {
            Answered();
            offer.NoThanksBtn();
        }
    }

    private void Answered() => _shown = 0f;
}
