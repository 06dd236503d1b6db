using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Collection;

/// <summary>Bow levels, bow pieces and outfit levels.</summary>
public sealed class UpgradeManager : Component
{
    public static UpgradeManager? instance;

    /// <summary>Copies owned per bow; rebuilt from the owned-bow list at every start, never stored.</summary>
    public int[] bowPiece = [];

    /// <summary>Upgrade level per bow, 0 to 6 (stored "BowLevel").</summary>
    public int[] bowLevel = [];

    /// <summary>Upgrade level per player outfit, 0 to 6 (stored "OutfitLevel").</summary>
    public int[] outfitLevel = [];

    /// <summary>Pieces a level-up from <paramref name="level"/> costs: 3, 6, 9 … 18.</summary>
    public static int PiecesFor(int level) => (3 * level) + 3;

    /// <summary>Spends the pieces of one level-up of bow <paramref name="ID"/>, earliest copies first.</summary>
    public void UpgradeBow(int ID)
    {
        var n = PiecesFor(bowLevel[ID]);
        bowPiece[ID] -= n;
        bowLevel[ID]++;
        var store = Runtime.Settings;
        store.SetIntArray(GamePlayVariable.bowLevel, bowLevel);

        var owned = UIManager.instance?.bowUnlockeds;
        if (owned is null)
        {
            return;
        }

        // Earliest copies go first; removing from the back keeps the earlier positions valid. The caller
        // guarantees one more copy than is spent, so the bow stays owned.
        Span<int> spent = n <= 64 ? stackalloc int[n] : new int[n];
        var found = 0;
        for (var i = 0; i < owned.Count && found < n; i++)
        {
            if (owned[i] == ID)
            {
                spent[found++] = i;
            }
        }

        for (var k = found - 1; k >= 0; k--)
        {
            owned.RemoveAt(spent[k]);
        }

        store.SetIntArray(GamePlayVariable.bowUnlocked, owned);
    }

    /// <summary>Raises outfit <paramref name="ID"/> by one level; its gold price is the caller's business.</summary>
    public void UpgradeOutfit(int ID)
    {
        outfitLevel[ID]++;
        Runtime.Settings.SetIntArray(GamePlayVariable.outfitLevel, outfitLevel);
    }

    protected override void Awake() => instance ??= this;

    protected override void Start()
    {
        var game = GameController.instance;
        var bows = game?.bows.Length ?? 0;
        var outfits = game?.outfitOfPlayers.Length ?? 0;
        bowPiece = new int[bows];
        outfitLevel = Load(GamePlayVariable.outfitLevel, outfits);
        bowLevel = Load(GamePlayVariable.bowLevel, bows);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// The stored levels, used as they are when there is one per entry of the catalogue (or more); a shorter
    /// array (nothing stored yet, or a catalogue that grew) is lengthened, keeping the levels it had, and stored.
    /// </summary>
    private int[] Load(string key, int count)
    {
        var store = Runtime.Settings;
        var stored = store.GetIntArray(key, Runtime.Log);
        if (stored.Length >= count)
        {
            return stored;
        }

        var levels = new int[count];
        stored.CopyTo(levels, 0);
        store.SetIntArray(key, levels);
        return levels;
    }
}
