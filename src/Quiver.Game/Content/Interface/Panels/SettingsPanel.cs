/*
 * Builds the settings page and connects it to UIManager in both directions: the controls call
 * methods on ui, and ui receives the labels, sliders, switch faces and badges it has to update.
 * Build lays out the shade, the card and its ribbon, then one row per setting through RowLabel,
 * VolumeSlider, Switch and LanguagePicker, then the social buttons and the close button. The class
 * keeps no state beyond its constants and colours, so the current settings must be written into
 * those parts by ui. The page is hidden once everything is attached.
 */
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

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The settings card over the dimmed menu: a blue "Settings" ribbon, rows for the control side, the music and
/// the effects (a loudness slider and an on/off switch each) and the language (arrows either way), the two
/// social buttons with their gift badges, and a round close button. Esc closes it too.
/// </summary>
public static class SettingsPanel
{
    /// <summary>
    /// Centre of the row labels. They are 380 wide, so they run from -520 to -140 and end before
    /// the sliders, which start at -90.
    /// </summary>
    private const float RowLabelX = -330f;
    /// <summary>
    /// Right edge shared by the controls, measured from the card's centre. The card's half width is
    /// 590, which leaves a margin of 50. Each control subtracts half its own width from this to
    /// find its centre, as in 540 - 95 = 445 for a switch 190 wide.
    /// </summary>
    private const float ControlRight = 540f;

    private static readonly Color Track = Color.FromHex("#3a3a48");
    private static readonly Color Off = Color.FromHex("#9a8f94");
    private static readonly Color Facebook = Color.FromHex("#1877f2");
    private static readonly Color Instagram = Color.FromHex("#d62976");
    /// <summary>
    /// Fully transparent. It is used for images that exist to catch touches, and as the empty
    /// inside of the logo's rings.
    /// </summary>
    private static readonly Color Clear = Color.FromHex("#00000000");

    /// <summary>Builds the panel, hidden, under <paramref name="canvas"/> and gives its parts to <paramref name="ui"/>.</summary>
    public static Panel Build(Scene scene, Transform canvas, UIManager ui)
    {
        var page = scene.CreateObject("Settings Panel", canvas).AddComponent<RectTransform>();
        page.Stretch();
        page.GameObject.AddComponent<Image>().Color = Shade;
        // Modal keeps input on this page while it is open. The fade applies to the shade, and the
        // card below has its own Panel for the pop.
        var panel = page.GameObject.AddComponent<Panel>(p => (p.Modal, p.OpenAnimation, p.OpenDuration) = (true, PanelAnimation.Fade, 0.2f));
        // Esc closes the settings as the close button does, so the menu comes back.
        panel.BackPressed.AddListener(ui.PressedBackBtnSettingPanel);

        var card = Card("Card", page.Transform, Center, new Vector2(0f, -20f), new Vector2(1180f, 900f), Cream, 44f);
        card.GameObject.AddComponent<Panel>(p => p.OpenAnimation = PanelAnimation.Pop);
        // The positive offset from the card's top edge lifts the ribbon so that it overlaps that
        // edge.
        var ribbon = Card("Ribbon", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 45f), new Vector2(700f, 130f), Blue, 30f);
        var title = Label(ribbon.Transform, "Settings", 76f, Color.White, bold: true);
        (title.Outline, title.Shadow) = (new Outline(5f, Ink), new Shadow(new Vector2(0f, -6f), Color.FromHex("#00000066")));
        LocalizedText.Tag(title, "setting");

        var rows = card.Transform;
        // Rows are 130 apart: 235, 105, -25 and -155. A row's label and its controls take the same
        // y, so a row must be moved in each of its calls.
        RowLabel(rows, 235f, "Controls", "control");
        var side = Button("Control", rows, Center, new Vector2(ControlRight - 180f, 235f), new Vector2(360f, 104f), "Left", Blue);
        side.OnClick.AddListener(ui.PressedControlBtnSettingPanel);
        // Keeps the button's own caption so that ui can rewrite it when the side changes. It has
        // no language key here, unlike the row labels, so a change of language does not reach it
        // through LocalizedText.Tag.
        ui.controlTxtSettingPanel = side.GetComponentInChildren<UIText>(includeInactive: true);

        RowLabel(rows, 105f, "Music", "music");
        ui.musicVolumeSettingPanel = VolumeSlider(rows, 105f, ui.PressedMusicVolumeSettingPanel);
        ui.soundSettingPanel = Switch(rows, 105f, ui.PressedSoundBtnSettingPanel);

        RowLabel(rows, -25f, "Sound", "sound");
        ui.effectsVolumeSettingPanel = VolumeSlider(rows, -25f, ui.PressedEffectsVolumeSettingPanel);
        ui.musicSettingPanel = Switch(rows, -25f, ui.PressedMusicBtnSettingPanel);

        RowLabel(rows, -155f, "Language", "language");
        ui.languageTxtSettingPanel = LanguagePicker(rows, -155f, ui);

