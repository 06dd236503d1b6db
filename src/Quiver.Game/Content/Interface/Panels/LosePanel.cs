/*
 * Builds the panel shown after a lost campaign level, from the top of its card down: level, best
 * score, video gift and a row of three buttons. Build wires the buttons straight to the manager's
 * handlers and stores the texts, the gift button and the page in the manager's fields. It returns
 * nothing, so those fields are the way to reach the panel afterwards.
 */
using System.Globalization;
using System.Numerics;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.InterfaceKit;
using static Quiver.Game.Content.Interface.Panels.ResultPanelKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>The lose panel: the level, the best score, a gift video, and home, restart and share.</summary>
public static class LosePanel
{
    public static void Build(Transform canvas, UIManager ui)
    {
        var page = Page("Lose Panel", canvas);
        var card = CardWithRibbon(page.Transform, new Vector2(900f, 860f), "defeat", Red).Transform;

        // Level 1 is only a starting text; the label is kept on the manager so the level can be
        // set later.
        ui.levelTxtEndLoseGameModeCampain = Text(card, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(700f, 70f), UIManager.LevelText(1), 56f, Ink, TextAnchor.MiddleCenter);
        ui.levelTxtEndLoseGameModeCampain.Font = Fonts.Bold;
        Caption(card, new Vector2(0.5f, 1f), new Vector2(0f, -215f), new Vector2(600f, 50f), "bestScore", upperCase: true);
        // Starts at 265, just where the caption above it ends (215 + 50).
        ui.scoreTxtEndLoseGameModeCampain = BigNumber(card, new Vector2(0.5f, 1f), new Vector2(0f, -265f), new Vector2(600f, 130f), 120f, Gold);

        var gift = WideButton("Watch Video Gift", card, new Vector2(0.5f, 0f), new Vector2(0f, 320f), new Vector2(560f, 110f), InterfaceIcons.Video, Blue, "");
        // The button is made without a caption, and this writes it, taking the amount from
        // VideoGiftGold so that the text follows the constant.
        LocalizedText.Compose(CaptionOf(gift), "videoGiftGold", UIManager.VideoGiftGold.ToString(CultureInfo.InvariantCulture));
        gift.OnClick.AddListener(ui.PressedWatchAdsLoseGame);
        ui.watchAdsLoseGame = gift.GameObject;

        // The row is symmetric about the middle: Home spans -320 to -180, Restart -85 to 85 and
        // Share 180 to 320, which leaves gaps of 95.
        IconButton("Home", card, new Vector2(0.5f, 0f), new Vector2(-250f, 100f), 140f, InterfaceIcons.Home, Blue, "home").OnClick.AddListener(ui.PressedHomeLoseGameModeCampain);
        IconButton("Restart", card, new Vector2(0.5f, 0f), new Vector2(0f, 100f), 170f, InterfaceIcons.Restart, Green, "retry").OnClick.AddListener(ui.PressedRestartLoseGameModeCampain);
        var share = IconButton("Share", card, new Vector2(0.5f, 0f), new Vector2(250f, 100f), 140f, InterfaceIcons.Share, Purple, "share");
        share.OnClick.AddListener(ui.PressedShareBtnLoseGameModeCampain);

        // Back does the same as Home, since this panel has no closing cross.
        page.GetComponent<Panel>()!.BackPressed.AddListener(ui.PressedHomeLoseGameModeCampain);
        ui.endLoseModeCampainPanel = page.GameObject;
    }
}
