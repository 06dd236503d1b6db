/*
 * Claims the starter and Christmas packs and checks the grant in the running game, in the saved
 * store and on the menu. Start builds a game from an empty store and gives the UI the gold strip
 * and pack buttons that the panels show and hide. Each pack is claimed twice: the first claim must
 * grant everything and set its saved flag, the second must change nothing. Gold is counted up over
 * time, so FinishGoldCount has to run before totals are compared. The last two tests cover the
 * gold strip's visibility and equipping from the new-weapon panel.
 */
using Quiver.Game.Collection;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Shell.Packs;

/// <summary>The starter and Christmas packs: what each claim grants, once, and how their panels open and close.</summary>
[Collection(WholeGameCollection.Name)]
public class PackTests
{
    /// <summary>
    /// The three objects are created in the scene and assigned before the step, so the tests can
    /// check whether a claim or a panel switches them off. The caller must dispose the host.
    /// </summary>
    private static (HeadlessHost Host, InMemorySettingsStore Store, UIManager Ui, GameController Game) Start()
    {
        var store = new InMemorySettingsStore();
        var host = GameHost.StartGame(store);
        var ui = UIManager.instance!;
        ui.goldPanel = host.Scene!.CreateObject("Gold Strip");
        ui.iconStarterPack = host.Scene.CreateObject("Starter Pack Button");
        ui.iconNoelPack = host.Scene.CreateObject("Christmas Pack Button");
        host.Step();
        return (host, store, ui, GameController.instance!);
    }

    /// <summary>
    /// Ten count steps and a small margin, tied to the UI's own step length so the wait follows if
    /// that changes.
    /// </summary>
    private static void FinishGoldCount(HeadlessHost host) => host.StepSeconds((UIManager.GoldCountStep * 10f) + 0.2f);

    /// <summary>
    /// Counts how often the bow is listed, because a list can hold the same bow twice and a plain
    /// membership test would miss a double grant.
    /// </summary>
    private static int Copies(UIManager ui, int bow) => ui.bowUnlockeds.Count(b => b == bow);

    [Fact]
    public void The_starter_pack_grants_its_items_gold_and_bow_once_and_announces_the_bow()
    {
        var (host, store, ui, game) = Start();
        using var _ = host;
        (game.heal, game.shield) = (3, 1);
        // Items start at 3 and 1, so that 13 and 11 afterwards prove ten of each were added to
        // what was there, not set.
        var gold = game.gold;
        ui.OnStartStarterPackPanel();
        host.Step();

        var bowBar = ui.progressBowStoreMainPanel!.FillAmount;

        ui.XinShouLiBaoHd();
        FinishGoldCount(host);
        // One new bow must move the bar by one share of the collection straight after the claim.
        // Five decimals absorb float rounding.
        Assert.Equal(bowBar + (1f / HomeProgress.BowCollectionSize), ui.progressBowStoreMainPanel.FillAmount, 5);
        Assert.Equal((13, 11), (game.heal, game.shield));
        Assert.Equal((13, 11), (store.GetInt(GamePlayVariable.heal), store.GetInt(GamePlayVariable.shield)));
        Assert.Equal(gold + UIManager.StarterPackGold, store.GetInt(GamePlayVariable.gold));
        Assert.Equal(BowCatalogue.StarterPackBow, store.GetInt(GamePlayVariable.curBow));
        Assert.Equal(1, store.GetInt(GamePlayVariable.isStarterPack));
        Assert.Equal(1, Copies(ui, BowCatalogue.StarterPackBow));
        Assert.Equal(1, UpgradeManager.instance!.bowPiece[BowCatalogue.StarterPackBow]);
        Assert.Contains(BowCatalogue.StarterPackBow, store.GetIntArray(GamePlayVariable.bowUnlocked, host.Runtime.Log));
        Assert.False(ui.starterPackPanel!.ActiveSelf);
        Assert.False(ui.iconStarterPack!.ActiveSelf);
        Assert.True(ui.getNewWeaponPanel!.ActiveSelf);
        Assert.Equal((BowCatalogue.StarterPackBow, true), (ui.idCurrentBowUnlock, ui.isEquipBow));
        Assert.Equal(BowCatalogue.All[BowCatalogue.StarterPackBow].Name, ui.nameNewWeapon!.Text);

        // The announcement is dismissed before the second claim, so if the panel shows at the end,
        // the second claim opened it.
        ui.PressedNoThankGetNewWeaponPanel();
        // Calls the claim directly, since its button is hidden by now; the claim itself must
        // notice that the pack is already owned.
        ui.XinShouLiBaoHd();
        FinishGoldCount(host);
        Assert.Equal((13, 11), (game.heal, game.shield));
        Assert.Equal(gold + UIManager.StarterPackGold, game.gold);
        Assert.Equal(1, Copies(ui, BowCatalogue.StarterPackBow));
        Assert.False(ui.getNewWeaponPanel.ActiveSelf);
    }

