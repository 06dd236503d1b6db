/*
 * Builds the store's widgets and hands the manager the references it needs to run them. Build lays
 * out the page, the two tabs and one shared well, then puts two strips from Strip in that well.
 * ItemList turns the Offers table into cards, each tied to its own CoinStoreOffer, while GoldList
 * adds three tiles that only explain. A press on a buy button carries that card's offer to the
 * manager, and the offer in turn holds the card's owned-count text and button. Apart from its
 * constants and the offer table, the class keeps no state.
 */
using System.Globalization;
using System.Numerics;
using Quiver.Game.Content.Art;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.Anchors;
using static Quiver.Game.Content.Interface.InterfaceKit;
using static Quiver.Game.Content.Interface.Panels.PackPanelKit;
using static Quiver.Game.Content.Interface.Panels.ResultPanelKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The coin store: a gold "Coin Store" ribbon, the player's gold, an Items tab and a Gold tab, and under them a
/// list that scrolls sideways by dragging or by the mouse wheel. The items list sells heal and shield items for
/// gold; the gold list tells that gold is earned in play. The cross and Esc close it.
/// </summary>
public static class CoinStorePanel
{
    public const float CardWidth = 300f;
    /// <summary>
    /// Distance between the left edges of neighbouring cards, so the gap is CardPitch - CardWidth =
    /// 30. Strip sizes its content from this too, so a card wider than the pitch would overlap the
    /// next one.
    /// </summary>
    public const float CardPitch = 330f;

    /// <summary>The item cards, in list order: heal and shield side by side, one, five and ten at a time.</summary>
    public static readonly (bool IsShield, int Count)[] Offers = [(false, 1), (true, 1), (false, 5), (true, 5), (false, 10), (true, 10)];

    private static readonly Color Shadow = Color.FromHex("#b9a98f");
    private static readonly Color Well = Color.FromHex("#f3e3c3");
    private static readonly Color Tile = Color.FromHex("#fffaf0");

    /// <summary>Builds the store, hidden, under <paramref name="canvas"/> and gives its parts to <paramref name="ui"/>.</summary>
    public static GameObject Build(Transform canvas, UIManager ui)
    {
        // The page must carry a Panel, since the next line uses it without a null check to give
        // Back the same handler as the cross.
        var page = Page("Coin Store Panel", canvas);
        page.GetComponent<Panel>()!.BackPressed.AddListener(ui.PressedBackBtnCoinStorePanel);
        var card = CardWithRibbon(page.Transform, new Vector2(1560f, 880f), "coinStore", Gold);
        var face = card.Transform;
        CloseButton(face, ui.PressedBackBtnCoinStorePanel);

        (ui.itemTabCoinStore, ui.itemTabShadowCoinStore) = Tab(face, new Vector2(60f, -120f), "Items", "items", HudArt.HealButton(), ui.PressedItemTabCoinStore);
        (ui.coinTabCoinStore, ui.coinTabShadowCoinStore) = Tab(face, new Vector2(450f, -120f), "Gold", "money", InterfaceIcons.Coin, ui.PressedCoinTabCoinStore);
        ui.goldTxtCoinStore = GoldReadout(face);

        // The well is 600 high and starts 40 above the card's bottom, so its top is 240 below the
        // top of the 880 card, 20 clear of the tabs, which end at 120 + 100 = 220. Both lists fill
        // this same area, so they overlap unless one of them is hidden.
        var well = Card("List", face, Bottom, new Vector2(0f, 40f), new Vector2(1480f, 600f), Well, 30f);
        well.BorderWidth = 4f;
        ui.scrollItemCoinStore = ItemList(well.Transform, ui);
        ui.scrollCoinCoinStore = GoldList(well.Transform);

        ui.coinStorePanel = page.GameObject;
        return page.GameObject;
    }

