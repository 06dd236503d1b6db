/*
 * Builds a full-canvas dimming panel with a message box inside it and returns the outer panel,
 * already hidden. The caller keeps that panel and opens it with Show; the Close button hides it
 * again.
 */
using System.Numerics;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using static Quiver.Game.Content.Interface.InterfaceKit;

namespace Quiver.Game.Development.Gallery;

/// <summary>A modal dialog over a dimmed page: everything below ignores taps until it is closed (Close or Esc).</summary>
public static class GalleryDialog
{
    public static Panel Build(Transform canvas)
    {
        var dim = RectTransform.Create("Dialog", canvas);
        dim.Stretch();
        // This image covers the whole canvas, so taps outside the box land on it and not on the
        // page.
        dim.GameObject.AddComponent<Image>().Color = Shade;
        var panel = dim.GameObject.AddComponent<Panel>(p => (p.Modal, p.ClosesOnBack, p.OpenAnimation) = (true, true, PanelAnimation.Fade));

        var box = Card("Dialog box", dim.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(760f, 420f), Cream, 36f);
        // The box has its own panel only for the pop animation; modality and closing belong to the
        // outer one.
        box.GameObject.AddComponent<Panel>(p => p.OpenAnimation = PanelAnimation.Pop);
        Text(box.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(700f, 70f), "A modal panel", 52f, Ink, TextAnchor.MiddleCenter).Font = Fonts.Bold;
        Text(box.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(680f, 150f),
            "While it is open, taps on the page below do nothing; a tap on the dimmed page lands on the dialog.", 34f, Ink, TextAnchor.UpperCenter);
        // Hiding the outer panel takes the dimming and the box away together.
        Button("Close", box.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(280f, 90f), "Close", Green).OnClick.AddListener(panel.Hide);
        dim.GameObject.SetActive(false);
        return panel;
    }
}
