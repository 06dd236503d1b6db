using System.Numerics;
using Quiver.Game.Content.Effects;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.Tweens;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.Anchors;
using static Quiver.Game.Content.Interface.InterfaceKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The main menu on the 1920 × 1080 page: a top bar with the gold, level and best-score read-outs and the
/// settings button, the game's title, a big Play button, the pack buttons down the left, the rate button
/// down the right, and the three collection bars along the bottom. The gold strip is a panel of its own,
/// since it stays in a level. The quit question is built here too.
/// </summary>
public static class MainMenuPanel
{
    public const float TopBarHeight = 140f;
    public const float PlayWidth = 560f;
    public const float PlayHeight = 180f;
    public const float RoundButtonSize = 124f;
    public const float TileWidth = 400f;
    public const float TwoPlayersWidth = 440f;

    /// <summary>How far left of the page's middle the player's archer stands, and its height, in page units.</summary>
    public const float ArcherOffset = 520f;
    public const float ArcherHeight = 460f;

    /// <summary>How far the round pack and rate buttons sit from the screen's side.</summary>
    public const float EdgeMargin = 40f;

    private static readonly Color Bar = Color.FromHex("#14142080");
    private static readonly Color Plate = Color.FromHex("#23232bc8");
    private static readonly Color Track = Color.FromHex("#2b2b36e0");
    private static readonly Color Purple = Color.FromHex("#9b6bd6");
    private static readonly Color Orange = Color.FromHex("#ff9a3d");
    private static readonly Color Muted = Color.FromHex("#6b6470");
    private static readonly Color Teal = Color.FromHex("#2bb3a3");

    /// <summary>
    /// Builds the gold strip, the menu and the quit question under <paramref name="canvas"/> and gives
    /// <paramref name="ui"/> their parts. The quit question is the canvas's last child so it covers the rest;
    /// build it after every other panel with <see cref="BuildQuitQuestion"/>.
    /// </summary>
    public static GameObject Build(Scene scene, Transform canvas, UIManager ui)
    {
        var root = RectTransform.Create("Main Panel", canvas);
        root.Stretch();
        var menu = root.Transform;
        // Esc on the menu asks whether to quit; Enter plays.
        root.GameObject.AddComponent<Panel>(p => p.BackPressed.AddListener(ui.AskToQuit));

        BuildTopBar(menu, ui);
        // Behind the title and Play, facing them from the left; placed from the middle like them, so on any
        // screen shape it stands on the hills rather than on the ground or over the collection bars.
        ui.figureMainPanel = CharacterPreviewFigure.Build(menu, Center, new Vector2(-ArcherOffset, -370f), ArcherHeight);
        BuildTitle(menu);
        var play = BuildPlay(menu);
        root.GameObject.AddComponent<DefaultButton>(d => d.Button = play);
        BuildTwoPlayers(menu, ui);
        BuildPacks(menu, ui);
        BuildTimedGift(menu, ui);
        BuildRate(menu, ui);
        BuildCollectionBars(menu, ui);

        // On the canvas itself: Esc reaches it during a level, when the menu is hidden.
        canvas.GameObject.AddComponent<CampaignStart>(c => c.play = play);
        root.GameObject.AddComponent<GeteffectGoldClose>();
        ui.mainPanel = root.GameObject;

        BuildGoldStrip(scene, canvas, ui);
        return root.GameObject;
    }

