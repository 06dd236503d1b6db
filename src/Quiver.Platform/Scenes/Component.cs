using System.Collections;
using Quiver.Platform.Physics;
using Quiver.Platform.Timing;

namespace Quiver.Platform.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The scene calls the lifecycle hooks in a fixed order:
/// <c>Awake</c> when the object first becomes active in a running scene, <c>OnEnable</c>/<c>OnDisable</c> as it
/// is shown and hidden, <c>Start</c> before the first update, then <c>FixedUpdate</c>, <c>Update</c> and
/// <c>LateUpdate</c> each step or frame, and <c>OnDestroy</c> when it is destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    /// <summary>A disabled component gets no updates; its delayed calls still run, as the scheduler promises.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            GameObject.Scene?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True while the component is enabled on an object that is active in a running scene.</summary>
    public bool IsActiveAndEnabled => IsLive;

    public bool IsDestroyed { get; internal set; }

    /// <summary>The scene this component runs in; throws for objects that are not in a scene yet.</summary>
    public Scene Scene => GameObject.Scene ?? throw new InvalidOperationException($"'{GameObject.Name}' is not in a scene.");

    public Runtime Runtime => Scene.Runtime;

    public FrameTime Time => Scene.Runtime.Time;

    // Lifecycle bookkeeping, owned by the scene.
    internal bool IsAwake { get; set; }

    internal bool IsLive { get; set; }

    internal bool IsStarted { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int FixedUpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    internal int RunningCoroutines { get; set; }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a timed sequence owned by this component; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Scene.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            GameObject.Scene?.Coroutines.Stop(routine);
        }
    }

    public void StopAllCoroutines() => GameObject.Scene?.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => Scene.DelayedCalls.Schedule(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float rate) => Scene.DelayedCalls.Schedule(this, action, delay, Math.Max(rate, 0.001f));

    public void CancelInvoke() => GameObject.Scene?.DelayedCalls.Cancel(this, null);

    public void CancelInvoke(Action action) => GameObject.Scene?.DelayedCalls.Cancel(this, action);

    public bool IsInvoking() => GameObject.Scene?.DelayedCalls.IsPending(this, null) ?? false;

    public bool IsInvoking(Action action) => GameObject.Scene?.DelayedCalls.IsPending(this, action) ?? false;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Another collider began to overlap one of this object's colliders, one of the two being a trigger.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }
}
