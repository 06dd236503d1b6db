/*
 * Builds the panel once as a tree of widgets and stores on the UIManager the parts that change
 * later: the roster row, the wheel, the lights, the stars and the two buttons. No spin logic runs
 * here; the button handlers belong to the UIManager. The lights and stars start hidden, and their
 * arrays share one slot index, which also picks the gold amount and the bow slot.
 */
using System.Globalization;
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
/// The finished roster: the beaten bosses in a row of small cards under the ribbon, then the gift wheel, five
/// slots (four gold prizes and a bow) that a light runs along until it stops on the prize, a star marking the
/// slot won, and the video for extra gold and Continue under it. Esc goes on once the wheel has stopped.
/// </summary>
public static class BossRosterCompletePanel
{
    /// <summary>
    /// Must stay below the pitch less the light's extra 26: 210 + 26 = 236 against 240 leaves 4
    /// units between neighbouring lights.
    /// </summary>
    public const float SlotSide = 210f;
    public const float SlotPitch = 240f;
    /// <summary>
    /// Shrinks the full-size entries through the row's scale, so a 1600-wide card can hold five of
    /// them without a second entry layout.
    /// </summary>
    public const float RosterScale = 0.6f;

    private static readonly Color Slot = Color.FromHex("#f3e3c3");
    private static readonly Color BowSlot = Color.FromHex("#3b3f6b");

    public static GameObject Build(Transform canvas, UIManager ui)
    {
        var page = Page("Boss Roster Complete Panel", canvas);
        // Back and the Continue button share one handler, so both ways out behave alike.
        page.GetComponent<Panel>()!.BackPressed.AddListener(ui.PressedBackBtnCompleteBlackListPanel);
        var card = CardWithRibbon(page.Transform, new Vector2(1600f, 960f), "completeBlackList", Red).Transform;

        // Built empty at the unscaled size of five entries; the scale on the next line shrinks the
        // row and whatever is put in it.
        var roster = Node("Roster", card, Top, new Vector2(0f, -250f), new Vector2(BossRosterPanel.EntryPitch * 5f, BossRosterPanel.EntryHeight));
        roster.Transform.LocalScale = new Vector3(RosterScale, RosterScale, 1f);
        ui.contentCompleteBlackList = roster.Transform;

        var wheel = Node("Gift Wheel", card, Center, new Vector2(0f, -190f), new Vector2(SlotPitch * 5f, SlotSide));
        ui.animCompleteBlackList = wheel.Transform;
        var lights = new Image[5];
        var markers = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            // Centres the five slots on the wheel: slots 0 to 4 land at -480, -240, 0, 240 and
            // 480.
            var x = (i - 2) * SlotPitch;
            (lights[i], markers[i]) = GiftSlot(wheel.Transform, i, x, ui);
        }

        (ui.gift, ui.giftRewardedImg) = (lights, markers);

        var again = WideButton("Spin Again", card, Center, new Vector2(-230f, -390f), new Vector2(420f, 110f), InterfaceIcons.Video, Blue, "");
        // The button is made with an empty caption because the text comes from a language key
        // combined with the gold amount.
        LocalizedText.Compose(CaptionOf(again), "videoGiftGold", UIManager.SpinAgainGold.ToString(CultureInfo.InvariantCulture));
        again.OnClick.AddListener(ui.PressedSpinAgainCompleteBlackListPanel);
        ui.spinAgain = again.GameObject;
        var onward = WideAction(card, "Continue", new Vector2(230f, -390f), new Vector2(420f, 110f), "continueTxt", Green, ui.PressedBackBtnCompleteBlackListPanel);
        ui.backCompleteBlackList = onward.GameObject;
        page.GameObject.AddComponent<DefaultButton>(d => d.Button = onward);

        ui.completeBlackListPanel = page.GameObject;
        return page.GameObject;
    }

    /// <summary>A slot: a tile with its prize, the light around it and the star that marks it won.</summary>
    private static (Image Light, GameObject Marker) GiftSlot(Transform wheel, int slot, float x, UIManager ui)
    {
        // Created before the tile so that it lies behind it; being 26 larger, it shows 13 units on
        // each side.
        var light = Node($"Light {slot}", wheel, Center, new Vector2(x, 0f), new Vector2(SlotSide + 26f)).GameObject.AddComponent<Image>();
        (light.Color, light.CornerRadius, light.BorderWidth, light.BorderColor, light.RaycastTarget) = (Color.White, 40f, 12f, Gold, false);
        light.GameObject.SetActive(false);

        var isBow = slot == UIManager.BowGiftSlot;
        var tile = Card($"Slot {slot}", wheel, Center, new Vector2(x, 0f), new Vector2(SlotSide), isBow ? BowSlot : Slot, 30f);
        (tile.BorderWidth, tile.RaycastTarget) = (5f, false);
        // The bow tile gets a coin and a bow figure together, both handed to the UIManager and
        // neither hidden here. If the bow index fell outside 0 to 4, both fields would stay unset.
        if (isBow)
        {
            ui.coinCompleteBlackList = Icon(tile.Transform, InterfaceIcons.Coin, 110f, Color.White).GameObject;
            ui.bowCompleteBlackList = CharacterPreviewFigure.Build(tile.Transform, Bottom, new Vector2(-30f, 12f), SlotSide - 24f);
        }
        else
        {
            var coin = Icon(tile.Transform, InterfaceIcons.Coin, 100f, Color.White);
            coin.RectTransform.Place(Center, new Vector2(0f, 24f), new Vector2(100f));
            // Gold amounts are read by slot index, not by counting gold slots, so the table needs
            // an entry at each gold slot's own index.
            var amount = Text(tile.Transform, Bottom, new Vector2(0f, 10f), new Vector2(SlotSide - 20f, 60f), ui.goldBonus[slot].ToString(CultureInfo.InvariantCulture), 50f, Gold, TextAnchor.MiddleCenter);
            (amount.Font, amount.Outline) = (Fonts.Bold, new Outline(4f, Ink));
        }

        // Sits on the tile's upper right corner: 105 - 16 = 89 from the centre both ways, so the
        // 76-unit star reaches 22 past the edge.
        var marker = Node($"Won {slot}", wheel, Center, new Vector2(x + (SlotSide / 2f) - 16f, (SlotSide / 2f) - 16f), new Vector2(76f)).GameObject.AddComponent<Image>();
        (marker.Sprite, marker.PreserveAspect, marker.RaycastTarget) = (InterfaceIcons.Star(Gold), true, false);
        marker.GameObject.SetActive(false);
        return (light, marker.GameObject);
    }
}
