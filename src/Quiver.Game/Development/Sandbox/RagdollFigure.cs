/*
 * Builds a jointed stick figure out of separate physics bodies. Build lists the parts from the
 * torso outwards, and Part turns each entry into an object with a body, a collider, a hinge to its
 * parent and a drawn shape. Centres and hinge pins are all written relative to the torso's centre;
 * a dictionary of the centres placed so far lets Part convert them to local offsets. A parent
 * therefore has to be built before its children. The finished root belongs to no scene until the
 * caller adds it.
 */
using System.Numerics;
using Quiver.Game.Content;
using Quiver.Game.Core;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Sandbox;

/// <summary>
/// A loose twelve-part stick figure: torso, head, two-segment arms and legs, feet, each a body hinged to the
/// part it hangs from, drawn as thick dark strokes with a round head.
/// </summary>
public static class RagdollFigure
{
    private static readonly Color Ink = Color.FromHex("#23232b");

    /// <summary>Builds a detached figure standing with its torso centre at <paramref name="position"/>.</summary>
    public static GameObject Build(Vector2 position, short collisionGroup)
    {
        var root = new GameObject("Ragdoll");
        root.Transform.LocalPosition = new Vector3(position, 0f);
        root.AddComponent<RagdollSleeper>();
        var centres = new Dictionary<Transform, Vector2>();

        // The torso has no hinge, since its parent, the root, carries no rigidbody to connect to.
        var torso = Part(root.Transform, centres, "Torso", Vector2.Zero, new Vector2(0.30f, 1.40f), 6f, collisionGroup, null);
        Part(torso, centres, "Head", new Vector2(0f, 1.05f), Vector2.Zero, 4f, collisionGroup, (new Vector2(0f, 0.7f), -23f, 23f), radius: 0.33f);
        // Left and right limbs get identical positions and limits, so they start out on top of
        // each other and differ in name alone.
        foreach (var side in new[] { "L", "R" })
        {
            var upperArm = Part(torso, centres, side + "_ArmUpper", new Vector2(0f, 0.25f), new Vector2(0.12f, 0.70f), 4f, collisionGroup, (new Vector2(0f, 0.6f), -149f, 149f));
            // The pin at y = -0.1 is the lower end of the upper arm (0.25 - 0.35) and the upper
            // end of this part (-0.425 + 0.325). Changing a length means moving the pin and the
            // centres below it. The limits 0 to 137 let the elbow bend one way; the knee's -137 to
            // 0 bend the other way.
            Part(upperArm, centres, side + "_ArmLower", new Vector2(0f, -0.425f), new Vector2(0.108f, 0.65f), 4f, collisionGroup, (new Vector2(0f, -0.1f), 0f, 137f));
            var thigh = Part(torso, centres, side + "_LegUpper", new Vector2(0f, -1.15f), new Vector2(0.15f, 0.90f), 4f, collisionGroup, (new Vector2(0f, -0.7f), -34f, 115f));
            var shin = Part(thigh, centres, side + "_LegLower", new Vector2(0f, -2.04f), new Vector2(0.135f, 0.88f), 4f, collisionGroup, (new Vector2(0f, -1.6f), -137f, 0f));
            Part(shin, centres, side + "_Foot", new Vector2(0.15f, -2.54f), new Vector2(0.45f, 0.12f), 4f, collisionGroup, (new Vector2(0f, -2.48f), -23f, 34f));
        }

        return root;
    }

    /// <summary>
    /// A radius above zero makes a round part, and size is then ignored; otherwise size gives a
    /// box. A null hinge leaves the part unconnected.
    /// </summary>
    private static Transform Part(
        Transform parent,
        Dictionary<Transform, Vector2> centres,
        string name,
        Vector2 centre,
        Vector2 size,
        float density,
        short group,
        (Vector2 Pin, float Lower, float Upper)? hinge,
        float radius = 0f)
    {
        var obj = new GameObject(name);
        // The root is not in the dictionary, so the torso falls back to its own centre and gets
        // offset zero. A lower arm at (0, -0.425) under an upper arm at (0, 0.25) gets the local
        // offset (0, -0.675).
        var parentCentre = centres.TryGetValue(parent, out var c) ? c : centre;
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(centre - parentCentre, 0f);
        centres[obj.Transform] = centre;

        obj.AddComponent<Rigidbody2D>(r => (r.LinearDamping, r.AngularDamping) = (0.05f, 0.5f));
        Collider2D collider = radius > 0f
            ? obj.AddComponent<CircleCollider2D>(k => k.Radius = radius)
            : obj.AddComponent<BoxCollider2D>(k => k.Size = size);
        (collider.Density, collider.Friction, collider.CollisionGroup) = (density, 0.6f, group);

        if (hinge is { } h)
        {
            obj.AddComponent<HingeJoint2D>(j =>
            {
                j.ConnectedBody = parent.GameObject.GetComponent<Rigidbody2D>();
                // The anchor is the pin seen from this part's centre: for the lower arm, -0.1 +
                // 0.425 = 0.325 above it.
                j.Anchor = h.Pin - centre;
                (j.UseLimits, j.LowerAngle, j.UpperAngle) = (true, h.Lower, h.Upper);
            });
        }

        if (radius > 0f)
        {
            obj.AddComponent<CircleRenderer>(r => (r.Radius, r.Color, r.SortingLayer) = (radius, Ink, SortingLayers.Arena));
        }
        else
        {
            // A stroke along the long side, a little longer than the box so joints look closed.
            var along = size.X > size.Y ? new Vector2(size.X * 0.5f, 0f) : new Vector2(0f, size.Y * 0.5f);
            obj.AddComponent<SegmentRenderer>(r =>
            {
                (r.From, r.To) = (-along, along);
                // Thin limbs are drawn at a minimum of 0.16 before the extra 0.06: the 0.108 lower
                // arm becomes 0.22 thick, the 0.30 torso 0.36. The colliders keep their true size.
                r.Thickness = MathF.Max(Math.Min(size.X, size.Y), 0.16f) + 0.06f;
                r.Color = Ink;
                r.SortingLayer = SortingLayers.Arena;
            });
        }

        return obj.Transform;
    }
}
