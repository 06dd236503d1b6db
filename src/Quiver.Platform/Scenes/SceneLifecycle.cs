namespace Quiver.Platform.Scenes;

/// <summary>
/// Runs the component hooks of one scene: activation and deactivation of subtrees, the start queue and
/// the three update lists.
/// </summary>
internal sealed class SceneLifecycle
{
    private readonly Scene _scene;
    private readonly Queue<Component> _pendingStart = new();
    private readonly UpdateList _updates = new(c => c.UpdateSlot, (c, s) => c.UpdateSlot = s);
    private readonly UpdateList _fixedUpdates = new(c => c.FixedUpdateSlot, (c, s) => c.FixedUpdateSlot = s);
    private readonly UpdateList _lateUpdates = new(c => c.LateUpdateSlot, (c, s) => c.LateUpdateSlot = s);
    private readonly Action<Component> _callUpdate;
    private readonly Action<Component> _callFixedUpdate;
    private readonly Action<Component> _callLateUpdate;

    public SceneLifecycle(Scene scene)
    {
        _scene = scene;
        _callUpdate = c => Guard(c, static x => x.Update());
        _callFixedUpdate = c => Guard(c, static x => x.FixedUpdate());
        _callLateUpdate = c => Guard(c, static x => x.LateUpdate());
    }

    public int UpdateCount => _updates.Count;

    /// <summary>Brings a subtree to life: Awake (first time) and OnEnable for each enabled component.</summary>
    public void Activate(GameObject root)
    {
        if (!root.IsLive)
        {
            return;
        }

        // Hooks may change the hierarchy; walk by index and re-check each object as it is reached.
        var components = root.Components;
        for (var i = 0; i < components.Count && root.IsLive; i++)
        {
            var c = components[i];
            if (!c.IsAwake && !c.IsDestroyed)
            {
                c.IsAwake = true;
                Guard(c, static x => x.Awake());
            }

            if (root.IsLive && c.Enabled && !c.IsLive && !c.IsDestroyed)
            {
                Enable(c);
            }
        }

        var children = root.Transform.ChildrenList;
        for (var i = 0; i < children.Count && root.IsLive; i++)
        {
            var child = children[i];
            Activate(child.GameObject);
            if (i >= children.Count || children[i] != child)
            {
                // A hook moved or destroyed children here: start over so none is skipped (done ones are no-ops).
                i = -1;
            }
        }
    }

    /// <summary>Takes a subtree out of play: OnDisable for each live component, timed sequences stopped.</summary>
    public void Deactivate(GameObject root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsLive)
            {
                Disable(c);
            }

            // Hiding stops every sequence below, also those of components that were only disabled.
            _scene.Coroutines.StopAll(c);
        }

        var children = root.Transform.ChildrenList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            Deactivate(child.GameObject);
            if (i >= children.Count || children[i] != child)
            {
                i = -1; // as in Activate: the children changed under us
            }
        }
    }

    public void LiveStateChanged(GameObject obj, bool wasLive)
    {
        var isLive = obj.IsLive;
        if (isLive && !wasLive)
        {
            Activate(obj);
        }
        else if (!isLive && wasLive)
        {
            Deactivate(obj);
        }
    }

    public void ComponentAdded(Component c)
    {
        c.IsAwake = true;
        Guard(c, static x => x.Awake());
        if (c.Enabled && c.GameObject.IsLive && !c.IsLive && !c.IsDestroyed)
        {
            Enable(c);
        }
    }

    public void EnabledChanged(Component c)
    {
        if (!c.GameObject.IsLive || c.IsDestroyed)
        {
            return;
        }

        if (c.Enabled && !c.IsLive)
        {
            Enable(c);
        }
        else if (!c.Enabled && c.IsLive)
        {
            Disable(c);
        }
    }

    /// <summary>Calls Start on every component enabled since the last call, then lets them update.</summary>
    public void RunStarts()
    {
        while (_pendingStart.TryDequeue(out var c))
        {
            if (!c.IsLive || c.IsStarted)
            {
                continue;
            }

            c.IsStarted = true;
            Guard(c, static x => x.Start());
            if (c.IsLive)
            {
                Register(c);
            }
        }
    }

    public void RunFixedUpdates() => _fixedUpdates.Walk(_callFixedUpdate);

    public void RunUpdates() => _updates.Walk(_callUpdate);

    public void RunLateUpdates() => _lateUpdates.Walk(_callLateUpdate);

    /// <summary>Destroys one component: OnDisable if live, OnDestroy if it ever woke, and its schedules go.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c.IsLive)
        {
            Disable(c);
        }

        c.IsDestroyed = true;
        _scene.OnComponentDestroyed(c);
        _scene.DelayedCalls.Cancel(c, null);
        _scene.Coroutines.StopAll(c);
        if (c.IsAwake)
        {
            Guard(c, static x => x.OnDestroy());
        }
    }

    private void Enable(Component c)
    {
        c.IsLive = true;
        Guard(c, static x => x.OnEnable());
        if (!c.IsLive)
        {
            return;
        }

        if (c.IsStarted)
        {
            Register(c);
        }
        else
        {
            _pendingStart.Enqueue(c);
        }

        _scene.OnComponentLive(c);
    }

    private void Disable(Component c)
    {
        // Sequences outlive a disabled component; hiding or destroying the object stops them.
        c.IsLive = false;
        Unregister(c);
        _scene.OnComponentDead(c);
        Guard(c, static x => x.OnDisable());
    }

    private void Register(Component c)
    {
        var hooks = ComponentHooks.For(c.GetType());
        if (hooks.Update)
        {
            _updates.Add(c);
        }

        if (hooks.FixedUpdate)
        {
            _fixedUpdates.Add(c);
        }

        if (hooks.LateUpdate)
        {
            _lateUpdates.Add(c);
        }
    }

    private void Unregister(Component c)
    {
        _updates.Remove(c);
        _fixedUpdates.Remove(c);
        _lateUpdates.Remove(c);
    }

    private void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception ex) when (!_scene.Runtime.RethrowExceptions)
        {
            _scene.Runtime.ReportException(c, ex);
        }
    }
}
