using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// The canvas's top-down layout pass over its shown widgets, once before pointers are handled and once
/// before drawing: it picks up moved transforms, new parents and a resized screen. A widget whose values
/// are set lays itself out at once, so this pass changes nothing in a quiet frame.
/// </summary>
internal static class CanvasLayout
{
    public static void Run(RectTransform root)
    {
        root.Layout(default, withChildren: false);
        Children(root.Transform, root.Rect);
    }

    private static void Children(Transform node, UIRect parentRect)
    {
        var children = node.ChildrenList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveSelf)
            {
                continue;
            }

            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect is null)
            {
                Children(child, default);
                continue;
            }

            rect.Layout(parentRect, withChildren: false);
            Children(child, rect.Rect);
        }
    }
}
