/*
 * Opens the photo card, the personal-information panel and the coin store and checks what they
 * show, sell and close. Player seeds a settings store, GameHost starts a headless game from it,
 * and the tests then either post real mouse and key input or call the UI's handlers directly.
 * Posted input also proves that a control can be reached on screen; direct calls test the handler
 * alone. Input and delayed effects need host steps before their results can be read.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Input;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;
using Quiver.Platform.UI;

namespace Quiver.Game.Tests.Shell.Menu;

/// <summary>The photo card, the personal-information panel and the coin store, opened from the menu as a player does.</summary>
[Collection(WholeGameCollection.Name)]
public class MenuPanelsTests
{
    /// <summary>
    /// A returning player with two bows and two outfits unlocked and bow 3 in hand. The record
    /// panel's counts of 2 come from those arrays. An outfit of -1 means none is worn.
    /// </summary>
    private static InMemorySettingsStore Player(int gold = 3000, int outfit = -1)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.SetInt("Gold", gold);
        store.SetInt("Level", 7);
        store.SetInt("BestScore", 456);
        store.SetInt("MaxGold", 9000);
        store.SetIntArray("BowUnlocked", [0, 3]);
        store.SetIntArray("OutfitUnlocked", [1, 2]);
        store.SetInt("CurBow", 3);
        store.SetInt("CurOutfit", outfit);
        return store;
    }

    /// <summary>A press and release of the left mouse button where <paramref name="target"/> is on the screen.</summary>
    private static void ClickAt(HeadlessHost host, Transform target)
    {
        // Mouse input is posted in screen coordinates, so the target's world position goes through
        // the main camera first. The scene and its camera must therefore exist before a click.
        var screen = host.Scene!.MainCamera!.WorldToScreenPoint(target.Position);
        var at = new Vector2(screen.X, screen.Y);
        host.Runtime.Input.PostMouseMove(at);
        host.Runtime.Input.PostMouseButton(0, true, at);
        // Steps between press and release so that one frame sees the button down and a later one
        // sees it come up, as a click needs.
        host.Step();
        host.Runtime.Input.PostMouseButton(0, false, at);
        host.Step();
    }

    /// <summary>
    /// Leaves the key released, with a step for each half, so that a later press counts as a new
    /// one.
    /// </summary>
    private static void Esc(HeadlessHost host)
    {
        host.Runtime.Input.PostKey(Key.Escape, true);
        host.Step();
        host.Runtime.Input.PostKey(Key.Escape, false);
        host.Step();
    }

    /// <summary>
    /// Keeps the buttons a player could see and use. Callers pick one by name with Single, which
    /// throws when none or several match, so a hidden button of the same name must be left out
    /// here.
    /// </summary>
    private static List<Button> ShownButtons(GameObject root)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons);
        return [.. buttons.Where(b => b.GameObject.ActiveInHierarchy && b.IsActiveAndEnabled)];
    }

    /// <summary>
    /// Counts direct children by their own active flag, whether or not the parent is shown.
    /// Pictures that are switched off but still attached do not count.
    /// </summary>
    private static int ShownChildren(Transform parent)
    {
        var count = 0;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            count += parent.GetChild(i).GameObject.ActiveSelf ? 1 : 0;
        }

        return count;
    }

    /// <summary>Each panel with the menu control that opens it, in the real window's place.</summary>
    public static TheoryData<string> Openers => ["Photo", "Profile", "Gold Panel"];

    /// <summary>
    /// The last arm serves the gold panel and would also take an unknown name, so a new opener
    /// needs its own arm here.
    /// </summary>
    private static GameObject PanelOf(UIManager ui, string opener) => opener switch
    {
        "Photo" => ui.takePhotoPanel!,
        "Profile" => ui.PersonalInformationPanel!,
        _ => ui.coinStorePanel!,
    };

    /// <summary>
    /// The gold strip is taken from its field, while the other two are found by name among the
    /// menu's visible buttons. Those two can be found only while the menu is showing.
    /// </summary>
    private static Transform OpenerOf(UIManager ui, string opener) => opener == "Gold Panel"
        ? ui.goldMainPanel!
        : ShownButtons(ui.mainPanel!).Single(b => b.GameObject.Name == opener).Transform;

    /// <summary>
    /// Goes through real input both ways. One press of Esc must be used up by the panel: if the
    /// menu below also acted on it, the quit question would appear.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openers))]
    public void A_click_on_the_menu_control_opens_the_panel_and_esc_brings_the_menu_back(string opener)
    {
        using var host = GameHost.StartGame(Player());
        var ui = UIManager.instance!;
        var panel = PanelOf(ui, opener);

        ClickAt(host, OpenerOf(ui, opener));
        Assert.True(panel.ActiveInHierarchy, opener + " did not open");

        Esc(host);
        Assert.False(panel.ActiveInHierarchy);
        Assert.True(ui.mainPanel!.ActiveInHierarchy);
        Assert.False(ui.quitPanel!.ActiveInHierarchy, "Esc reached the menu too and asked to quit");
    }

    /// <summary>
    /// Opens with a real click but presses the cross through its Click method, so this covers the
    /// button's action and not its place on screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openers))]
    public void The_close_cross_closes_the_panel_and_the_menu_shows(string opener)
    {
        using var host = GameHost.StartGame(Player());
        var ui = UIManager.instance!;
        var panel = PanelOf(ui, opener);
        ClickAt(host, OpenerOf(ui, opener));

        ShownButtons(panel).Single(b => b.GameObject.Name == "Close").Click();
        host.Step();

        Assert.False(panel.ActiveInHierarchy);
        Assert.True(ui.mainPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void The_photo_card_shows_the_level_best_score_and_bow_and_with_no_outfit_leaves_the_figure_white()
    {
        using var host = GameHost.StartGame(Player(outfit: -1));
        var ui = UIManager.instance!;

        ui.PressedTakePhotoBtnMainPanel();
        host.Step();

        Assert.Equal(("Level 7", "456"), (ui.levelTakePhotoPanel!.Text, ui.bestScoreTakePhotoPanel!.Text));
        // One bow picture and no outfit picture are switched on, matching a player who holds a bow
        // and wears nothing.
        Assert.Equal(1, ShownChildren(ui.bowTakePhotoPanel!));
        Assert.Equal(0, ShownChildren(ui.oufitTakePhotoPanel!));
        Assert.All(ui.playerTakePhoto, image => Assert.Equal(Platform.Rendering.Color.White, image.Color));
        Assert.True(ui.mainPanel!.ActiveInHierarchy, "the menu stays beneath the card");
    }

    /// <summary>
    /// Opens, closes and opens again because pictures are added to the card on opening; the bow
    /// shown the first time must not remain visible beside the second.
    /// </summary>
    [Fact]
    public void With_an_outfit_the_photo_figure_takes_its_skin_and_a_second_opening_still_holds_one_bow_picture()
    {
        using var host = GameHost.StartGame(Player(outfit: 2));
        var ui = UIManager.instance!;
        // The expected colour is read from outfit 2 itself, so the test follows the outfit if its
        // skin colour changes.
        var skin = GameController.instance!.outfitOfPlayers[2].outfit.GetComponent<OufitController>()!.skin;

        ui.PressedTakePhotoBtnMainPanel();
        ui.PressedBackBtnTakePhotoPanel();
        ui.PressedTakePhotoBtnMainPanel();
        host.Step();

        Assert.All(ui.playerTakePhoto, image => Assert.Equal(skin, image.Color));
        Assert.Equal(1, ShownChildren(ui.bowTakePhotoPanel!));
        Assert.Equal("TRIBAL MAN", ui.outfitNameTakePhotoPanel!.Text);
    }

    [Fact]
    public void Share_on_the_photo_card_goes_to_the_service_and_counts_a_share()
    {
        var store = Player();
        using var host = GameHost.StartGame(store);
        var ui = UIManager.instance!;
        ui.PressedTakePhotoBtnMainPanel();
        // Read after the card opens and just before the click, so the difference belongs to the
        // share alone.
        var before = store.GetInt(GamePlayVariable.countShareGame);

        ShownButtons(ui.takePhotoPanel!).Single(b => b.GameObject.Name == "Share").Click();
        // The share is not counted within the click itself as far as the test assumes, so a few
        // steps pass before the store is read.
        host.Step(3);

        Assert.Equal(before + 1, store.GetInt(GamePlayVariable.countShareGame));
    }

    [Fact]
    public void The_personal_information_shows_the_record()
    {
        using var host = GameHost.StartGame(Player());
        var ui = UIManager.instance!;

        ui.OnPersonalInformation();

        Assert.Equal(("7", "456", "9000"), (ui.levelTxtPersonalInformation!.Text, ui.bestScoreTxtPersonalInformation!.Text, ui.maxGoldTxtPersonalInformation!.Text));
        Assert.Equal(("2 / 35", "2 / 20"), (ui.bowsTxtPersonalInformation!.Text, ui.outfitsTxtPersonalInformation!.Text));
    }

    [Fact]
    public void The_tabs_swap_faces_and_lists()
    {
        using var host = GameHost.StartGame(Player());
        var ui = UIManager.instance!;
        ui.OpenCoinStorePanel();
        // Reads the six flags afresh on each call: the item tab and its shadow, the coin tab and
        // its shadow, then the two lists. A tab's shadow shows while the other tab is chosen,
        // which is why the clicks go to the shadows.
        bool[] Faces() =>
        [
            ui.itemTabCoinStore!.ActiveSelf, ui.itemTabShadowCoinStore!.ActiveSelf, ui.coinTabCoinStore!.ActiveSelf,
            ui.coinTabShadowCoinStore!.ActiveSelf, ui.scrollItemCoinStore!.ActiveSelf, ui.scrollCoinCoinStore!.ActiveSelf,
        ];

        Assert.Equal([true, false, false, true, true, false], Faces());
        ShownButtons(ui.coinStorePanel!).Single(b => b.GameObject.Name == "Gold Tab Shadow").Click();
        Assert.Equal([false, true, true, false, false, true], Faces());
        ShownButtons(ui.coinStorePanel!).Single(b => b.GameObject.Name == "Items Tab Shadow").Click();
        Assert.Equal([true, false, false, true, true, false], Faces());
    }

    /// <summary>
    /// Card 2 gives five heals for 2500, the same 500 apiece as the single card. The refused rows
    /// cover too little gold, 499 being one short of card 0's price, and expect gold and items to
    /// stay as they were.
    /// </summary>
    [Theory]
    [InlineData(3000, 0, true, 500, 1, 0)]
    [InlineData(3000, 1, true, 500, 0, 1)]
    [InlineData(3000, 2, true, 2500, 5, 0)]
    [InlineData(2499, 3, false, 0, 0, 0)]
    [InlineData(499, 0, false, 0, 0, 0)]
    public void An_item_card_sells_its_items_at_the_match_price_only_when_the_gold_is_there(int gold, int card, bool sold, int paid, int heal, int shield)
    {
        var store = Player(gold);
        using var host = GameHost.StartGame(store);
        var ui = UIManager.instance!;
        var game = GameController.instance!;
        ui.OpenCoinStorePanel();
        var offer = ui.offersCoinStore[card];
        Assert.Equal(sold, offer.BuyButton!.Interactable);

        // Calls the purchase directly even when the button is disabled, so the handler must refuse
        // by itself and report it through its result.
        Assert.Equal(sold, ui.PressedBuyCoinStore(offer));
        host.Step(30);

        Assert.Equal((gold - paid, heal, shield), (game.gold, game.heal, game.shield));
        // The saved values are compared as well as the running game's, since a purchase kept only
        // in memory would be lost at the next start.
        Assert.Equal((gold - paid, heal, shield), (store.GetInt("Gold"), store.GetInt("Heal"), store.GetInt("Shield")));
        Assert.Equal(StickMan.ItemPrice * offer.Count, offer.Price);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_coin_store_back_returns_to_the_menu_only_when_neither_store_panel_shows(bool bowStore, bool outfitStore, bool menu)
    {
        using var host = GameHost.StartGame(Player());
        var ui = UIManager.instance!;
        // Makes an empty panel under the canvas, shown or hidden as asked. The two are put in
        // place of the store panels before the coin store opens, so the way back depends on their
        // visibility alone.
        GameObject Stand(string name, bool shown)
        {
            var panel = RectTransform.Create(name, ui.canvas!).GameObject;
            panel.SetActive(shown);
            return panel;
        }

        (ui.bowStorePanel, ui.outfitPanel) = (Stand("bow store", bowStore), Stand("outfit store", outfitStore));
        ui.OpenCoinStorePanel();

        ui.PressedBackBtnCoinStorePanel();

        Assert.False(ui.coinStorePanel!.ActiveSelf);
        Assert.Equal(menu, ui.mainPanel!.ActiveSelf);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_item_list()
    {
        using var host = GameHost.StartGame(Player());
        var ui = UIManager.instance!;
        ui.OpenCoinStorePanel();
        // Gives the opened panel a step before its position is read for the pointer.
        host.Step();
        var view = ui.scrollItemCoinStore!.GetComponent<ScrollView>()!;
        var screen = host.Scene!.MainCamera!.WorldToScreenPoint(view.Transform.Position);
        host.Runtime.Input.PostMouseMove(new Vector2(screen.X, screen.Y));
        // The pointer must already be over the list when the wheel turns, so its move gets a step
        // of its own before the scroll is posted.
        host.Step();

        // A negative turn moves this horizontal list forward, away from its start at 0.
        host.Runtime.Input.PostScroll(-2f);
        host.Step(2);

        Assert.True(view.HorizontalNormalizedPosition > 0f, "the wheel did not move the list");
    }

    [Fact]
    public void In_a_level_a_click_on_the_gold_strip_does_not_open_the_store()
    {
        using var host = GameHost.StartGame(Player());
        var ui = UIManager.instance!;

        ui.OnStartModeCampain();
        // The same click on the same strip opens the store from the menu; here a level has started
        // first, so it must do nothing.
        ClickAt(host, ui.goldMainPanel!);
        Assert.False(ui.coinStorePanel!.ActiveSelf);
    }
}
