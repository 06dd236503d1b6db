using System.Numerics;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.Anchors;
using static Quiver.Game.Content.Interface.InterfaceKit;
using static Quiver.Game.Content.Interface.Panels.ResultPanelKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The end of a two-player match: who won (or a draw) under the mode's ribbon, each player's points and head
/// shots in a column of their colour, and home, replay and share. Esc goes home; Enter plays again.
/// </summary>
public static class TwoPlayerEndPanel
{
    private const float ColumnWidth = 320f;

    public static void Build(Transform canvas, UIManager ui)
    {
        var page = Page("Two Player End Panel", canvas);
        var card = CardWithRibbon(page.Transform, new Vector2(980f, 860f), "mode2Player", Blue).Transform;

        var result = Text(card, Top, new Vector2(0f, -130f), new Vector2(820f, 120f), "", 80f, Gold, TextAnchor.MiddleCenter);
        (result.Font, result.Outline) = (Fonts.Bold, new Outline(6f, Ink));
        ui.noticeEndgameModePvP = LocalizedText.Tag(result, UIManager.DrawWord, upperCase: true);

        (ui.score1EndPvP, ui.headShot1EndPvP) = Column(card, -210f, "1", TwoPlayerHudPanel.Player1Color);
        (ui.score2EndPvP, ui.headShot2EndPvP) = Column(card, 210f, "2", TwoPlayerHudPanel.Player2Color);

        IconButton("Home", card, Bottom, new Vector2(-250f, 100f), 140f, InterfaceIcons.Home, Blue, "home").OnClick.AddListener(ui.PressedHomeBtnEndGamePvP);
        var replay = IconButton("Replay", card, Bottom, new Vector2(0f, 100f), 170f, InterfaceIcons.Restart, Green, "replay");
        replay.OnClick.AddListener(ui.PressedReplayBtnEndGamePvP);
        IconButton("Share", card, Bottom, new Vector2(250f, 100f), 140f, InterfaceIcons.Share, Purple, "share").OnClick.AddListener(ui.PressedShareBtnEndGamePvP);

        page.GameObject.AddComponent<DefaultButton>(d => d.Button = replay);
        page.GetComponent<Panel>()!.BackPressed.AddListener(ui.PressedHomeBtnEndGamePvP);
        ui.endgamePvPPanel = page.GameObject;
    }

    /// <summary>One player's column: "Player N" on a band of their colour, then the points large and the head shots under them.</summary>
    private static (UIText Points, UIText HeadShots) Column(Transform card, float x, string player, Color color)
    {
        var band = Card($"Player {player}", card, Top, new Vector2(x, -262f), new Vector2(ColumnWidth, 76f), color, 24f);
        var name = Label(band.Transform, "", 38f, Color.White, bold: true);
        name.Outline = new Outline(3f, Ink);
        LocalizedText.Compose(name, "playerNumber", player);

        Caption(card, Top, new Vector2(x, -334f), new Vector2(ColumnWidth, 54f), "score", upperCase: true);
        var points = BigNumber(card, Top, new Vector2(x, -374f), new Vector2(ColumnWidth, 120f), 110f, Color.White);
        Caption(card, Top, new Vector2(x, -500f), new Vector2(ColumnWidth, 54f), "headShot", upperCase: true);
        var headShots = BigNumber(card, Top, new Vector2(x, -540f), new Vector2(ColumnWidth, 80f), 70f, Gold);
        return (points, headShots);
    }
}
