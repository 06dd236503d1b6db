using Quiver.Game.Core;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>
/// An outfit: its pieces, skin tint and the hit points it adds. Put on a fighter, each piece hangs on its body
/// part, the body takes the skin, and the first head piece with a body of its own becomes the helmet.
/// </summary>
public sealed class OufitController : Component
{
    /// <summary>Sorting layer name for outfit pieces shown inside interface screens.</summary>
    public const string LAYER_NAME = "UI";

    /// <summary>The outfit's picture for menus.</summary>
    public Template? outfitUI;

    /// <summary>Skin id the character preview plays.</summary>
    public string idAnim = "";

    public List<OutfitPart> outfitParts = [];

    public Color skin = Color.White;

    /// <summary>The wearer's root, set when the outfit is put on.</summary>
    public Transform? stickMan;

    public string nameOutfit = "";

    public int hpAdded;

    /// <summary>Makes an outfit from <paramref name="template"/> under <paramref name="wearer"/>, hung on it and its helmet registered.</summary>
    public static OufitController? PutOn(Template template, StickMan wearer)
    {
        var outfit = wearer.Scene.Instantiate(template, wearer.Transform).GetComponent<OufitController>();
        if (outfit is null)
        {
            return null;
        }

        outfit.stickMan = wearer.Transform;
        outfit.SetOutfit();
        outfit.AddHelmet();
        return outfit;
    }

    /// <summary>
    /// Hangs every piece on its body part's outfit frame, keeping the placement it was drawn with there (one
    /// outfit fits every build of figure), and tints the wearer.
    /// </summary>
    public void SetOutfit()
    {
        if (stickMan?.GameObject.GetComponent<AddOutfitStickMan>() is not { } figure)
        {
            return;
        }

        foreach (var part in outfitParts)
        {
            if (part.bodyPart is { } piece && figure.body[(int)part.bodyPart_StickMan] is { } frame)
            {
                piece.SetParent(frame, keepWorld: false);
            }
        }

        figure.HideMarks();
        SetSkinStickMan();
    }

    /// <summary>The first head piece with a rigid body of its own becomes the wearer's helmet.</summary>
    public void AddHelmet()
    {
        if (stickMan?.GameObject.GetComponent<StickMan>() is not { } fighter)
        {
            return;
        }

        foreach (var part in outfitParts)
        {
            if (part.bodyPart_StickMan != BodyPart_StickMan.Head || part.bodyPart?.GameObject.GetComponent<Rigidbody2D>() is null)
            {
                continue;
            }

            var piece = part.bodyPart.GameObject;
            fighter.helmet = piece;
            if (piece.GetComponent<Helmet>() is { } helmet)
            {
                helmet.stickMan = fighter;
            }

            // Knocked off, it still passes through its own wearer, as the wearer's parts pass through each other.
            var group = fighter.bodyPart[(int)BodyPart_StickMan.Head].GetComponent<Collider2D>()?.CollisionGroup ?? (short)0;
            var colliders = new List<Collider2D>();
            piece.GetComponentsInChildren(colliders);
            foreach (var collider in colliders)
            {
                collider.CollisionGroup = group;
            }

            return;
        }
    }

    public void AddHp()
    {
        if (stickMan?.GameObject.GetComponent<StickMan>() is { } fighter)
        {
            fighter.hp += hpAdded;
        }
    }

    public void SetSkinStickMan() => stickMan?.GameObject.GetComponent<AddOutfitStickMan>()?.SetSkinStickMan(skin);
}
