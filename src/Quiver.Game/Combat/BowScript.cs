using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>
/// The bow every fighter holds. The template values below come from the bow catalogue; drawing, aiming and
/// release build on them.
/// </summary>
public sealed class BowScript : Component
{
    /// <summary>Weapon id the character preview plays.</summary>
    public string idAnim = "";

    /// <summary>Nocking also prepares the extra arrows and arrow items (bows with several or special arrows).</summary>
    public bool isAddItem;

    /// <summary>Damage carried by each arrow (adjusted by the bow's level when a match starts).</summary>
    public float damage;

    /// <summary>Dot spacing of the short aim hint.</summary>
    public int range;

    /// <summary>Largest pull angle either way, in degrees.</summary>
    public float maxAngle;

    /// <summary>Launch speed per unit of force.</summary>
    public float ratioPerForce;

    /// <summary>Largest force: the drag length in world units.</summary>
    public float maxForce;

    /// <summary>Vertical spacing of the extra arrows on the nock.</summary>
    public float diffYToTrippleArrow;

    /// <summary>Vertical launch-speed offset of extra arrows fired together.</summary>
    public float diffAngleToTrippleArrow;

    public bool isTrippleArrowTogether;
    public bool isDoubleArrowTogether;
    public bool isTrippleArrowDiscrete;
    public bool isDoubleArrowDiscrete;

    public bool isFireArrow;
    public bool isIceArrow;
    public bool isBombArrow;

    /// <summary>How long an ice arrow freezes the fighter it hits, in seconds.</summary>
    public float timeFreeze;

    /// <summary>Arrows per shot: 2 for either double pattern, 3 for either triple pattern, else 1.</summary>
    public int ArrowsPerShot => isDoubleArrowDiscrete || isDoubleArrowTogether ? 2 : isTrippleArrowDiscrete || isTrippleArrowTogether ? 3 : 1;
}
