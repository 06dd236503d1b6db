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
/// The personal-information card: an avatar, the player's record in five rows (level, best score, gold earned,
/// bows and outfits collected) and where the progress is kept. OK, the cross and Esc close it.
/// </summary>
public static class ProfilePanel
{
    private const float RowTop = 200f;
    private const float RowPitch = 92f;

    private static readonly Color Row = Color.FromHex("#f3e3c3");

    /// <summary>Builds the card, hidden, under <paramref name="canvas"/> and gives its parts to <paramref name="ui"/>.</summary>
    public static GameObject Build(Transform canvas, UIManager ui)
    {
        var page = Page("Personal Information Panel", canvas);
        page.GetComponent<Panel>()!.BackPressed.AddListener(ui.OnClosePersonalInformation);
        var card = CardWithRibbon(page.Transform, new Vector2(1240f, 820f), "player", Green);
        var face = card.Transform;
        CloseButton(face, ui.OnClosePersonalInformation);

        var avatar = Card("Avatar", face, Center, new Vector2(-390f, 60f), new Vector2(300f), Blue, 150f);
        avatar.BorderWidth = 7f;
        Icon(avatar.Transform, PlayerIcons.Person, 190f, Color.White);
        var name = Text(face, Center, new Vector2(-390f, -150f), new Vector2(420f, 100f), "Archer", 58f, Ink, TextAnchor.MiddleCenter);
        name.Font = Fonts.Bold;
        LocalizedText.Tag(name, "archer");

        ui.levelTxtPersonalInformation = RecordRow(face, 0, "Level", "level");
        ui.bestScoreTxtPersonalInformation = RecordRow(face, 1, "Best", "best");
        ui.maxGoldTxtPersonalInformation = RecordRow(face, 2, "Gold earned", "goldEarned");
        ui.bowsTxtPersonalInformation = RecordRow(face, 3, "Bows", "bows");
        ui.outfitsTxtPersonalInformation = RecordRow(face, 4, "Outfits", "outfits");

        Caption(face, Center, new Vector2(0f, -255f), new Vector2(1100f, 50f), "progressSavedHere", 36f);
        WideAction(face, "OK", new Vector2(0f, -345f), new Vector2(320f, 110f), "ok", Green, ui.OnClosePersonalInformation, upperCase: true);

        ui.PersonalInformationPanel = page.GameObject;
        return page.GameObject;
    }

    /// <summary>A band with a word on the left and its value on the right.</summary>
    private static UIText RecordRow(Transform card, int index, string english, string? word)
    {
        var band = Card(english, card, Center, new Vector2(200f, RowTop - (index * RowPitch)), new Vector2(700f, 76f), Row, 20f);
        band.BorderWidth = 3f;
        var label = Label(band.Transform, english, 40f, Ink, TextAnchor.MiddleLeft, bold: true);
        label.RectTransform.Stretch(28f, 4f, 300f, 4f);
        if (word is not null)
        {
            LocalizedText.Tag(label, word);
        }

        var value = Label(band.Transform, "0", 44f, Color.White, TextAnchor.MiddleRight, bold: true);
        value.RectTransform.Stretch(300f, 4f, 28f, 4f);
        value.Outline = new Outline(4f, Ink);
        return value;
    }
}
