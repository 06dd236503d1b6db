using Quiver.Game.Shell;
using Quiver.Game.Shell.LuckyRoller;
using Quiver.Platform;
using Quiver.Platform.Scenes;
using Quiver.Platform.Services;

namespace Quiver.Game.Match;

/// <summary>
/// What the autoplayer does on the screens between levels, a moment after each appears, as a person would:
/// collects the lucky roller, takes the double reward now and then (by the seeded random source), goes on
/// to the next level, and retries a lost one. A reward break is sat through.
/// </summary>
public sealed class AutoplayerPanels
{
    /// <summary>Seconds a screen shows before the autoplayer answers it.</summary>
    public const float ReadSeconds = 1f;

    /// <summary>Percent of wins whose double reward the autoplayer watches a video for.</summary>
    public const int DoubleRewardPercent = 50;

    private float _shown;
    private bool _doubleAsked;

    /// <summary>One frame on the result screens; false when none is up.</summary>
    public bool Step(Runtime runtime, Scene scene, float deltaTime)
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

        _shown += deltaTime;
        if (_shown < ReadSeconds)
        {
            return true;
        }

        if (ui.EndWinGameRoulettePanel is { ActiveSelf: true })
        {
            if (scene.FindComponent<TheLuckyRoller>() is { OnBtnClose.ActiveSelf: true } roller)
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
            return true;
        }

        _shown = 0f;
        return false;
    }

    private void Answered() => _shown = 0f;
}
