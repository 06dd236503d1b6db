/*
 * Builds a scrolling row of cards from three nested rectangles: a frame, a viewport that clips,
 * and a wide content strip that holds the cards. The ScrollView on the viewport moves the content,
 * and a ScrollReadout on the frame is given that view and a label. BuildCard makes each card, and
 * a click on one writes to the single "picked" label that the cards share.
 */
using System.Globalization;
using System.Numerics;
using Quiver.Game.Content.Interface;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.Anchors;
using static Quiver.Game.Content.Interface.InterfaceKit;

namespace Quiver.Game.Development.Gallery;

/// <summary>
/// The store-like strip along the bottom: a horizontal scroll view of 30 cards, clipped to its viewport,
/// dragged or wheeled; tapping a card picks it.
/// </summary>
public static class GalleryStrip
{
    public const int CardCount = 30;
    /// <summary>
    /// Distance between the left edges of neighbouring cards: 220 of card plus a gap of 20.
    /// </summary>
    public const float Pitch = 240f;

    public static ScrollView Build(Transform canvas)
    {
        var frame = RectTransform.Create("Strip", canvas);
        // Anchored along the canvas's whole bottom edge, so the width of -80 means 80 less than
        // the canvas, 40 per side.
        frame.Set(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(-80f, 320f));
        var back = frame.GameObject.AddComponent<Image>();
        (back.Color, back.CornerRadius, back.BorderWidth, back.BorderColor) = (Color.FromHex("#2f3d59"), 28f, 5f, Ink);

        var picked = Text(frame.Transform, new Vector2(0f, 1f), new Vector2(30f, -8f), new Vector2(600f, 50f), "Tap a card", 34f, Color.White, TextAnchor.MiddleLeft);
        var readout = Text(frame.Transform, new Vector2(1f, 1f), new Vector2(-30f, -8f), new Vector2(400f, 50f), "Scrolled 0 %", 34f, Color.White, TextAnchor.MiddleRight);

        var viewport = RectTransform.Create("Viewport", frame.Transform);
        // The 66-unit inset keeps the cards below the two captions, which reach 58 units down.
        // That leaves 320 - 20 - 66 = 234 units of height for cards 230 high.
        viewport.Stretch(20f, 20f, 20f, 66f);
        viewport.GameObject.AddComponent<RectMask>();
        // Invisible, it still catches the drags that start between cards.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;

        var content = RectTransform.Create("Content", viewport.Transform);
        // The width is 30 * 240 + 20 = 7220. The last card spans 6980 to 7200, so the same 20-unit
        // margin closes the strip at both ends.
        content.Set(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2((CardCount * Pitch) + 20f, 0f));
        for (var i = 0; i < CardCount; i++)
        {
            BuildCard(content.Transform, i, picked);
        }

        var view = viewport.GameObject.AddComponent<ScrollView>(s => s.Content = content);
        frame.GameObject.AddComponent<ScrollReadout>(r => (r.View, r.Label) = (view, readout));
        return view;
    }

    private static void BuildCard(Transform content, int i, UIText picked)
    {
        var number = (i + 1).ToString(CultureInfo.InvariantCulture);
        var face = Card($"Card {number}", content, Left, new Vector2(20f + (i * Pitch), 0f), new Vector2(220f, 230f), Cream, 24f);
        // With the pivot on the left edge, the x offset is where the card begins: 20, 260, 500 and
        // so on.
        face.RectTransform.Pivot = new Vector2(0f, 0.5f);
        // The float divisor matters: whole-number division would give 0 for all but the last card.
        // Here the hue runs from blue at index 0 to red at index 29.
        var hue = Color.Lerp(Blue, Red, i / (CardCount - 1f));
        var badge = Node("Badge", face.Transform, Top, new Vector2(0f, -18f), new Vector2(96f, 96f)).GameObject.AddComponent<Image>();
        (badge.Color, badge.CornerRadius, badge.BorderWidth, badge.BorderColor) = (hue, 48f, 4f, Ink);
        var name = Text(face.Transform, Top, new Vector2(0f, -122f), new Vector2(200f, 44f), $"Bow {number}", 34f, Ink, TextAnchor.MiddleCenter);
        name.Font = Fonts.Bold;
        Text(face.Transform, Top, new Vector2(0f, -168f), new Vector2(200f, 40f), $"<color=#c98a00>{(i + 1) * 150}</color> gold", 30f, Ink, TextAnchor.MiddleCenter);

        var button = face.GameObject.AddComponent<Button>();
        face.GameObject.AddComponent<PressScale>();
        // Built once per card and captured by the listener, so each click reports its own card.
        var caption = $"Picked: Bow {number}";
        button.OnClick.AddListener(() => picked.Text = caption);
    }
}
