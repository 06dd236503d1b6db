using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Physics;

/// <summary>
/// A shape that collides and that triggers and queries find. It belongs to the nearest live
/// <see cref="Rigidbody2D"/> on its object or a parent when it comes to life; without one it is a static
/// collider that follows its transform. Its size takes the object's scale (a mirrored object gets the
/// mirrored shape).
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _bounciness;
    private float _density = 1f;
    private short _collisionGroup;

    /// <summary>Shift of the shape in the object's local space (scaled with it).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            // Setting the same offset again refits the shape to the body as it hangs now, without a new shape.
            var changed = _offset != value;
            _offset = value;
            ShapeChanged(changed);
        }
    }

    /// <summary>A trigger never pushes anything; it reports overlaps through <c>OnTriggerEnter2D</c>.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                World?.OnColliderFilterChanged(this);
            }
        }
    }

    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value;
            foreach (var f in Fixtures)
            {
                f.Friction = value;
            }
        }
    }

    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = value;
            foreach (var f in Fixtures)
            {
                f.Restitution = value;
            }
        }
    }

    /// <summary>Mass per square unit; the body's mass is the sum over its colliders unless set on the body.</summary>
    public float Density
    {
        get => _density;
        set
        {
            var changed = _density != value;
            _density = value;
            ShapeChanged(changed);
        }
    }

    /// <summary>
    /// Colliders sharing a negative group never touch each other (nor trigger each other), whatever their
    /// layers; a positive shared group always collides. 0: layers decide. A jointed group of bodies gives all
    /// its parts one negative group.
    /// </summary>
    public short CollisionGroup
    {
        get => _collisionGroup;
        set
        {
            if (_collisionGroup != value)
            {
                _collisionGroup = value;
                World?.OnColliderFilterChanged(this);
            }
        }
    }

    public string Tag => GameObject.Tag;

    public int Layer => GameObject.Layer;

    /// <summary>The body this collider moves with; null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Link?.Owner;

    /// <summary>World box around the shape, from the transforms as they are now (not as of the last step).</summary>
    public Bounds2D Bounds
    {
        get
        {
            if (World is { } world)
            {
                return world.ComputeBounds(this);
            }

            var p = PoseMath.WorldPosition(Transform);
            return new Bounds2D(p, p);
        }
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    // Owned by the physics world.
    internal PhysicsWorld? World { get; set; }

    internal BodyLink? Link { get; set; }

    /// <summary>The fixtures built for <see cref="FixturesOn"/>; they outlive a spell out of play.</summary>
    internal List<Fixture> Fixtures { get; } = [];

    /// <summary>The body whose frame the fixtures were built in, or null when there are none.</summary>
    internal BodyLink? FixturesOn { get; set; }

    /// <summary>The fixtures hang on that body (they are taken off when only the collider leaves play).</summary>
    internal bool FixturesAttached { get; set; }

    /// <summary>Collider-to-body frame and shape version the fixtures were built with.</summary>
    internal Matrix3x2 BuiltFrame { get; set; }

    internal int BuiltVersion { get; set; }

    /// <summary>Counts changes of the shape's own values (size, offset, density).</summary>
    internal int ShapeVersion { get; set; }

    /// <summary>Still an entry of the registry's list (which drops colliders out of play once a step).</summary>
    internal bool InList { get; set; }

    internal int Id { get; set; }

    /// <summary>Waiting for the world to (re)build its fixtures.</summary>
    internal bool BindPending { get; set; }

    /// <summary>Built since the last trigger pass: its overlaps must be looked for even if it did not move.</summary>
    internal bool Fresh { get; set; }

    /// <summary>The layer its fixture filters were built for.</summary>
    internal int FilterLayer { get; set; }

    /// <summary>The layers it collides with, as the matrix said when its filters were built.</summary>
    internal int LayerMask { get; set; } = -1;

    /// <summary>Its thinnest width in any direction: moving less than half of it in a step cannot skip anything.</summary>
    internal float MinWidth { get; set; }

    /// <summary>Listed in the trigger index.</summary>
    internal bool Indexed { get; set; }

    /// <summary>Engine box of a trigger, as of the current trigger pass.</summary>
    internal AABB Box { get; set; }

    /// <summary>Adds the shapes in body coordinates.</summary>
    internal abstract void BuildShapes(in ShapeFrame frame, List<Shape> shapes);

    /// <summary>The built fixtures already have the shapes <see cref="BuildShapes"/> would make in this frame.</summary>
    internal virtual bool FixturesFit(in ShapeFrame frame) => false;

    protected internal override void OnEnable() => PhysicsWorld.Of(Scene);

    /// <summary>Refits the shape to the body as it hangs now; a new shape is built only if <paramref name="changed"/> or the fit differs.</summary>
    protected void ShapeChanged(bool changed = true)
    {
        if (changed)
        {
            ShapeVersion++;
        }

        World?.OnColliderShapeChanged(this);
    }
}
