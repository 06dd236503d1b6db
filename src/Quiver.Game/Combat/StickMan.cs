using System.Collections;
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;
using Quiver.Platform.UI;

namespace Quiver.Game.Combat;

/// <summary>
/// The fighter: a stick figure of physics body parts holding a bow. It owns hit points and applies every
/// kind of damage, shows what happened, carries the timed effects of fire, ice and the shield, and turns
/// into a ragdoll when it dies. The player's, the computer archers' and the bosses' controllers extend it.
/// </summary>
public abstract partial class StickMan : Component
{
    /// <summary>Fighter id: player 1 is 1, player 2 is 2; others are set by their spawner.</summary>
    public int ID;

    public bool isPlayer;
    public bool isBoss;

    /// <summary>A touch is drawing this fighter's bow.</summary>
    public bool isClick;

    public DirectionFire dirFire;

    /// <summary>The body parts, indexed by <see cref="BodyPart_StickMan"/>.</summary>
    public Rigidbody2D[] bodyPart = [];

    public AudioSource? audioSource;
    public StickManAnimation? stickManAnimation;

    /// <summary>Makes a hit land: the body snaps back from the arrow and settles.</summary>
    public HitFlinch? flinch;

    public Transform? headParent;
    public Transform? armToBowParent;
    public Transform? armToLineBowUpperParent;
    public Transform? armToLineBowLowerParent;
    public Transform? armToBowUpperParent;
    public Transform? armToBowLowerParent;
    public Transform? bowParent;

    /// <summary>Area limits: spawners place fighters inside them; patrols turn at their y values.</summary>
    public Vector2 minXAndMinY;
    public Vector2 maxXAndMaxY;

    /// <summary>Length of a drawing-arm segment, measured when the object is created.</summary>
    public float r0;

    public bool isMove;

    /// <summary>Patrol speed in units per second.</summary>
    public float speed;

    public bool isDie;
    public bool isShield;
    public float hp;
    public float curHp;
    public bool isFreeze;

    /// <summary>Jumping in; arrows pass through.</summary>
    public bool isJump;

    public BowScript? bow;
    public GameObject? helmet;
    public Vector3 dirMove;
    public bool canFire;
    public GameObject? effectFreeze;
    public ParticleSystem? effectSmallFire;
    public ParticleSystem? effectDeadFire;
    public ParticleSystem? effectHeal;

    /// <summary>The shield bubble; it carries the "Shield" collider.</summary>
    public GameObject? effectShield;

    /// <summary>Fill image of this fighter's health bar.</summary>
    public Image? healthBar;

    public Template? healthBarTemplate;
    public Template? headShotTemplate;
    public Template? damageGotTxtTemplate;
    public Template? coinTemplate;
    public Transform? effectSmallFireParent;
    public Transform? effectDeadFireParent;

    /// <summary>The running shield timer.</summary>
    public Coroutine? effectItem;


    /// <summary>The death sequence; each controller supplies its own.</summary>
    public abstract IEnumerator DestroyFighter();

    /// <summary>The body root (child 0), at the hip: it patrols, and feedback is placed around it.</summary>
    public Transform BodyRoot => Transform.GetChild(0);
}
