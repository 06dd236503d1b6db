using Quiver.Platform.Scenes;

namespace Quiver.Platform.Physics;

/// <summary>Calls OnTriggerEnter2D on every live component of a collider's object (and of its body's object).</summary>
internal static class TriggerDispatch
{
    /// <summary>Nothing is sent to a collider that left play; the other side may have, and is still named.</summary>
    public static void Notify(Runtime runtime, Collider2D self, Collider2D other)
    {
        if (self.World is null || !self.IsActiveAndEnabled || other.IsDestroyed)
        {
            return;
        }

        NotifyObject(runtime, self.GameObject, other);
        if (self.AttachedRigidbody?.GameObject is { } bodyObject && bodyObject != self.GameObject)
        {
            NotifyObject(runtime, bodyObject, other);
        }
    }

    private static void NotifyObject(Runtime runtime, GameObject obj, Collider2D other)
    {
        // By index: a callback may add components.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                c.OnTriggerEnter2D(other);
            }
            catch (Exception ex) when (!runtime.RethrowExceptions)
            {
                runtime.ReportException(c, ex);
            }
        }
    }
}
