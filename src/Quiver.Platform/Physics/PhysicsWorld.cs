using nkast.Aether.Physics2D;
using Quiver.Platform.Scenes;
using EngineWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

namespace Quiver.Platform.Physics;

/// <summary>
/// The 2-D physics of one scene, on Aether. Each fixed step: queued changes are applied, transforms that
/// changed teleport their bodies, Aether steps, moved bodies write their transforms, then trigger overlaps
/// are found and reported. Created on first use by <see cref="Of"/>.
/// </summary>
public sealed class PhysicsWorld : ISceneSystem, IDisposable
{
    /// <summary>Layer mask with every layer.</summary>
    public const int AllLayers = -1;

    private readonly Scene _scene;
    private readonly EngineWorld _world;
    private readonly BodyRegistry _registry;
    private readonly PoseSync _poses;
    private readonly TriggerDetector _triggers;
    private readonly PhysicsQueries _queries;
    private Vector2 _gravity = new(0f, -9.81f);

    static PhysicsWorld()
    {
        // Process-wide in Aether. Its continuous collision allocates for every awake body touching a static
        // one; our fast movers are swept by the trigger pass instead.
        Settings.ContinuousPhysics = false;
    }

    private PhysicsWorld(Scene scene)
    {
        _scene = scene;
        _world = new EngineWorld(_gravity.ToAether());
        _registry = new BodyRegistry(_world, CollisionMatrix);
        _poses = new PoseSync(_registry);
        _triggers = new TriggerDetector(_world, _registry);
        _queries = new PhysicsQueries(_world);
    }

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _world.Gravity = value.ToAether();
        }
    }

    public LayerCollisionMatrix CollisionMatrix { get; } = new();

    /// <summary>Bodies in play: one per rigidbody, one per collider without one (bodies kept for objects out of play not counted).</summary>
    public int BodyCount
    {
        get
        {
            Flush();
            var n = 0;
            foreach (var link in _registry.Links)
            {
                n += link.Listed ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>
    /// How many candidates (from the engine's tree, the trigger list and rays) and held pairs the last step's
    /// trigger pass looked at: its work, which grows with what moves, not with what merely rests.
    /// </summary>
    public int TriggerChecks => _triggers.Checks;

    /// <summary>Bodies in the engine world, in play or kept, disabled, for an object out of play.</summary>
    public int EngineBodyCount => _world.BodyList.Count;

    /// <summary>The scene's physics world, made and added to the scene the first time it is asked for.</summary>
    public static PhysicsWorld Of(Scene scene)
    {
        var world = scene.GetSystem<PhysicsWorld>();
        if (world is null)
        {
            world = new PhysicsWorld(scene);
            scene.AddSystem(world);
        }

        return world;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders touching the circle on the layers of the mask.</summary>
    public int OverlapCircle(Vector2 point, float radius, int layerMask, List<Collider2D> results)
    {
        Flush();
        return _queries.OverlapCircle(point, radius, layerMask, results);
    }

    /// <summary>The collider touching the circle whose bounds centre is nearest the point, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        Flush();
        return _queries.OverlapCircle(point, radius, layerMask);
    }

    /// <summary>The nearest collider on the segment; one that contains <paramref name="from"/> is not seen.</summary>
    public bool Raycast(Vector2 from, Vector2 to, int layerMask, out RaycastHit2D hit)
    {
        Flush();
        return _queries.Raycast(from, to, layerMask, out hit);
    }

    public void FixedStep(float fixedDeltaTime)
    {
        Flush();
        _registry.Compact();
        _registry.RefreshFilters();
        _poses.ClearTeleports();
        _poses.PullAll();
        _registry.Joints.CreatePending();
        _poses.BeforeStep(_gravity, fixedDeltaTime);

        _registry.Locked = true;
        try
        {
            _world.Step(fixedDeltaTime);
            if (_poses.AfterStep())
            {
                _poses.PullCarried();
            }

            _triggers.Detect();
        }
        finally
        {
            _registry.Locked = false;
        }

        _triggers.Dispatch(_scene.Runtime);
    }

    public void FrameStep(float deltaTime)
    {
    }

    public void OnComponentLive(Component component)
    {
        switch (component)
        {
            case Rigidbody2D rb:
                _registry.Add(rb, this);
                break;
            case Collider2D collider:
                _registry.Add(collider, this);
                break;
            case HingeJoint2D joint:
                _registry.Joints.Add(joint, this);
                break;
        }
    }

    public void OnComponentDead(Component component)
    {
        switch (component)
        {
            case Rigidbody2D rb:
                _registry.Remove(rb);
                break;
            case Collider2D collider:
                _registry.Remove(collider);
                break;
            case HingeJoint2D joint:
                _registry.Joints.Remove(joint, _registry.Locked);
                break;
        }
    }

    public void OnComponentDestroyed(Component component)
    {
        switch (component)
        {
            case Rigidbody2D rb:
                _registry.Release(rb);
                break;
            case Collider2D collider:
                _registry.Release(collider);
                break;
        }
    }

    public void Dispose()
    {
        _triggers.Clear();
        _registry.Clear();
    }

    /// <summary>Builds what was queued, unless a step is running (then the step's end does it).</summary>
    internal void Flush()
    {
        if (_registry.HasPending)
        {
            _registry.Flush();
        }
    }

    internal void OnBodyStateChanged(Rigidbody2D rb) => _registry.OnBodyStateChanged(rb);

    internal void OnColliderShapeChanged(Collider2D collider) => _registry.OnColliderShapeChanged(collider);

    internal void OnColliderFilterChanged(Collider2D collider) => _registry.OnColliderFilterChanged(collider);

    internal void OnJointChanged(HingeJoint2D joint) => _registry.Joints.OnChanged(joint, _registry.Locked);

    internal Bounds2D ComputeBounds(Collider2D collider)
    {
        Flush();
        var t = collider.Link?.Transform ?? collider.Transform;
        var position = PoseMath.WorldPosition(t);
        if (collider.Link is null)
        {
            return new Bounds2D(position, position);
        }

        return ColliderGeometry.Bounds(collider, position, PoseMath.WorldAngle(t) * PoseMath.DegToRad);
    }
}
