using Quiver.Game.Collection;
using Quiver.Game.Core;

namespace Quiver.Game.Shell;

// The boss roster: the bows and outfits of the bosses of the current window of levels, kept in the store.
public sealed partial class UIManager
{
    /// <summary>Bow of each roster entry; entry k is the boss of level <c>startLv</c> + k.</summary>
    public List<int> bowBlackLists = [];

    /// <summary>Outfit of each roster entry.</summary>
    public List<int> outfitBlackLists = [];

    /// <summary>The finished roster, shown on the completion panel.</summary>
    public List<int> oldBowBlackLists = [];

    public List<int> oldOutfitBlackLists = [];

    /// <summary>True while the completed roster's prize roulette turns; panels stay open until it stops.</summary>
    public bool isRandomGift;

    /// <summary>
    /// Draws the roster of the window that starts at the current level and stores it; the window's bounds
    /// and both lists are written as one, so a stopped game never keeps half a roster.
    /// </summary>
    public void RandomBlackList()
    {
        var game = GameController.instance;
        if (game is null)
        {
            return;
        }

        var roster = BossRoster.Draw(game.level, game.BowKinds);
        (game.startLv, game.endLv) = (roster.StartLv, roster.EndLv);
        bowBlackLists.Clear();
        bowBlackLists.AddRange(roster.Bows);
        outfitBlackLists.Clear();
        outfitBlackLists.AddRange(roster.Outfits);

        var store = Runtime.Settings;
        using var transaction = store.BeginTransaction();
        store.SetInt(GamePlayVariable.startLv, roster.StartLv);
        store.SetInt(GamePlayVariable.endLv, roster.EndLv);
        store.SetIntArray(GamePlayVariable.bowBoss, bowBlackLists);
        store.SetIntArray(GamePlayVariable.outfitBoss, outfitBlackLists);
        transaction.Commit();
    }

    /// <summary>The roster entry of the boss of the current level (its place in the window), or −1 with no window.</summary>
    public int CurrentBossEntry() =>
        GameController.instance is { endLv: var end, startLv: var start } game && end >= start
            ? BossRoster.EntryOf(game.level, start, end - start + 1)
            : -1;

    /// <summary>Reads the stored roster; draws a new one when there is none, or the level has passed its window.</summary>
    private void LoadBossRoster()
    {
        var game = GameController.instance;
        if (game is null)
        {
            return;
        }

        var store = Runtime.Settings;
        bowBlackLists.Clear();
        bowBlackLists.AddRange(store.GetIntArray(GamePlayVariable.bowBoss, Runtime.Log));
        outfitBlackLists.Clear();
        outfitBlackLists.AddRange(store.GetIntArray(GamePlayVariable.outfitBoss, Runtime.Log));

        // Lists of different lengths, or not the window's, are damage: drawing again loses nothing earned.
        var entries = game.endLv - game.startLv + 1;
        if (bowBlackLists.Count == 0 || game.endLv < game.level || bowBlackLists.Count != entries || outfitBlackLists.Count != entries)
        {
            RandomBlackList();
        }
    }
}
