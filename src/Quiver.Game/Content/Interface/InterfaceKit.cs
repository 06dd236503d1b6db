using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Content.Interface;

/// <summary>The interface's palette and its small widget factories (all sizes in canvas units): cards, texts and buttons.</summary>
public static class InterfaceKit
{
    public static readonly Color Ink = Color.FromHex("#23232b");
    public static readonly Color Cream = Color.FromHex("#fff4dc");
    public static readonly Color Gold = Color.FromHex("#ffc428");
    public static readonly Color Green = Color.FromHex("#5cc45c");
    public static readonly Color Blue = Color.FromHex("#4d9de0");
    public static readonly Color Red = Color.FromHex("#e85a4f");
    public static readonly Color Shade = Color.FromHex("#00000090");

    /// <summary>A rectangle at <paramref name="anchor"/> of its parent, pivoted there too.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(anchor, position, size);
        return rect;
    }

    /// <summary>A rounded panel with an ink border.</summary>
    public static Image Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill, float radius = 28f)
    {
        var image = Node(name, parent, anchor, position, size).GameObject.AddComponent<Image>();
        (image.Color, image.CornerRadius, image.BorderWidth, image.BorderColor) = (fill, radius, 5f, Ink);
        return image;
    }

    /// <summary>A text filling its parent (less a margin), placed by <paramref name="alignment"/>.</summary>
    public static UIText Label(Transform parent, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var rect = RectTransform.Create("Label", parent);
        rect.Stretch(16f, 8f, 16f, 8f);
        var label = rect.GameObject.AddComponent<UIText>();
        (label.Text, label.FontSize, label.Color, label.Alignment) = (text, size, color, alignment);
        label.Font = bold ? Fonts.Bold : Fonts.Regular;
        return label;
    }

    /// <summary>A text in its own rectangle.</summary>
    public static UIText Text(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color, TextAnchor alignment)
    {
        var label = Node("Text", parent, anchor, position, size).GameObject.AddComponent<UIText>();
        (label.Text, label.FontSize, label.Color, label.Alignment) = (text, fontSize, color, alignment);
        return label;
    }

    /// <summary>The caption a <see cref="Button(string, Transform, Vector2, Vector2, Vector2, string, Color)"/> wrote on its face.</summary>
    public static UIText CaptionOf(Button button) => button.GameObject.GetComponentInChildren<UIText>(includeInactive: true)!;

    /// <summary>A button with a caption, shrinking while pressed.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color fill)
    {
        var face = Card(name, parent, anchor, position, size, fill, 22f);
        var label = Label(face.Transform, caption, 40f, Color.White, bold: true);
        label.Outline = new Outline(3f, Ink);
        var button = face.GameObject.AddComponent<Button>();
        face.GameObject.AddComponent<PressScale>();
        return button;
    }
}