        (ui.fbTxtSettingPanel, ui.fbImgSettingPanel) = SocialButton(rows, -300f, "Facebook", Facebook, FacebookLogo, ui.PressedFBBtnSettingPanel);
        (ui.insTxtSettingPanel, ui.insImgSettingPanel) = SocialButton(rows, 300f, "Instagram", Instagram, InstagramLogo, ui.PressedInsBtnSettingPanel);

        // Anchored to the card's top right corner and pushed 30 outwards both ways, so it
        // overhangs the corner. A radius of 55 on a side of 110 makes it round.
        var close = Card("Close", card.Transform, Vector2.One, new Vector2(30f, 30f), new Vector2(110f, 110f), Red, 55f);
        ResultPanelKit.Icon(close.Transform, InterfaceIcons.Close, 54f, Color.White);
        close.GameObject.AddComponent<PressScale>();
        close.GameObject.AddComponent<Button>().OnClick.AddListener(ui.PressedBackBtnSettingPanel);

        ui.settingPanel = page.GameObject;
        // Hidden last, after the parts and listeners are in place. The page object also goes to
        // ui.settingPanel, while the caller gets its Panel.
        page.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Sets the English words first, then attaches the key through which the label is translated.
    /// The text is aligned left, so labels of different lengths start at the same x.
    /// </summary>
    private static void RowLabel(Transform rows, float y, string english, string key)
    {
        var label = Text(rows, Center, new Vector2(RowLabelX, y), new Vector2(380f, 90f), english, 50f, Ink, TextAnchor.MiddleLeft);
        label.Font = Fonts.Bold;
        LocalizedText.Tag(label, key);
    }

    /// <summary>A dark track with a gold fill and a white knob, between the row's label and its switch.</summary>
    private static Slider VolumeSlider(Transform rows, float y, Action<float> changed)
    {
        // The track is centred at 90 and 360 wide, so it spans -90 to 270. The switch in the same
        // row starts at 350, which leaves room for the knob and the wider hit area at full volume.
        var track = Card("Volume", rows, Center, new Vector2(90f, y), new Vector2(360f, 34f), Track, 17f);
        track.BorderWidth = 4f;
        // A taller, invisible hit area, so a finger need not land on the thin track.
        var hit = Node("Hit Area", track.Transform, Center, Vector2.Zero, new Vector2(400f, 96f)).GameObject.AddComponent<Image>();
        hit.Color = Clear;
        // The fill is the track less its border of 4 on each side: 360 - 8 = 352 wide and 34 - 8 =
        // 26 high. Change the three together or the gold will cover the border or leave a gap.
        var fill = Node("Fill", track.Transform, Center, Vector2.Zero, new Vector2(352f, 26f)).GameObject.AddComponent<Image>();
        (fill.Color, fill.CornerRadius, fill.FillMethod, fill.RaycastTarget) = (Gold, 13f, FillMethod.Horizontal, false);
        var knob = Card("Knob", track.Transform, Center, Vector2.Zero, new Vector2(64f, 64f), Color.White, 32f);
        // The knob and the fill ignore raycasts, so a touch on either goes to the hit area or the
        // track behind it.
        knob.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>(s => (s.Fill, s.Handle) = (fill, knob.RectTransform));
        slider.OnValueChanged.AddListener(changed);
        return slider;
    }

    /// <summary>An on/off switch: a green "On" face (entry 0) and a grey "Off" face (entry 1), one shown at a time.</summary>
    private static GameObject[] Switch(Transform rows, float y, Action pressed)
    {
        // The button sits on this invisible area and not on the faces, so a press works the same
        // whichever face is showing.
        var area = Node("Switch", rows, Center, new Vector2(ControlRight - 95f, y), new Vector2(190f, 100f)).GameObject.AddComponent<Image>();
        area.Color = Clear;
        area.GameObject.AddComponent<PressScale>();
        area.GameObject.AddComponent<Button>().OnClick.AddListener(pressed);
        // The order matters to whoever indexes the array. Neither face is hidden here, so the
        // holder of the array has to choose which one shows.
        return [Face(area.Transform, "On", "on", Green), Face(area.Transform, "Off", "off", Off)];
    }

    /// <summary>
    /// The English word serves as the object's name and, in capitals, as the first caption. The tag
    /// asks for upper case too, so translations keep the same look.
    /// </summary>
    private static GameObject Face(Transform area, string english, string key, Color fill)
    {
        var face = Card(english, area, Center, Vector2.Zero, new Vector2(190f, 100f), fill, 50f);
        face.RaycastTarget = false;
        var caption = Label(face.Transform, english.ToUpperInvariant(), 44f, Color.White, bold: true);
        caption.Outline = new Outline(3f, Ink);
        LocalizedText.Tag(caption, key, upperCase: true);
        return face.GameObject;
    }

