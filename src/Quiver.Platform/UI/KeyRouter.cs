using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// Offers a key front to back, in the same order pointers are cast (last child first, an object after its
/// children, higher canvases first). A shown modal panel ends the search, as it does for taps: nothing
/// below it hears the key.
/// </summary>
internal static class KeyRouter
{
    private static readonly Func<Component, bool> _back = c => c is IBackKeyHandler handler && handler.OnBackKey();
    private static readonly Func<Component, bool> _submit = c => c is ISubmitKeyHandler handler && handler.OnSubmitKey();

    /// <summary>The back key (Esc).</summary>
    /// <returns>Whether a handler claimed the key.</returns>
    public static bool RouteBack(IReadOnlyList<Canvas> frontToBack) => Route(frontToBack, _back);

    /// <summary>The submit key (Enter).</summary>
    /// <returns>Whether a handler claimed the key.</returns>
    public static bool RouteSubmit(IReadOnlyList<Canvas> frontToBack) => Route(frontToBack, _submit);

    private static bool Route(IReadOnlyList<Canvas> frontToBack, Func<Component, bool> claims)
    {
        for (var i = 0; i < frontToBack.Count; i++)
        {
            if (Walk(frontToBack[i].Transform, claims) is { } outcome)
            {
                return outcome;
            }
        }

        return false;
    }

    /// <returns>True when claimed, false when a modal panel kept the key unclaimed, null to go on searching.</returns>
    private static bool? Walk(Transform node, Func<Component, bool> claims)
    {
        var obj = node.GameObject;
        if (!obj.ActiveSelf)
        {
            return null;
        }

        var children = node.ChildrenList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Walk(children[i], claims) is { } outcome)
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

            if (claims(component))
            {
                return true;
            }

            modal |= component is Panel { Modal: true };
        }

        return modal ? false : null;
    }
}
