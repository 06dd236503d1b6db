using System.Numerics;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;

namespace Quiver.Game.Combat;

/// <summary>
/// The bow every fighter holds: nocks an arrow, follows a drag vector while drawn (bow around its pivot,
/// head tilt, drawing arm, string) and on release turns the drag into the launch speeds of one, two or
/// three arrows. The same operations serve the player's touches and the computer's computed aim.
/// </summary>
public sealed partial class BowScript : Component
{
    /// <summary>The bow's picture for menus.</summary>
    public Template? bowUI;

    /// <summary>The arrow's picture for menus.</summary>
    public Template? arrowUI;

    /// <summary>Weapon id the character preview plays.</summary>
    public string idAnim = "";

    /// <summary>Draw updates since the last shot; the draw sound plays when it is 0.</summary>
    public int countKeoCung;

    /// <summary>World point where the current drag began.</summary>
    public Vector3 startPos;

    /// <summary>The bow's own body, simulated only once the bow is dropped.</summary>
    public Rigidbody2D? rigid;

    /// <summary>Current string pull: (max draw anchor − min draw anchor) × draw fraction.</summary>
    public Vector3 diffToLineBow;

    /// <summary>True when the next press must record a new drag start.</summary>
    public bool isInitial;

    /// <summary>True once the bow has been dropped.</summary>
    public bool isRelease;

    /// <summary>Nocking also prepares the extra arrows and arrow items (bows with several or special arrows).</summary>
    public bool isAddItem;

    public StickMan? stickMan;

    /// <summary>Damage carried by each arrow (adjusted by the bow's level when a match starts).</summary>
    public float damage;

    /// <summary>Dot spacing of the short aim hint.</summary>
    public int range;

    /// <summary>Distance of the bow shaft from its pivot, measured at start.</summary>
    public float radiusBowRotate;

    /// <summary>Largest pull angle either way, in degrees.</summary>
    public float maxAngle;

    /// <summary>Pivot the bow shaft circles around.</summary>
    public Transform? centre;

    /// <summary>Launch speed per unit of force.</summary>
    public float ratioPerForce;

    /// <summary>Largest force: the drag length in world units.</summary>
    public float maxForce;

    /// <summary>One dot of the aim hint.</summary>
    public Template? hintFire;

    public GameObject? BowShaft;

    /// <summary>Point on the bow the bow arm points at.</summary>
    public GameObject? armFollow;

    public GameObject? TopAnchor;
    public GameObject? BottomAnchor;

    /// <summary>Nock position at rest.</summary>
    public GameObject? MinDrawAnchor;

    /// <summary>Nock position at full draw.</summary>
    public GameObject? MaxDrawAnchor;

    /// <summary>The arrow template, taken from the shared object pool.</summary>
    public Template? Arrow;

    /// <summary>The string: a polyline of two or three points.</summary>
    public LineRenderer? lineRenderer;

    public bool drawingBow;

    public GameObject? currentArrow;
    public GameObject? currentArrow1;
    public GameObject? currentArrow2;

    /// <summary>Computer aim: the pull angle to use, in radians.</summary>
    public float angleAutoFire;

    /// <summary>Computer aim: the force to use.</summary>
    public float forceAutoFire;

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

    /// <summary>The running after-shot sequence.</summary>
    public Coroutine? fireArrowDicrete;

    /// <summary>Arrows per shot: 2 for either double pattern, 3 for either triple pattern, else 1.</summary>
    public int ArrowsPerShot => isDoubleArrowDiscrete || isDoubleArrowTogether ? 2 : isTrippleArrowDiscrete || isTrippleArrowTogether ? 3 : 1;

    // Reused every drawing frame, so the string never allocates.
    private readonly Vector3[] _drawnString = new Vector3[3];
    private readonly Vector3[] _restString = new Vector3[2];
    private float? _arrowGravity;
    private float? _arrowScaleX;
}
