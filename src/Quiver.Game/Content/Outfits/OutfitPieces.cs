using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Content.Rigs;
using Quiver.Game.Core;
using Quiver.Platform.Animation.Skeletal;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Outfits;

/// <summary>
/// An outfit's pieces for arena fighters, drawn by the menu figure's costume art: the head piece (a helmet
/// when it is a hard one), a beard where there is one, the chest plate, a cape where there is one, shoulder
/// pads, bracers, shin guards on armoured outfits, and boots.
/// </summary>
internal static class OutfitPieces
{
    /// <summary>A helmet covers the head from a little below its middle up, slightly wider than the head.</summary>
    private const float HelmetReach = 1.15f;

    public static OutfitLook Draw(Costume c) => new(
        Sprite($"{c.Skin} hat", a => HatArt.Draw(a, c.Hat, c.Main, c.Trim)),
        HelmetStrength.BlockCount(c.Hat),
        Costumes.WearsBeard(c) ? Sprite($"{c.Skin} beard", CostumeArt.Beard) : null,
        Sprite($"{c.Skin} plate", a => CostumeArt.Plate(a, c)),
        Costumes.Cape(c) is { } cape ? Sprite($"{c.Skin} cape", a => CostumeArt.Cape(a, cape)) : null,
        Sprite($"{c.Skin} pad", a => CostumeArt.Band(a, c)),
        Sprite($"{c.Skin} bracer", a => OutfitArt.Bracer(a, c)),
        HelmetStrength.IsHelmet(c.Hat) ? Sprite($"{c.Skin} greave", a => OutfitArt.Greave(a, c)) : null,
        Sprite($"{c.Skin} boot", a => CostumeArt.Boot(a, c)));

    /// <summary>Adds every piece of <paramref name="look"/> under the outfit's root, in the order they are listed.</summary>
    public static void AddTo(GameObject root, OufitController outfit, OutfitLook look)
    {
        var head = Piece(root, outfit, BodyPart_StickMan.Head, "Hat", look.Hat, OutfitFit.Head, FighterDepth.Piece(FighterDepth.Head));
        if (look.HelmetBlocks > 0)
        {
            MakeHelmet(head, look.HelmetBlocks);
        }

        if (look.Beard is { } beard)
        {
            Piece(root, outfit, BodyPart_StickMan.Head, "Beard", beard, OutfitFit.Head, FighterDepth.Piece(FighterDepth.Head));
        }

        Piece(root, outfit, BodyPart_StickMan.Torso, "Plate", look.Plate, OutfitFit.Torso, FighterDepth.Piece(FighterDepth.Body));
        if (look.Cape is { } cape)
        {
            Piece(root, outfit, BodyPart_StickMan.Torso, "Cape", cape, OutfitFit.Torso, FighterDepth.Cape);
        }

        Piece(root, outfit, BodyPart_StickMan.R_ArmUpper, "Pad", look.Pad, OutfitFit.Arm, FighterDepth.Piece(FighterDepth.Arms));
        Piece(root, outfit, BodyPart_StickMan.L_ArmUpper, "Pad", look.Pad, OutfitFit.Arm, FighterDepth.Piece(FighterDepth.Arms));
        Piece(root, outfit, BodyPart_StickMan.R_ArmLower, "Bracer", look.Bracer, OutfitFit.Arm, FighterDepth.Piece(FighterDepth.Arms));
        Piece(root, outfit, BodyPart_StickMan.L_ArmLower, "Bracer", look.Bracer, OutfitFit.Arm, FighterDepth.Piece(FighterDepth.Arms));
        if (look.Greave is { } greave)
        {
            Piece(root, outfit, BodyPart_StickMan.R_LegLower, "Greave", greave, OutfitFit.Limb, FighterDepth.Piece(FighterDepth.Body));
            Piece(root, outfit, BodyPart_StickMan.L_LegLower, "Greave", greave, OutfitFit.Limb, FighterDepth.Piece(FighterDepth.BackLeg));
        }

        Piece(root, outfit, BodyPart_StickMan.R_Foot, "Boot", look.Boot, OutfitFit.Foot, FighterDepth.Piece(FighterDepth.Body));
        Piece(root, outfit, BodyPart_StickMan.L_Foot, "Boot", look.Boot, OutfitFit.Foot, FighterDepth.Piece(FighterDepth.BackLeg));
    }

    private static Sprite Sprite(string name, Action<AttachmentBuilder> draw)
    {
        var builder = new AttachmentBuilder();
        draw(builder);
        return builder.Build(name);
    }

    /// <summary>
    /// A piece: its object sits at the origin of its body part's outfit frame, the picture under it fitted from
    /// the frame it was drawn in.
    /// </summary>
    private static GameObject Piece(GameObject root, OufitController outfit, BodyPart_StickMan part, string name, Sprite sprite, PieceFit fit, int order)
    {
        var piece = new GameObject(name);
        piece.Transform.SetParent(root.Transform, keepWorld: false);
        var art = new GameObject("Art");
        art.Transform.SetParent(piece.Transform, keepWorld: false);
        art.Transform.LocalPosition = new Vector3(fit.Position, 0f);
        art.Transform.LocalRotation = fit.Rotation;
        art.Transform.LocalScale = new Vector3(fit.Scale, 1f);
        var renderer = art.AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingLayer, r.SortingOrder) = (sprite, SortingLayers.Arena, order));
        outfit.outfitParts.Add(new OutfitPart { bodyPart_StickMan = part, bodyPart = piece.Transform, sprite = renderer });
        return piece;
    }

    /// <summary>A hard head piece: a held body the wearer's arrows pass and the other side's stick in, tagged as a helmet.</summary>
    private static void MakeHelmet(GameObject piece, int blocks)
    {
        (piece.Tag, piece.Layer) = (ColliderTags.Helmet, PhysicsLayers.Fighter);
        piece.AddComponent<Rigidbody2D>(r => (r.Constraints, r.AngularDamping) = (RigidbodyConstraints2D.FreezeAll, 0.5f));
        piece.AddComponent<PolygonCollider2D>(c => (c.Points, c.Friction) = (Dome(), 0.6f));
        piece.AddComponent<Helmet>(h => h.countBlockArrow = blocks);
    }

    /// <summary>The cap of the unit head from 30° below the middle at the front round to 30° below it at the back.</summary>
    private static Vector2[] Dome()
    {
        var points = new Vector2[8];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = (-30f + (240f * i / (points.Length - 1))) * MathF.PI / 180f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * HelmetReach;
        }

        return points;
    }
}
