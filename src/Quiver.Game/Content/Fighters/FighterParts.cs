using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Fighters;

/// <summary>
/// The twelve body parts under a fighter's body root, with the pivots the bow and the sway turn. While alive
/// every part is held (kinematic underneath, moved by its transform) and the arms are out of the simulation;
/// the hinges between them follow the ragdoll recipe scaled to the 5-unit figure, so freeing the parts crumples it.
/// </summary>
internal sealed class FighterParts
{
    // Densities of the recipe: a heavy torso keeps the ragdoll together under the death shove.
    private const float TorsoDensity = 6f;
    private const float LimbDensity = 4f;
    private const float Friction = 0.6f;
    private const float LinearDamping = 0.05f;
    private const float AngularDamping = 0.5f;

    private const int BackOrder = FighterDepth.BackLeg;
    private const int TorsoOrder = FighterDepth.Body;
    private const int HeadOrder = FighterDepth.Head;
    private const int ArmOrder = FighterDepth.Arms;

    /// <summary>How much of the ink shows around the skin of a stroke, on each side.</summary>
    private const float Outline = 0.055f;

    private readonly FighterStyle _style;
    private readonly string _tag;

    public FighterParts(Transform body, FighterStyle style, string tag, short group)
    {
        _style = style;
        _tag = tag;
        Group = group;
        var limb = style.LimbWidth;

        var torso = Part(body, BodyPart_StickMan.Torso, FighterGeometry.Shoulders, 0f);
        AddBox(torso, new Vector2(style.TorsoWidth + 0.1f, 1.8f), new Vector2(0f, -0.8f), TorsoDensity);
        Stroke(torso, new Vector2(0f, FighterGeometry.Neck.Y), FighterGeometry.Hip, style.TorsoWidth, TorsoOrder, TorsoSkin);
        Torso = torso;
        Socket(torso, BodyPart_StickMan.Torso, Vector2.Zero, 0f, new Vector2(style.TorsoWidth / FighterStyle.Player.TorsoWidth, 1f));

        HeadParent = Pivot("Neck", torso.Transform, FighterGeometry.Neck, 0f);
        var lift = style.HeadRadius + 0.03f;
        var head = Part(HeadParent, BodyPart_StickMan.Head, new Vector2(0f, lift), 0f);
        Solid(head.GameObject.AddComponent<CircleCollider2D>(c => c.Radius = style.HeadRadius), LimbDensity);
        head.GameObject.AddComponent<CircleRenderer>(r => Ink(r, HeadOrder, rr => rr.Radius = style.HeadRadius));
        BodySkin.Add(head.GameObject.AddComponent<CircleRenderer>(r => Ink(r, FighterDepth.Skin(HeadOrder), rr => rr.Radius = style.HeadRadius - Outline)));
        Socket(head, BodyPart_StickMan.Head, Vector2.Zero, 0f, new Vector2(style.HeadRadius));
        Marks = FighterArt.Mark(head.Transform, torso.Transform, style);

        // Bow arm: both segments turn with the shoulder, straight toward the bow's grip.
        ArmToBowParent = Pivot("BowArm", torso.Transform, Vector2.Zero, FighterGeometry.BowArmRest);
        ArmToBowUpperParent = Pivot("BowArmUpper", ArmToBowParent, Vector2.Zero, 0f);
        ArmToBowLowerParent = Pivot("BowArmLower", ArmToBowParent, new Vector2(FighterGeometry.BowArmSegment, 0f), 0f);
        var bowUpper = Segment(ArmToBowUpperParent, BodyPart_StickMan.R_ArmUpper, FighterGeometry.BowArmSegment, limb, ArmOrder);
        var bowLower = Segment(ArmToBowLowerParent, BodyPart_StickMan.R_ArmLower, FighterGeometry.BowArmSegment, limb * 0.9f, ArmOrder);
        BowParent = Pivot("BowParent", torso.Transform, Vector2.Zero, 0f);

        // Drawing arm: the shoulder turns the upper arm, the elbow pivot (placed by the bow) the forearm; the
        // elbow bends back and down, as the bow bends it.
        var (elbow, upperAngle, lowerAngle) = Bend(Vector2.Zero, FighterGeometry.RestingHand, FighterGeometry.DrawingArmSegment, bendRight: true);
        ArmToLineBowLowerParent = Pivot("DrawArmShoulder", torso.Transform, Vector2.Zero, upperAngle);
        ArmToLineBowUpperParent = Pivot("DrawArmElbow", torso.Transform, elbow, lowerAngle);
        var drawUpper = Segment(ArmToLineBowLowerParent, BodyPart_StickMan.L_ArmUpper, FighterGeometry.DrawingArmSegment, limb, ArmOrder);
        var drawLower = Segment(ArmToLineBowUpperParent, BodyPart_StickMan.L_ArmLower, FighterGeometry.DrawingArmSegment, limb * 0.9f, ArmOrder);

        var frontLeg = Leg(body, torso.Transform, "R", FighterGeometry.FrontAnkle, TorsoOrder);
        var backLeg = Leg(body, torso.Transform, "L", FighterGeometry.FrontAnkle with { X = -FighterGeometry.FrontAnkle.X }, BackOrder);

        Hinge(head, torso, new Vector2(0f, -lift), -23f, 23f);
        Hinge(bowUpper, torso, Vector2.Zero, -150f, 150f);
        Hinge(bowLower, bowUpper, Vector2.Zero, 0f, 135f);
        Hinge(drawUpper, torso, Vector2.Zero, -150f, 150f);

        // The drawing elbow is made in whatever bend the bow gave it and straightens at death: room both ways.
        Hinge(drawLower, drawUpper, Vector2.Zero, -160f, 160f);
        foreach (var (upper, lower, foot) in new[] { frontLeg, backLeg })
        {
            Hinge(upper, torso, Vector2.Zero, -34f, 115f);
            Hinge(lower, upper, new Vector2(0f, FighterGeometry.LegSegment), -130f, 25f);
            Hinge(foot, lower, Vector2.Zero, -25f, 35f);
        }

        // The four arm bodies join the simulation only when the ragdoll is let loose.
        foreach (var arm in new[] { bowUpper, bowLower, drawUpper, drawLower })
        {
            arm.Simulated = false;
        }
    }

