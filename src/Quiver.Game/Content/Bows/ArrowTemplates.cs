using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Core;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Bows;

/// <summary>
/// Each bow's arrow: its picture in the bow's colours, a trigger at the tip, a kinematic body that the arrow
/// moves itself, a trail in the colour of its item, and its own sound source.
/// </summary>
public static class ArrowTemplates
{
    /// <summary>
    /// Downward acceleration of every arrow, units/s². With a full draw (31.2 units/s) an arrow crosses the
    /// 25-unit arena in 0.8 s and drops 6 units on the way if shot level: a plain arc.
    /// </summary>
    public const float Gravity = 18f;

    /// <summary>Seconds a stopped arrow stays where it stuck.</summary>
    public const float TimeReset = 3f;

    public const float TipRadius = 0.1f;

    /// <summary>In front of the fighters while flying; a stopped arrow drops behind what it hit.</summary>
    public const int SortingOrder = FighterDepth.Arrow;

    /// <summary>A blast looks for fighters' body parts; a shield bubble in the way takes it.</summary>
    public static int BombLayers => PhysicsLayers.Mask(PhysicsLayers.Fighter) | PhysicsLayers.Mask(PhysicsLayers.Shield);

    public static Template Create(int index, BowDefinition bow)
    {
        var (shaft, fletching) = Colors(index, bow);
        var shaftSprite = ArrowArt.Shaft(shaft, fletching);
        var tipSprite = ArrowArt.Tip(bow.Item, fletching);
        var trail = TrailColor(bow.Item);
        return new Template($"Arrow{index:00} {bow.Name}", () => Build(shaftSprite, tipSprite, trail));
    }

    /// <summary>Shaft and fletching colours: the bow's own, or those of the special bows' pictures.</summary>
    public static (Color Shaft, Color Fletching) Colors(int index, BowDefinition bow) => index switch
    {
        BowCatalogue.VipBow => (Color.FromHex("#f5c518"), Color.FromHex("#7b2cbf")),
        BowCatalogue.ChristmasBow1 => (Color.FromHex("#7f5539"), Color.FromHex("#40916c")),
        BowCatalogue.ChristmasBow2 => (Color.FromHex("#8d5a2b"), Color.FromHex("#f1f1f1")),
        _ => (bow.Wood, bow.Trim),
    };

    private static Color TrailColor(ArrowItem item) => item switch
    {
        ArrowItem.Fire => Color.FromHex("#ffa94d").WithAlpha(0.85f),
        ArrowItem.Ice => Color.FromHex("#a5d8ff").WithAlpha(0.85f),
        ArrowItem.Bomb => Color.FromHex("#adb5bd").WithAlpha(0.75f),
        _ => Color.White.WithAlpha(0.6f),
    };

    private static GameObject Build(Sprite shaft, Sprite tip, Color trailColor)
    {
        var root = new GameObject("Arrow") { Tag = ColliderTags.Arrow, Layer = PhysicsLayers.Arrow };
        var tipObject = new GameObject("Tip");
        tipObject.Transform.SetParent(root.Transform, keepWorld: false);
        tipObject.Transform.LocalPosition = new Vector3(ArrowArt.TipX, 0f, 0f);
        tipObject.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingLayer, r.SortingOrder) = (tip, SortingLayers.Arena, SortingOrder));
        var shaftObject = new GameObject("Shaft");
        shaftObject.Transform.SetParent(root.Transform, keepWorld: false);
        shaftObject.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingLayer, r.SortingOrder) = (shaft, SortingLayers.Arena, SortingOrder));

        root.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Kinematic;
            b.IsBullet = true;
            b.Simulated = false;
        });
        root.AddComponent<CircleCollider2D>(c =>
        {
            c.IsTrigger = true;
            c.Radius = TipRadius;
            c.Offset = new Vector2(ArrowArt.TipX - TipRadius, 0f);
        });
        root.AddComponent<TrailRenderer>(t =>
        {
            (t.Time, t.StartWidth, t.EndWidth, t.MinVertexDistance) = (0.22f, 0.1f, 0f, 0.15f);
            (t.StartColor, t.EndColor) = (trailColor, trailColor.WithAlpha(0f));
            (t.SortingLayer, t.SortingOrder) = (SortingLayers.Arena, SortingOrder - 1);
            t.Emitting = false;
        });
        root.AddComponent<AudioSource>();
        root.AddComponent<Arrow>(a =>
        {
            a.gravity = Gravity;
            a.timeReset = TimeReset;
            a.layerPlayerAndArrow = BombLayers;
        });
        return root;
    }
}