    [Fact]
    public void The_christmas_pack_equips_its_bow_and_outfit_and_adds_both_bows_quietly_once()
    {
        var (host, store, ui, game) = Start();
        using var _ = host;
        (game.heal, game.shield) = (0, 2);
        var gold = game.gold;
        // Kept for comparison after the claim: the Christmas outfit is worn and counted on the
        // bar, yet the saved list of unlocked outfits must stay the same.
        var outfitsOwned = store.GetIntArray(GamePlayVariable.outfitUnlocked, host.Runtime.Log);
        var bars = (ui.progressBowStoreMainPanel!.FillAmount, ui.progressOutfitMainPanel!.FillAmount);
        ui.PressedNoelPackBtnMainPanel();
        host.Step();

        ui.PressedBuyNowNoelPackPanel();
        FinishGoldCount(host);
        // The menu's bars count the pack's two bows and its outfit at once, not at the next return home.
        Assert.Equal(bars.Item1 + (2f / HomeProgress.BowCollectionSize), ui.progressBowStoreMainPanel.FillAmount, 5);
        Assert.Equal(bars.Item2 + (1f / HomeProgress.OutfitCollectionSize), ui.progressOutfitMainPanel.FillAmount, 5);
        // From 0 and 2 to 8 and 9: this pack adds eight heals and seven shields.
        Assert.Equal((8, 9), (store.GetInt(GamePlayVariable.heal), store.GetInt(GamePlayVariable.shield)));
        Assert.Equal(gold + UIManager.NoelPackGold, store.GetInt(GamePlayVariable.gold));
        Assert.Equal((BowCatalogue.ChristmasBow1, OutfitCatalogue.ChristmasOutfit), (game.currentBow, game.currentOutfit));
        Assert.Equal((BowCatalogue.ChristmasBow1, OutfitCatalogue.ChristmasOutfit), (store.GetInt(GamePlayVariable.curBow), store.GetInt(GamePlayVariable.curOutfit)));
        Assert.Equal(1, store.GetInt(GamePlayVariable.isNoelPack));
        Assert.Equal((1, 1), (Copies(ui, BowCatalogue.ChristmasBow1), Copies(ui, BowCatalogue.ChristmasBow2)));
        // Takes the last two entries, so both bows must have been added at the end of the saved
        // list, in this order.
        Assert.Equal([BowCatalogue.ChristmasBow1, BowCatalogue.ChristmasBow2], store.GetIntArray(GamePlayVariable.bowUnlocked, host.Runtime.Log)[^2..]);
        Assert.Equal((1, 1), (UpgradeManager.instance!.bowPiece[BowCatalogue.ChristmasBow1], UpgradeManager.instance.bowPiece[BowCatalogue.ChristmasBow2]));
        Assert.Equal(outfitsOwned, store.GetIntArray(GamePlayVariable.outfitUnlocked, host.Runtime.Log));
        // Unlike the starter pack, this one equips its first bow directly, so no new-weapon panel
        // may open.
        Assert.False(ui.getNewWeaponPanel!.ActiveSelf);
        Assert.False(ui.noelPackPanel!.ActiveSelf);
        Assert.False(ui.iconNoelPack!.ActiveSelf);

        ui.PressedBuyNowNoelPackPanel();
        FinishGoldCount(host);
        Assert.Equal(gold + UIManager.NoelPackGold, game.gold);
        Assert.Equal((1, 1), (Copies(ui, BowCatalogue.ChristmasBow1), Copies(ui, BowCatalogue.ChristmasBow2)));
    }

    [Fact]
    public void The_christmas_pack_hides_the_gold_strip_while_it_shows_and_closing_it_brings_the_strip_back()
    {
        var (host, _, ui, _) = Start();
        using var _ = host;
        // Shown first on purpose, so that finding it hidden below can be put down to the pack
        // panel.
        ui.goldPanel!.SetActive(true);

        ui.PressedNoelPackBtnMainPanel();
        host.Step();
        Assert.True(ui.noelPackPanel!.ActiveSelf);
        Assert.False(ui.goldPanel.ActiveSelf);

        ui.PressedBackBenNoelPackPanel();
        host.Step();
        Assert.False(ui.noelPackPanel.ActiveSelf);
        Assert.True(ui.goldPanel.ActiveSelf);
    }

    [Fact]
    public void Equip_on_the_new_weapon_panel_equips_the_granted_bow()
    {
        var (host, store, ui, game) = Start();
        using var _ = host;
        // Starts from bow 0 so that the change to bow 5 can be seen.
        game.currentBow = 0;

        ui.GetBowUnlockBowStorePanel(5);
        // Granting the same bow again adds a second piece of it. Neither grant may equip the bow;
        // that waits for the button.
        ui.GetBowUnlockBowStorePanel(5);
        Assert.Equal(2, UpgradeManager.instance!.bowPiece[5]);
        Assert.Equal(0, game.currentBow);

        ui.PressedEquipGetNewWeaponPanel();
        // Equipping must change both the running game and the saved choice.
        Assert.Equal((5, 5), (game.currentBow, store.GetInt(GamePlayVariable.curBow)));
        Assert.False(ui.getNewWeaponPanel!.ActiveSelf);
    }
}
