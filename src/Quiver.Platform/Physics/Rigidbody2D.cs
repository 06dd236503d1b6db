using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Quiver.Platform.Scenes;
using EngineBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Quiver.Platform.Physics;

/// <summary>
/// Puts its object (and the colliders on it and below it) under physics. A simulated dynamic body writes its
/// pose to the transform after every step; every other body follows its transform. Changing the transform
/// of a dynamic body teleports it. Angles are in degrees; torques and impulses in the engine's units.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private bool _simulated = true;
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private RigidbodyConstraints2D _constraints;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _gravityScale = 1f;
    private float _mass;
    private float _linearDamping;
    private float _angularDamping = 0.05f;

    /// <summary>
    /// False: the body takes no part in the simulation (no contacts, no gravity, joints to it are off), but its
    /// colliders still follow the transform and count for triggers and queries.
    /// </summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated != value)
            {
                _simulated = value;
                World?.OnBodyStateChanged(this);
            }
        }
    }

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType != value)
            {
                _bodyType = value;
                World?.OnBodyStateChanged(this);
            }
        }
    }

    /// <summary>
    /// Held degrees of freedom of a dynamic body. All of them: the body is held exactly (nothing moves it,
    /// impulses are ignored) yet stays solid and follows its transform. Rotation alone: the engine's fixed
    /// rotation. One or both axes without rotation: the axis is restored after every step.
    /// </summary>
    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            if (_constraints != value)
            {
                _constraints = value;
                World?.OnBodyStateChanged(this);
            }
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => LiveBody is { } body ? body.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            _velocity = Held(value);
            if (LiveBody is { } body && CanMove)
            {
                body.LinearVelocity = _velocity.ToAether();
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => LiveBody is { } body ? body.AngularVelocity * PoseMath.RadToDeg : _angularVelocity;
        set
        {
            _angularVelocity = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0 ? 0f : value;
            if (LiveBody is { } body && CanMove)
            {
                body.AngularVelocity = _angularVelocity * PoseMath.DegToRad;
            }
        }
    }

    /// <summary>World position of the body as of the last step (its transform's while it is not in a world).</summary>
    public Vector2 Position => LiveBody is { } body ? body.Position.ToNumerics() : PoseMath.WorldPosition(Transform);

    /// <summary>World angle of the body in degrees, as drawn (mirroring included).</summary>
    public float Rotation => LiveBody is { } body ? body.Rotation * PoseMath.RadToDeg : PoseMath.WorldAngle(Transform);

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (LiveBody is { } body)
            {
                body.IgnoreGravity = value != 1f;
            }
        }
    }

    /// <summary>From the colliders' densities and areas until set; setting fixes it.</summary>
    public float Mass
    {
        get
        {
            if (LiveBody is { } body && body.BodyType == EngineBodyType.Dynamic)
            {
                return body.Mass;
            }

            return _mass > 0f ? _mass : ShapeMass();
        }
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _mass = value;
            if (LiveBody is { } body && body.BodyType == EngineBodyType.Dynamic)
            {
                body.Mass = value;
            }
        }
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = value;
            if (LiveBody is { } body)
            {
                body.LinearDamping = value;
            }
        }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = value;
            if (LiveBody is { } body)
            {
                body.AngularDamping = value;
            }
        }
    }

    /// <summary>
    /// Sweep every step, even when the transform moved it. Without it a body is swept only when the
    /// simulation (or <see cref="MovePosition"/>) moves it more than half its length along the way.
    /// </summary>
    public bool IsBullet { get; set; }

    public bool IsSleeping => LiveBody is { } body && !body.Awake;

    // Owned by the physics world.
    internal PhysicsWorld? World { get; set; }

    internal BodyLink? Link { get; set; }

    /// <summary>The body kept, disabled, while this component is out of play, to be taken up again when it returns.</summary>
    internal BodyLink? Parked { get; set; }

    internal bool CreatePending { get; set; }

    internal bool HasMoveTarget { get; set; }

    internal Vector2 MoveTarget { get; private set; }

    internal bool HasRotationTarget { get; set; }

    internal float RotationTarget { get; private set; }

    internal Vector2 StoredVelocity => _velocity;

    internal float StoredAngularVelocity => _angularVelocity;

    internal float MassOverride => _mass;

    /// <summary>All degrees of freedom held: the body is kept as a kinematic one underneath.</summary>
    internal bool IsFrozen => (_constraints & RigidbodyConstraints2D.FreezeAll) == RigidbodyConstraints2D.FreezeAll;

    /// <summary>The engine body type that gives this component's behaviour.</summary>
    internal EngineBodyType EngineType => !_simulated ? EngineBodyType.Kinematic : _bodyType switch
    {
        RigidbodyType2D.Dynamic => IsFrozen ? EngineBodyType.Kinematic : EngineBodyType.Dynamic,
        RigidbodyType2D.Kinematic => EngineBodyType.Kinematic,
        _ => EngineBodyType.Static,
    };

    /// <summary>Simulated and not static or frozen: velocities mean something.</summary>
    internal bool CanMove => _simulated && _bodyType != RigidbodyType2D.Static && !(IsFrozen && _bodyType == RigidbodyType2D.Dynamic);

    internal bool IsFreeDynamic => _simulated && _bodyType == RigidbodyType2D.Dynamic && !IsFrozen;

    private Body? LiveBody
    {
        get
        {
            if (Link is null && CreatePending)
            {
                World?.Flush();
            }

            return Link?.Body;
        }
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (LiveBody is not { } body || !IsFreeDynamic)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyLinearImpulse(force.ToAether());
        }
        else
        {
            body.ApplyForce(force.ToAether());
        }
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (LiveBody is not { } body || !IsFreeDynamic)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyAngularImpulse(torque);
        }
        else
        {
            body.ApplyTorque(torque);
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 position)
    {
        MoveTarget = position;
        HasMoveTarget = true;
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees during the next step.</summary>
    public void MoveRotation(float angle)
    {
        RotationTarget = angle;
        HasRotationTarget = true;
    }

    public void Sleep()
    {
        if (LiveBody is { } body)
        {
            body.Awake = false;
        }
    }

    public void WakeUp()
    {
        if (LiveBody is { } body)
        {
            body.Awake = true;
        }
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(Scene);

    private Vector2 Held(Vector2 v) => new(
        (_constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? 0f : v.X,
        (_constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? 0f : v.Y);

    private float ShapeMass()
    {
        var mass = 0f;
        if (Link is { } link)
        {
            foreach (var c in link.Colliders)
            {
                foreach (var f in c.Fixtures)
                {
                    mass += f.Shape.MassData.Mass;
                }
            }
        }

        return mass > 0f ? mass : 1f;
    }
}
