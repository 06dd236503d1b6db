/*
 * Builds the hidden rating page and stores it on the UIManager. The stars are plain pictures
 * without click handlers, so answers come only through the buttons, the cross and Back. Later, the
 * cross and Back all run one handler; Rate now has its own.
 */
using System.Numerics;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Language;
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
        var card = CardWithRibbon(page.Transform, new Vector2(1000f, 760f), "rateUs", Gold).Transform;
        CloseButton(card, ui.PressedLaterNowRatePanel);

        Sunburst(card, new Vector2(0f, 110f), 560f);
        var center = new Vector2(0.5f);
        // One star sprite serves all the icons; only size and position differ.
        var star = InterfaceIcons.Star(Gold);
        for (var i = 0; i < StarCount; i++)
        {
            // An arch: the middle star highest and largest.
            var offset = i - ((StarCount - 1) / 2f);
            // With five stars the offsets run from -2 to 2, giving sides of 122, 136, 150, 136 and
            // 122.
            var side = 150f - (MathF.Abs(offset) * 14f);
            var icon = Icon(card, star, side, Color.White);
            // Icon centres its picture in the card, so each star is moved afterwards. The squared
            // offset bends the row: x is -330, -165, 0, 165, 330 and y is 56, 104, 120, 104, 56.
            icon.RectTransform.AnchoredPosition = new Vector2(offset * 165f, 120f - (offset * offset * 16f));
        }

        var question = Text(card, center, new Vector2(0f, -50f), new Vector2(860f, 84f), "", 58f, Ink, TextAnchor.MiddleCenter);
        question.Font = Fonts.Bold;
        LocalizedText.Tag(question, "enjoyingTheDuel");
        Caption(card, center, new Vector2(0f, -120f), new Vector2(860f, 60f), "tapRateNow", 40f);

        WideAction(card, "Rate now", new Vector2(160f, -265f), new Vector2(380f, 120f), "rateNow", Green, ui.PressedRateNowRatePanel);
        WideAction(card, "Later", new Vector2(-230f, -265f), new Vector2(260f, 100f), "later", Muted, ui.PressedLaterNowRatePanel);

        // The listener goes on the page's Panel, which Page adds; the card carries a separate one
        // for its pop animation.
        page.GetComponent<Panel>()!.BackPressed.AddListener(ui.PressedLaterNowRatePanel);
        ui.ratePanel = page.GameObject;
        return page.GameObject;
    }
}
