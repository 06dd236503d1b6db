using System.Numerics;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.Tweens;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.Anchors;
using static Quiver.Game.Content.Interface.InterfaceKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The revive offer: a card over the dimmed arena with a red "Revive?" banner, the level, a countdown ring
/// with the seconds in it, a green Revive button marked as a video, and a plain "No thanks" under the card.
/// </summary>
public static class RevivePanel
{
    private const float RingSize = 300f;
    private const float RingWidth = 34f;
    private const float GlowWidth = 22f;

    private static readonly Color Track = Color.FromHex("#3a3a48");
    private static readonly Color Muted = Color.FromHex("#6b6470");
    private static readonly Color Glow = Color.FromHex("#ffc42840");

    private static readonly Sprite PlaySign = new("play sign",
    [
        SpriteShape.Polygon(Green, new Vector2(0f, 0f), new Vector2(0f, 1.15f), new Vector2(1f, 0.575f)),
    ]);

    /// <summary>Builds the offer, hidden, under <paramref name="canvas"/>; the controller's root stays shown so it can be found.</summary>
    public static ReviveController Build(Scene scene, Transform canvas)
    {
        var root = scene.CreateObject("Revive Offer", canvas).AddComponent<RectTransform>();
        root.Stretch();

        var dim = RectTransform.Create("Revive Panel", root.Transform);
        dim.Stretch();
        dim.GameObject.AddComponent<Image>().Color = Shade;
        var panel = dim.GameObject.AddComponent<Panel>(p => (p.Modal, p.OpenAnimation, p.OpenDuration) = (true, PanelAnimation.Fade, 0.2f));

        var card = Card("Revive Card", dim.Transform, Center, new Vector2(0f, 40f), new Vector2(700f, 780f), Cream, 44f);
        card.GameObject.AddComponent<Panel>(p => (p.OpenAnimation, p.OpenDuration) = (PanelAnimation.Pop, 0.3f));

        var banner = Card("Banner", card.Transform, Top, new Vector2(0f, 50f), new Vector2(560f, 130f), Red, 34f);
        var title = Label(banner.Transform, "", 78f, Color.White, bold: true);
        title.Outline = new Outline(5f, Ink);
        LocalizedText.Tag(title, "reviveQuestion");

        var level = Text(card.Transform, Top, new Vector2(0f, -100f), new Vector2(600f, 60f), UIManager.LevelText(1), 44f, Muted, TextAnchor.MiddleCenter);
        level.Font = Fonts.Bold;

        var (progress, seconds) = Ring(card.Transform);
        LocalizedText.Tag(Text(card.Transform, Center, new Vector2(0f, -168f), new Vector2(620f, 52f), "", 36f, Muted, TextAnchor.MiddleCenter), "watchToFightOn");

        var revive = Button("Revive", card.Transform, Bottom, new Vector2(0f, 44f), new Vector2(480f, 132f), string.Empty, Green);
        ReviveFace(revive.Transform);

        var noThanks = NoThanks(dim.Transform);

        var offer = root.GameObject.AddComponent<ReviveController>(c =>
            (c.revivePanel, c.noThankBtn, c.level, c.time, c.progress) = (dim.GameObject, noThanks.GameObject, level, seconds, progress));
        revive.OnClick.AddListener(offer.PressedReviveBtn);
        noThanks.OnClick.AddListener(offer.NoThanksBtn);

        // Esc declines once declining is allowed, and is kept from giving the level up behind the offer.
        panel.BackPressed.AddListener(offer.NoThanksBtn);

        // The button breathes so the eye finds the way back into the fight.
        revive.Transform.TweenScale(new Vector3(1.06f, 1.06f, 1f), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        noThanks.GameObject.SetActive(false);
        dim.GameObject.SetActive(false);
        return offer;
    }

    /// <summary>The countdown ring: a dark track, a gold sweep that empties clockwise from the top, the seconds in the hub.</summary>
    private static (Image Progress, UIText Seconds) Ring(Transform card)
    {
        var glowSize = RingSize + (2f * GlowWidth);
        var ring = Node("Countdown", card, Center, new Vector2(0f, 44f), new Vector2(glowSize, glowSize));
        var glow = ring.GameObject.AddComponent<Image>();
        (glow.Color, glow.CornerRadius) = (Glow, glowSize / 2f);

        var track = Node("Track", ring.Transform, Center, Vector2.Zero, new Vector2(RingSize, RingSize)).GameObject.AddComponent<Image>();
        (track.Color, track.CornerRadius, track.BorderWidth, track.BorderColor) = (Track, RingSize / 2f, 6f, Ink);

        var inner = RingSize - 12f;
        var sweep = Node("Progress", ring.Transform, Center, Vector2.Zero, new Vector2(inner, inner)).GameObject.AddComponent<Image>();
        (sweep.Color, sweep.CornerRadius) = (Gold, inner / 2f);
        (sweep.FillMethod, sweep.FillOrigin, sweep.FillClockwise, sweep.FillAmount) = (FillMethod.Radial360, FillOrigin.Top, false, 1f);

        var hubSize = RingSize - (2f * RingWidth);
        var hub = Node("Hub", ring.Transform, Center, Vector2.Zero, new Vector2(hubSize, hubSize)).GameObject.AddComponent<Image>();
        (hub.Color, hub.CornerRadius, hub.BorderWidth, hub.BorderColor) = (Cream, hubSize / 2f, 6f, Ink);

        var seconds = Label(hub.Transform, "8", 140f, Ink, bold: true);
        seconds.Outline = new Outline(3f, Gold);
        return (sweep, seconds);
    }

    /// <summary>The Revive button's face: a video mark (a play sign in a white disc) beside the word.</summary>
    private static void ReviveFace(Transform button)
    {
        var mark = Node("Video Mark", button, new Vector2(0f, 0.5f), new Vector2(76f, 0f), new Vector2(84f, 84f)).GameObject.AddComponent<Image>();
        (mark.Color, mark.CornerRadius, mark.BorderWidth, mark.BorderColor) = (Color.White, 42f, 5f, Ink);
        var play = Node("Play", mark.Transform, Center, new Vector2(5f, 0f), new Vector2(40f, 44f)).GameObject.AddComponent<Image>();
        (play.Sprite, play.PreserveAspect) = (PlaySign, true);

        // The mark takes the button's left 160 units; the word is centred in the rest and set smaller to keep clear of it.
        var caption = Text(button, Center, new Vector2(76f, 0f), new Vector2(290f, 110f), "", 62f, Color.White, TextAnchor.MiddleCenter);
        (caption.Font, caption.Outline) = (Fonts.Bold, new Outline(4f, Ink));
        LocalizedText.Tag(caption, "revive");
    }

    /// <summary>"No thanks" as a quiet text button under the card, with a hit area wider than its words.</summary>
    private static Button NoThanks(Transform dim)
    {
        var area = Node("No Thanks", dim, Center, new Vector2(0f, -420f), new Vector2(360f, 84f)).GameObject.AddComponent<Image>();
        area.Color = Color.FromHex("#00000000");
        var words = Label(area.Transform, "", 46f, Cream, bold: true);
        words.Outline = new Outline(3f, Ink);
        LocalizedText.Tag(words, "noThank");
        var underline = Node("Underline", area.Transform, Bottom, new Vector2(0f, 10f), new Vector2(220f, 5f)).GameObject.AddComponent<Image>();
        (underline.Color, underline.CornerRadius) = (Cream, 2.5f);
        var button = area.GameObject.AddComponent<Button>();
        area.GameObject.AddComponent<PressScale>();
        return button;
    }
}
