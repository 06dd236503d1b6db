/*
 * Builds the win page and fills UIManager's fields with the parts it updates after a won level.
 * Build lays out a left column of results, offers and buttons, then the next boss's stage on the
 * right, and last the tips pop-up from BuildTips. Badge makes the three multiplier stars that lie
 * on top of each other. Presses go to methods on ui, and the values shown here are only starting
 * ones. The returned WinPanelParts gives the caller the stage and the page, so more can be added
 * to them.
 */
using System.Numerics;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.InterfaceKit;
using static Quiver.Game.Content.Interface.Panels.ResultPanelKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The win panel: the level won, the score, the gold won with its multiplier badge and the double-reward offer,
/// a gift video, the next level's boss on its stage, and home, next and share; a tips pop-up over it.
/// </summary>
public static class WinPanel
{
    public static readonly Color Stage = Color.FromHex("#3b3f6b");

    /// <summary>Builds the panel into <paramref name="ui"/>; returns the places others furnish.</summary>
    public static WinPanelParts Build(Transform canvas, UIManager ui)
    {
        var page = Page("Win Panel", canvas);
        var card = CardWithRibbon(page.Transform, new Vector2(1320f, 880f), "victory", Green).Transform;
        var left = Node("Results", card, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(720f, 880f));
        // A pivot on the left edge makes the 70 a true margin, so the column spans 70 to 790 on
        // the card. The stage is set the same way from the right and spans 820 to 1250, which
        // leaves 30 between them.
        left.Pivot = new Vector2(0f, 0.5f);
        var column = left.Transform;

        ui.levelTxtEndWinGameModeCampain = Text(column, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(700f, 70f), UIManager.LevelText(1), 56f, Ink, TextAnchor.MiddleCenter);
        ui.levelTxtEndWinGameModeCampain.Font = Fonts.Bold;
        Caption(column, new Vector2(0.5f, 1f), new Vector2(-170f, -205f), new Vector2(300f, 50f), "score", upperCase: true);
        ui.scoreTxtEndWinGameModeCampain = BigNumber(column, new Vector2(0.5f, 1f), new Vector2(-170f, -250f), new Vector2(340f, 110f), 96f, Color.White);
        Caption(column, new Vector2(0.5f, 1f), new Vector2(170f, -205f), new Vector2(300f, 50f), "gold", upperCase: true);
        var reward = Node("Reward", column, new Vector2(0.5f, 1f), new Vector2(150f, -250f), new Vector2(340f, 110f)).Transform;
        // The icon is placed again at the left edge, since the number beside it is offset by 92 to
        // clear the coin's width of 76.
        Icon(reward, InterfaceIcons.Coin, 76f, Color.White).RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(76f));
        ui.EndWinreward = BigNumber(reward, new Vector2(0f, 0.5f), new Vector2(92f, 0f), new Vector2(250f, 110f), 96f, Gold);
        // Aligned left so that a longer amount grows away from the coin and the gap between them
        // stays the same.
        ui.EndWinreward.Alignment = TextAnchor.MiddleLeft;
        // This text cannot be seen: its colour is clear and its font size is 1. It is there to
        // fill the field on ui, so removing it would leave that field unset by this panel.
        ui.nameNextBossEndWinGameModeCampain = Text(reward, new Vector2(0f, 0f), Vector2.Zero, new Vector2(10f, 10f), "200", 1f, Color.Clear, TextAnchor.MiddleCenter);

        // The badge sits on the gold won like a sticker.
        var badges = Node("Badges", column, new Vector2(0.5f, 1f), new Vector2(345f, -205f), new Vector2(150f)).Transform;
        (ui.Multiple_1, ui.Multiple_2, ui.Multiple_3) = (Badge(badges, 1), Badge(badges, 2), Badge(badges, 3));
        ui.EndWinGameText = Text(column, new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(660f, 90f), UIManager.MultipleText(1), 32f, Muted, TextAnchor.MiddleCenter);
        // The sentence is given a box of 660 by 90 and wraps inside it, so longer translations
        // take a second line.
        ui.EndWinGameText.Wrap = true;

        var offers = Node("Offers", column, new Vector2(0.5f, 0f), new Vector2(0f, 215f), new Vector2(700f, 110f)).Transform;
        var twice = WideButton("Double Reward", offers, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(420f, 110f), InterfaceIcons.Video, Gold, "");
        // The caption is created empty and gets its words from the key. The gift button below
        // needs no key, as its caption is only a plus sign and a number.
        LocalizedText.Tag(CaptionOf(twice), "doubleIt");
        twice.OnClick.AddListener(ui.PressedAdsBtnWinGameModeCampain);
        // The offer's whole object is kept, not just its button, so ui can switch it on and off.
        // The gift video below is kept in the same way.
        ui.Butobj = twice.GameObject;
        var gift = WideButton("Watch Video Gift", offers, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(220f, 110f), InterfaceIcons.Video, Blue, $"+{UIManager.VideoGiftGold}");
        gift.OnClick.AddListener(ui.PressedWatchAdsWinGame);
        ui.watchAdsWinGame = gift.GameObject;

