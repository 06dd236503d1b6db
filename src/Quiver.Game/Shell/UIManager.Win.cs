using System.Globalization;
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell.Preview;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// The win of a campaign level: the lucky roller, then the win panel with its multiplier badges and its offers.
public sealed partial class UIManager
{
    /// <summary>The badges start this large and shrink by <see cref="BadgeShrinkPerFrame"/> a frame.</summary>
    public const float BadgeStartScale = 10f;

    public const float BadgeShrinkPerFrame = 0.3f;

    /// <summary>The badge animation stops once the badge is this small.</summary>
    public const float BadgeEndScale = 1.2f;

    /// <summary>Seconds after which a badge animation that never reached its size stops anyway.</summary>
    public const int BadgeLongestSeconds = 50;

    /// <summary>The badges' scale while the next level starts, so the next win's shrink begins from a pop.</summary>
    public const float BadgeRestartScale = 5f;

    /// <summary>The lucky roller's panel, shown right after a win.</summary>
    public GameObject? EndWinGameRoulettePanel;

    public GameObject? endWinModeCampainPanel;
    public UIText? scoreTxtEndWinGameModeCampain;
    public UIText? levelTxtEndWinGameModeCampain;

    /// <summary>The sparkle of a win without a scratch.</summary>
    public ParticleSystem? fxWin;

    /// <summary>The win panel's gift video button.</summary>
    public GameObject? watchAdsWinGame;

    public GameObject? TipsPanel;

    /// <summary>The base reward before its multiple, as decimal digits (the roller writes "200").</summary>
    public UIText? nameNextBossEndWinGameModeCampain;

    /// <summary>The gold the win paid, as decimal digits.</summary>
    public UIText? EndWinreward;

    /// <summary>What the shown multiple means.</summary>
    public UIText? EndWinGameText;

    public GameObject? Multiple_1;
    public GameObject? Multiple_2;
    public GameObject? Multiple_3;

    /// <summary>Holder of the double-reward video button.</summary>
    public GameObject? Butobj;

    /// <summary>The next level's boss, dressed in its roster outfit with its roster bow.</summary>
    public CharacterPreviewAnim? animEndWinGame;

    /// <summary>Name of the boss of the next level, under its figure.</summary>
    public UIText? nextBossNameTxt;

    public bool isWinGame;
    public float Scaleinde;
    public float x = BadgeStartScale;
    public float y = BadgeStartScale;
    public int result;

    /// <summary>Gold the double-reward video will pay once watched.</summary>
    public int Goldindex;

    /// <summary>After a win: the lucky roller (with the missions checked, unless it is the run's first match).</summary>
    public void EndWinGameRoulettepain(bool isCheckMission)
    {
        StopBackgroundMusic();
        watchAdsWinGame?.SetActive(true);
        PlayJingle(SoundAndAudioManager.instance?.endGameWin);
        SetState(StateGame.EndGame);
        SetWinTexts();
        mode2PlayerPanel?.SetActive(false);
        modeCampainPanel?.SetActive(false);
        EndWinGameRoulettePanel?.SetActive(true);
        if (isCheckMission)
        {
            OnHome();
            UpdateListOutfitUnlockeds();
        }
    }

    /// <summary>Shows the win panel for roller multiple <paramref name="result_1"/>, with the next level's boss.</summary>
    public void OnWinGameModeCampain(int result_1)
    {
        StopBackgroundMusic();
        watchAdsWinGame?.SetActive(true);
        PlayJingle(SoundAndAudioManager.instance?.endGameWin);
        SetState(StateGame.EndGame);
        SetWinTexts();
        mode2PlayerPanel?.SetActive(false);
        modeCampainPanel?.SetActive(false);
        endWinModeCampainPanel?.SetActive(true);
        Butobj?.SetActive(true);
        DressNextBoss();
        (isWinGame, result) = (true, result_1);
    }

    public void SetScoreTxtWinGameModeCampain() => SetNumber(scoreTxtEndWinGameModeCampain, GameController.instance?.score ?? 0);

    /// <summary>The level just won: the stored level has already moved on to the next.</summary>
    public void SetLevelTxtWinGameModeCampain() => levelTxtEndWinGameModeCampain?.Text = SetLevel();

    public string SetLevel() => LevelText((GameController.instance?.level ?? 1) - 1);

    /// <summary>One frame of the badge animation: the badge of the result shrinks into place, its text beside it.</summary>
    public void EffectMultiple(int result_2, float Scaleindex)
    {
        if (result_2 is >= 1 and <= 3)
        {
            if ((int)Scaleindex >= BadgeLongestSeconds)
            {
                (isWinGame, Scaleinde) = (false, 0f);
            }
            else
            {
                x -= BadgeShrinkPerFrame;
                y -= BadgeShrinkPerFrame;
                var badges = (Multiple_1, Multiple_2, Multiple_3);
                var shown = result_2 switch { 1 => badges.Multiple_1, 2 => badges.Multiple_2, _ => badges.Multiple_3 };
                shown?.Transform.LocalScale = new Vector3(x, y, 1f);
                Multiple_1?.SetActive(result_2 == 1);
                Multiple_2?.SetActive(result_2 == 2);
                Multiple_3?.SetActive(result_2 == 3);
                EndWinGameText?.Text = MultipleText(result_2);
            }
        }

        if (x <= BadgeEndScale)
        {
            (isWinGame, x, y, Scaleinde) = (false, BadgeStartScale, BadgeStartScale, 0f);
        }
    }

