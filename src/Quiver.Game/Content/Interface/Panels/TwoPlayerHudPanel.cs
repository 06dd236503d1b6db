using System.Numerics;
using Quiver.Game.Content.Art;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.Anchors;
using static Quiver.Game.Content.Interface.InterfaceKit;
using static Quiver.Game.Content.Interface.Panels.CampaignHudPanel;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The two-player HUD on the 1920 × 1080 page: each player's points on a plate in the top corner of their
/// side, the clock counting the seconds left in the middle, and the leave button under the clock. Nothing
/// but the button catches a touch, so both halves of the screen stay free for the two bows. Esc leaves the
/// match. Built hidden; its <see cref="Mode2PlayerController"/> runs the clock while it shows.
/// </summary>
public static class TwoPlayerHudPanel
{
    /// <summary>The players' colours: their headbands'.</summary>
    public static readonly Color Player1Color = Fighters.FighterStyle.Player.Accent;
    public static readonly Color Player2Color = Fighters.FighterStyle.PlayerTwo.Accent;

    private const float PlateWidth = 300f;
    private const float PlateHeight = 150f;
    private static readonly Color Plate = Color.FromHex("#23232bb0");

    public static Mode2PlayerController Build(Transform canvas, UIManager ui)
    {
        var root = RectTransform.Create("Two Player HUD", canvas);
        root.Stretch();
        var hud = root.Transform;
        root.GameObject.AddComponent<Panel>(p => p.BackPressed.AddListener(ui.PressedBackBtnMode2Player));

        ui.scorePlayer1TxtMode2Player = ScorePlate(hud, TopLeft, new Vector2(40f + (PlateWidth / 2f), -30f - (PlateHeight / 2f)), isPlayer1: true);
        ui.scorePlayer2TxtMode2Player = ScorePlate(hud, TopRight, new Vector2(-40f - (PlateWidth / 2f), -30f - (PlateHeight / 2f)), isPlayer1: false);

        var clock = Box("Clock", hud, Top, Vector2.Zero, new Vector2(220f, 130f), Plate, 40f, 0f);
        clock.GetComponent<RectTransform>()!.Set(Top, Top, Top, new Vector2(0f, -24f), new Vector2(220f, 130f));
        ui.timeMode2PlayerTxt = Title(clock.Transform, Center, Vector2.Zero, new Vector2(220f, 130f), "60", 96f, Color.White, 6f);

        var leave = Centered("Leave", hud, Top, new Vector2(0f, -230f), new Vector2(LeaveSize * 0.8f)).GameObject.AddComponent<Image>();
        (leave.Sprite, leave.PreserveAspect) = (HudArt.LeaveButton(), true);
        leave.GameObject.AddComponent<PressScale>();
        leave.GameObject.AddComponent<Button>().OnClick.AddListener(ui.PressedBackBtnMode2Player);

        var controller = root.GameObject.AddComponent<Mode2PlayerController>();
        ui.mode2PlayerPanel = root.GameObject;
        root.GameObject.SetActive(false);
        return controller;
    }

    /// <summary>A plate in the player's colour: "Player 1" over the points, both outlined; the caption follows the plate's player.</summary>
    private static UIText ScorePlate(Transform hud, Vector2 anchor, Vector2 centre, bool isPlayer1)
    {
        var face = Centered(isPlayer1 ? "Player 1 Score" : "Player 2 Score", hud, anchor, centre, new Vector2(PlateWidth, PlateHeight)).GameObject.AddComponent<Image>();
        (face.CornerRadius, face.BorderWidth, face.BorderColor, face.RaycastTarget) = (32f, 5f, Ink, false);

        var name = Text(face.Transform, Top, new Vector2(0f, -6f), new Vector2(PlateWidth - 30f, 56f), "", 36f, Color.White, TextAnchor.MiddleCenter);
        (name.Font, name.Outline) = (Fonts.Bold, new Outline(3f, Ink));
        var caption = LocalizedText.Compose(name, "playerNumber", "1");

        var points = Title(face.Transform, Center, new Vector2(0f, -18f), new Vector2(PlateWidth - 30f, 96f), "0", 84f, Color.White, 6f);
        var plate = points.GameObject.AddComponent<ScorePlate>(p =>
            (p.caption, p.face, p.player1Color, p.player2Color) = (caption, face, Player1Color, Player2Color));
        plate.Show(isPlayer1);
        return points;
    }
}
