using System.Globalization;
using Quiver.Game.Collection;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// The main menu: its read-outs, its progress bars, the controls that open the other panels, the home refresh,
// the quit question, and the interface's first frame.
public sealed partial class UIManager
{
    /// <summary>What the best-score read-out writes between the best word and the score.</summary>
    public const string BestScoreLiteral = "最好: ";

    /// <summary>The best-score read-out's size, set smaller when a long word and score need it.</summary>
    public const float BestScoreFontSize = 46f;

    public UIText? levelTxtMainPanel;
    public UIText? bestScoreTxtMainPanel;

    /// <summary>Fills of the boss-roster, outfit-collection and bow-collection bars.</summary>
    public Image? progressBlackListMainPanel;
    public Image? progressOutfitMainPanel;
    public Image? progressBowStoreMainPanel;

    /// <summary>The settings, rate, photo and personal-information buttons; each shows only while its panel exists.</summary>
    public GameObject? settingBtnMainPanel;
    public GameObject? rateBtnMainPanel;
    public GameObject? takePhotoBtnMainPanel;
    public GameObject? personalInformationBtnMainPanel;

    /// <summary>The "+" on the gold strip, telling that a tap on it opens the coin store.</summary>
    public GameObject? coinStoreBadgeMainPanel;

    /// <summary>The "Quit Quiver?" question the back key asks on the main menu.</summary>
    public GameObject? quitPanel;

    /// <summary>The sky's clouds, given the run's pictures with the background.</summary>
    public CloudLayers? clouds;

    /// <summary>1-based identifiers of the unlocked outfits (stored "OutfitUnlocked").</summary>
    public List<int> outfitUnlockeds = [];

    /// <summary>The background and clouds picked for this run, on the menu's and the level's backdrop.</summary>
    public void ChangeBGInGame()
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        var index = game.rdBG;
        var background = game.bg.ElementAtOrDefault(index);
        if (background is not null)
        {
            game.bgImg?.Sprite = background;
        }

        clouds?.Show(game.cloud1.ElementAtOrDefault(index), game.cloud2.ElementAtOrDefault(index));
    }

    public void SetLevelTxtMainPanel()
    {
        if (GameController.instance is { } game)
        {
            levelTxtMainPanel?.Text = LevelText(game.level);
        }
    }

    public void SetBestScoreTxtMainPanel()
    {
        if (GameController.instance is { } game && bestScoreTxtMainPanel is { } best)
        {
            best.Text = (LanguageManager.instance?.best ?? "") + BestScoreLiteral + game.bestScore.ToString(CultureInfo.InvariantCulture);
            best.FitWidth(BestScoreFontSize);
        }
    }

    /// <summary>The home refresh: the three progress bars from the game state, which menu buttons show, and the archer's look.</summary>
    public void OnHome()
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        var store = Runtime.Settings;
        progressBlackListMainPanel?.FillAmount = HomeProgress.BossRoster(game.level, game.startLv, game.endLv);
        var (bows, outfits) = CollectionCounts(game);
        progressBowStoreMainPanel?.FillAmount = bows / (float)HomeProgress.BowCollectionSize;
        progressOutfitMainPanel?.FillAmount = outfits / (float)HomeProgress.OutfitCollectionSize;

        ShowMenuButtons(store.GetInt(GamePlayVariable.isStarterPack) == 1, store.GetInt(GamePlayVariable.isNoelPack) == 1);
        watchAdsBonusIcon?.SetActive(watchAdsBonusPanel is not null && WatchAdsBonusLeft(game.countWatchAdsBonus));
        DressMenuArcher();
    }

    /// <summary>The bows and the outfits the player has collected, as the home bars and the record count them.</summary>
    public (int Bows, int Outfits) CollectionCounts(GameController game)
    {
        var store = Runtime.Settings;
        var vip = game.isVipAccess == 1;
        var starter = store.GetInt(GamePlayVariable.isStarterPack) == 1;
        var noel = store.GetInt(GamePlayVariable.isNoelPack) == 1;
        var rewarded = store.GetInt(GamePlayVariable.isRewarded) == 1;
        return (HomeProgress.BowsCollected(HomeProgress.LockedStoreBows(bowUnlockeds), vip, starter, noel, rewarded),
            HomeProgress.OutfitsCollected(outfitUnlockeds.Count, vip, noel));
    }

    public void PressedSettingBtnMainPanel()
    {
        if (settingPanel is not null)
        {
            settingPanel.SetActive(true);
            mainPanel?.SetActive(false);
        }
    }

    // No menu control is bound to these two: the gold strip's tap opens the coin store (OpenCoinStorePanel),
    // and the game has no achievements.
    public void PressedCoinStoreMainPanel()
    {
    }

    public void PressedAchiveBtnMainPanel()
    {
    }

    /// <summary>The back key on the main menu: asks whether to quit.</summary>
    public void AskToQuit() => quitPanel?.SetActive(true);

    public void PressedYesQuitPanel()
    {
        quitPanel?.SetActive(false);
        Runtime.RequestQuit();
    }

    public void PressedNoQuitPanel() => quitPanel?.SetActive(false);

    /// <summary>
    /// The interface's first frame, after the state holder has loaded the settings and the upgrades their
    /// levels: the backdrop, the owned bows and outfits, the boss roster, the pack buttons and every read-out.
    /// </summary>
    private void StartFirstFrame()
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        ChangeBGInGame();
        LoadOwnedCollections();
        LoadBossRoster();
        SetGoldTxtMainPanel(game.gold);
        SetBestScoreTxtMainPanel();
        SetLevelTxtMainPanel();
        SetScoreTxtModeCampain(game.score);
        UpdateListOutfitUnlockeds();
        SetSettingPanel();
        // A mirrored layout stored by an earlier run puts each two-player score on its player's side from the start.
        if (game.control == 1)
        {
            ConvertScoreTxtMode2PlayerFollowControl();
        }

        OnHome();
    }

    /// <summary>Owned bow copies (each counted as a piece of its bow) and unlocked outfits, as stored.</summary>
    private void LoadOwnedCollections()
    {
        var store = Runtime.Settings;
        var pieces = UpgradeManager.instance?.bowPiece ?? [];
        bowUnlockeds.Clear();
        foreach (var bow in store.GetIntArray(GamePlayVariable.bowUnlocked, Runtime.Log))
        {
            bowUnlockeds.Add(bow);
            if (bow >= 0 && bow < pieces.Length)
            {
                pieces[bow]++;
            }
        }

        outfitUnlockeds.Clear();
        outfitUnlockeds.AddRange(store.GetIntArray(GamePlayVariable.outfitUnlocked, Runtime.Log));
    }

    // A button whose panel is missing or whose pack is bought would do nothing, so it is not shown.
    private void ShowMenuButtons(bool starterBought, bool noelBought)
    {
        settingBtnMainPanel?.SetActive(settingPanel is not null);
        rateBtnMainPanel?.SetActive(ratePanel is not null);
        takePhotoBtnMainPanel?.SetActive(takePhotoPanel is not null);
        personalInformationBtnMainPanel?.SetActive(PersonalInformationPanel is not null);
        mode2PlayerBtnMainPanel?.SetActive(mode2PlayerPanel is not null && endgamePvPPanel is not null);
        blackListBtnMainPanel?.Enabled = blackListPanel is not null;
        coinStoreBadgeMainPanel?.SetActive(coinStorePanel is not null);
        iconStarterPack?.SetActive(starterPackPanel is not null && !starterBought);
        iconNoelPack?.SetActive(noelPackPanel is not null && !noelBought);
    }
}
