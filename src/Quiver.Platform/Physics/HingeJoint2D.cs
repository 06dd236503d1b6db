using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Physics;

/// <summary>
/// Pins this object's <see cref="Rigidbody2D"/> to another body (or to a point of the world) at one point,
/// letting it turn, within limits if asked. The joint is made at the start of the first step after both
/// bodies exist, from their poses then; limits count from the angle between the two at that moment.
/// </summary>
public sealed class HingeJoint2D : Component
{
    private Rigidbody2D? _connectedBody;
    private bool _useLimits;
    private float _lowerAngle;
    private float _upperAngle;
    private bool _collideConnected;

    /// <summary>The other body; null pins to the world.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (_connectedBody != value)
            {
                _connectedBody = value;
                World?.OnJointChanged(this);
            }
        }
    }

    /// <summary>The pin in this object's local space.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The pin in the connected object's local space (world space without one).</summary>
    public Vector2 ConnectedAnchor { get; set; }

    /// <summary>Put the connected anchor where <see cref="Anchor"/> is when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            ApplyLimits();
        }
    }

    /// <summary>Degrees, this body's turn relative to the connected one, in this object's local sense.</summary>
    public float LowerAngle
    {
        get => _lowerAngle;
        set
        {
            _lowerAngle = value;
            ApplyLimits();
        }
    }

    /// <summary>Degrees, this body's turn relative to the connected one, in this object's local sense.</summary>
    public float UpperAngle
    {
        get => _upperAngle;
        set
        {
            _upperAngle = value;
            ApplyLimits();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool CollideConnected
    {
        get => _collideConnected;
        set
        {
            _collideConnected = value;
            if (Joint is { } joint)
            {
                joint.CollideConnected = value;
            }
        }
    }

    /// <summary>Degrees this body has turned relative to the connected one since the joint was made.</summary>
    public float JointAngle => Joint is { } joint ? joint.JointAngle * PoseMath.RadToDeg * Sense : 0f;

    /// <summary>The pin on this body in world space, as of the last step.</summary>
    public Vector2 WorldAnchor => Joint is { } joint ? joint.WorldAnchorB.ToNumerics() : Transform.TransformPoint(Anchor);

    /// <summary>The pin on the connected body in world space; it drifts from <see cref="WorldAnchor"/> while the joint stretches.</summary>
    public Vector2 ConnectedWorldAnchor => Joint is { } joint
        ? joint.WorldAnchorA.ToNumerics()
        : ConnectedBody?.Transform.TransformPoint(ConnectedAnchor) ?? ConnectedAnchor;

    // Owned by the physics world.
    internal PhysicsWorld? World { get; set; }

    internal RevoluteJoint? Joint { get; set; }

    /// <summary>−1 when the joint was made under a mirroring parent: local turns are the other way round there.</summary>
    internal float Sense { get; set; } = 1f;

    internal void ApplyLimits()
    {
        if (Joint is not { } joint)
        {
            return;
        }

        var lower = _lowerAngle * PoseMath.DegToRad * Sense;
        var upper = _upperAngle * PoseMath.DegToRad * Sense;
        joint.SetLimits(MathF.Min(lower, upper), MathF.Max(lower, upper));
        joint.LimitEnabled = _useLimits;
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(Scene);
}
