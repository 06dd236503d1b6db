using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Content.Rigs;
using Quiver.Game.Core;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Bows;

/// <summary>
/// Turns the bow catalogue into templates whose root carries a configured <see cref="BowScript"/>. The root sits
/// at the fighter's bow shoulder and is mirrored vertically (scale (1, −1)): the bow's angles are worked in that
/// frame, so a pull angle below zero raises the bow on screen for both facings. Below it: the pivot "centre",
/// and "BowShaft" (the picture, the collider for the fall, the string and the anchors) on a circle around it.
/// </summary>
public static class BowTemplates
{
    /// <summary>The bow is in front of the arms; the nocked arrow in front of the bow.</summary>
    public const int SortingOrder = FighterDepth.Bow;

    /// <summary>A template for every bow of the catalogue, in catalogue order (the index is the bow's number).</summary>
    public static Template[] All()
    {
        var catalogue = BowCatalogue.All;
        var templates = new Template[catalogue.Count];
        for (var i = 0; i < templates.Length; i++)
        {
            templates[i] = Create(i, catalogue[i]);
        }

        return templates;
    }

    public static Template Create(int index, BowDefinition bow)
    {
        var picture = BowArt.Picture(index);
        var arrow = ArrowTemplates.Create(index, bow);
        var (shaftColor, fletching) = ArrowTemplates.Colors(index, bow);
        var bowUI = BowMenuPictures.Bow(index, bow, picture);
        var arrowUI = BowMenuPictures.Arrow(index, bow, ArrowArt.Picture(shaftColor, fletching, bow.Item));
        return new Template($"Bow{index:00} {bow.Name}", () => Build(index, bow, picture, arrow, bowUI, arrowUI));
    }

    /// <summary>
    /// The weapon id the menu figure shows: the bow's number, except the VIP bow ("V") and the two Christmas
    /// bows ("pine", "reindeer"), which have their own pictures.
    /// </summary>
    public static string AnimationId(int index) => index switch
    {
        BowCatalogue.VipBow => "V",
        BowCatalogue.ChristmasBow1 => "pine",
        BowCatalogue.ChristmasBow2 => "reindeer",
        _ => index.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private static GameObject Build(int index, BowDefinition bow, Sprite picture, Template arrow, Template bowUI, Template arrowUI)
    {
        var root = new GameObject($"Bow{index:00}") { Layer = PhysicsLayers.Loose };
        root.Transform.LocalScale = new Vector3(1f, -1f, 1f);
        var centre = Child(root.Transform, "centre", Vector2.Zero);
        var shaft = Child(root.Transform, "BowShaft", new Vector2(BowGeometry.RadiusBowRotate, 0f));
        shaft.Layer = PhysicsLayers.Loose;
        shaft.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingLayer, r.SortingOrder) = (picture, SortingLayers.Arena, SortingOrder));
        shaft.AddComponent<BoxCollider2D>(c => (c.Size, c.Offset) = (new Vector2(0.45f, 2f * BowGeometry.TipY), new Vector2(0.05f, 0f)));

        var top = Child(shaft.Transform, "TopAnchor", new Vector2(BowGeometry.StringX, BowGeometry.TipY));
        var bottom = Child(shaft.Transform, "BottomAnchor", new Vector2(BowGeometry.StringX, -BowGeometry.TipY));
        var min = Child(shaft.Transform, "MinDrawAnchor", new Vector2(BowGeometry.MinDrawX, 0f));
        var max = Child(shaft.Transform, "MaxDrawAnchor", new Vector2(BowGeometry.MaxDrawX, 0f));
        var follow = Child(shaft.Transform, "armFollow", new Vector2(BowGeometry.MaxDrawX, 0f));
        var line = top.AddComponent<LineRenderer>(l =>
        {
            l.UseWorldSpace = false;
            l.SetPositions([Vector3.Zero, new Vector3(0f, -2f * BowGeometry.TipY, 0f)]);
            (l.StartWidth, l.EndWidth) = (BowGeometry.StringWidth, BowGeometry.StringWidth);
            (l.StartColor, l.EndColor) = (ArcherBody.BowString, ArcherBody.BowString);
            (l.SortingLayer, l.SortingOrder) = (SortingLayers.Arena, SortingOrder);
        });

        var body = root.AddComponent<Rigidbody2D>(r => r.Simulated = false);
        root.AddComponent<BowScript>(b =>
        {
            b.bowUI = bowUI;
            b.arrowUI = arrowUI;
            b.idAnim = AnimationId(index);
            b.rigid = body;
            b.damage = bow.Damage;
            b.range = bow.Range;
            b.maxAngle = bow.MaxAngle;
            b.maxForce = bow.MaxForce;
            b.ratioPerForce = bow.RatioPerForce;
            b.centre = centre.Transform;
            b.hintFire = HintDotTemplate.Shared;
            b.BowShaft = shaft;
            b.armFollow = follow;
            b.TopAnchor = top;
            b.BottomAnchor = bottom;
            b.MinDrawAnchor = min;
            b.MaxDrawAnchor = max;
            b.Arrow = arrow;
            b.lineRenderer = line;
            b.diffYToTrippleArrow = bow.ExtraArrowSpacing;
            b.diffAngleToTrippleArrow = bow.ExtraArrowSpread;
            b.isDoubleArrowDiscrete = bow.Pattern == BowPattern.DoubleDiscrete;
            b.isDoubleArrowTogether = bow.Pattern == BowPattern.DoubleTogether;
            b.isTrippleArrowDiscrete = bow.Pattern == BowPattern.TripleDiscrete;
            b.isTrippleArrowTogether = bow.Pattern == BowPattern.TripleTogether;
            b.isFireArrow = bow.Item == ArrowItem.Fire;
            b.isIceArrow = bow.Item == ArrowItem.Ice;
            b.isBombArrow = bow.Item == ArrowItem.Bomb;
            b.timeFreeze = bow.FreezeTime;
            b.isAddItem = bow.ArrowsPerShot > 1 || bow.Item != ArrowItem.None;
        });
        return root;
    }

    private static GameObject Child(Transform parent, string name, Vector2 local)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        return obj;
    }
}