        IconButton("Home", column, new Vector2(0.5f, 0f), new Vector2(-230f, 70f), 120f, InterfaceIcons.Home, Blue, "home").OnClick.AddListener(ui.PressedHomeWinGameModeCampain);
        IconButton("Next", column, new Vector2(0.5f, 0f), new Vector2(0f, 70f), 120f, InterfaceIcons.Play, Green, "next").OnClick.AddListener(ui.PressedResumeWinGameModeCampain);
        var share = IconButton("Share", column, new Vector2(0.5f, 0f), new Vector2(230f, 70f), 120f, InterfaceIcons.Share, Purple, "share");
        share.OnClick.AddListener(ui.PressedShareBtnWinGameModeCampain);

        var stage = Card("Next Boss", card, new Vector2(1f, 0.5f), new Vector2(-70f, -10f), new Vector2(430f, 660f), Stage, 34f);
        // The pivot moves to the right edge so that the offset of -70 is the margin to the card's
        // right side.
        stage.RectTransform.Pivot = new Vector2(1f, 0.5f);
        var title = Text(stage.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(400f, 60f), "", 40f, Gold, TextAnchor.MiddleCenter);
        (title.Font, title.Outline) = (Fonts.Bold, new Outline(3f, Ink));
        LocalizedText.Tag(title, "nextBoss", upperCase: true);
        // The mask keeps the figure's loosed arrow on its stage.
        stage.GameObject.AddComponent<RectMask>();
        // The figure is built under the masked stage and kept by ui, which can then change the
        // boss it shows. The name below it is empty until ui sets it.
        ui.animEndWinGame = CharacterPreviewFigure.Build(stage.Transform, new Vector2(0.5f, 0f), new Vector2(-30f, 100f), 420f);
        ui.nextBossNameTxt = Text(stage.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(400f, 60f), "", 38f, Color.White, TextAnchor.MiddleCenter);
        (ui.nextBossNameTxt.Font, ui.nextBossNameTxt.Outline) = (Fonts.Bold, new Outline(3f, Ink));

        // This button takes no caption key, unlike home, next and share. Its pivot is moved to the
        // top right corner so that the 40 on each axis is measured from the card's corner.
        var tips = IconButton("Tips Button", card, new Vector2(1f, 1f), new Vector2(-40f, -40f), 84f, InterfaceIcons.Tip, Gold, null);
        tips.GetComponent<RectTransform>()!.Pivot = new Vector2(1f, 1f);
        tips.OnClick.AddListener(ui.PressedTipsOpen);
        // The pop-up is built under the win page, not the card, so it covers the whole page and is
        // hidden along with it.
        ui.TipsPanel = BuildTips(page.Transform, ui);

        // A back press here does what the home button does. The tips pop-up has its own Panel,
        // which handles back for itself.
        page.GetComponent<Panel>()!.BackPressed.AddListener(ui.PressedHomeWinGameModeCampain);
        ui.endWinModeCampainPanel = page.GameObject;
        return new WinPanelParts(stage.RectTransform, page);
    }

    /// <summary>A star badge reading "x1", "x2" or "x3"; only the roller's result shows.</summary>
    private static GameObject Badge(Transform parent, int multiple)
    {
        // The three badges share one parent and one position, so two active at once would overlap.
        var badge = Node($"Multiple {multiple}", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(150f));
        var star = badge.GameObject.AddComponent<Image>();
        star.RaycastTarget = false;
        (star.Sprite, star.PreserveAspect, star.Color) = (InterfaceIcons.Star(Gold), true, Color.White);
        var label = Label(badge.Transform, $"x{multiple}", 56f, Color.White, bold: true);
        label.Outline = new Outline(5f, Ink);
        // Only the x1 badge starts active, so the panel has a valid badge before a multiplier is
        // chosen. Code that shows another must also hide this one.
        badge.GameObject.SetActive(multiple == 1);
        return badge.GameObject;
    }

    /// <summary>
    /// Page supplies the Panel read on the next lines. The method returns the pop-up's object, and
    /// opening it is left to ui.PressedTipsOpen.
    /// </summary>
    private static GameObject BuildTips(Transform page, UIManager ui)
    {
        var dim = Page("Tips", page);
        // Lets the back press close this pop-up alone, without a listener of its own.
        dim.GetComponent<Panel>()!.ClosesOnBack = true;
        var card = CardWithRibbon(dim.Transform, new Vector2(820f, 440f), "tip", Blue).Transform;
        var text = Text(card, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(700f, 200f), "", 44f, Ink, TextAnchor.MiddleCenter);
        text.Wrap = true;
        // Starts on the first tip's key, so Tips must hold at least one entry. Tips may span
        // several lines, which is why wrapping is on and the tag is told so.
        var tip = LocalizedText.Tag(text, TipsCard.Tips[0], multiLine: true);
        // TipsCard is given the LocalizedText and not the plain text, so it can change the tip by
        // key and the translation still applies.
        dim.GameObject.AddComponent<TipsCard>(t => t.text = tip);
        var gotIt = Button("Got it", card, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(300f, 100f), "", Green);
        LocalizedText.Tag(CaptionOf(gotIt), "gotIt");
        gotIt.OnClick.AddListener(ui.PressedTipsClose);
        return dim.GameObject;
    }
}
