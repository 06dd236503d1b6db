using System.Numerics;

namespace Quiver.Platform.Scenes;

/// <summary>
/// Hands out objects built from templates and takes them back. Returned objects are hidden, not destroyed,
/// and the next request for the same template reuses one (OnEnable runs again, Awake does not).
/// </summary>
public sealed class ObjectPool
{
    private readonly Scene _scene;
    private readonly Dictionary<Template, Stack<GameObject>> _free = [];
    private GameObject? _holder;

    internal ObjectPool(Scene scene) => _scene = scene;

    /// <summary>Number of hidden objects waiting for reuse, over all templates.</summary>
    public int FreeCount
    {
        get
        {
            var n = 0;
            foreach (var stack in _free.Values)
            {
                n += stack.Count;
            }

            return n;
        }
    }

    public GameObject Spawn(Template template, Transform? parent) => Spawn(template, parent, parent?.Position ?? Vector3.Zero, 0f);

    /// <summary>Takes an object for <paramref name="template"/> (reused or new), placed and shown under <paramref name="parent"/>.</summary>
    public GameObject Spawn(Template template, Transform? parent, Vector3 position, float rotation)
    {
        GameObject? obj = null;
        if (_free.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0 && obj is null)
            {
                var candidate = stack.Pop();
                candidate.InPool = false;
                if (!candidate.IsDestroyed && !candidate.IsDestroyPending)
                {
                    obj = candidate;
                }
            }
        }

        if (obj is null)
        {
            obj = template.Build();
            obj.PoolTemplate = template;
            obj.SetActive(false);
            obj.Transform.SetParent(Holder.Transform, keepWorld: false);
        }

        obj.Transform.SetParent(parent, keepWorld: false);

        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        obj.SetActive(true);
        return obj;
    }

    /// <summary>Hides the object and keeps it for reuse. Objects that did not come from the pool are destroyed.</summary>
    public void Despawn(GameObject obj)
    {
        if (obj.IsDestroyed || obj.IsDestroyPending)
        {
            return;
        }

        if (obj.PoolTemplate is null)
        {
            _scene.Destroy(obj);
            return;
        }

        if (!_free.TryGetValue(obj.PoolTemplate, out var stack))
        {
            stack = new Stack<GameObject>();
            _free[obj.PoolTemplate] = stack;
        }

        if (obj.InPool)
        {
            return;
        }

        obj.SetActive(false);
        obj.Transform.SetParent(Holder.Transform, keepWorld: false);
        obj.InPool = true;
        stack.Push(obj);
    }

    /// <summary>Builds <paramref name="count"/> hidden objects ahead of time so play does not pay for them.</summary>
    public void Prewarm(Template template, int count)
    {
        if (!_free.TryGetValue(template, out var stack))
        {
            stack = new Stack<GameObject>();
            _free[template] = stack;
        }

        for (var i = 0; i < count; i++)
        {
            var obj = template.Build();
            obj.PoolTemplate = template;
            obj.SetActive(false);
            obj.Transform.SetParent(Holder.Transform, keepWorld: false);
            obj.InPool = true;
            stack.Push(obj);
        }
    }

    internal void Clear()
    {
        _free.Clear();
        _holder = null;
    }

    private GameObject Holder
    {
        get
        {
            if (_holder is null || _holder.IsDestroyed)
            {
                // A hidden root that belongs to the scene: parked objects keep their scene and stay out of play.
                _holder = new GameObject("[pool]");
                _holder.SetActive(false);
                _scene.Add(_holder);
            }

            return _holder;
        }
    }
}
