using Quiver.Platform.Scenes;

namespace Quiver.Platform.UI;

/// <summary>
/// Finds who handles a pointer event and calls them: the first object from the one hit up through its
/// parents that has a live component with the handler, and then every such component on that object.
/// An exception in a handler is reported like any other game code and the event goes on.
/// </summary>
internal static class EventDispatch
{
    public static GameObject? FindHandler<T>(GameObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (Handles<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    /// <returns>Whether any handler ran.</returns>
    public static bool Send<T>(Runtime runtime, GameObject? target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (target is null)
        {
            return false;
        }

        var any = false;
        var components = target.Components;
        // A handler may add components; by index, so the walk sees a consistent list.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T handler && c.IsActiveAndEnabled)
            {
                any = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception ex)
                {
                    runtime.ReportException(c, ex);
                }
            }
        }

        return any;
    }

    /// <summary>Sends to the first handler up the parents; returns its object.</summary>
    public static GameObject? Bubble<T>(Runtime runtime, GameObject? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var target = FindHandler<T>(start);
        Send(runtime, target, data, call);
        return target;
    }

    private static bool Handles<T>(GameObject obj)
        where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }
}
