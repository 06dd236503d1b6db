namespace Quiver.Platform.Scenes;

/// <summary>
/// A node of the scene: a name, tag and layer, an active flag, a <see cref="Transform"/> and components.
/// </summary>
/// <remarks>
/// An object made with <c>new</c> is detached: no lifecycle hook runs until it is placed in a running scene
/// (as a root or under an object that is in one). Templates rely on this: they build a whole tree and set
/// its values first, and <c>Awake</c> runs once the finished tree enters the scene.
/// </remarks>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to; null while detached.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.ActiveSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Set by <see cref="Scene.Destroy(GameObject, float)"/>; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>The template this object was taken from, when it came from the object pool.</summary>
    public Template? PoolTemplate { get; internal set; }

    internal bool InPool { get; set; }

    /// <summary>The components in the order they were added; a destroyed one stays listed until the end of the frame.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Active in hierarchy, in a running scene and not destroyed: its enabled components get updates.</summary>
    internal bool IsLive => Scene is { IsRunning: true } && !IsDestroyed && ActiveInHierarchy;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Adds a component. <paramref name="configure"/> runs before <c>Awake</c>, so scene values can be set first.
    /// </summary>
    public T AddComponent<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T { GameObject = this };
        _components.Add(component);
        configure?.Invoke(component);
        if (IsLive)
        {
            Scene!.Lifecycle.ComponentAdded(component);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Depth-first search of this object and its descendants (active ones unless asked otherwise).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.ChildrenList)
        {
            if (!includeInactive && !child.GameObject.ActiveSelf)
            {
                continue;
            }

            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        // Like GetComponentInChildren: an object hidden through a parent counts as inactive too.
        if (includeInactive || ActiveInHierarchy)
        {
            CollectInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Shows or hides the object. Hiding runs <c>OnDisable</c> below it and stops its timed sequences.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
        {
            return;
        }

        var wasLive = IsLive;
        ActiveSelf = value;
        Scene?.Lifecycle.LiveStateChanged(this, wasLive);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Called by <see cref="Transform.SetParent"/> once the new parent is in place.</summary>
    internal void AfterReparent(bool wasLive, Scene? newScene)
    {
        var oldScene = Scene;
        if (newScene != oldScene)
        {
            if (wasLive)
            {
                // Leaving a running scene (for a detached tree or another scene): the old one takes it out of play
                // while its hooks can still reach that scene.
                oldScene!.Lifecycle.Deactivate(this);
                wasLive = false;
            }

            SetSceneRecursive(newScene);
        }

        if (Transform.Parent is null)
        {
            Scene?.AddRoot(this);
        }

        Scene?.Lifecycle.LiveStateChanged(this, wasLive);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildrenList)
        {
            child.GameObject.SetSceneRecursive(scene);
        }
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        GetComponents(results);
        foreach (var child in Transform.ChildrenList)
        {
            if (includeInactive || child.GameObject.ActiveSelf)
            {
                child.GameObject.CollectInChildren(results, includeInactive);
            }
        }
    }

    public override string ToString() => Name;
}
