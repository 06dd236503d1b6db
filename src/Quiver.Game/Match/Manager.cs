using Quiver.Game.Combat;
using Quiver.Platform.Audio;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>
/// The match-flow singleton: fighter templates, the arena container, the shared effect templates, the
/// spawned players and the match flags.
/// </summary>
public sealed partial class Manager : Component
{
    public static Manager? instance;

    /// <summary>Set while the boss dies: players keep at least 1 hit point and a player's death no longer ends the level.</summary>
    public bool isEndGame;

    public bool isRevive;
    public float startExpEnough;
    public float startHp;

    /// <summary>Parent of pooled match objects (coins, aim-hint dots).</summary>
    public Transform? poolTF;

    /// <summary>The arena: parent of every fighter.</summary>
    public Transform? characterTF;

    public Template[] bows = [];
    public OutfitOfPlayer[] outfitOfPlayers = [];
    public Template? enemyTemplate;
    public Template? bossTemplate;
    public Template? playerTemplate;

    /// <summary>Player 2's look; without one, player 2 is drawn as player 1.</summary>
    public Template? player2Template;
    public Template? effectBloodBody;
    public Template? effectBloodHead;
    public Template? effectFireArrow;
    public Template? effectIceArrow;
    public Template? effectExplosionArrow;
    public Template? effectSmallFire;
    public Template? effectBigFire;
    public Template? effectTeleport;
    public PlayerController? player1;
    public PlayerController? player2;
    public bool isSpawnBoss;

    /// <summary>The barrier in the middle of the arena, shown on the levels that draw it.</summary>
    public BarrierController? barrier;
    public AudioSource? audioGold;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

}
