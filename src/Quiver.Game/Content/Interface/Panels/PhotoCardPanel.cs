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
using static Quiver.Game.Content.Interface.Panels.PackPanelKit;
using static Quiver.Game.Content.Interface.Panels.ResultPanelKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The photo card over the menu: a snapshot of the player's archer on the left, and on the right a badge with
/// the level, the best score, the bow's and the outfit's pictures, and a Share button. The cross and Esc close it.
/// </summary>
public static class PhotoCardPanel
{
    public const float FigureHeight = 430f;

    private static readonly Color Sky = Color.FromHex("#8fd3f4");
    private static readonly Color Horizon = Color.FromHex("#e6f7ff");
    private static readonly Color Grass = Color.FromHex("#6cbf5a");
    private static readonly Color Slot = Color.FromHex("#ffe9b8");

    /// <summary>Builds the card, hidden, under <paramref name="canvas"/> and gives its parts to <paramref name="ui"/>.</summary>
    public static GameObject Build(Transform canvas, UIManager ui)
    {
        var page = Page("Take Photo Panel", canvas);
        page.GetComponent<Panel>()!.BackPressed.AddListener(ui.PressedBackBtnTakePhotoPanel);
        var card = CardWithRibbon(page.Transform, new Vector2(1360f, 820f), "player", Blue);
        ui.takePhotoAnim = card.GetComponent<Panel>();
        var face = card.Transform;
        CloseButton(face, ui.PressedBackBtnTakePhotoPanel);

        ui.figureTakePhotoPanel = BuildSnapshot(face);
        BuildBadge(face, ui);
        BuildRecord(face, ui);
        (ui.bowTakePhotoPanel, ui.bowNameTakePhotoPanel) = PictureSlot(face, new Vector2(170f, -120f), "Bow", "bow");
        (ui.oufitTakePhotoPanel, ui.outfitNameTakePhotoPanel) = PictureSlot(face, new Vector2(460f, -120f), "Outfit", "outfit", ui);

        var share = WideButton("Share", face, Center, new Vector2(315f, -335f), new Vector2(440f, 100f), InterfaceIcons.Share, Green, "Share");
        share.GetComponentInChildren<UIText>(includeInactive: true)!.FontSize = 50f;
        LocalizedText.Tag(share.GetComponentInChildren<UIText>(includeInactive: true)!, "share");
        share.OnClick.AddListener(ui.PressedShareBtnTakePhotoPanel);

        ui.takePhotoPanel = page.GameObject;
        return page.GameObject;
    }

    /// <summary>A white-framed snapshot: sky, a strip of grass and the archer standing on it.</summary>
    private static Shell.Preview.CharacterPreviewAnim BuildSnapshot(Transform card)
    {
        var frame = Card("Snapshot", card, Center, new Vector2(-335f, -10f), new Vector2(560f, 680f), Color.White, 18f);
        var photo = RectTransform.Create("Photo", frame.Transform);
        photo.Stretch(26f, 120f, 26f, 26f);
        var sky = photo.GameObject.AddComponent<Image>();
        (sky.Sprite, sky.RaycastTarget) = (new Sprite("photo sky", [SpriteShape.VerticalGradient(-1f, -1f, 1f, 1f, Sky, Horizon)]), false);
        var ground = Node("Ground", photo.Transform, Bottom, Vector2.Zero, new Vector2(508f, 90f)).GameObject.AddComponent<Image>();
        (ground.Color, ground.RaycastTarget) = (Grass, false);
        var figure = CharacterPreviewFigure.Build(photo.Transform, Bottom, new Vector2(-60f, 60f), FigureHeight);

        var caption = Text(frame.Transform, Bottom, new Vector2(0f, 30f), new Vector2(500f, 70f), "QUIVER", 58f, Gold, TextAnchor.MiddleCenter);
        (caption.Font, caption.Outline) = (Fonts.Bold, new Outline(4f, Ink));
        return figure;
    }

