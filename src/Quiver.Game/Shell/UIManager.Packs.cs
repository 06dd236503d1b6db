using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Core;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

// The starter pack and the Christmas pack: each claim grants its contents once and retires the pack for good.
public sealed partial class UIManager
{
    public const int StarterPackHeal = 10;
    public const int StarterPackShield = 10;
    public const int StarterPackGold = 1000;
    public const int NoelPackHeal = 8;
    public const int NoelPackShield = 7;
    public const int NoelPackGold = 1500;

    /// <summary>The main menu's button of the starter pack: shown while its panel exists and it is not claimed.</summary>
    public GameObject? iconStarterPack;

    /// <summary>The main menu's button of the Christmas pack, hidden once it is claimed.</summary>
    public GameObject? iconNoelPack;

    public void OnStartStarterPackPanel() => starterPackPanel?.SetActive(true);

    public void PressedBackBtnStarterPanel() => starterPackPanel?.SetActive(false);

    /// <summary>
    /// Claims the starter pack: items, gold, its bow equipped and announced on the new-weapon panel. Each claim
    /// ends with the home refresh, so the menu's bars and archer show what the pack brought at once.
    /// </summary>
    public void XinShouLiBaoHd()
    {
        if (GameController.instance is not { } game || IsClaimed(GamePlayVariable.isStarterPack))
        {
            return;
        }

        AddItems(game, StarterPackHeal, StarterPackShield);
        EffectCoinMoneyPanel(StarterPackGold, true);
        starterPackPanel?.SetActive(false);
        var store = Runtime.Settings;
        game.currentBow = BowCatalogue.StarterPackBow;
        store.SetInt(GamePlayVariable.curBow, game.currentBow);
        store.SetInt(GamePlayVariable.isStarterPack, 1);
        iconStarterPack?.SetActive(false);
        GetBowUnlockBowStorePanel(BowCatalogue.StarterPackBow);
        OnHome();
    }

    /// <summary>Hides the gold strip while the Christmas pack shows; closing the pack brings it back.</summary>
    public void PressedNoelPackBtnMainPanel()
    {
        goldPanel?.SetActive(false);
        noelPackPanel?.SetActive(true);
    }

    public void OnStartNoelPackPanel() => noelPackPanel?.SetActive(true);

    /// <summary>Closes the Christmas pack; the gold strip it hid shows again, so the menu never loses its gold.</summary>
    public void PressedBackBenNoelPackPanel()
    {
        noelPackPanel?.SetActive(false);
        goldPanel?.SetActive(true);
    }

    /// <summary>
    /// Claims the Christmas pack: items, gold, its two bows added quietly, the first of them and the Christmas
    /// outfit (owned through the pack's flag) equipped.
    /// </summary>
    public void PressedBuyNowNoelPackPanel()
    {
        if (GameController.instance is not { } game || IsClaimed(GamePlayVariable.isNoelPack))
        {
            return;
        }

        AddItems(game, NoelPackHeal, NoelPackShield);
        EffectCoinMoneyPanel(NoelPackGold, true);
        PressedBackBenNoelPackPanel();
        var store = Runtime.Settings;
        game.currentBow = BowCatalogue.ChristmasBow1;
        store.SetInt(GamePlayVariable.curBow, game.currentBow);
        store.SetInt(GamePlayVariable.isNoelPack, 1);
        game.currentOutfit = OutfitCatalogue.ChristmasOutfit;
        store.SetInt(GamePlayVariable.curOutfit, game.currentOutfit);
        iconNoelPack?.SetActive(false);
        AddBowCopy(BowCatalogue.ChristmasBow1);
        AddBowCopy(BowCatalogue.ChristmasBow2);
        store.SetIntArray(GamePlayVariable.bowUnlocked, bowUnlockeds);
        OnHome();
    }

    /// <summary>A pack's button and claim work once: a second tap before the button hides must not pay twice.</summary>
    private bool IsClaimed(string flag) => Runtime.Settings.GetInt(flag) == 1;

    private void AddItems(GameController game, int heal, int shield)
    {
        var store = Runtime.Settings;
        game.heal += heal;
        store.SetInt(GamePlayVariable.heal, game.heal);
        game.shield += shield;
        store.SetInt(GamePlayVariable.shield, game.shield);
    }
}
