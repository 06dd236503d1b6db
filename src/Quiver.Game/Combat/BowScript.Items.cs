using System.Numerics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

// Each nock of a multi-arrow or special-arrow bow: the extra arrows on the string, then the item.
public sealed partial class BowScript
{
    /// <summary>Hangs the pattern's extra arrows on the nocked one and flags the bow's item on all of them.</summary>
    public void AddItemToArrow(bool isDrawlingBow)
    {
        if (currentArrow is null)
        {
            return;
        }

        var spacing = diffYToTrippleArrow;
        if (isTrippleArrowTogether)
        {
            currentArrow1 = SpawnExtraArrow(new Vector3(0f, spacing, 0f));
            currentArrow2 = SpawnExtraArrow(new Vector3(0f, -spacing, 0f));
        }
        else if (isTrippleArrowDiscrete)
        {
            currentArrow1 = SpawnExtraArrow(Vector3.Zero);
            currentArrow2 = SpawnExtraArrow(Vector3.Zero);
        }
        else if (isDoubleArrowTogether)
        {
            var local = currentArrow.Transform.LocalPosition;
            currentArrow.Transform.LocalPosition = new Vector3(local.X, 0.5f * spacing, 0f);
            currentArrow1 = SpawnExtraArrow(new Vector3(0f, -spacing, 0f));
        }
        else if (isDoubleArrowDiscrete)
        {
            currentArrow1 = SpawnExtraArrow(Vector3.Zero);
        }

        // One item per bow, in this order of precedence.
        if (isFireArrow)
        {
            FlagArrows(static a => a.isFireArrow = true);
        }
        else if (isIceArrow)
        {
            FlagArrows(static a => a.isIceArrow = true);
        }
        else if (isBombArrow)
        {
            FlagArrows(static a => a.isBombArrow = true);
        }
    }

    private GameObject? SpawnExtraArrow(Vector3 local)
    {
        if (Arrow is null || currentArrow is null)
        {
            return null;
        }

        var obj = Scene.Pool.Spawn(Arrow, currentArrow.Transform);
        var arrow = obj.GetComponent<Arrow>();
        arrow?.OnPreStart(stickMan?.ID ?? 0);
        obj.Transform.LocalPosition = local;
        obj.Transform.LocalRotation = 0f;
        obj.Transform.LocalScale = Vector3.One;
        if (arrow is not null)
        {
            arrow.ID = stickMan?.ID ?? 0;
            arrow.ownArrow = OwnSide;
        }

        return obj;
    }

    /// <summary>Flags and shows the item on the extra arrows first, the main arrow last.</summary>
    private void FlagArrows(Action<Arrow> flag)
    {
        Flag(currentArrow1, flag);
        Flag(currentArrow2, flag);
        Flag(currentArrow, flag);
    }

    private static void Flag(GameObject? arrowObject, Action<Arrow> flag)
    {
        if (arrowObject?.GetComponent<Arrow>() is { } arrow)
        {
            flag(arrow);
            arrow.OnAddItem();
        }
    }
}