    /// <summary>A round badge with the player's head and shoulders, "Archer" and the level beside it.</summary>
    private static void BuildBadge(Transform card, UIManager ui)
    {
        var badge = Card("Badge", card, Center, new Vector2(90f, 250f), new Vector2(150f), Blue, 75f);
        Icon(badge.Transform, PlayerIcons.Person, 96f, Color.White);

        var name = Text(card, Center, new Vector2(410f, 272f), new Vector2(440f, 90f), "Archer", 60f, Ink, TextAnchor.MiddleLeft);
        name.Font = Fonts.Bold;
        LocalizedText.Tag(name, "archer");
        var level = Text(card, Center, new Vector2(410f, 205f), new Vector2(440f, 64f), UIManager.LevelText(1), 46f, Muted, TextAnchor.MiddleLeft);
        level.Font = Fonts.Bold;
        ui.levelTakePhotoPanel = level;
    }

    /// <summary>A little stick figure on a disc in the outfit tile, in white until an outfit's skin tints it.</summary>
    private static Image[] StickFigure(Transform tile)
    {
        var disc = Card("Skin Disc", tile, Center, new Vector2(0f, -18f), new Vector2(140f), Blue, 70f);
        disc.BorderWidth = 4f;
        var parts = new List<Image>();
        void Part(string name, Vector2 position, Vector2 size, float rotation)
        {
            var part = CampaignHudPanel.Centered(name, disc.Transform, Center, position, size).GameObject.AddComponent<Image>();
            (part.Color, part.CornerRadius, part.RaycastTarget) = (Color.White, MathF.Min(size.X, size.Y) / 2f, false);
            part.Transform.LocalRotation = rotation;
            parts.Add(part);
        }

        Part("Head", new Vector2(0f, 40f), new Vector2(40f), 0f);
        Part("Body", new Vector2(0f, 0f), new Vector2(11f, 48f), 0f);
        Part("Arm L", new Vector2(-14f, 4f), new Vector2(10f, 38f), -50f);
        Part("Arm R", new Vector2(14f, 4f), new Vector2(10f, 38f), 50f);
        Part("Leg L", new Vector2(-10f, -38f), new Vector2(10f, 42f), -25f);
        Part("Leg R", new Vector2(10f, -38f), new Vector2(10f, 42f), 25f);
        return [.. parts];
    }

    /// <summary>The best score on a dark plate with a trophy.</summary>
    private static void BuildRecord(Transform card, UIManager ui)
    {
        var plate = Card("Best Score", card, Center, new Vector2(315f, 70f), new Vector2(580f, 150f), Ink, 30f);
        CampaignHudPanel.Picture("Trophy", plate.Transform, Left, new Vector2(26f, 0f), new Vector2(96f, 96f), MenuIcons.Trophy);
        var word = Text(plate.Transform, Left, new Vector2(140f, 34f), new Vector2(400f, 56f), "Best", 38f, Cream, TextAnchor.MiddleLeft);
        word.Font = Fonts.Bold;
        LocalizedText.Tag(word, "best");
        var score = BigNumber(plate.Transform, Left, new Vector2(140f, -22f), new Vector2(420f, 80f), 72f, Gold);
        score.Alignment = TextAnchor.MiddleLeft;
        ui.bestScoreTakePhotoPanel = score;
    }

    /// <summary>A tile with a heading over it and a name under it; pictures go in its holder.</summary>
    private static (Transform Holder, UIText Name) PictureSlot(Transform card, Vector2 position, string heading, string? word, UIManager? skinOf = null)
    {
        var tile = Card(heading + " Slot", card, Center, position, new Vector2(250f, 210f), Slot, 30f);
        tile.BorderWidth = 4f;
        var title = Text(tile.Transform, Top, new Vector2(0f, -4f), new Vector2(250f, 48f), heading, 34f, Ink, TextAnchor.MiddleCenter);
        title.Font = Fonts.Bold;
        if (word is not null)
        {
            LocalizedText.Tag(title, word);
        }

        if (skinOf is not null)
        {
            skinOf.playerTakePhoto = StickFigure(tile.Transform);
        }

        var holder = Node(heading + " Picture", tile.Transform, Center, new Vector2(0f, -18f), new Vector2(200f, 140f));
        // The bow's or outfit's own name, written when the card opens: a name, not a word of the language.
        var name = Text(tile.Transform, Bottom, new Vector2(0f, -44f), new Vector2(290f, 40f), "", 32f, Muted, TextAnchor.MiddleCenter);
        name.Font = Fonts.Bold;
        name.Wrap = false;
        return (holder.Transform, name);
    }
}
