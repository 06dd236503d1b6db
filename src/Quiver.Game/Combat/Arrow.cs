using Quiver.Game.Core;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

/// <summary>
/// The projectile: moved by its own per-step flight rule, turned along its path, and resolving its
/// trigger contacts by tag (sticking, bouncing off shields, knocking, exploding).
/// </summary>
public sealed partial class Arrow : Component
{
    public OwnArrow ownArrow;

    /// <summary>ID of the fighter that shot it.</summary>
    public int ID;

    public Rigidbody2D? rigid;
    public TrailRenderer? trail;
    public GameObject? effectFireArrow;
    public GameObject? effectIce;
    public ParticleSystem? effectBloodBody;
    public ParticleSystem? effectBloodHead;
    public ParticleSystem? effectExplosion;
    public float verticalSpeed;
    public float horizontalSpeed;

    /// <summary>Downward acceleration in units/s²; content sets the arena's value.</summary>
    public float gravity = 1f;

    public bool isFly;
    public bool isFree;
    public bool isIceArrow;
    public bool isFireArrow;
    public bool isBombArrow;

    /// <summary>0 until the arrow has stopped in something; body hits are taken only while it is 0.</summary>
    public int countCollider;

    public float damage;
    public float curTime;

    /// <summary>Seconds a stopped arrow stays before going back to the pool.</summary>
    public float timeReset = 3f;

    public bool isReset;
    public float timeFreeze;

    /// <summary>Layers a bomb explosion searches.</summary>
    public int layerPlayerAndArrow = ~0;

    private AudioSource? _audioSource;
    private Collider2D? _tip;
    private Renderer? _tipRenderer;
    private Renderer? _shaftRenderer;
    private int _tipOrder;
    private int _shaftOrder;
}
