using System.Numerics;
using Quiver.Game.Content.Rigs;
using Quiver.Game.Shell.Preview;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The menus' archer figure as a widget: a skeleton drawn by the canvas among the widgets, so it stands on the
/// card it is placed after, fades with its panel and lets taps through to what is under it.
/// </summary>
public static class CharacterPreviewFigure
{
    /// <summary>
    /// A figure under <paramref name="parent"/> whose soles stand at <paramref name="position"/> from
    /// <paramref name="anchor"/> of the parent, <paramref name="height"/> canvas units from the soles to the top
    /// of the tallest headgear, facing right.
    /// </summary>
    public static CharacterPreviewAnim Build(Transform parent, Vector2 anchor, Vector2 position, float height)
    {
        var scale = height / ArcherBody.FigureHeight;
        var box = new Vector2(ArcherBody.BackReach + ArcherBody.BowReach, ArcherBody.FigureHeight);
        var hip = new Vector2(ArcherBody.BackReach, ArcherBody.SoleDepth);
        var rect = RectTransform.Create("Character Preview", parent);
        rect.Set(anchor, anchor, hip / box, position + new Vector2(0f, hip.Y * scale), box * scale);

        var figure = rect.GameObject;
        var skeleton = figure.AddComponent<SkeletonGraphic>(g =>
        {
            g.Initialize(ArcherRig.Shared);
            (g.SkeletonScale, g.RaycastTarget) = (scale, false);
        });

        // The skeleton is set here too, so the figure can be dressed while its panel is still being built.
        return figure.AddComponent<CharacterPreviewAnim>(p =>
        {
            p.skeletonGraphic = skeleton;
            p.attachments.AddRange([new(ArcherRig.ArrowSlot), new(ArcherRig.BowSlot)]);
        });
    }
}
