using System.Globalization;
using Quiver.Game.Core;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// The coin store: an item tab that sells heal and shield items for gold at the match's item price, and a gold
// tab that says gold is not sold in this edition. The gold strip's tap opens it from the menu.
public sealed partial class UIManager
{
    public GameObject? coinStorePanel;

    /// <summary>The tabs' faces: the bright face shows on the open tab, the shadow on the other.</summary>
    public GameObject? itemTabCoinStore;
    public GameObject? itemTabShadowCoinStore;
    public GameObject? coinTabCoinStore;
    public GameObject? coinTabShadowCoinStore;

    /// <summary>The item list and the gold list.</summary>
    public GameObject? scrollItemCoinStore;
    public GameObject? scrollCoinCoinStore;

    /// <summary>The store's own gold read-out, and each item card's buy button and owned count.</summary>
    public UIText? goldTxtCoinStore;
    public List<CoinStoreOffer> offersCoinStore = [];

    /// <summary>The gold strip's tap: the coin store over the menu, on its item tab.</summary>
    public void OpenCoinStorePanel()
    {
        if (coinStorePanel is null)
        {
            return;
        }

        coinStorePanel.SetActive(true);
        mainPanel?.SetActive(false);
        PressedItemTabCoinStore();
        RefreshCoinStore();
    }

    public void PressedItemTabCoinStore()
    {
        ShowCoinStoreTab(items: true);
        PlayClick();
    }

    public void PressedCoinTabCoinStore()
    {
        ShowCoinStoreTab(items: false);
        PlayClick();
    }

    /// <summary>Closes the store; the menu comes back unless a store panel it was opened over is still showing.</summary>
    public void PressedBackBtnCoinStorePanel()
    {
        coinStorePanel?.SetActive(false);
        UpdateListOutfitUnlockeds();
        OnHome();
        if (bowStorePanel is { ActiveInHierarchy: true })
        {
            return;
        }

        if (outfitPanel is not { ActiveInHierarchy: true })
        {
            mainPanel?.SetActive(true);
        }
    }

    /// <summary>Buys <paramref name="offer"/>'s items for its price when the gold is there; false otherwise.</summary>
    public bool PressedBuyCoinStore(CoinStoreOffer offer)
    {
        if (GameController.instance is not { } game || game.gold < offer.Price)
        {
            return false;
        }

        EffectCoinMoneyPanel(-offer.Price, true);
        var store = Runtime.Settings;
        if (offer.IsShield)
        {
            game.shield += offer.Count;
            store.SetInt(GamePlayVariable.shield, game.shield);
        }
        else
        {
            game.heal += offer.Count;
            store.SetInt(GamePlayVariable.heal, game.heal);
        }

        RefreshCoinStore();
        return true;
    }

    /// <summary>The store's gold, each card's owned count, and which offers the gold pays for.</summary>
    public void RefreshCoinStore()
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        goldTxtCoinStore?.Text = game.gold.ToString(CultureInfo.InvariantCulture);
        foreach (var offer in offersCoinStore)
        {
            var owned = offer.IsShield ? game.shield : game.heal;
            offer.OwnedText?.SetValue(owned.ToString(CultureInfo.InvariantCulture));
            offer.BuyButton?.Interactable = game.gold >= offer.Price;
        }
    }

    private void ShowCoinStoreTab(bool items)
    {
        itemTabCoinStore?.SetActive(items);
        itemTabShadowCoinStore?.SetActive(!items);
        coinTabCoinStore?.SetActive(!items);
        coinTabShadowCoinStore?.SetActive(items);
        scrollItemCoinStore?.SetActive(items);
        scrollCoinCoinStore?.SetActive(!items);
    }

    private static void PlayClick()
    {
        if (SoundAndAudioManager.instance is { } sounds)
        {
            sounds.SetAudioOther(sounds.clickButton);
        }
    }
}