    /// <summary>The modal "Quit Quiver?" question, hidden: Yes quits, No or Esc closes it, Enter says yes.</summary>
    public static GameObject BuildQuitQuestion(Transform canvas, UIManager ui)
    {
        var dim = RectTransform.Create("Quit Panel", canvas);
        dim.Stretch();
        dim.GameObject.AddComponent<Image>().Color = Shade;
        dim.GameObject.AddComponent<Panel>(p => (p.Modal, p.ClosesOnBack, p.OpenAnimation, p.OpenDuration) = (true, true, PanelAnimation.Fade, 0.15f));

        var card = Card("Quit Card", dim.Transform, Center, new Vector2(0f, 20f), new Vector2(780f, 440f), Cream, 44f);
        card.GameObject.AddComponent<Panel>(p => (p.OpenAnimation, p.OpenDuration) = (PanelAnimation.Pop, 0.25f));
        var title = Text(card.Transform, Top, new Vector2(0f, -60f), new Vector2(700f, 100f), "", 72f, Ink, TextAnchor.MiddleCenter);
        title.Font = Fonts.Bold;
        LocalizedText.Tag(title, "quitQuestion");
        LocalizedText.Tag(Text(card.Transform, Top, new Vector2(0f, -160f), new Vector2(700f, 60f), "", 38f, Muted, TextAnchor.MiddleCenter), "progressSaved");

        var yes = Button("Yes", card.Transform, Bottom, new Vector2(-170f, 50f), new Vector2(290f, 120f), "", Red);
        var no = Button("No", card.Transform, Bottom, new Vector2(170f, 50f), new Vector2(290f, 120f), "", Green);
        LocalizedText.Tag(CaptionOf(yes), "yes");
        LocalizedText.Tag(CaptionOf(no), "no");
        yes.OnClick.AddListener(ui.PressedYesQuitPanel);
        no.OnClick.AddListener(ui.PressedNoQuitPanel);
        dim.GameObject.AddComponent<DefaultButton>(d => d.Button = yes);

        ui.quitPanel = dim.GameObject;
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    /// <summary>The dark band across the top with the level and best-score plates and the settings button.</summary>
    private static void BuildTopBar(Transform menu, UIManager ui)
    {
        var band = Node("Top Bar", menu, Top, Vector2.Zero, new Vector2(0f, TopBarHeight));
        band.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), Top, Vector2.Zero, new Vector2(0f, TopBarHeight));
        var shade = band.GameObject.AddComponent<Image>();
        (shade.Color, shade.RaycastTarget) = (Bar, false);

        // The gold strip sits at the band's left; level and best score follow it.
        var level = CampaignHudPanel.Box("Level Plate", menu, TopLeft, new Vector2(420f, -26f), new Vector2(300f, 88f), Plate, 44f, 4f);
        ui.levelTxtMainPanel = Readout(level.Transform, UIManager.LevelText(1));

        var best = CampaignHudPanel.Box("Best Score Plate", menu, TopLeft, new Vector2(750f, -26f), new Vector2(430f, 88f), Plate, 44f, 4f);
        CampaignHudPanel.Picture("Trophy", best.Transform, Left, new Vector2(18f, 0f), new Vector2(58f, 58f), MenuIcons.Trophy);
        ui.bestScoreTxtMainPanel = Readout(best.Transform, UIManager.BestScoreLiteral + "0");
        ui.bestScoreTxtMainPanel.GetComponent<RectTransform>()!.Stretch(80f, 4f, 16f, 4f);
        ui.bestScoreTxtMainPanel.Wrap = false;

        var half = RoundButtonSize / 2f;
        var setting = Round("Settings", menu, TopRight, new Vector2(-36f - half, -8f - half), Blue, MenuIcons.Gear);
        setting.OnClick.AddListener(ui.PressedSettingBtnMainPanel);
        ui.settingBtnMainPanel = setting.GameObject;