    public static string MultipleText(int multiple) =>
        $"Get {multiple.ToString(CultureInfo.InvariantCulture)} time reward and double the reward for watching video";

    /// <summary>Asks for the double-reward video; it will pay the roller's base reward times the shown multiple.</summary>
    public void PressedAdsBtnWinGameModeCampain()
    {
        Goldindex = ReadNumber(nameNextBossEndWinGameModeCampain);
        if (Multiple_1 is not { ActiveSelf: true })
        {
            Goldindex *= Multiple_2 is { ActiveSelf: true } ? 2 : Multiple_3 is { ActiveSelf: true } ? 3 : 1;
        }

        RequestRewardedVideo(AdRequests.DoubleWinReward);
    }

    /// <summary>The double-reward video was watched: the gift pop-up pays the doubled reward.</summary>
    public void preesedwindshow()
    {
        Butobj?.SetActive(false);
        SetNumber(EndWinreward, ReadNumber(EndWinreward) + Goldindex);
        if (GameController.instance is { } game)
        {
            Runtime.Settings.SetInt(GamePlayVariable.gold, game.gold);
        }

        ShowGoldGift(Goldindex);
        Goldindex = 0;
    }

    /// <summary>The win panel's gift video was watched: 70 gold through the gift pop-up.</summary>
    public void adHdWinZuiHaoChengJi()
    {
        Count(GamePlayVariable.countWatchAds);
        watchAdsWinGame?.SetActive(false);
        ShowGoldGift(VideoGiftGold);
    }

    public void PressedWatchAdsWinGame() => RequestRewardedVideo(AdRequests.WinGift);

    public void PressedShareBtnWinGameModeCampain() => Runtime.Advertising.ShareToInstagram(CountShare);

    public void PressedTipsOpen() => TipsPanel?.SetActive(true);

    public void PressedTipsClose() => TipsPanel?.SetActive(false);

    /// <summary>Goes on to the next level once the interstitial has closed; the score carries over.</summary>
    public void PressedResumeWinGameModeCampain()
    {
        var restart = new Vector3(BadgeRestartScale, BadgeRestartScale, 1f);
        foreach (var badge in (ReadOnlySpan<GameObject?>)[Multiple_1, Multiple_2, Multiple_3])
        {
            badge?.Transform.LocalScale = restart;
        }

        Runtime.Advertising.ShowInterstitial(true, () =>
        {
            SetState(StateGame.RunningGame);
            modeCampainPanel?.SetActive(true);
            endWinModeCampainPanel?.SetActive(false);
            TipsPanel?.SetActive(false);
            ProgressHolder()?.SetActive(true);
            SetShieldTxtModeCampain();
            SetHealTxtModeCampain();
            Manager.instance?.OnStartGameModeCampain();
            animBoss?.SetActive(false);
            levelTxtModeCampainPanel?.Text = LevelText(Runtime.Settings.GetInt(GamePlayVariable.level));
            RestartBackgroundMusic();
        });
    }

    public void PressedHomeWinGameModeCampain()
    {
        Runtime.Advertising.ShowInterstitial(true, null);
        endWinModeCampainPanel?.SetActive(false);
        TipsPanel?.SetActive(false);
        ReturnHome();
    }

    /// <summary>Drives the badge animation while it runs.</summary>
    private void AnimateBadge()
    {
        if (isWinGame)
        {
            Scaleinde += Time.DeltaTime;
            EffectMultiple(result, Scaleinde);
        }
    }

    /// <summary>The next level's boss on the win panel: its roster outfit's name (and its figure, dressed in it).</summary>
    private void DressNextBoss()
    {
        var manager = Manager.instance;
        var outfit = manager?.RosterOutfit()?.Prototype.GetComponent<OufitController>();
        nextBossNameTxt?.Text = BossName();
        if (animEndWinGame is null || manager is null)
        {
            return;
        }

        var skin = outfit?.idAnim ?? CharacterPreviewAnim.NoLook;
        var weapon = manager.RosterBow()?.Prototype.GetComponent<BowScript>()?.idAnim ?? CharacterPreviewAnim.NoLook;
        animEndWinGame.SetSkinAndWeapon(skin, weapon);
        animEndWinGame.OnStart(skin, weapon, true);
    }

    private void SetWinTexts()
    {
        SetScoreTxtWinGameModeCampain();
        SetLevelTxtWinGameModeCampain();
        SetLevelTxtMainPanel();
    }
}
