/*
 * Builds the reward-break overlay in code, on a canvas created for it alone. Build sets up that
 * canvas, passes its transform to BuildCard and BuildToast, and wraps all three results in the
 * AdvertisingOverlay it returns. The two builders share one pattern: a stretched holder stays
 * active and carries the controlling component, while the page inside it is switched off as the
 * last step before that component is added. The components are handed the parts they drive, so
 * opening, counting down and closing are left to them.
 */
using System.Numerics;
using Quiver.Game.Shell.Advertising;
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
/// The advertising service's overlay: its own canvas over every other, with the reward-break card (a dimmed,
/// modal page with the countdown ring and Close) and the notice toast at the top.
/// </summary>
public static class RewardBreakPanel
{
    /// <summary>Above every canvas the game's panels are on, so a break covers and blocks them all.</summary>
    public const int OverlaySortOrder = 100;

    /// <summary>
    /// The diameter of the whole ring. BuildRing derives the sweep and the hub from it, so changing
    /// it here rescales the circles but not the countdown's font size.
    /// </summary>
    private const float RingSize = 280f;

    private static readonly Color Track = Color.FromHex("#3a3a48");
    private static readonly Color Faint = Color.FromHex("#23232bb0");
    private static readonly Color ToastFill = Color.FromHex("#23232be8");

    /// <param name="canvas">The game's canvas: the overlay takes its page size and screen rule.</param>
    public static AdvertisingOverlay Build(Scene scene, Transform canvas)
    {
        var overlay = scene.CreateObject("Advertising Canvas").AddComponent<Canvas>();
        // The size and match are copied only if the given transform's own object holds a Canvas.
        // Otherwise the overlay keeps the component's defaults, and its fixed sizes may scale
        // differently from the game's panels.
        if (canvas.GameObject.GetComponent<Canvas>() is { } game)
        {
            (overlay.ReferenceSize, overlay.Match) = (game.ReferenceSize, game.Match);
        }

        overlay.SortOrder = OverlaySortOrder;
        var card = BuildCard(overlay.Transform);
        var toast = BuildToast(overlay.Transform);
        return new AdvertisingOverlay(overlay, card, toast);
    }

    /// <summary>
    /// The card component goes on the holder and its Panel on the shade below. Keep that split: the
    /// component's object must stay active while the page it shows is hidden.
    /// </summary>
    private static RewardBreakCard BuildCard(Transform canvas)
    {
        var holder = RectTransform.Create("Reward Break", canvas);
        holder.Stretch();

        var dim = RectTransform.Create("Shade", holder.Transform);
        dim.Stretch();
        dim.GameObject.AddComponent<Image>().Color = Shade;
        var panel = dim.GameObject.AddComponent<Panel>(p => (p.Modal, p.OpenAnimation) = (true, PanelAnimation.Fade));

        var box = Card("Card", dim.Transform, Center, Vector2.Zero, new Vector2(820f, 700f), Cream, 40f).Transform;
        // This second Panel gives the box its own pop while the shade behind it fades. Only the
        // shade's Panel is passed to RewardBreakCard.
        box.GameObject.AddComponent<Panel>(p => p.OpenAnimation = PanelAnimation.Pop);

        var header = Card("Header", box, Top, new Vector2(0f, -30f), new Vector2(740f, 110f), Gold, 26f).Transform;
        // The title starts empty because its words come from the key tagged below. The other
        // captions on this card get their text in the same way.
        var title = Label(header, "", 64f, Color.White, bold: true);
        title.Outline = new Outline(4f, Ink);
        LocalizedText.Tag(title, "rewardBreak");

        LocalizedText.Tag(Text(box, Top, new Vector2(0f, -158f), new Vector2(780f, 56f), "", 32f, Ink, TextAnchor.MiddleCenter), "rewardWhenCountdownEnds");

        var (ring, countdown) = BuildRing(box);

        var close = Button("Close", box, Bottom, new Vector2(0f, 90f), new Vector2(300f, 90f), "", Red);
        LocalizedText.Tag(CaptionOf(close), "close");
        LocalizedText.Tag(Text(box, Bottom, new Vector2(0f, 28f), new Vector2(740f, 44f), "", 28f, Faint, TextAnchor.MiddleCenter), "closingEarly");

        // Hides the shade and everything under it, but not the holder, so the RewardBreakCard
        // added next sits on an active object.
        dim.GameObject.SetActive(false);
        return holder.GameObject.AddComponent<RewardBreakCard>(c => (c.panel, c.ring, c.countdownTxt, c.closeBtn) = (panel, ring, countdown, close));
    }

