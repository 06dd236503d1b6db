/*
 * Lays out a column of four buttons with two click counts beneath them. Build wires the dialog
 * button straight to the Show method of the panel it receives, so the dialog has to be built
 * first. Counter ties a label to a button through a ClickCounter, which does the counting.
 */
using System.Numerics;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using static Quiver.Game.Content.Interface.Anchors;
using static Quiver.Game.Content.Interface.InterfaceKit;

namespace Quiver.Game.Development.Gallery;

/// <summary>The buttons card at the left edge: two counting buttons, a locked one and one that opens the dialog.</summary>
public static class GalleryButtons
{
    /// <summary>
    /// Buttons are placed 94 units apart, so a height of 84 leaves 10 between them.
    /// </summary>
    private static readonly Vector2 Size = new(400f, 84f);

    public static void Build(Transform canvas, Panel dialog)
    {
        var card = Card("Buttons card", canvas, TopLeft, new Vector2(40f, -150f), new Vector2(480f, 560f), Cream).Transform;
        Text(card, Top, new Vector2(0f, -16f), new Vector2(440f, 60f), "Buttons", 44f, Ink, TextAnchor.MiddleCenter).Font = Fonts.Bold;

        var play = Button("Play", card, Top, new Vector2(0f, -86f), Size, "Play", Green);
        var shoot = Button("Shoot", card, Top, new Vector2(0f, -180f), Size, "Shoot", Blue);
        Button("Locked", card, Top, new Vector2(0f, -274f), Size, "Locked", Red).Interactable = false;
        Button("Open dialog", card, Top, new Vector2(0f, -368f), Size, "Open dialog", Gold).OnClick.AddListener(dialog.Show);
        Counter(play, card, new Vector2(0f, -458f), "Play");
        Counter(shoot, card, new Vector2(0f, -504f), "Shoot");
    }

    private static void Counter(Button button, Transform card, Vector2 at, string caption)
    {
        var label = Text(card, Top, at, new Vector2(440f, 44f), "", 34f, Ink, TextAnchor.MiddleCenter);
        // ClickCounter looks for the Button on its own object, so it must be added there. Its
        // first text is "Play clicks: 0".
        button.GameObject.AddComponent<ClickCounter>(c => (c.Label, c.Caption) = (label, $"{caption} clicks"));
    }
}