    /// <summary>A tab's two faces at one place: the bright one while it is open, the shadow (which opens it) otherwise.</summary>
    private static (GameObject Face, GameObject Shadow) Tab(Transform card, Vector2 position, string caption, string? word, Sprite icon, Action open)
    {
        // Builds one face; both calls use the same position and size, so switching between the two
        // faces does not move the tab. The caption is the text set first, and the word, when there
        // is one, tags the label for translation; with null the caption stays as it is.
        GameObject Face(string name, Color fill, Color ink)
        {
            var tab = Card(name, card, TopLeft, position, new Vector2(360f, 100f), fill, 26f);
            var picture = Icon(tab.Transform, icon, 64f, Color.White);
            picture.RectTransform.Place(Left, new Vector2(24f, 0f), new Vector2(64f));
            var label = Text(tab.Transform, Left, new Vector2(100f, 0f), new Vector2(240f, 80f), caption, 50f, ink, TextAnchor.MiddleLeft);
            (label.Font, label.Outline) = (Fonts.Bold, new Outline(4f, Ink));
            if (word is not null)
            {
                LocalizedText.Tag(label, word);
            }

            return tab.GameObject;
        }

        var face = Face(caption + " Tab", Blue, Color.White);
        var shadow = Face(caption + " Tab Shadow", Shadow, Cream);
        shadow.AddComponent<PressScale>();
        // The shadow alone gets a button, so pressing the tab that is already open does not call
        // its handler.
        shadow.AddComponent<Button>().OnClick.AddListener(open);
        return (face, shadow);
    }

    private static UIText GoldReadout(Transform card)
    {
        var plate = Card("Gold", card, TopRight, new Vector2(-60f, -120f), new Vector2(360f, 100f), Ink, 50f);
        CampaignHudPanel.Picture("Coin", plate.Transform, Left, new Vector2(14f, 0f), new Vector2(76f, 76f), InterfaceIcons.Coin);
        var amount = Label(plate.Transform, "0", 48f, Color.White, TextAnchor.MiddleRight, bold: true);
        // The inset of 100 keeps the right-aligned amount clear of the coin, which ends at 14 + 76
        // = 90.
        amount.RectTransform.Stretch(100f, 4f, 28f, 4f);
        amount.Outline = new Outline(4f, Ink);
        return amount;
    }

    /// <summary>A clipped strip that scrolls sideways, holding <paramref name="count"/> cards.</summary>
    private static (GameObject List, Transform Content) Strip(Transform well, string name, int count)
    {
        var viewport = RectTransform.Create(name, well);
        // Insets of 24 on each side leave 1480 - 48 = 1432 by 552 of the well visible, enough for
        // the 520-high item cards.
        viewport.Stretch(24f, 24f, 24f, 24f);
        viewport.GameObject.AddComponent<RectMask>();
        // Invisible, it still catches the drags and the wheel between cards.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        var content = RectTransform.Create("Content", viewport.Transform);
        // Anchored to the viewport's left edge and stretched over its height, so the size's X is
        // the real width and its Y of 0 means full height. Six offers give 6 * 330 + 30 = 2010,
        // wider than the 1432 viewport, so the item list scrolls. The extra 30 matches the margin
        // before the first card.
        content.Set(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2((count * CardPitch) + 30f, 0f));
        viewport.GameObject.AddComponent<ScrollView>(s => (s.Content, s.Horizontal, s.Vertical) = (content, true, false));
        return (viewport.GameObject, content.Transform);
    }

    private static GameObject ItemList(Transform well, UIManager ui)
    {
        var (list, content) = Strip(well, "Item List", Offers.Length);
        // Emptied first, so that building again does not leave offers of earlier cards in the
        // manager's list.
        ui.offersCoinStore.Clear();
        for (var i = 0; i < Offers.Length; i++)
        {
            var offer = new CoinStoreOffer(Offers[i].IsShield, Offers[i].Count);
            // ItemCard fills in the offer's OwnedText and BuyButton, so an offer has both by the
            // time it joins the list.
            ItemCard(content, i, offer, ui);
            ui.offersCoinStore.Add(offer);
        }

        return list;
    }

