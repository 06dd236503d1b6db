using System.Numerics;
using Quiver.Game.Core;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>
/// Stands fighters on a side of the arena and hands them bows: the one place that sets a fighter's facing,
/// its mirror and its firing direction, and that links a bow and its fighter.
/// </summary>
public static class FighterStand
{
    /// <summary>
    /// Puts <paramref name="fighter"/> at <paramref name="hip"/>; a fighter facing left is mirrored by a
    /// negative x scale and shoots toward −x.
    /// </summary>
    public static void Stand(StickMan fighter, Vector2 hip, bool facesLeft)
    {
        var t = fighter.Transform;
        t.Position = new Vector3(hip, 0f);
        t.LocalScale = new Vector3(facesLeft ? -1f : 1f, 1f, 1f);
        fighter.dirFire = facesLeft ? DirectionFire.Left : DirectionFire.Right;
    }

    /// <summary>
    /// Gives <paramref name="fighter"/> a bow made from <paramref name="bowTemplate"/> in its bow parent, linked
    /// both ways and started: as a player's bow when <paramref name="damage"/> is null, else as a computer
    /// archer's with that damage. <paramref name="configure"/> runs before the start.
    /// </summary>
    public static BowScript? Arm(StickMan fighter, Template bowTemplate, float? damage, Action<BowScript>? configure = null)
    {
        if (fighter.bowParent is null)
        {
            return null;
        }

        var bow = fighter.Scene.Instantiate(bowTemplate, fighter.bowParent).GetComponent<BowScript>();
        if (bow is null)
        {
            return null;
        }

        bow.Transform.LocalPosition = Vector3.Zero;
        (bow.stickMan, fighter.bow) = (fighter, bow);
        configure?.Invoke(bow);
        if (damage is { } d)
        {
            bow.OnStart(d);
        }
        else
        {
            bow.OnStart();
        }

        return bow;
    }
}
