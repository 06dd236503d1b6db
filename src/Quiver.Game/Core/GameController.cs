using System.Numerics;
using Quiver.Game.Collection;
using Quiver.Game.Combat;
using Quiver.Game.Shell;
using Quiver.Platform.Audio;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;

namespace Quiver.Game.Core;

/// <summary>
/// The game's state while the game scene runs: mode and match state, the player's progress copied from the
/// stored settings, per-match counters, the screen's extent in world units, the background, the bow and
/// outfit catalogues and the bows sorted by kind. Whoever changes a stored value writes it through at once.
/// </summary>
public sealed class GameController : Component
{
    /// <summary>Bows 0 to 29 are sorted into the kind lists; later ones are special offers no boss carries.</summary>
    public const int SortedBowCount = 30;

    /// <summary>
    /// Null until Awake has run and again after the owner is destroyed, so callers check it before
    /// use.
    /// </summary>
    public static GameController? instance;

    public Mode modePlay;
    public StateGame stateGame;
    public int startLv;
    public int endLv;
    public int control;
    public int sound;
    public int music;
    public int language;

    /// <summary>Loudness of the music and of the effects, 0 to 1.</summary>
    public float musicVolume = 1f;
    public float effectsVolume = 1f;
    public int gold;
    public int maxGold;
    public int level;
    public int bestScore;
    public int score;
    public int currentBow;
    public int currentOutfit;
    public int isVipAccess;
    public int isPlayTutorial;
    public int heal;
    public int shield;
    public int countWatchAdsBonus;
    public int exp;
    public int score1;
    public int score2;
    public int headShot1;
    public int headShot2;
    public int countPlay;
    public int curBlackBlist = -1;
    public int isSpawnSuperHintFire;
    public int countArrow;
    public int rdBG;
    public SpriteRenderer? bgImg;
    public Sprite[] bg = [];
    public Sprite[] cloud1 = [];
    public Sprite[] cloud2 = [];
    public float height;
    public float width;
    public Template[] bows = [];
    public OutfitOfPlayer[] outfitOfPlayers = [];
    /// <summary>
    /// The five kind lists hold indices into bows, not templates, so reordering that array changes
    /// what their entries mean.
    /// </summary>
    public List<int> bow1 = [];
    public List<int> bow2Together = [];
    public List<int> bow2Discrete = [];
    public List<int> bow3Discrete = [];
    public List<int> bow3Together = [];
    public bool isPlayMode2Player;

    /// <summary>Seconds played in the two-player match, reset when one starts.</summary>
    public float timePlayCurMode2Player;

    /// <summary>The sorted bow lists, as the boss roster draws from them.</summary>
    public BowKinds BowKinds => new(bow1, bow2Discrete, bow2Together, bow3Discrete, bow3Together);

    /// <summary>
    /// The first controller wins; one that wakes while another is registered leaves the reference
    /// alone.
    /// </summary>
    protected override void Awake() => instance ??= this;

    protected override void OnEnable() => Runtime.Screen.Resized += MeasureScreen;

    protected override void OnDisable() => Runtime.Screen.Resized -= MeasureScreen;

    protected override void Start()
    {
        PickBackground();
        MeasureScreen();
        LoadProgress(Runtime.Settings);
        countPlay = 0;
        SoundAndAudioManager.instance?.SetSound(GetComponent<AudioSource>());
        SortBows();
    }

    protected override void OnDestroy()
    {
        // Only the registered controller clears the reference, so destroying a duplicate does not
        // unregister the live one.
        if (instance == this)
        {
            instance = null;
        }
    }

    private void PickBackground()
    {
        rdBG = Runtime.Random.Range(0, bg.Length);
        // With no sprites there is nothing to index, so the renderer keeps the sprite it has.
        if (bgImg is not null && bg.Length > 0)
        {
            bgImg.Sprite = bg[rdBG];
        }
    }

    private void MeasureScreen()
    {
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            // Without a camera, width and height keep their current values, 0 on a fresh
            // controller.
            return;
        }

        var screen = Runtime.Screen;
        // This is the world x of the right screen edge, not a span: a camera centred on x = 0
        // showing -9 to 9 gives 9.
        width = camera.ScreenToWorldPoint(new Vector3(screen.Width, 0f, 0f)).X;
        height = camera.ScreenToWorldPoint(new Vector3(0f, screen.Height, 0f)).Y;
    }

    private void LoadProgress(ISettingsStore store)
    {
        startLv = store.GetInt(GamePlayVariable.startLv);
        endLv = store.GetInt(GamePlayVariable.endLv);
        control = store.GetInt(GamePlayVariable.control);
        level = store.GetInt(GamePlayVariable.level);
        gold = store.GetInt(GamePlayVariable.gold);
        maxGold = store.GetInt(GamePlayVariable.maxGold);
        sound = store.GetInt(GamePlayVariable.sound);
        music = store.GetInt(GamePlayVariable.audio);
        language = store.GetInt(GamePlayVariable.language);
        musicVolume = StoredVolume(store, GamePlayVariable.musicVolume);
        effectsVolume = StoredVolume(store, GamePlayVariable.effectsVolume);
        bestScore = store.GetInt(GamePlayVariable.bestScore);
        score = store.GetInt(GamePlayVariable.curScore);
        currentBow = store.GetInt(GamePlayVariable.curBow);
        currentOutfit = store.GetInt(GamePlayVariable.curOutfit);
        isVipAccess = store.GetInt(GamePlayVariable.isVipAccess);
        heal = store.GetInt(GamePlayVariable.heal);
        shield = store.GetInt(GamePlayVariable.shield);
        isPlayTutorial = store.GetInt(GamePlayVariable.isPlayTutorial);
    }

    /// <summary>A loudness from 0 to 1; a store from before the sliders, or a value that is not a number, plays at full.</summary>
    private static float StoredVolume(ISettingsStore store, string key)
    {
        var volume = store.GetFloat(key);
        return store.HasKey(key) && float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
    }

    /// <summary>Each of bows 0–29 goes into exactly one kind list, by the first pattern flag it has.</summary>
    private void SortBows()
    {
        // The smaller count bounds the loop: 12 bows give indices 0 to 11, 40 give 0 to 29.
        var count = Math.Min(SortedBowCount, bows.Length);
        for (var i = 0; i < count; i++)
        {
            var bow = bows[i].GetComponent<BowScript>();
            if (bow is null)
            {
                // A template without a BowScript joins no list, and later bows still keep their
                // own index.
                continue;
            }

            // Order decides when several flags are set: bow 4 with both isDoubleArrowDiscrete and
            // isTrippleArrowTogether lands only in bow2Discrete.
            if (bow.isDoubleArrowDiscrete)
            {
                bow2Discrete.Add(i);
            }
            else if (bow.isDoubleArrowTogether)
            {
                bow2Together.Add(i);
            }
            else if (bow.isTrippleArrowDiscrete)
            {
                bow3Discrete.Add(i);
            }
            else if (bow.isTrippleArrowTogether)
            {
                bow3Together.Add(i);
            }
            else
            {
                // Reached only when all four flags are false.
                bow1.Add(i);
            }
        }
    }
}