    private static void ItemCard(Transform content, int index, CoinStoreOffer offer, UIManager ui)
    {
        var name = offer.IsShield ? "Shield" : "Heal";
        var tile = Card($"{name} x{offer.Count}", content, Left, new Vector2(30f + (index * CardPitch), 0f), new Vector2(CardWidth, 520f), Tile, 30f);
        // With the pivot on the left edge, the X given above is where the card begins. Index 5
        // starts at 30 + 5 * 330 = 1680 and ends at 1980, leaving 30 of the 2010 content free.
        tile.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var title = Text(tile.Transform, Top, new Vector2(0f, -16f), new Vector2(CardWidth, 70f), name, 48f, Ink, TextAnchor.MiddleCenter);
        title.Font = Fonts.Bold;
        LocalizedText.Tag(title, offer.IsShield ? "shield" : "heal");
        var icon = Icon(tile.Transform, offer.IsShield ? HudArt.ShieldButton() : HudArt.HealButton(), 170f, Color.White);
        icon.RectTransform.AnchoredPosition = new Vector2(0f, 70f);
        BigNumber(tile.Transform, Center, new Vector2(0f, -50f), new Vector2(CardWidth, 80f), 70f, Color.White).Text = Times(offer.Count);
        var owned = Text(tile.Transform, Center, new Vector2(0f, -115f), new Vector2(CardWidth, 44f), "", 32f, Muted, TextAnchor.MiddleCenter);
        owned.Font = Fonts.Bold;
        // Starts at a count of 0; the composed text is kept on the offer so the number can be
        // changed later without searching the card.
        offer.OwnedText = LocalizedText.Compose(owned, "ownedCount", "0");

        var price = offer.Price.ToString(CultureInfo.InvariantCulture);
        var buy = WideButton("Buy", tile.Transform, Bottom, new Vector2(0f, 24f), new Vector2(250f, 96f), InterfaceIcons.Coin, Green, price);
        // Inactive children must be included because the store is built hidden; a search that
        // skipped them could return null and fail here.
        buy.GetComponentInChildren<UIText>(includeInactive: true)!.FontSize = 44f;
        // The handler captures this call's own offer, so each button buys the count and kind shown
        // on its card.
        buy.OnClick.AddListener(() => ui.PressedBuyCoinStore(offer));
        offer.BuyButton = buy;
    }

    /// <summary>The gold list: gold is not sold here, and the three ways the game pays it.</summary>
    private static GameObject GoldList(Transform well)
    {
        (string Title, string Line, Sprite Picture)[] ways =
        [
            ("winLevels", "winLevelsLine", InterfaceIcons.Play),
            ("luckySpin", "rollerLine", InterfaceIcons.Star(Gold)),
            ("followUs", "followUsLine", MenuIcons.Gift(Red)),
        ];
        var (list, content) = Strip(well, "Gold List", ways.Length);
        // Replaces Strip's width of 3 * 330 + 30 = 1020 with the viewport's 1432, so tiles placed
        // from the content's centre are centred on screen and there is nothing to scroll. It has
        // to follow the well's width and Strip's insets if either changes.
        content.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1432f, 0f);
        var note = Text(content, Top, new Vector2(0f, -24f), new Vector2(1380f, 70f), "", 44f, Ink, TextAnchor.MiddleCenter);
        note.Font = Fonts.Bold;
        LocalizedText.Tag(note, "goldNotSold");
        for (var i = 0; i < ways.Length; i++)
        {
            // Offsets of -470, 0 and 470 centre exactly three tiles of 440 with gaps of 30,
            // spanning 1380 like the note above them. A fourth entry would need a new formula.
            var tile = Card(ways[i].Title, content, Bottom, new Vector2((i - 1) * 470f, 24f), new Vector2(440f, 400f), Tile, 30f);
            var picture = Icon(tile.Transform, ways[i].Picture, 150f, Color.White);
            picture.RectTransform.AnchoredPosition = new Vector2(0f, 80f);
            if (i == 0)
            {
                // The play icon takes its colour from this tint, while the star and the gift were
                // given theirs when the table was made.
                picture.Color = Green;
            }

            var title = Text(tile.Transform, Center, new Vector2(0f, -40f), new Vector2(400f, 70f), "", 46f, Ink, TextAnchor.MiddleCenter);
            title.Font = Fonts.Bold;
            LocalizedText.Tag(title, ways[i].Title);
            var line = Text(tile.Transform, Center, new Vector2(0f, -125f), new Vector2(380f, 110f), "", 32f, Muted, TextAnchor.MiddleCenter);
            (line.Font, line.Wrap) = (Fonts.Bold, true);
            var tag = LocalizedText.Tag(line, ways[i].Line, multiLine: true);
            // The last entry's line takes a value, the social gift's gold. The test goes by
            // position, so reordering the table would put the amount on the wrong line.
            if (i == ways.Length - 1)
            {
                tag.SetValue(UIManager.SocialGiftGold.ToString(CultureInfo.InvariantCulture));
            }
        }

        return list;
    }
}
