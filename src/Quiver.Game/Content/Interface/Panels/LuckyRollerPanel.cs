using System.Globalization;
using System.Numerics;
using Quiver.Game.Content.Art;
using Quiver.Game.Shell.Language;
using Quiver.Game.Shell.LuckyRoller;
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
/// The lucky-roller panel shown after a campaign win, hidden until then: a dimmed page with the wheel on the
/// left (six sectors in the colours of their multiples, a rim of bulbs in two alternating sets, the pointer
/// and its hub) and, on the right, the title, the prize list, the hint and the Collect button.
/// </summary>
public static class LuckyRollerPanel
{
    /// <summary>The wheel's diameter and centre on the reference page.</summary>
    public const float WheelSize = 860f;

    private const float HubSize = 170f;
    private const float BulbSocketSize = 34f;
    private const float RaysBeyond = 360f;
    private const float RaysTurnSeconds = 24f;

    /// <summary>Where the sector labels sit, as a share of the wheel's radius.</summary>
    private const float LabelRadius = 0.635f;

    private static readonly Vector2 WheelCentre = new(-330f, -30f);
    private static readonly Vector2 ColumnCentre = new(520f, 0f);
    private static readonly Vector2 Middle = new(0.5f);
    private static readonly Color Socket = Color.FromHex("#5a3210");

    /// <summary>
    /// Builds the panel under <paramref name="canvas"/>, hidden, and returns its roller with every field set;
    /// the panel object to show after a win is the roller's <see cref="TheLuckyRoller.TheLuckyRollerPanel"/>.
    /// </summary>
    public static TheLuckyRoller Build(Scene scene, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = RectTransform.Create("Lucky Roller", canvas);
        root.Stretch();
        root.GameObject.AddComponent<Image>().Color = Shade;
        var panel = root.GameObject.AddComponent<Panel>(p => (p.Modal, p.OpenAnimation) = (true, PanelAnimation.Fade));

        var wheel = Node("Wheel", root.Transform, Middle, WheelCentre, new Vector2(WheelSize));
        var rays = Node("Rays", wheel.Transform, Middle, Vector2.Zero, new Vector2(WheelSize + RaysBeyond)).GameObject.AddComponent<Image>();
        (rays.Sprite, rays.RaycastTarget) = (LuckyWheelArt.Rays(), false);
        rays.Transform.TweenLocalRotate(-360f, RaysTurnSeconds).SetRelative().SetEase(Ease.Linear).SetLoops(-1);

        var multiples = SectorMultiples();
        Layer("Face", wheel.Transform, LuckyWheelArt.Wheel(multiples));
        var selections = new GameObject[WrapItem.SectorCount];
        for (var i = 0; i < selections.Length; i++)
        {
            selections[i] = Layer($"Selection {i}", wheel.Transform, LuckyWheelArt.Selection(i)).GameObject;
            selections[i].SetActive(false);
        }

        for (var i = 0; i < multiples.Length; i++)
        {
            SectorLabel(wheel.Transform, i, multiples[i]);
        }

        var sockets = BulbSockets(wheel.Transform);
        var halo = RectTransform.Create("Halo", wheel.Transform);
        halo.Stretch();
        var lightsA = Layer("Lights A", halo.Transform, LuckyWheelArt.LitBulbs(0)).GameObject;
        var lightsB = Layer("Lights B", halo.Transform, LuckyWheelArt.LitBulbs(1)).GameObject;
        lightsB.SetActive(false);

        var pointer = RectTransform.Create("Pointer", wheel.Transform);
        pointer.Stretch();
        Layer("Arrow", pointer.Transform, LuckyWheelArt.Pointer());

        var hub = Node("Button", wheel.Transform, Middle, Vector2.Zero, new Vector2(HubSize)).GameObject;
        hub.AddComponent<Image>().Sprite = LuckyWheelArt.Hub();
        var spin = hub.AddComponent<Button>();
        hub.AddComponent<PressScale>();

        var (tips, close) = BuildColumn(root.Transform);

        var rollerObject = RectTransform.Create("Roller", wheel.Transform).GameObject;
        var roller = rollerObject.AddComponent<TheLuckyRoller>(r =>
        {
            r.roolPointer = pointer.Transform;
            r.button = spin;
            r.TheLuckyRollerPanel = root.GameObject;
            r.haloObj = halo.GameObject;
            (r.haloObj_1, r.haloObj_2) = (lightsA, lightsB);
            r.SelectionObj = selections;
            r.RoundBallObj = sockets;
            r.OnBtnClose = close.GameObject;
            r.TextTips = tips.GameObject;
        });

        // The hub is the wheel's cap, not a control: a win spins the wheel once, as a spin after the stop would pay again without end.
        spin.Interactable = false;
        close.OnClick.AddListener(roller.OnWinGamePanel);
        // Back closes the roller like Collect does, once there is something to collect.
        panel.BackPressed.AddListener(() =>
        {
            if (close.GameObject.ActiveSelf)
            {
                roller.OnWinGamePanel();
            }
        });

        close.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
        return roller;
    }

