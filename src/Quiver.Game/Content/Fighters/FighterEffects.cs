/*
 * Assembles the status visuals of one fighter while it is being built and returns references to
 * them for its controller to use. Build makes the bubble, the ice block and the heal effect under
 * the body root, leaves all three inactive, and adds two empty anchors under the torso.
 * FighterBuilder calls it once the body parts exist, because it needs their torso and collision
 * group, and before the controller is added. The shield's stickMan is therefore set by the builder
 * afterwards, not here.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content.Effects;
using Quiver.Game.Core;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Fighters;

/// <summary>
/// The looks a fighter carries hidden until needed: the shield bubble (with the "Shield" trigger arrows
/// bounce off and its spark), the ice block, the heal sparkles, and where fires burn. They hang on the
/// body root, so they stay with a patrolling fighter; the fires on the torso, so they go with a falling one.
/// </summary>
internal sealed record FighterEffects(
    GameObject Shield,
    Shield ShieldCollider,
    GameObject Freeze,
    ParticleSystem Heal,
    Transform SmallFireParent,
    Transform DeadFireParent)
{
    /// <summary>Radius of the bubble: wide enough to stop arrows short of the head, bow and feet.</summary>
    public const float ShieldRadius = 3f;

    /// <summary>
    /// In the body root's frame. With radius 3 the bubble spans y from −2.95 to 3.05, which takes
    /// in the feet at −2.55 and the boss's head top at 1.7 + 0.08 + 0.55 + 0.52 = 2.85.
    /// </summary>
    public static readonly Vector2 ShieldCentre = new(0.1f, 0.05f);

    private static readonly Color Bubble = Color.FromHex("#74c0fc");
    private static readonly Color BubbleRim = Color.FromHex("#d0ebff");
    private static readonly Color Ice = Color.FromHex("#a5d8ff");
    private static readonly Color IceRim = Color.FromHex("#e7f5ff");

    public static FighterEffects Build(Transform body, Transform torso, short group)
    {
        var shield = ShieldBubble(body, group, out var collider);
        var freeze = IceBlock(body);

        var heal = EffectLibrary.Create(EffectKind.Heal);
        heal.Name = "Heal";
        heal.Transform.SetParent(body, keepWorld: false);
        heal.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var healEffect = heal.GetComponent<ParticleSystem>()!;
        // Activating the object does not start the sparkles by itself, so showing them takes both
        // activating and playing.
        healEffect.PlayOnEnable = false;
        heal.SetActive(false);

        return new FighterEffects(
            shield,
            collider,
            freeze,
            healEffect,
            Anchor("SmallFire", torso, new Vector2(0f, -0.6f)),
            Anchor("DeadFire", torso, new Vector2(0f, -0.9f)));
    }

    private static GameObject ShieldBubble(Transform body, short group, out Shield shield)
    {
        var bubble = new GameObject("Shield")
        {
            Tag = ColliderTags.Shield,
            Layer = PhysicsLayers.Shield,
        };
        bubble.Transform.SetParent(body, keepWorld: false);
        bubble.Transform.LocalPosition = new Vector3(ShieldCentre, 0f);
        // Shares the body parts' negative group, so the fighter's own parts, which sit inside the
        // circle, do not touch the trigger.
        bubble.AddComponent<CircleCollider2D>(c => (c.Radius, c.IsTrigger, c.CollisionGroup) = (ShieldRadius, true, group));
        shield = bubble.AddComponent<Shield>();

        // Child 0 is the spark an arrow sets off where it glances off.
        var spark = new GameObject("Spark");
        spark.Transform.SetParent(bubble.Transform, keepWorld: false);
        spark.AddComponent<ParticleSystem>(p =>
        {
            p.SortingLayer = SortingLayers.Effects;
            p.PlayOnEnable = false;
            p.Looping = false;
            p.Duration = 0.1f;
            p.RateOverTime = 0f;
            // With a zero rate this burst is the whole effect; the cap of 84 leaves room for three
            // bursts of 28 at once.
            p.SetBursts(new ParticleBurst(0f, 28));
            p.MaxParticles = 84;
            p.StartLifetime = new ValueRange(0.15f, 0.35f);
            p.StartSpeed = new ValueRange(3f, 8f);
            p.StartSize = new ValueRange(0.06f, 0.12f);
            p.StartColor = new ColorRange(Color.White, BubbleRim);
            p.ConeAngle = 180f;
            p.EmitRadius = ShieldRadius * 0.95f;
            p.Shape = ParticleShape.Streak;
            p.Drag = 3f;
        });

        bubble.AddComponent<CircleRenderer>(r => (r.Radius, r.Color, r.SortingLayer) = (ShieldRadius, Bubble.WithAlpha(0.16f), SortingLayers.Effects));
        // Drawn in by half its thickness, so a stroke centred on 2.95 ends at the collider's
        // radius of 3.
        bubble.AddComponent<ArcRenderer>(r => (r.Radius, r.Thickness, r.Color, r.SortingLayer) = (ShieldRadius - 0.05f, 0.1f, BubbleRim.WithAlpha(0.85f), SortingLayers.Effects));
        var shine = new GameObject("Shine");
        // Attached after the spark, which must keep child index 0.
        shine.Transform.SetParent(bubble.Transform, keepWorld: false);
        shine.AddComponent<ArcRenderer>(r =>
        {
            (r.Radius, r.Thickness, r.StartAngle, r.EndAngle, r.RoundCaps) = (ShieldRadius - 0.45f, 0.16f, 105f, 160f, true);
            (r.Color, r.SortingLayer) = (Color.White.WithAlpha(0.55f), SortingLayers.Effects);
        });
        bubble.SetActive(false);
        return bubble;
    }

    /// <summary>A translucent block of ice over the whole figure, with two glints.</summary>
    private static GameObject IceBlock(Transform body)
    {
        var block = new GameObject("Freeze");
        block.Transform.SetParent(body, keepWorld: false);
        // Centred here, the 2.3 by 5.7 block reaches from y −2.8 to 2.9, past both feet and head.
        block.Transform.LocalPosition = new Vector3(0.15f, 0.05f, 0f);
        block.AddComponent<RoundedRectRenderer>(r =>
        {
            (r.Size, r.CornerRadius, r.FillColor, r.OutlineColor, r.OutlineThickness) = (new Vector2(2.3f, 5.7f), 0.35f, Ice.WithAlpha(0.42f), IceRim.WithAlpha(0.9f), 0.08f);
            r.SortingLayer = SortingLayers.Effects;
        });
        Glint(block, new Vector2(-0.75f, 1.6f), new Vector2(-0.25f, 2.35f));
        Glint(block, new Vector2(-0.8f, 0.7f), new Vector2(-0.55f, 1.05f));
        block.SetActive(false);
        return block;
    }

    /// <summary>
    /// The glint object stays at the block's origin, so both ends are given in the block's frame,
    /// and it shows and hides with the block.
    /// </summary>
    private static void Glint(GameObject block, Vector2 from, Vector2 to)
    {
        var glint = new GameObject("Glint");
        glint.Transform.SetParent(block.Transform, keepWorld: false);
        glint.AddComponent<SegmentRenderer>(s => (s.From, s.To, s.Thickness, s.Color, s.SortingLayer, s.SortingOrder) = (from, to, 0.12f, Color.White.WithAlpha(0.75f), SortingLayers.Effects, 1));
    }

    /// <summary>
    /// An empty transform to parent fires to; it stays active, and its position is local to the
    /// parent, so it follows the parent's movement and mirroring.
    /// </summary>
    private static Transform Anchor(string name, Transform parent, Vector2 position)
    {
        var anchor = new GameObject(name);
        anchor.Transform.SetParent(parent, keepWorld: false);
        anchor.Transform.LocalPosition = new Vector3(position, 0f);
        return anchor.Transform;
    }
}
