using System.Numerics;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.InterfaceKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>The pieces the result panels share: the dimmed page, the card with its ribbon, icon buttons and coin amounts.</summary>
public static class ResultPanelKit
{
    public static readonly Color Purple = Color.FromHex("#9b5de5");
    public static readonly Color Muted = Color.FromHex("#6b6470");

    /// <summary>A modal page over everything below it, dimmed; hidden until shown.</summary>
    public static RectTransform Page(string name, Transform canvas)
    {
        var dim = RectTransform.Create(name, canvas);
        dim.Stretch();
        dim.GameObject.AddComponent<Image>().Color = Shade;
        dim.GameObject.AddComponent<Panel>(p => (p.Modal, p.OpenAnimation) = (true, PanelAnimation.Fade));
        dim.GameObject.SetActive(false);
        return dim;
    }

    /// <summary>The panel's card, popping in as the page opens, with a ribbon across its top edge carrying the title word in capitals.</summary>
    public static Image CardWithRibbon(Transform page, Vector2 size, string title, Color ribbon)
    {
        var card = Card("Card", page, new Vector2(0.5f), new Vector2(0f, -20f), size, Cream, 44f);
        card.GameObject.AddComponent<Panel>(p => p.OpenAnimation = PanelAnimation.Pop);
        var band = Card("Ribbon", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 40f), new Vector2(size.X * 0.78f, 130f), ribbon, 30f);
        var caption = Label(band.Transform, "", 80f, Color.White, bold: true);
        (caption.Outline, caption.Shadow) = (new Outline(5f, Ink), new Shadow(new Vector2(0f, -6f), Color.FromHex("#00000066")));
        LocalizedText.Tag(caption, title, upperCase: true);
        return card;
    }

    /// <summary>A square button with an icon and, for a <paramref name="caption"/> word, its caption under it.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float side, Sprite icon, Color fill, string? caption)
    {
        var face = Card(name, parent, anchor, position, new Vector2(side), fill, side * 0.26f);
        Icon(face.Transform, icon, side * 0.5f, Color.White);
        if (caption is not null)
        {
            var text = Text(face.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -56f), new Vector2(side + 80f, 50f), "", 34f, Ink, TextAnchor.MiddleCenter);
            text.Font = Fonts.Bold;
            LocalizedText.Tag(text, caption);
        }

        face.GameObject.AddComponent<PressScale>();
        return face.GameObject.AddComponent<Button>();
    }

    /// <summary>A wide button: an icon on the left and a caption (tag it when it is a word).</summary>
    public static Button WideButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite icon, Color fill, string caption)
    {
        var button = Button(name, parent, anchor, position, size, caption, fill);
        var label = button.GameObject.GetComponentInChildren<UIText>(includeInactive: true)!;
        label.RectTransform.Stretch(size.Y * 0.9f, 8f, 20f, 8f);
        var picture = Icon(button.Transform, icon, size.Y * 0.42f, Color.White);
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(size.Y * 0.55f, 0f), new Vector2(size.Y * 0.42f));
        return button;
    }

    /// <summary>A picture in a square of <paramref name="side"/>, centred in its parent.</summary>
    public static Image Icon(Transform parent, Sprite sprite, float side, Color tint)
    {
        var image = Node("Icon", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(side)).GameObject.AddComponent<Image>();
        (image.Sprite, image.PreserveAspect, image.Color, image.RaycastTarget) = (sprite, true, tint, false);
        return image;
    }

    /// <summary>A big outlined number, for scores and rewards.</summary>
    public static UIText BigNumber(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var number = Text(parent, anchor, position, size, "0", fontSize, color, TextAnchor.MiddleCenter);
        (number.Font, number.Outline) = (Fonts.Bold, new Outline(6f, Ink));
        return number;
    }

    /// <summary>A small caption in the muted ink, showing the word named <paramref name="word"/>.</summary>
    public static UIText Caption(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string word, float fontSize = 36f, bool upperCase = false)
    {
        var caption = Text(parent, anchor, position, size, "", fontSize, Muted, TextAnchor.MiddleCenter);
        caption.Font = Fonts.Bold;
        LocalizedText.Tag(caption, word, upperCase);
        return caption;
    }
}
