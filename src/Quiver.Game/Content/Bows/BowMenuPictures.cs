using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Content.Bows;

/// <summary>
/// The bow and arrow pictures the menus show (store cards, the new-weapon panel): an image that fills the
/// holder it is placed in, keeping the picture's proportions.
/// </summary>
public static class BowMenuPictures
{
    public static Template Bow(int index, BowDefinition bow, Sprite picture) => Picture($"BowUI{index:00} {bow.Name}", picture);

    public static Template Arrow(int index, BowDefinition bow, Sprite picture) => Picture($"ArrowUI{index:00} {bow.Name}", picture);

    private static Template Picture(string name, Sprite sprite) => new(name, () =>
    {
        var rect = RectTransform.Create(name);
        rect.Stretch();
        rect.GameObject.AddComponent<Image>(i => (i.Sprite, i.PreserveAspect) = (sprite, true));
        return rect.GameObject;
    });
}
