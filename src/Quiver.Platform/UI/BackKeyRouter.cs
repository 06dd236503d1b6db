using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// Offers the back key front to back, in the same order pointers are cast (last child first, an object
/// after its children, higher canvases first). A shown modal panel ends the search, as it does for taps:
/// nothing below it hears the key.
/// </summary>
internal static class BackKeyRouter
{
    /// <returns>Whether a handler claimed the key.</returns>
    public static bool Route(IReadOnlyList<Canvas> frontToBack)
    {
        for (var i = 0; i < frontToBack.Count; i++)
        {
            if (Walk(frontToBack[i].Transform) is { } outcome)
            {
                return outcome;
            }
        }

        return false;
    }

    /// <returns>True when claimed, false when a modal panel kept the key unclaimed, null to go on searching.</returns>
    private static bool? Walk(Transform node)
    {
        var obj = node.GameObject;
        if (!obj.ActiveSelf)
        {
            return null;
        }

        var children = node.ChildrenList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Walk(children[i]) is { } outcome)
            {
                return outcome;
            }
        }

        var components = obj.Components;
        var modal = false;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            if (component is IBackKeyHandler handler && handler.OnBackKey())
            {
                return true;
            }

            modal |= component is Panel { Modal: true };
        }

        return modal ? false : null;
    }
}
