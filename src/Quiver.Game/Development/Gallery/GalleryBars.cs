/*
 * Builds one card of bars and a ring whose fills are moved by endless tweens. Build places every
 * piece; Bar nests a fill image inside a bordered track and returns the fill, which Build hands to
 * Swing to animate. The ring is put together in Build itself, with its own tween. Nothing here
 * runs per frame or keeps state, so once Build returns the tweens alone drive the fills.
 */
using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.Tweens;
using Quiver.Platform.UI;
using static Quiver.Game.Content.Interface.Anchors;
using static Quiver.Game.Content.Interface.InterfaceKit;

namespace Quiver.Game.Development.Gallery;

/// <summary>The fill card at the top centre: a horizontal, a vertical and a radial fill, each swinging by tween.</summary>
public static class GalleryBars
{
    private static readonly Color Track = Color.FromHex("#3a3a48");

    public static void Build(Transform canvas)
    {
        var card = Card("Fill card", canvas, Top, new Vector2(0f, -150f), new Vector2(640f, 300f), Cream).Transform;
        Text(card, new Vector2(0f, 1f), new Vector2(30f, -14f), new Vector2(300f, 56f), "Fill bars", 44f, Ink, TextAnchor.MiddleLeft).Font = Fonts.Bold;

        var horizontal = Bar("Horizontal", card, new Vector2(-110f, 10f), new Vector2(380f, 44f), Red, FillMethod.Horizontal, FillOrigin.Left);
        // Each bar gets its own duration (2, 3 and 2.5 seconds one way), so the three drift out of
        // step.
        Swing(horizontal, 2f);
        var reversed = Bar("Reversed", card, new Vector2(-110f, -80f), new Vector2(380f, 44f), Green, FillMethod.Horizontal, FillOrigin.Right);
        Swing(reversed, 3f);
        var tall = Bar("Tall", card, new Vector2(130f, -40f), new Vector2(44f, 200f), Blue, FillMethod.Vertical, FillOrigin.Bottom);
        Swing(tall, 2.5f);

        // The ring is three stacked discs, each with a corner radius of half its size: 150, 130
        // and 70 units across. The hub is created last and covers the middle of the sweep, leaving
        // a gold band (130 - 70) / 2 = 30 units wide.
        var ring = Node("Radial", card, Center, new Vector2(236f, -40f), new Vector2(150f, 150f));
        var back = ring.GameObject.AddComponent<Image>();
        (back.Color, back.CornerRadius) = (Track, 75f);
        var sweep = Node("Sweep", ring.Transform, Center, Vector2.Zero, new Vector2(130f, 130f)).GameObject.AddComponent<Image>();
        (sweep.Color, sweep.CornerRadius, sweep.FillMethod, sweep.FillOrigin, sweep.FillAmount) = (Gold, 65f, FillMethod.Radial360, FillOrigin.Top, 0f);
        // Linear easing keeps the sweep at an even 120 degrees per second; an eased curve would
        // pulse on each turn.
        sweep.TweenFill(1f, 3f).SetEase(Ease.Linear).SetLoops(-1);
        var hub = Node("Hub", ring.Transform, Center, Vector2.Zero, new Vector2(70f, 70f)).GameObject.AddComponent<Image>();
        (hub.Color, hub.CornerRadius) = (Cream, 35f);
    }

    private static Image Bar(string name, Transform card, Vector2 at, Vector2 size, Color color, FillMethod method, FillOrigin origin)
    {
        var track = Node(name, card, Center, at, size).GameObject.AddComponent<Image>();
        (track.Color, track.CornerRadius, track.BorderWidth, track.BorderColor) = (Track, 14f, 4f, Ink);
        // The fill is 12 units smaller on both axes, 6 per side, which clears the track's 4-unit
        // border: a 380 by 44 track holds a 368 by 32 fill.
        var fill = Node("Fill", track.Transform, Center, Vector2.Zero, size - new Vector2(12f)).GameObject.AddComponent<Image>();
        (fill.Color, fill.CornerRadius, fill.FillMethod, fill.FillOrigin) = (color, 10f, method, origin);
        return fill;
    }

    private static void Swing(Image fill, float seconds)
    {
        // The tween is given only its end value, so the start is set first; Yoyo then runs the
        // fill from 0 to 1 and back.
        fill.FillAmount = 0f;
        fill.TweenFill(1f, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
