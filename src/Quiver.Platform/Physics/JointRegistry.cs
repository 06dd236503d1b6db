using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using EngineWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Quiver.Platform.Physics;

/// <summary>
/// Turns live hinge joints into Aether revolute joints once both of their bodies exist, and takes them
/// down when a body goes (Aether removes a body's joints with it; ours are made again once it is back).
/// A joint touching a body out of the simulation is switched off.
/// </summary>
internal sealed class JointRegistry(EngineWorld world)
{
    private readonly List<HingeJoint2D> _joints = [];
    private readonly List<Joint> _dead = [];
    private readonly List<HingeJoint2D> _scratch = [];
    private Body? _worldAnchor;

    /// <summary>Joints taken down while the world was locked, waiting to leave it.</summary>
    public int DeadCount => _dead.Count;

    public void Add(HingeJoint2D joint, PhysicsWorld owner)
    {
        joint.World = owner;
        _joints.Add(joint);
    }

    public void Remove(HingeJoint2D joint, bool locked)
    {
        TakeDown(joint, locked);
        _joints.Remove(joint);
        joint.World = null;
    }

    /// <summary>Its bodies or anchors changed: it is made again at the next step.</summary>
    public void OnChanged(HingeJoint2D joint, bool locked) => TakeDown(joint, locked);

    /// <summary>Takes down the joints of a body that leaves the world (found on the body itself, not by a search of all joints).</summary>
    public void Forget(Body body, bool locked)
    {
        _scratch.Clear();
        for (var edge = body.JointList; edge is not null; edge = edge.Next)
        {
            if (edge.Joint.Tag is HingeJoint2D j && j.Joint == edge.Joint)
            {
                _scratch.Add(j);
            }
        }

        foreach (var j in _scratch)
        {
            TakeDown(j, locked);
        }

        _scratch.Clear();
    }

    public void RefreshEnabled(Body body)
    {
        for (var edge = body.JointList; edge is not null; edge = edge.Next)
        {
            if (edge.Joint.Tag is HingeJoint2D j && j.Joint is { } joint && joint == edge.Joint)
            {
                joint.Enabled = IsSimulated(joint.BodyA) && IsSimulated(joint.BodyB);
            }
        }
    }

    /// <summary>Makes the joints whose bodies both exist now, from the bodies' current poses.</summary>
    public void CreatePending()
    {
        foreach (var j in _joints)
        {
            if (j.Joint is null)
            {
                TryCreate(j);
            }
        }
    }

    public void RemoveDead()
    {
        foreach (var joint in _dead)
        {
            if (joint.World is not null)
            {
                world.Remove(joint);
            }
        }

        _dead.Clear();
    }

    public void Clear()
    {
        foreach (var j in _joints)
        {
            j.Joint = null;
            j.World = null;
        }

        _joints.Clear();
        _dead.Clear();
        _worldAnchor = null;
    }

    private static bool IsSimulated(Body body) => (body.Tag as BodyLink)?.Owner?.Simulated ?? true;

    private void TryCreate(HingeJoint2D j)
    {
        if (!j.IsActiveAndEnabled || j.GameObject.GetComponent<Rigidbody2D>()?.Link is not { } own)
        {
            return;
        }

        var connected = j.ConnectedBody;
        if (connected is not null && connected.Link is null)
        {
            return;
        }

        var anchor = j.Transform.TransformPoint(j.Anchor);
        Vector2 connectedAnchor;
        if (j.AutoConfigureConnectedAnchor)
        {
            connectedAnchor = anchor;
            j.ConnectedAnchor = connected is null ? anchor : connected.Transform.InverseTransformPoint(anchor);
        }
        else
        {
            connectedAnchor = connected is null ? j.ConnectedAnchor : connected.Transform.TransformPoint(j.ConnectedAnchor);
        }

        _worldAnchor ??= world.CreateBody(default, 0f, BodyType.Static);
        var other = connected?.Link!.Body ?? _worldAnchor;
        var joint = new RevoluteJoint(other, own.Body, connectedAnchor.ToAether(), anchor.ToAether(), true)
        {
            CollideConnected = j.CollideConnected,
            Tag = j,
        };
        world.Add(joint);
        joint.Enabled = IsSimulated(other) && IsSimulated(own.Body);
        j.Joint = joint;
        j.Sense = PoseMath.MirrorSign(j.Transform.Parent);
        j.ApplyLimits();
    }

    private void TakeDown(HingeJoint2D j, bool locked)
    {
        if (j.Joint is not { } joint)
        {
            return;
        }

        j.Joint = null;
        if (joint.World is null)
        {
            return;
        }

        if (locked)
        {
            _dead.Add(joint);
        }
        else
        {
            world.Remove(joint);
        }
    }
}
