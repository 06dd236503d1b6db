/*
 * Builds the figure part by part, from the torso outwards. Build gives centres and pins in one
 * common space relative to the torso, and Part turns them into positions and anchors local to the
 * parent and the part, looking up the parent's centre in _centers. A parent must therefore be made
 * before its children. The finished tree is added to the scene only at the end, when bodies,
 * colliders and joints are all in place.
 */
using System.Numerics;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tests.Physics;

/// <summary>
/// A 12-part jointed figure about 4 units tall built from generic parts: torso, head, two-segment arms and
/// legs, feet, each a child of the part it hangs from, all in one negative collision group.
/// </summary>
internal sealed class TestRagdoll
{
    private TestRagdoll(GameObject root) => Root = root;

    public GameObject Root { get; }

    public List<Rigidbody2D> Parts { get; } = [];

    public List<HingeJoint2D> Joints { get; } = [];

    /// <summary>
    /// Relies on Build making the torso before any other part.
    /// </summary>
    public Rigidbody2D Torso => Parts[0];

    public static TestRagdoll Build(Scene scene, Vector2 position, float scaleX, short group)
    {
        var root = new GameObject("Ragdoll");
        root.Transform.LocalPosition = new Vector3(position, 0f);
        // A scaleX of -1 mirrors the whole figure, since all parts hang below this root.
        root.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        root.AddComponent<RagdollSleeper>();
        var doll = new TestRagdoll(root);

        // Centres and pins in the upright build pose, relative to the torso centre; limits in degrees.
        var torso = doll.Part("Torso", root.Transform, Vector2.Zero, new Vector2(0.30f, 1.40f), 6f, group);
        // The radius makes this part a circle, so its size is ignored and can be zero.
        doll.Part("Head", torso, new Vector2(0f, 1.05f), Vector2.Zero, 4f, group, radius: 0.33f, pin: new Vector2(0f, 0.7f), limits: (-23f, 23f));
        foreach (var side in new[] { "L", "R" })
        {
            // The pin is the top end of the limb: 0.25 + 0.70 / 2 = 0.6. The other limbs follow
            // the same rule, so size, centre and pin must change together.
            var upperArm = doll.Part(side + "ArmUpper", torso, new Vector2(0f, 0.25f), new Vector2(0.12f, 0.70f), 4f, group, pin: new Vector2(0f, 0.6f), limits: (-149f, 149f));
            doll.Part(side + "ArmLower", upperArm, new Vector2(0f, -0.425f), new Vector2(0.108f, 0.65f), 4f, group, pin: new Vector2(0f, -0.1f), limits: (0f, 137f));
            var thigh = doll.Part(side + "LegUpper", torso, new Vector2(0f, -1.15f), new Vector2(0.15f, 0.90f), 4f, group, pin: new Vector2(0f, -0.7f), limits: (-34f, 115f));
            // The knee's range lies below zero and the elbow's above it, so the two bend in
            // opposite directions.
            var shin = doll.Part(side + "LegLower", thigh, new Vector2(0f, -2.04f), new Vector2(0.135f, 0.88f), 4f, group, pin: new Vector2(0f, -1.6f), limits: (-137f, 0f));
            doll.Part(side + "Foot", shin, new Vector2(0.15f, -2.54f), new Vector2(0.45f, 0.12f), 4f, group, pin: new Vector2(0f, -2.48f), limits: (-23f, 34f));
        }

        scene.Add(root);
        return doll;
    }

    /// <summary>
    /// Adds one part and, if both pin and limits are given, the hinge to its parent; the torso
    /// gives neither and gets no joint.
    /// </summary>
    private Transform Part(string name, Transform parent, Vector2 center, Vector2 size, float density, short group,
        float radius = 0f, Vector2? pin = null, (float Lower, float Upper)? limits = null)
    {
        var obj = new GameObject(name);
        // The first part hangs from the root, which has no recorded centre; using its own centre
        // makes the offset zero. The lower arm, for example, gets -0.425 - 0.25 = -0.675.
        var parentCenter = Parts.Count == 0 ? center : PartCenter(parent);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(center - parentCenter, 0f);
        var rb = obj.AddComponent<Rigidbody2D>(r => (r.LinearDamping, r.AngularDamping) = (0.05f, 0.5f));
        Collider2D collider = radius > 0f
            ? obj.AddComponent<CircleCollider2D>(c => c.Radius = radius)
            : obj.AddComponent<BoxCollider2D>(c => c.Size = size);
        (collider.Density, collider.Friction, collider.CollisionGroup) = (density, 0.6f, group);
        if (pin is { } p && limits is { } l)
        {
            Joints.Add(obj.AddComponent<HingeJoint2D>(j =>
            {
                // Finds the body only because the parent part was completed earlier.
                j.ConnectedBody = parent.GameObject.GetComponent<Rigidbody2D>();
                // Moves the pin into the part's own space: for the lower arm -0.1 + 0.425 = 0.325,
                // its top end.
                j.Anchor = p - center;
                (j.UseLimits, j.LowerAngle, j.UpperAngle) = (true, l.Lower, l.Upper);
            }));
        }

        Parts.Add(rb);
        _centers[obj.Transform] = center;
        return obj.Transform;
    }

    /// <summary>
    /// Throws if the part wasn't recorded, which is the case for the root.
    /// </summary>
    private Vector2 PartCenter(Transform part) => _centers[part];

    /// <summary>
    /// Centres in the build pose, not world positions; they don't follow the figure once it moves.
    /// </summary>
    private readonly Dictionary<Transform, Vector2> _centers = [];
}