    public short Group { get; }

    /// <summary>Where outfit pieces hang, per body part: see <see cref="AddOutfitStickMan.body"/> for their frames.</summary>
    public Transform[] Sockets { get; } = new Transform[12];

    /// <summary>The skin of the limbs and the head, drawn in the ink until an outfit tints it.</summary>
    public List<Renderer> BodySkin { get; } = [];

    /// <summary>The skin of the torso.</summary>
    public List<Renderer> TorsoSkin { get; } = [];

    /// <summary>The side's mark, put away when an outfit is worn.</summary>
    public GameObject[] Marks { get; } = [];

    public Rigidbody2D[] Bodies { get; } = new Rigidbody2D[12];

    public Rigidbody2D Torso { get; }

    public Transform HeadParent { get; }

    public Transform ArmToBowParent { get; }

    public Transform ArmToBowUpperParent { get; }

    public Transform ArmToBowLowerParent { get; }

    public Transform BowParent { get; }

    public Transform ArmToLineBowLowerParent { get; }

    public Transform ArmToLineBowUpperParent { get; }

    public Rigidbody2D this[BodyPart_StickMan part] => Bodies[(int)part];

    /// <summary>Points every part's back-reference at its fighter.</summary>
    public void PointAt(StickMan fighter)
    {
        foreach (var body in Bodies)
        {
            body.GameObject.GetComponent<BodyPart>()!.stickMan = fighter;
        }
    }

    /// <summary>
    /// The middle joint of a two-segment limb from <paramref name="from"/> to <paramref name="to"/>, and the
    /// angles (degrees) of the two segments, each pointing along its local +x.
    /// </summary>
    private static (Vector2 Joint, float First, float Second) Bend(Vector2 from, Vector2 to, float segment, bool bendRight)
    {
        var (x, y) = GamePlayProcess.FindCircleIntersection(from.X, from.Y, segment, to.X, to.Y, segment, bendRight);
        var joint = new Vector2(x, y);
        return (joint, Degrees(joint - from), Degrees(to - joint));
    }

