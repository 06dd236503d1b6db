using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// Finds what a point lands on, front to back: the reverse of the drawing order (last child first, an
/// object after its children). Only live graphics that are raycast targets count, within every mask
/// around them and outside panels that let pointers through. A shown modal panel ends the search: what
/// lies below it is not hit, and the panel itself is the answer when nothing of it was.
/// </summary>
internal sealed class UIRaycaster
{
    private List<GameObject>? _all;
    private bool _stopped;

    /// <summary>The frontmost hit across <paramref name="canvases"/> (front to back), or null.</summary>
    public GameObject? First(IReadOnlyList<Canvas> canvases, Vector2 world)
    {
        _all = null;
        _stopped = false;
        for (var i = 0; i < canvases.Count; i++)
        {
            var hit = Walk(canvases[i].Transform, world, blocks: true);
            if (hit is not null || _stopped)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Every hit, front to back, up to and including a modal panel that stops the search.</summary>
    public void All(IReadOnlyList<Canvas> canvases, Vector2 world, List<GameObject> results)
    {
        _all = results;
        _stopped = false;
        for (var i = 0; i < canvases.Count; i++)
        {
            Walk(canvases[i].Transform, world, blocks: true);
            if (_stopped)
            {
                break;
            }
        }

        _all = null;
    }

    private GameObject? Walk(Transform node, Vector2 world, bool blocks)
    {
        var obj = node.GameObject;
        if (!obj.ActiveSelf)
        {
            return null;
        }

        var modal = false;
        var insideMask = true;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Panel panel when panel.IsActiveAndEnabled:
                    blocks &= panel.BlocksRaycasts;
                    modal |= panel.Modal;
                    break;
                case RectMask mask when mask.IsActiveAndEnabled:
                    insideMask &= mask.RectTransform.ContainsWorldPoint(world);
                    break;
            }
        }

        if (insideMask)
        {
            var children = node.ChildrenList;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var hit = Walk(children[i], world, blocks);
                if ((hit is not null && _all is null) || _stopped)
                {
                    return hit;
                }
            }
        }

        if (blocks)
        {
            for (var i = components.Count - 1; i >= 0; i--)
            {
                if (components[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && g.RectTransform.ContainsWorldPoint(world))
                {
                    if (_all is null)
                    {
                        return obj;
                    }

                    _all.Add(obj);
                    break;
                }
            }
        }

        if (modal)
        {
            _stopped = true;
            if (_all is null || _all.Count == 0 || _all[^1] != obj)
            {
                _all?.Add(obj);
            }

            return obj;
        }

        return null;
    }
}
