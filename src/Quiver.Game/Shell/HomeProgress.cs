namespace Quiver.Game.Shell;

/// <summary>The fills of the main menu's three progress bars: the boss roster, the bow collection and the outfit collection.</summary>
public static class HomeProgress
{
    /// <summary>Bows the bow store sells; the collection counts five more from offers and missions.</summary>
    public const int StoreBowCount = 30;

    public const int BowCollectionSize = 35;

    public const int OutfitCollectionSize = 20;

    /// <summary>How far the player is through the roster's levels <paramref name="startLv"/> to <paramref name="endLv"/>.</summary>
    public static float BossRoster(int level, int startLv, int endLv) => (level - startLv) / (float)(endLv - startLv + 1);

    /// <summary>
    /// Bows collected out of <see cref="BowCollectionSize"/>: the store's bows no longer locked, the VIP bow,
    /// the starter pack's, the Christmas pack's two and the week mission's.
    /// </summary>
    public static int BowsCollected(int lockedStoreBows, bool vip, bool starterPack, bool noelPack, bool weekMissionBow) =>
        StoreBowCount - lockedStoreBows + (vip ? 1 : 0) + (starterPack ? 1 : 0) + (noelPack ? 2 : 0) + (weekMissionBow ? 1 : 0);

    /// <summary>Outfits collected out of <see cref="OutfitCollectionSize"/>: those unlocked, the VIP outfit and the Christmas pack's.</summary>
    public static int OutfitsCollected(int unlockedOutfits, bool vip, bool noelPack) =>
        unlockedOutfits + (vip ? 1 : 0) + (noelPack ? 1 : 0);

    /// <summary>Store bows (0 to <see cref="StoreBowCount"/> − 1) of which the player owns no copy.</summary>
    public static int LockedStoreBows(IReadOnlyList<int> ownedCopies)
    {
        Span<bool> owned = stackalloc bool[StoreBowCount];
        var locked = StoreBowCount;
        for (var i = 0; i < ownedCopies.Count; i++)
        {
            var bow = ownedCopies[i];
            if (bow is >= 0 and < StoreBowCount && !owned[bow])
            {
                owned[bow] = true;
                locked--;
            }
        }

        return locked;
    }
}