    /// <summary>The language's label between a left and a right arrow; the left one steps back.</summary>
    private static UIText LanguagePicker(Transform rows, float y, UIManager ui)
    {
        // The arrows and the label fill the same 360 width as the control button. The left arrow
        // spans 180 to 276, the label 276 to 444 and the right arrow 444 to 540, so a wider label
        // would run under the arrows.
        Arrow(rows, new Vector2(ControlRight - 312f, y), pointsLeft: true).OnClick.AddListener(() => ui.PressedLanguageBtnSettingPanel(true));
        Arrow(rows, new Vector2(ControlRight - 48f, y), pointsLeft: false).OnClick.AddListener(() => ui.PressedLanguageBtnSettingPanel(false));
        // Starts on the first language label and carries no key. The returned text is what ui
        // changes when the language does.
        var label = Text(rows, Center, new Vector2(ControlRight - 180f, y), new Vector2(168f, 90f), UIManager.LanguageLabels[0], 54f, Ink, TextAnchor.MiddleCenter);
        label.Font = Fonts.Bold;
        return label;
    }

    private static Button Arrow(Transform rows, Vector2 at, bool pointsLeft)
    {
        var face = Card(pointsLeft ? "Previous Language" : "Next Language", rows, Center, at, new Vector2(96f, 96f), Gold, 48f);
        var icon = ResultPanelKit.Icon(face.Transform, InterfaceIcons.Play, 44f, Color.White);
        icon.RectTransform.AnchoredPosition = new Vector2(pointsLeft ? -4f : 4f, 0f);
        // One play icon serves both ways: a scale of -1 on x mirrors it for the left arrow. The
        // shift of 4 above follows the direction it points, to balance the triangle inside the
        // round face.
        icon.Transform.LocalScale = new Vector3(pointsLeft ? -1f : 1f, 1f, 1f);
        face.GameObject.AddComponent<PressScale>();
        return face.GameObject.AddComponent<Button>();
    }

    /// <summary>A page button with its brand letter, its caption, and a "+100" coin badge on its corner.</summary>
    private static (UIText Caption, GameObject Badge) SocialButton(Transform rows, float x, string brand, Color fill, Action<Transform, Color> logo, Action pressed)
    {
        var button = Button(brand, rows, Center, new Vector2(x, -340f), new Vector2(500f, 130f), brand, fill);
        button.OnClick.AddListener(pressed);
        var caption = button.GetComponentInChildren<UIText>(includeInactive: true)!;
        // The large first inset keeps the caption clear of the white mark, which is 88 wide and
        // stands at the button's left end.
        caption.RectTransform.Stretch(130f, 8f, 24f, 8f);
        caption.FontSize = 44f;

        var mark = Card("Mark", button.Transform, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(88f, 88f), Color.White, 22f);
        mark.RaycastTarget = false;
        // The logo is drawn in the button's own fill colour, so it looks cut out of the white
        // mark. The logo arrives as a method, which lets both brands share this layout.
        logo(mark.Transform, fill);

        var badge = Card("Gift", button.Transform, Vector2.One, new Vector2(30f, 36f), new Vector2(170f, 70f), Gold, 35f);
        badge.RaycastTarget = false;
        var coin = ResultPanelKit.Icon(badge.Transform, InterfaceIcons.Coin, 46f, Color.White);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(46f));
        // The amount comes from UIManager's constant, so the badge follows that value without an
        // edit here.
        var amount = Text(badge.Transform, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(110f, 60f), $"+{UIManager.SocialGiftGold}", 40f, Color.White, TextAnchor.MiddleCenter);
        (amount.Font, amount.Outline) = (Fonts.Bold, new Outline(3f, Ink));
        // The badge is returned apart from the caption so that ui can show or hide it without
        // touching the button.
        return (caption, badge.GameObject);
    }

    private static void FacebookLogo(Transform mark, Color ink)
    {
        var letter = Label(mark, "f", 68f, ink, bold: true);
        // The negative inset lets the letter's box run 6 past one edge of the mark, which shifts
        // the centred letter off the middle.
        letter.RectTransform.Stretch(0f, 0f, 0f, -6f);
    }

    /// <summary>A camera drawn in rings: the body's rounded outline, the lens and the flash dot.</summary>
    private static void InstagramLogo(Transform mark, Color ink)
    {
        // The body is 62 wide with a radius of 20, a rounded square. The lens is 30 wide with a
        // radius of 15, a full circle.
        Ring(mark, Vector2.Zero, 62f, 20f, ink);
        Ring(mark, Vector2.Zero, 30f, 15f, ink);
        // At (17, 17) the dot's centre is about 24 from the middle. With its radius of 5 it starts
        // at 19, outside the lens, which ends at 15.
        var dot = Node("Flash", mark, Center, new Vector2(17f, 17f), new Vector2(10f)).GameObject.AddComponent<Image>();
        (dot.Color, dot.CornerRadius, dot.RaycastTarget) = (ink, 5f, false);
    }

    /// <summary>
    /// Draws an outline only: the inside is clear and the border of 7 carries the colour. It
    /// ignores raycasts so that presses reach the button underneath.
    /// </summary>
    private static void Ring(Transform parent, Vector2 at, float side, float radius, Color ink)
    {
        var ring = Node("Ring", parent, Center, at, new Vector2(side)).GameObject.AddComponent<Image>();
        (ring.Color, ring.CornerRadius, ring.BorderWidth, ring.BorderColor, ring.RaycastTarget) = (Clear, radius, 7f, ink, false);
    }
}