    /// <summary>A dark track, a gold sweep that drains anticlockwise from the top, and the seconds on a cream hub.</summary>
    private static (Image Ring, UIText Countdown) BuildRing(Transform box)
    {
        // Three circles share one centre, and a corner radius of half the side makes each square
        // round. The track is 280 wide, the sweep 252 and the hub 184, so a gold band of (252 -
        // 184) / 2 = 34 shows, with 14 of track outside it.
        var holder = Node("Ring", box, Center, new Vector2(0f, -15f), new Vector2(RingSize, RingSize));
        var track = holder.GameObject.AddComponent<Image>();
        (track.Color, track.CornerRadius, track.BorderWidth, track.BorderColor) = (Track, RingSize / 2f, 5f, Ink);

        // FillAmount starts at 1, a full ring. Lowering it is what drains the gold, so this image
        // is returned and the track is not.
        var sweepSize = RingSize - 28f;
        var sweep = Node("Sweep", holder.Transform, Center, Vector2.Zero, new Vector2(sweepSize)).GameObject.AddComponent<Image>();
        (sweep.Color, sweep.CornerRadius, sweep.FillMethod, sweep.FillOrigin, sweep.FillClockwise, sweep.FillAmount) =
            (Gold, sweepSize / 2f, FillMethod.Radial360, FillOrigin.Top, false, 1f);

        var hubSize = RingSize - 96f;
        var hub = Node("Hub", holder.Transform, Center, Vector2.Zero, new Vector2(hubSize)).GameObject.AddComponent<Image>();
        (hub.Color, hub.CornerRadius, hub.BorderWidth, hub.BorderColor) = (Cream, hubSize / 2f, 5f, Ink);

        // The label is a child of the hub, which keeps the seconds centred on it. The text reads 5
        // until the holder of the returned reference changes it.
        var countdown = Label(hub.Transform, "5", 120f, Ink, bold: true);
        return (sweep, countdown);
    }

    /// <summary>
    /// Uses the same holder and page split as the card, so NoticeToast stays on an active object
    /// while its page is hidden.
    /// </summary>
    private static NoticeToast BuildToast(Transform canvas)
    {
        var holder = RectTransform.Create("Notices", canvas);
        holder.Stretch();

        var page = RectTransform.Create("Toast", holder.Transform);
        page.Stretch();
        // The page is stretched over the whole canvas, so it must not block raycasts, or a passing
        // notice would stop touches from reaching the game.
        var panel = page.GameObject.AddComponent<Panel>(p => p.BlocksRaycasts = false);

        // A radius of 48 is half the height of 96, which gives the toast round ends. The card's
        // rect is passed to NoticeToast along with the text, so the component can work on both.
        var card = Card("Toast Card", page.Transform, Top, new Vector2(0f, -70f), new Vector2(900f, 96f), ToastFill, 48f);
        (card.BorderColor, card.RaycastTarget) = (Gold, false);
        var text = Label(card.Transform, string.Empty, 38f, Color.White, bold: true);

        page.GameObject.SetActive(false);
        return holder.GameObject.AddComponent<NoticeToast>(t => (t.panel, t.noticeTxt, t.card) = (panel, text, card.RectTransform));
    }
}