        var profile = Round("Profile", menu, TopRight, new Vector2(-36f - half - RoundButtonSize - 28f, -8f - half), Green, PlayerIcons.Person);
        profile.OnClick.AddListener(ui.OnPersonalInformation);
        ui.personalInformationBtnMainPanel = profile.GameObject;
    }

    /// <summary>The game's name as the menu shows it, centred at <paramref name="position"/> from the middle of <paramref name="parent"/>; the loading screen shows it too.</summary>
    public static UIText BuildTitleText(Transform parent, Vector2 position)
    {
        var title = CampaignHudPanel.Title(parent, Center, position, new Vector2(1200f, 240f), "QUIVER", 210f, Gold, 12f);
        title.GetComponent<RectTransform>()!.Set(Center, Center, Center, position, new Vector2(1200f, 240f));
        return title;
    }

    private static void BuildTitle(Transform menu)
    {
        BuildTitleText(menu, new Vector2(0f, 250f));
        var tagline = CampaignHudPanel.Title(menu, Center, Vector2.Zero, new Vector2(1000f, 70f), "", 46f, Cream, 4f);
        tagline.GetComponent<RectTransform>()!.Set(Center, Center, Center, new Vector2(0f, 108f), new Vector2(1000f, 70f));
        LocalizedText.Tag(tagline, "tagline");
    }

    /// <summary>The big green Play button under the title, pivoted at its centre so a press shrinks it in place.</summary>
    private static Button BuildPlay(Transform menu)
    {
        var face = CampaignHudPanel.Centered("Play", menu, Center, new Vector2(0f, -90f), new Vector2(PlayWidth, PlayHeight)).GameObject.AddComponent<Image>();
        (face.Color, face.CornerRadius, face.BorderWidth, face.BorderColor) = (Green, 44f, 7f, Ink);
        CampaignHudPanel.Picture("Play Sign", face.Transform, Left, new Vector2(70f, 0f), new Vector2(96f, 96f), InterfaceIcons.Play);
        var caption = Label(face.Transform, "", 92f, Color.White, bold: true);
        caption.Outline = new Outline(6f, Ink);
        // Clear of the play sign, so a longer word than "PLAY" is set smaller instead of over it.
        caption.GetComponent<RectTransform>()!.Stretch(170f, 8f, 16f, 8f);
        LocalizedText.Tag(caption, "play", upperCase: true);
        var button = face.GameObject.AddComponent<Button>();
        face.GameObject.AddComponent<PressScale>();
        return button;
    }

    /// <summary>The two-player button under Play: two people and "2 Players", in the first player's blue.</summary>
    private static void BuildTwoPlayers(Transform menu, UIManager ui)
    {
        var button = ResultPanelKit.WideButton("Two Players", menu, Center, new Vector2(0f, -290f), new Vector2(TwoPlayersWidth, 110f), PlayerIcons.TwoPeople, Blue, "");
        var caption = CaptionOf(button);
        (caption.Font, caption.FontSize, caption.Outline) = (Fonts.Bold, 50f, new Outline(4f, Ink));
        LocalizedText.Tag(caption, "mode2Player", upperCase: true);
        button.OnClick.AddListener(ui.PressedMode2PlayerBtnMainPanel);
        ui.mode2PlayerBtnMainPanel = button.GameObject;
    }

    /// <summary>The starter pack and Christmas pack buttons down the left edge.</summary>
    private static void BuildPacks(Transform menu, UIManager ui)
    {
        var half = RoundButtonSize / 2f;
        var starter = Round("Starter Pack", menu, Left, new Vector2(EdgeMargin + half, 80f), Orange, MenuIcons.Gift(Color.White));
        Caption(starter.Transform, "starter");
        starter.OnClick.AddListener(ui.OnStartStarterPackPanel);
        ui.iconStarterPack = starter.GameObject;

        var noel = Round("Christmas Pack", menu, Left, new Vector2(EdgeMargin + half, -110f), Red, MenuIcons.Gift(Color.FromHex("#fff4dc")));
        Caption(noel.Transform, "christmas");
        noel.OnClick.AddListener(ui.PressedNoelPackBtnMainPanel);
        ui.iconNoelPack = noel.GameObject;
    }

    /// <summary>
    /// The timed gift above the packs: a plum face with a gift and the count under it while it counts (a video
    /// badge on it opens the gift now), a gold face that throbs with "Open!" under it when it is ready.
    /// </summary>
    private static void BuildTimedGift(Transform menu, UIManager ui)
    {
        var half = RoundButtonSize / 2f;
        var centre = new Vector2(EdgeMargin + half, 270f);

        var counting = Round("Timed Gift", menu, Left, centre, Purple, MenuIcons.Gift(Red));
        counting.OnClick.AddListener(ui.PressedGiftBtnMainPanel);
        var face = counting.GetComponent<Image>()!;
        face.RaycastTarget = false;
        ui.giftMainPanel = face;
        ui.icon_RedEnvelopes = counting.Transform.GetChild(0).GameObject;

        var video = CampaignHudPanel.Centered("Gift Video", counting.Transform, TopRight, new Vector2(-6f, -6f), new Vector2(56f)).GameObject.AddComponent<Image>();
        (video.Color, video.CornerRadius, video.BorderWidth, video.BorderColor) = (Blue, 28f, 4f, Ink);
        CampaignHudPanel.Picture("Icon", video.Transform, Center, Vector2.Zero, new Vector2(30f), InterfaceIcons.Video)
            .GetComponent<RectTransform>()!.Set(Center, Center, Center, Vector2.Zero, new Vector2(30f));
        video.GameObject.AddComponent<Button>().OnClick.AddListener(ui.OnPlayShipin);
        video.GameObject.AddComponent<PressScale>();
        ui.giftVideoMainPanel = video.GameObject;

        var count = Caption(counting.Transform, "");
        count.Text = UIManager.GiftCountText(UIManager.GiftMinutes * 60);
        ui.timeGiftTxt = count;

        var open = Round("Timed Gift Open", menu, Left, centre, Gold, MenuIcons.Gift(Red));
        open.OnClick.AddListener(ui.PressedGiftBtnMainPanel);
        Caption(open.Transform, "giftReady");
        open.Transform.TweenScale(new Vector3(1.08f, 1.08f, 1f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ui.icon_PlayEnvelopes = open.Transform.GetChild(0).GameObject;
        ui.giftMainPanel_1 = open.GameObject;
        open.GameObject.SetActive(false);
    }

    /// <summary>The photo, rate and bonus-video buttons down the right edge.</summary>
    private static void BuildRate(Transform menu, UIManager ui)
    {
        var half = RoundButtonSize / 2f;
        var rate = Round("Rate", menu, Right, new Vector2(-EdgeMargin - half, 80f), Purple, InterfaceIcons.Star(Gold));
        Caption(rate.Transform, "rateUs");
        rate.OnClick.AddListener(ui.OpenRatePanel);
        ui.rateBtnMainPanel = rate.GameObject;

        var photo = Round("Photo", menu, Right, new Vector2(-40f - half, 270f), Teal, PlayerIcons.Camera);
        Caption(photo.Transform, "photo");
        photo.OnClick.AddListener(ui.PressedTakePhotoBtnMainPanel);
        ui.takePhotoBtnMainPanel = photo.GameObject;

        var bonus = Round("Watch Ads Bonus", menu, Right, new Vector2(-EdgeMargin - half, -110f), Green, InterfaceIcons.Video);
        Caption(bonus.Transform, "watchAdsBonus");
        bonus.OnClick.AddListener(ui.PressedWatchAdsBonusMainPanel);
        ui.watchAdsBonusIcon = bonus.GameObject;
    }

    /// <summary>Three tiles along the bottom, each a caption over a bar: boss roster (a tap opens the roster), bows, outfits.</summary>
    private static void BuildCollectionBars(Transform menu, UIManager ui)
    {
        var (roster, rosterFill) = Tile(menu, "Boss Roster", "bossRoster", -TileWidth - 40f, Red);
        ui.progressBlackListMainPanel = rosterFill;
        // The roster's tile opens the roster panel.
        roster.RaycastTarget = true;
        var open = roster.GameObject.AddComponent<Button>();
        open.OnClick.AddListener(ui.PressedBlackListBtnMainPanel);
        roster.GameObject.AddComponent<PressScale>();
        ui.blackListBtnMainPanel = open;
        ui.progressBowStoreMainPanel = Tile(menu, "Bow Collection", "bows", 0f, Gold).Fill;
        ui.progressOutfitMainPanel = Tile(menu, "Outfit Collection", "outfits", TileWidth + 40f, Blue).Fill;
    }

    private static (Image Tile, Image Fill) Tile(Transform menu, string name, string word, float x, Color fillColor)
    {
        var tile = CampaignHudPanel.Box(name, menu, Bottom, Vector2.Zero, new Vector2(TileWidth, 118f), Plate, 30f, 4f);
        tile.GetComponent<RectTransform>()!.Set(Bottom, Bottom, Bottom, new Vector2(x, 40f), new Vector2(TileWidth, 118f));
        var label = Text(tile.Transform, Top, new Vector2(0f, -10f), new Vector2(TileWidth - 40f, 50f), "", 36f, Cream, TextAnchor.MiddleCenter);
        (label.Font, label.Outline) = (Fonts.Bold, new Outline(3f, Ink));
        LocalizedText.Tag(label, word);

        return (tile, ProgressBar("Track", tile.Transform, Bottom, new Vector2(0f, 18f), new Vector2(TileWidth - 50f, 36f), 3f, 6f, fillColor));
    }

    /// <summary>
    /// A rounded dark track with a fill of <paramref name="fillColor"/> growing from its left, <paramref name="inset"/>
    /// inside its edge; the menu's bars and the loading bar. Returns the fill, empty.
    /// </summary>
    public static Image ProgressBar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float border, float inset, Color fillColor)
    {
        var track = CampaignHudPanel.Box(name, parent, anchor, position, size, Track, size.Y / 2f, border);
        var inner = size - new Vector2(2f * inset);
        var fill = Node("Fill", track.Transform, Center, Vector2.Zero, inner).GameObject.AddComponent<Image>();
        (fill.Color, fill.CornerRadius, fill.FillMethod, fill.FillOrigin, fill.FillAmount, fill.RaycastTarget) = (fillColor, inner.Y / 2f, FillMethod.Horizontal, FillOrigin.Left, 0f, false);
        return fill;
    }

    /// <summary>The gold strip in the top-left corner: the coin that flying coins home in on, and the amount.</summary>
    private static void BuildGoldStrip(Scene scene, Transform canvas, UIManager ui)
    {
        var strip = CampaignHudPanel.Box("Gold Panel", canvas, TopLeft, new Vector2(36f, -26f), new Vector2(350f, 88f), Plate, 44f, 4f);
        var coin = CampaignHudPanel.Picture("Gold Coin", strip.Transform, Left, Vector2.Zero, new Vector2(96f, 96f), InterfaceIcons.Coin);
        coin.GetComponent<RectTransform>()!.Set(Left, Left, Center, new Vector2(30f, 0f), new Vector2(96f, 96f));
        var amount = Readout(strip.Transform, "0");
        amount.GetComponent<RectTransform>()!.Stretch(96f, 4f, 76f, 4f);
        amount.Alignment = TextAnchor.MiddleLeft;

        // A tap on the strip opens the coin store; a level turns the tap off, so it keeps its look meanwhile.
        strip.RaycastTarget = true;
        var tap = strip.GameObject.AddComponent<Button>();
        (tap.DisabledColor, tap.HighlightedColor) = (Color.White, Color.White);
        tap.OnClick.AddListener(ui.OpenCoinStorePanel);
        ui.goldBtnMainPanel = tap;
        var badge = CampaignHudPanel.Box("Coin Store Badge", strip.Transform, Right, new Vector2(-14f, 0f), new Vector2(58f, 58f), Green, 29f, 4f);
        var plus = Label(badge.Transform, "+", 56f, Color.White, bold: true);
        (plus.Outline, plus.RectTransform.Pivot) = (new Outline(3f, Ink), new Vector2(0.5f));
        plus.RectTransform.Stretch(0f, 0f, 0f, 6f);
        ui.coinStoreBadgeMainPanel = badge.GameObject;

        ui.goldPanel = strip.GameObject;
        ui.goldMainPanel = coin.Transform;
        ui.goldTxtMainPanel = amount;
        ui.goldEffectMainPanel = Burst(scene, coin.Transform);
    }

    /// <summary>The sparkles at the coin: a scene effect drawn just over the page, kept on the coin by <see cref="FollowTransform"/>.</summary>
    private static ParticleSystem Burst(Scene scene, Transform coin)
    {
        var effect = EffectLibrary.Create(EffectKind.Coins);
        effect.Name = "Gold Burst";
        effect.AddComponent<FollowTransform>(f => f.target = coin);
        var burst = effect.GetComponent<ParticleSystem>()!;
        burst.PlayOnEnable = false;
        burst.SortingLayer = Canvas.SortingLayerBase + 1;
        scene.Add(effect);
        return burst;
    }

    private static UIText Readout(Transform plate, string text)
    {
        var label = Label(plate, text, 46f, Color.White, bold: true);
        label.Outline = new Outline(4f, Ink);
        return label;
    }

    /// <summary>A round button with a picture, pivoted at its centre.</summary>
    private static Button Round(string name, Transform parent, Vector2 anchor, Vector2 centre, Color fill, Sprite icon)
    {
        var face = CampaignHudPanel.Centered(name, parent, anchor, centre, new Vector2(RoundButtonSize)).GameObject.AddComponent<Image>();
        (face.Color, face.CornerRadius, face.BorderWidth, face.BorderColor) = (fill, RoundButtonSize / 2f, 6f, Ink);
        CampaignHudPanel.Picture("Icon", face.Transform, Center, Vector2.Zero, new Vector2(RoundButtonSize * 0.56f), icon)
            .GetComponent<RectTransform>()!.Set(Center, Center, Center, Vector2.Zero, new Vector2(RoundButtonSize * 0.56f));
        var button = face.GameObject.AddComponent<Button>();
        face.GameObject.AddComponent<PressScale>();
        return button;
    }

    /// <summary>
    /// A small outlined caption under a round button, showing the word named <paramref name="word"/> (none for a
    /// caption its owner writes); as wide as
    /// the button's margin from the screen's edge allows, so a long word is set smaller rather than cut off.
    /// </summary>
    private static UIText Caption(Transform button, string word)
    {
        var size = new Vector2(2f * (EdgeMargin + (RoundButtonSize / 2f)) - 8f, 46f);
        var label = Text(button, Bottom, Vector2.Zero, size, "", 32f, Color.White, TextAnchor.MiddleCenter);
        label.GetComponent<RectTransform>()!.Set(Bottom, Bottom, Top, new Vector2(0f, -4f), size);
        (label.Font, label.Outline) = (Fonts.Bold, new Outline(3f, Ink));
        if (word.Length > 0)
        {
            LocalizedText.Tag(label, word);
        }

        return label;
    }
}
