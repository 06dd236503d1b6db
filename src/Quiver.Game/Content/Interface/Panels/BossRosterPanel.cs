using System.Numerics;
using Quiver.Game.Content.Art;
using Quiver.Game.Shell;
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
/// The roster panel: the bosses of the current window of levels in a row of cards, each with the boss in its
/// outfit and bow, the bow's picture, the outfit's name and the level it guards; a beaten boss's card carries
/// a red stamp. The cross and Esc close it.
/// </summary>
public static class BossRosterPanel
{
    public const float EntryWidth = 270f;
    public const float EntryHeight = 500f;
    public const float EntryPitch = 290f;
    public const float NameSize = 36f;

    private static readonly Color Stage = Color.FromHex("#3b3f6b");
    private static readonly Color StampRed = Color.FromHex("#e03131d8");

    /// <summary>Builds the panel, hidden, under <paramref name="canvas"/> and gives its parts to <paramref name="ui"/>.</summary>
    public static GameObject Build(Transform canvas, UIManager ui)
    {
        var page = Page("Boss Roster Panel", canvas);
        page.GetComponent<Panel>()!.BackPressed.AddListener(ui.PressedBackBtnBlackListPanel);
        var card = CardWithRibbon(page.Transform, new Vector2(1560f, 800f), "bossRoster", Red).Transform;
        CloseButton(card, ui.PressedBackBtnBlackListPanel);

        var row = Node("Roster", card, Center, new Vector2(0f, -30f), new Vector2(EntryPitch * 5f, EntryHeight));
        ui.contentParentBlackList = row.Transform;
        ui.contentBlackList = new Template("Boss Roster Entry", BuildEntry);
        ui.blackListPanel = page.GameObject;
        return page.GameObject;
    }

    /// <summary>A roster card: a stage with the boss, the level over it, the bow's picture and the name under it, and the stamp.</summary>
    private static GameObject BuildEntry()
    {
        var root = new GameObject("Boss Roster Entry");
        root.AddComponent<RectTransform>(r => r.Place(Center, Vector2.Zero, new Vector2(EntryWidth, EntryHeight)));

        var container = Node("Card", root.Transform, Center, Vector2.Zero, new Vector2(EntryWidth, EntryHeight));
        var face = container.GameObject.AddComponent<Image>();
        (face.Color, face.CornerRadius, face.BorderWidth, face.BorderColor, face.RaycastTarget) = (Stage, 30f, 5f, Ink, false);

        var level = Text(container.Transform, Top, new Vector2(0f, -14f), new Vector2(EntryWidth - 20f, 52f), "", 38f, Cream, TextAnchor.MiddleCenter);
        (level.Font, level.Outline) = (Fonts.Bold, new Outline(3f, Ink));
        var figure = CharacterPreviewFigure.Build(container.Transform, Center, new Vector2(-40f, -110f), 280f);
        // The bow's own picture, small in the top corner, clear of the one the boss holds.
        var bowHolder = Node("Bow", container.Transform, Top, new Vector2(100f, -80f), new Vector2(50f, 90f)).Transform;
        var name = Text(container.Transform, Bottom, new Vector2(0f, 18f), new Vector2(EntryWidth - 24f, 56f), "", NameSize, Color.White, TextAnchor.MiddleCenter);
        (name.Font, name.Outline, name.Wrap) = (Fonts.Bold, new Outline(3f, Ink), false);

        var frame = Node("Stamp Frame", container.Transform, Center, new Vector2(0f, 20f), new Vector2(190f));
        var stamp = Node("Stamp", frame.Transform, Center, Vector2.Zero, new Vector2(190f)).GameObject.AddComponent<Image>();
        (stamp.Color, stamp.CornerRadius, stamp.BorderWidth, stamp.BorderColor, stamp.RaycastTarget) = (Color.Clear, 95f, 12f, StampRed, false);
        var skull = Node("Skull", stamp.Transform, Center, Vector2.Zero, new Vector2(120f)).GameObject.AddComponent<Image>();
        (skull.Sprite, skull.PreserveAspect, skull.Color, skull.RaycastTarget) = (HudArt.Skull(), true, Color.White.WithAlpha(0.9f), false);
        stamp.Transform.LocalRotation = -12f;

        root.AddComponent<BlackListUI>(b =>
        {
            (b.container, b.defeatRect, b.defeatFrame, b.pitch) = (container.Transform, stamp.Transform, frame.GameObject, EntryPitch);
            (b.figure, b.bowHolder, b.nameText, b.nameSize, b.levelText) = (figure, bowHolder, name, NameSize, level);
        });
        return root;
    }
}
