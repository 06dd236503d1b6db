using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Timing;

namespace Quiver.Platform.Scenes;

/// <summary>
/// One scene: its root objects, the lifecycle of their components, its timed sequences, delayed calls,
/// object pool and subsystems. A scene being built runs no hooks; once running, objects that enter it
/// come to life at once.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];
    private readonly List<ISceneSystem> _systems = [];
    private readonly UpdateList _renderers = new(c => ((Renderer)c).RenderSlot, (c, s) => ((Renderer)c).RenderSlot = s);
    private readonly List<Camera> _cameras = [];
    private readonly List<GameObject> _destroyQueue = [];
    private readonly List<(GameObject Target, double At)> _timedDestroys = [];
    private readonly List<Component> _destroyedComponents = [];
    private readonly Action<Component> _drawRenderer;
    private DrawList? _drawTarget;

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        Lifecycle = new SceneLifecycle(this);
        Coroutines = new CoroutineScheduler(runtime.Time, runtime.ReportException);
        DelayedCalls = new DelayedCallScheduler(runtime.Time, runtime.ReportException);
        Pool = new ObjectPool(this);
        _drawRenderer = DrawRenderer;
    }

    public Runtime Runtime { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>True from activation until the scene is unloaded: hooks run.</summary>
    public bool IsRunning { get; private set; }

    public bool IsUnloaded { get; private set; }

    public IReadOnlyList<GameObject> Roots => _roots;

    public CoroutineScheduler Coroutines { get; }

    public DelayedCallScheduler DelayedCalls { get; }

    public ObjectPool Pool { get; }

    /// <summary>Number of components that get Update each frame.</summary>
    public int UpdatingComponentCount => Lifecycle.UpdateCount;

    /// <summary>The live camera tagged "MainCamera", else the first live camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
            {
                if (c.GameObject.CompareTag(Camera.MainCameraTag))
                {
                    return c;
                }
            }

            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    internal SceneLifecycle Lifecycle { get; }

    /// <summary>Creates an empty object, as a root or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(name);
        if (parent is null)
        {
            Add(obj);
        }
        else
        {
            obj.Transform.SetParent(parent, keepWorld: false);
        }

        return obj;
    }

    /// <summary>Places a detached object tree in this scene as a root; in a running scene it comes to life.</summary>
    public void Add(GameObject root)
    {
        if (root.Transform.Parent is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' has a parent; only a root object can be added to a scene.");
        }

        if (root.Scene == this)
        {
            return;
        }

        if (root.Scene is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' already belongs to scene '{root.Scene.Name}'.");
        }

        root.SetSceneRecursive(this);
        AddRoot(root);
        Lifecycle.LiveStateChanged(root, wasLive: false);
    }

    /// <summary>Builds a copy of <paramref name="template"/> and places it in the scene.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        var obj = template.Build();
        Place(obj, parent, keepLocal: true, default, 0f);
        return obj;
    }

    /// <summary>Builds a copy of <paramref name="template"/> at a world position and rotation.</summary>
    public GameObject Instantiate(Template template, Vector3 position, float rotation, Transform? parent = null)
    {
        var obj = template.Build();
        Place(obj, parent, keepLocal: false, position, rotation);
        return obj;
    }

    /// <summary>Destroys the object and its children at the end of the frame (or after <paramref name="delay"/> seconds).</summary>
    public void Destroy(GameObject obj, float delay = 0f)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        if (delay > 0f)
        {
            _timedDestroys.Add((obj, Runtime.Time.Time + delay));
            return;
        }

        if (!obj.IsDestroyPending)
        {
            obj.IsDestroyPending = true;
            _destroyQueue.Add(obj);
        }
    }

    /// <summary>
    /// Destroys one component at once (OnDisable, OnDestroy); it leaves its object's component list at the end of
    /// the frame, so hooks walking that list meanwhile do not skip a neighbour.
    /// </summary>
    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        Lifecycle.DestroyComponent(component);
        _destroyedComponents.Add(component);
    }

    /// <summary>Destroys at once: OnDisable and OnDestroy run before this returns.</summary>
    public void DestroyImmediate(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        if (obj.IsLive)
        {
            Lifecycle.Deactivate(obj);
        }

        DestroyTree(obj);
        if (obj.Transform.Parent is null)
        {
            RemoveRoot(obj);
        }
        else
        {
            obj.Transform.DetachFromParentForDestroy();
        }
    }

    /// <summary>Depth-first search by name over every object of the scene, active or not.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T? FindComponent<T>()
        where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive: true);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void AddSystem(ISceneSystem system) => _systems.Add(system);

    public T? GetSystem<T>()
        where T : class, ISceneSystem
    {
        foreach (var s in _systems)
        {
            if (s is T match)
            {
                return match;
            }
        }

        return null;
    }

    internal void AddRoot(GameObject root)
    {
        if (!_roots.Contains(root))
        {
            _roots.Add(root);
        }
    }

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    internal int RootIndexOf(GameObject root) => _roots.IndexOf(root);

    internal void SetRootIndex(GameObject root, int index)
    {
        if (_roots.Remove(root))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
        }
    }

    internal void OnComponentEnabledChanged(Component component) => Lifecycle.EnabledChanged(component);

    internal void OnComponentLive(Component component)
    {
        switch (component)
        {
            case Renderer r:
                _renderers.Add(r);
                break;
            case Camera c:
                _cameras.Add(c);
                break;
        }

        foreach (var s in _systems)
        {
            s.OnComponentLive(component);
        }
    }

    internal void OnComponentDead(Component component)
    {
        switch (component)
        {
            case Renderer r:
                _renderers.Remove(r);
                break;
            case Camera c:
                _cameras.Remove(c);
                break;
        }

        foreach (var s in _systems)
        {
            s.OnComponentDead(component);
        }
    }

    internal void OnComponentDestroyed(Component component)
    {
        foreach (var s in _systems)
        {
            s.OnComponentDestroyed(component);
        }
    }

    /// <summary>Starts the scene: every active object wakes, root by root in order.</summary>
    internal void Run()
    {
        if (IsRunning || IsUnloaded)
        {
            return;
        }

        IsRunning = true;
        foreach (var root in _roots.ToArray())
        {
            Lifecycle.LiveStateChanged(root, wasLive: false);
        }
    }

    internal void Unload()
    {
        foreach (var root in _roots.ToArray())
        {
            DestroyImmediate(root);
        }

        IsRunning = false;
        IsUnloaded = true;
        Coroutines.Clear();
        DelayedCalls.Clear();
        Pool.Clear();
        foreach (var s in _systems)
        {
            (s as IDisposable)?.Dispose();
        }

        _systems.Clear();
    }

    internal void RunFixedStep()
    {
        Lifecycle.RunFixedUpdates();
        // By index: game code run by a system (a trigger, an animation event) may create another system.
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].FixedStep(Runtime.Time.FixedDeltaTime);
        }

        Coroutines.ResumeFixedStep();
    }

    internal void RunStarts() => Lifecycle.RunStarts();

    internal void RunUpdate()
    {
        Lifecycle.RunUpdates();
        Coroutines.ResumeFrame();
        DelayedCalls.Run();
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].FrameStep(Runtime.Time.DeltaTime);
        }
    }

    internal void RunLateUpdate()
    {
        Lifecycle.RunLateUpdates();
        Coroutines.ResumeEndOfFrame();
    }

    internal void CollectDraws(DrawList list)
    {
        _drawTarget = list;
        _renderers.Walk(_drawRenderer);
        _drawTarget = null;
    }

    internal void FlushDestroys()
    {
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (Runtime.Time.Time >= _timedDestroys[i].At)
            {
                Destroy(_timedDestroys[i].Target);
                _timedDestroys.RemoveAt(i);
            }
        }

        // Destroying may queue more (OnDestroy of one object destroying another): drain until empty.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyImmediate(_destroyQueue[i]);
        }

        _destroyQueue.Clear();

        foreach (var c in _destroyedComponents)
        {
            c.GameObject.RemoveComponent(c);
        }

        _destroyedComponents.Clear();
    }

    private static GameObject? FindIn(GameObject obj, string name)
    {
        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var child in obj.Transform.ChildrenList)
        {
            var found = FindIn(child.GameObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private void Place(GameObject obj, Transform? parent, bool keepLocal, Vector3 position, float rotation)
    {
        // Hold the tree back while it is positioned so that Awake sees its final place.
        var wasActive = obj.ActiveSelf;
        obj.SetActive(false);
        if (parent is null)
        {
            Add(obj);
        }
        else
        {
            obj.Transform.SetParent(parent, keepWorld: false);
        }

        if (!keepLocal)
        {
            obj.Transform.Position = position;
            obj.Transform.Rotation = rotation;
        }

        obj.SetActive(wasActive);
    }

    private void DestroyTree(GameObject obj)
    {
        var children = obj.Transform.ChildrenList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            DestroyTree(children[i].GameObject);
        }

        // OnDestroy may add or destroy components of this object: walk by index.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Lifecycle.DestroyComponent(components[i]);
        }

        obj.IsDestroyed = true;
        obj.IsDestroyPending = false;
    }

    private void DrawRenderer(Component component)
    {
        var r = (Renderer)component;
        _drawTarget!.SetSorting(r.SortingLayer, r.SortingOrder);
        try
        {
            r.Draw(_drawTarget);
        }
        catch (Exception ex) when (!Runtime.RethrowExceptions)
        {
            Runtime.ReportException(r, ex);
        }
    }
}
