using System.Numerics;
using Quiver.Game.Shell;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using static Quiver.Game.Content.Interface.InterfaceKit;
using static Quiver.Game.Content.Interface.Panels.PackPanelKit;
using static Quiver.Game.Content.Interface.Panels.ResultPanelKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>The rate panel: five stars over a turning sunburst, a line asking for a rating, Rate now and Later.</summary>
public static class RatePanel
{
    public const int StarCount = 5;

    public static GameObject Build(Transform canvas, UIManager ui)
    {
        var page = Page("Rate Panel", canvas);
        var card = CardWithRibbon(page.Transform, new Vector2(1000f, 760f), "RATE US", Gold).Transform;
        CloseButton(card, ui.PressedLaterNowRatePanel);

        Sunburst(card, new Vector2(0f, 110f), 560f);
        var center = new Vector2(0.5f);
        var star = InterfaceIcons.Star(Gold);
        for (var i = 0; i < StarCount; i++)
        {
            // An arch: the middle star highest and largest.
            var offset = i - ((StarCount - 1) / 2f);
            var side = 150f - (MathF.Abs(offset) * 14f);
            var icon = Icon(card, star, side, Color.White);
            icon.RectTransform.AnchoredPosition = new Vector2(offset * 165f, 120f - (offset * offset * 16f));
        }

        Text(card, center, new Vector2(0f, -50f), new Vector2(860f, 70f), "Enjoying the duel?", 58f, Ink, TextAnchor.MiddleCenter).Font = Fonts.Bold;
        Caption(card, center, new Vector2(0f, -120f), new Vector2(860f, 60f), "Tap Rate now and give us five stars!", 40f);

        WideAction(card, new Vector2(160f, -265f), new Vector2(380f, 120f), "Rate now", Green, ui.PressedRateNowRatePanel);
        WideAction(card, new Vector2(-230f, -265f), new Vector2(260f, 100f), "Later", Muted, ui.PressedLaterNowRatePanel);

        page.GetComponent<Panel>()!.BackPressed.AddListener(ui.PressedLaterNowRatePanel);
        ui.ratePanel = page.GameObject;
        return page.GameObject;
    }
}
