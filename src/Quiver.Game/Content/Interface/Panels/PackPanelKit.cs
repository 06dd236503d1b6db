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
using static Quiver.Game.Content.Interface.Panels.ResultPanelKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The pieces the offer panels share: content tiles, the close cross, the big buttons and a turning sunburst.
/// Positions are from the centre of the card.
/// </summary>
public static class PackPanelKit
{

    public const float TileSide = 230f;

    private static readonly Color TileFill = Color.FromHex("#ffe9b8");

    /// <summary>A rounded tile with a picture and a caption under it ("x10", "1000").</summary>
    public static Image Tile(Transform parent, Vector2 position, Sprite picture, string caption, float pictureShare = 0.62f, float captionSize = 50f)
    {
        var tile = Card("Tile", parent, Center, position, new Vector2(TileSide), TileFill, 34f);
        tile.BorderWidth = 4f;
        var icon = Icon(tile.Transform, picture, TileSide * pictureShare, Color.White);
        icon.RectTransform.AnchoredPosition = new Vector2(0f, 22f);
        var text = Text(tile.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(TileSide, 60f), caption, captionSize, Color.White, TextAnchor.MiddleCenter);
        (text.Font, text.Outline) = (Fonts.Bold, new Outline(5f, Ink));
        return tile;
    }

    public static string Times(int count) => "x" + count.ToString(CultureInfo.InvariantCulture);

    /// <summary>A red round cross on the card's top-right corner.</summary>
    public static Button CloseButton(Transform card, Action onClick)
    {
        var face = Card("Close", card, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(100f), Red, 50f);
        Icon(face.Transform, InterfaceIcons.Close, 46f, Color.White);
        face.GameObject.AddComponent<PressScale>();
        var button = face.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A big button named <paramref name="name"/> at the card's bottom edge, its caption the word named <paramref name="word"/>.</summary>
    public static Button WideAction(Transform card, string name, Vector2 position, Vector2 size, string word, Color fill, Action onClick, bool upperCase = false)
    {
        var button = Button(name, card, Center, position, size, "", fill);
        var label = CaptionOf(button);
        label.FontSize = size.Y * 0.45f;
        LocalizedText.Tag(label, word, upperCase);

        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Soft rays that keep turning behind a prize.</summary>
    public static Image Sunburst(Transform parent, Vector2 position, float side, float degreesPerSecond = 25f)
    {
        var rays = Node("Sunburst", parent, Center, position, new Vector2(side)).GameObject.AddComponent<Image>();
        (rays.Sprite, rays.PreserveAspect, rays.RaycastTarget) = (Art.LuckyWheelArt.Rays(), true, false);
        rays.GameObject.AddComponent<UIUpdate>(u => u.speed = degreesPerSecond);
        return rays;
    }
}