    /// <summary>The multiple each sector pays, read off the prize table.</summary>
    private static int[] SectorMultiples()
    {
        var multiples = new int[WrapItem.SectorCount];
        foreach (var prize in TheLuckyRoller.Prizes)
        {
            multiples[prize.Square] = prize.ItemMultiple;
        }

        return multiples;
    }

    /// <summary>A picture of the wheel stretched over the whole wheel, so every layer lines up.</summary>
    private static Image Layer(string name, Transform parent, Sprite sprite)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        var image = rect.GameObject.AddComponent<Image>();
        (image.Sprite, image.RaycastTarget) = (sprite, false);
        return image;
    }

    private static void SectorLabel(Transform wheel, int sector, int multiple)
    {
        var at = LuckyWheelArt.Direction(sector * WrapItem.SectorDegrees) * (WheelSize / 2f * LabelRadius);
        var label = Text(wheel, Middle, at, new Vector2(200f, 120f), Times(multiple), 96f, Color.White, TextAnchor.MiddleCenter);
        label.Font = Fonts.Bold;
        label.Outline = new Outline(6f, Ink);
        label.Shadow = new Shadow(new Vector2(0f, -6f), Color.FromHex("#00000060"));
    }

    /// <summary>The dark sockets of the rim's bulbs; the lit sets are drawn over them.</summary>
    private static GameObject[] BulbSockets(Transform wheel)
    {
        var sockets = new GameObject[LuckyWheelArt.BulbCount];
        for (var i = 0; i < sockets.Length; i++)
        {
            var at = LuckyWheelArt.Direction(i * 360f / sockets.Length) * (WheelSize / 2f * LuckyWheelArt.BulbRadius);
            var socket = Node($"Bulb {i}", wheel, Middle, at, new Vector2(BulbSocketSize)).GameObject.AddComponent<Image>();
            (socket.Color, socket.CornerRadius, socket.BorderWidth, socket.BorderColor, socket.RaycastTarget) = (Socket, BulbSocketSize / 2f, 3f, Ink, false);
            sockets[i] = socket.GameObject;
        }

        return sockets;
    }

    /// <summary>The right-hand column: title ribbon, prize card with the hint and the Collect button.</summary>
    private static (UIText Tips, Button Close) BuildColumn(Transform root)
    {
        var column = Node("Column", root, Middle, ColumnCentre, new Vector2(640f, 900f)).Transform;

        var ribbon = Card("Title", column, Top, new Vector2(0f, -20f), new Vector2(640f, 150f), Red, 34f);
        ribbon.BorderWidth = 6f;
        var title = Label(ribbon.Transform, "", 92f, Color.White, bold: true);
        LocalizedText.Tag(title, "luckySpin");
        title.Outline = new Outline(6f, Ink);
        title.Shadow = new Shadow(new Vector2(0f, -6f), Color.FromHex("#00000060"));

        var card = Card("Prizes", column, Top, new Vector2(0f, -210f), new Vector2(580f, 670f), Cream, 36f).Transform;
        var heading = Text(card, Top, new Vector2(0f, -22f), new Vector2(520f, 72f), "", 50f, Ink, TextAnchor.MiddleCenter);
        heading.Font = Fonts.Bold;
        LocalizedText.Tag(heading, "victoryBonus");
        for (var multiple = 3; multiple >= 1; multiple--)
        {
            PrizeRow(card, new Vector2(0f, -110f - ((3 - multiple) * 104f)), multiple);
        }

        var tips = Text(card, Bottom, new Vector2(0f, 150f), new Vector2(540f, 56f), "", 38f, Ink, TextAnchor.MiddleCenter);
        LocalizedText.Tag(tips, "tapCollect");
        var close = Button("Collect", card, Bottom, new Vector2(0f, 34f), new Vector2(360f, 108f), "", Green);
        LocalizedText.Tag(CaptionOf(close), "collect");
        return (tips, close);
    }

    /// <summary>One line of the prize list: the sector's badge and the gold it pays.</summary>
    private static void PrizeRow(Transform card, Vector2 at, int multiple)
    {
        var row = Card($"Prize x{multiple}", card, Top, at, new Vector2(500f, 88f), Color.FromHex("#f3e2bd"), 24f);
        row.BorderWidth = 0f;
        var badge = Card("Badge", row.Transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(140f, 70f), LuckyWheelArt.MultipleColor(multiple), 20f);
        var caption = Label(badge.Transform, Times(multiple), 48f, Color.White, bold: true);
        caption.Outline = new Outline(4f, Ink);

        var coin = Node("Coin", row.Transform, new Vector2(1f, 0.5f), new Vector2(-200f, 0f), new Vector2(54f)).GameObject.AddComponent<Image>();
        (coin.Color, coin.CornerRadius, coin.BorderWidth, coin.BorderColor) = (Gold, 27f, 5f, Color.FromHex("#c7861a"));
        var amount = Text(row.Transform, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(170f, 80f),
            (multiple * TheLuckyRoller.BaseReward).ToString(CultureInfo.InvariantCulture), 54f, Ink, TextAnchor.MiddleRight);
        amount.Font = Fonts.Bold;
    }

    private static string Times(int multiple) => "x" + multiple.ToString(CultureInfo.InvariantCulture);
}