    private static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    private static Transform Pivot(string name, Transform parent, Vector2 position, float rotation)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        obj.Transform.LocalRotation = rotation;
        return obj.Transform;
    }

    /// <summary>An upper leg hanging from the hip and a lower leg standing on its ankle, knee bent forward, and the foot.</summary>
    private (Rigidbody2D Upper, Rigidbody2D Lower, Rigidbody2D Foot) Leg(Transform body, Transform torso, string side, Vector2 ankle, int order)
    {
        var front = side == "R";
        var hip = FighterGeometry.Shoulders + FighterGeometry.Hip;
        var (knee, _, _) = Bend(hip, ankle, FighterGeometry.LegSegment, bendRight: false);
        var limb = _style.LimbWidth;

        var upperPart = front ? BodyPart_StickMan.R_LegUpper : BodyPart_StickMan.L_LegUpper;
        var upper = Part(torso, upperPart, FighterGeometry.Hip, Degrees(knee - hip) + 90f);
        AddBox(upper, new Vector2(limb, FighterGeometry.LegSegment), new Vector2(0f, -FighterGeometry.LegSegment * 0.5f), LimbDensity);
        Stroke(upper, Vector2.Zero, new Vector2(0f, -FighterGeometry.LegSegment), limb, order, BodySkin);
        Socket(upper, upperPart, Vector2.Zero, -90f, LimbScale);

        var lowerPart = front ? BodyPart_StickMan.R_LegLower : BodyPart_StickMan.L_LegLower;
        var lower = Part(body, lowerPart, ankle, Degrees(knee - ankle) - 90f);
        AddBox(lower, new Vector2(limb * 0.9f, FighterGeometry.LegSegment), new Vector2(0f, FighterGeometry.LegSegment * 0.5f), LimbDensity);
        Stroke(lower, Vector2.Zero, new Vector2(0f, FighterGeometry.LegSegment), limb * 0.9f, order, BodySkin);
        Socket(lower, lowerPart, Vector2.Zero, 90f, LimbScale);

        // The foot stays flat on the stand whatever the shin does, so it hangs from the body root, not the shin.
        var footPart = front ? BodyPart_StickMan.R_Foot : BodyPart_StickMan.L_Foot;
        var foot = Part(body, footPart, ankle, 0f);
        AddBox(foot, new Vector2(0.5f, 0.14f), new Vector2(0.14f, -0.03f), LimbDensity);
        Stroke(foot, new Vector2(-0.06f, -0.03f), new Vector2(0.36f, -0.03f), limb * 0.8f, order, BodySkin);
        Socket(foot, footPart, Vector2.Zero, 0f, LimbScale);
        return (upper, lower, foot);
    }

    /// <summary>A straight limb segment from its pivot along +x.</summary>
    private Rigidbody2D Segment(Transform pivot, BodyPart_StickMan part, float length, float width, int order)
    {
        var body = Part(pivot, part, Vector2.Zero, 0f);
        AddBox(body, new Vector2(length, width), new Vector2(length * 0.5f, 0f), LimbDensity);
        Stroke(body, Vector2.Zero, new Vector2(length, 0f), width, order, BodySkin);
        Socket(body, part, Vector2.Zero, 0f, LimbScale);
        return body;
    }

    private Rigidbody2D Part(Transform parent, BodyPart_StickMan part, Vector2 position, float rotation)
    {
        var obj = new GameObject(part.ToString())
        {
            Tag = _tag,
            Layer = PhysicsLayers.Fighter,
        };
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        obj.Transform.LocalRotation = rotation;
        var body = obj.AddComponent<Rigidbody2D>(r =>
        {
            r.Constraints = RigidbodyConstraints2D.FreezeAll;
            r.LinearDamping = LinearDamping;
            r.AngularDamping = AngularDamping;
        });
        obj.AddComponent<BodyPart>();
        Bodies[(int)part] = body;
        return body;
    }

    private void AddBox(Rigidbody2D part, Vector2 size, Vector2 offset, float density) =>
        Solid(part.GameObject.AddComponent<BoxCollider2D>(b => (b.Size, b.Offset) = (size, offset)), density);

    private void Solid(Collider2D collider, float density)
    {
        collider.Density = density;
        collider.Friction = Friction;
        collider.CollisionGroup = Group;
    }

    private Vector2 LimbScale => new(_style.LimbWidth / FighterStyle.Player.LimbWidth);

    /// <summary>An ink stroke with its skin over it, narrower by the outline on each side.</summary>
    private void Stroke(Rigidbody2D part, Vector2 from, Vector2 to, float width, int order, List<Renderer> skin)
    {
        part.GameObject.AddComponent<SegmentRenderer>(s => Ink(s, order, ss => (ss.From, ss.To, ss.Thickness) = (from, to, width)));
        skin.Add(part.GameObject.AddComponent<SegmentRenderer>(s => Ink(s, FighterDepth.Skin(order), ss => (ss.From, ss.To, ss.Thickness) = (from, to, width - (2f * Outline)))));
    }

    private void Socket(Rigidbody2D part, BodyPart_StickMan kind, Vector2 position, float rotation, Vector2 scale)
    {
        var socket = Pivot("Outfit", part.Transform, position, rotation);
        socket.LocalScale = new Vector3(scale, 1f);
        Sockets[(int)kind] = socket;
    }

    private void Ink<TRenderer>(TRenderer renderer, int order, Action<TRenderer> shape)
        where TRenderer : Renderer
    {
        shape(renderer);
        renderer.Color = _style.Ink;
        renderer.SortingLayer = SortingLayers.Arena;
        renderer.SortingOrder = order;
    }

    private static void Hinge(Rigidbody2D part, Rigidbody2D parent, Vector2 pin, float lower, float upper) =>
        part.GameObject.AddComponent<HingeJoint2D>(j =>
        {
            j.ConnectedBody = parent;
            j.Anchor = pin;
            (j.UseLimits, j.LowerAngle, j.UpperAngle) = (true, lower, upper);
        });
}
