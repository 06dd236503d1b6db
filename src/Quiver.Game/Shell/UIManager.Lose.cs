using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// The loss of a campaign level: the lose panel, its texts and its buttons.
public sealed partial class UIManager
{
    /// <summary>Gold the lose and win panels' gift videos pay.</summary>
    public const int VideoGiftGold = 70;

    public GameObject? endLoseModeCampainPanel;

    /// <summary>Shows the best score, not the lost run's.</summary>
    public UIText? scoreTxtEndLoseGameModeCampain;

    public UIText? levelTxtEndLoseGameModeCampain;

    /// <summary>The lose panel's gift video button.</summary>
    public GameObject? watchAdsLoseGame;

    /// <summary>Shows the lose panel; the level is ended by the caller right after.</summary>
    public void OnLoseGameModeCampain()
    {
        StopBackgroundMusic();
        if (SoundAndAudioManager.instance is { } sounds)
        {
            sounds.SetAudioOther(sounds.endGameLose);
        }

        watchAdsLoseGame?.SetActive(true);
        if (GameController.instance is { } game)
        {
            game.stateGame = StateGame.EndGame;
        }

        modeCampainPanel?.SetActive(false);
        endLoseModeCampainPanel?.SetActive(true);
        SetScoreTxtLoseGameModeCampain();
        SetLevelTxtLoseGameModeCampain();
        OnHome();
        UpdateListOutfitUnlockeds();
    }

    public void SetScoreTxtLoseGameModeCampain() => SetNumber(scoreTxtEndLoseGameModeCampain, GameController.instance?.bestScore ?? 0);

    public void SetLevelTxtLoseGameModeCampain() => levelTxtEndLoseGameModeCampain?.Text = LevelText(GameController.instance?.level ?? 0);

    public void PressedShareBtnLoseGameModeCampain() => Runtime.Advertising.ShareGame(CountShare);

    /// <summary>Plays the same level again once the interstitial has closed.</summary>
    public void PressedRestartLoseGameModeCampain() => Runtime.Advertising.ShowInterstitial(true, () =>
    {
        Manager.instance?.OnStartGameModeCampain();
        OnStartModeCampain();
        SetState(StateGame.RunningGame);
        modeCampainPanel?.SetActive(true);
        endLoseModeCampainPanel?.SetActive(false);
        RestartBackgroundMusic();
    });

    public void PressedHomeLoseGameModeCampain()
    {
        Runtime.Advertising.ShowInterstitial(true, null);
        endLoseModeCampainPanel?.SetActive(false);
        ReturnHome();
    }

    /// <summary>The lose panel's gift video was watched: 70 gold through the gift pop-up.</summary>
    public void adHdZuiHao()
    {
        Count(GamePlayVariable.countPlayModeCampain);
        watchAdsLoseGame?.SetActive(false);
        ShowGoldGift(VideoGiftGold);
    }

    public void PressedWatchAdsLoseGame() => RequestRewardedVideo(AdRequests.LoseGift);
}
