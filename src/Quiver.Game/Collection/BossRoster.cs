namespace Quiver.Game.Collection;

/// <summary>
/// The boss roster of a window of campaign levels: one bow and one outfit for the boss of each level, drawn
/// from the level the window starts at. The draw is deterministic, so the same level always yields the same
/// roster.
/// </summary>
public sealed record BossRoster(int StartLv, int EndLv, IReadOnlyList<int> Bows, IReadOnlyList<int> Outfits)
{
    /// <summary>Outfits bosses wear: the first eighteen of the catalogue.</summary>
    public const int BossOutfitCount = 18;

    /// <summary>Levels a bow tier spans.</summary>
    public const int LevelsPerTier = 18;

    /// <summary>Entries of a roster drawn at <paramref name="level"/>: 3 up to level 9, 4 up to 21, then 5.</summary>
    public static int SizeAt(int level) => level <= 9 ? 3 : level <= 21 ? 4 : 5;

    /// <summary>
    /// Draws the window that starts at <paramref name="level"/>. Bows come from the tier of the level: single
    /// bows, then double bows one after another, then double-together and triple one-after-another bows as one
    /// list, then triple-together bows. A tier whose list is empty (a broken bow table) falls back to the
    /// nearest lower tier that has bows, and to bow 0 when none has, so a roster is always drawn.
    /// </summary>
    public static BossRoster Draw(int level, BowKinds bows)
    {
        var size = SizeAt(level);
        var source = bows.ForTier(level / LevelsPerTier);
        var drawnBows = new int[size];
        var outfits = new int[size];
        for (var k = 0; k < size; k++)
        {
            drawnBows[k] = source.Count == 0 ? 0 : source[Wrap(level - 1 + k, source.Count)];
            outfits[k] = Wrap(k + level - 1, BossOutfitCount);
        }

        return new BossRoster(level, level + size - 1, drawnBows, outfits);
    }

    /// <summary>The roster entry whose boss fights at <paramref name="level"/>; the window wraps past its end.</summary>
    public int EntryFor(int level) => EntryOf(level, StartLv, Bows.Count);

    /// <summary>The entry of a window of <paramref name="entries"/> from <paramref name="startLv"/> whose boss fights at <paramref name="level"/>.</summary>
    public static int EntryOf(int level, int startLv, int entries) => Wrap(level - startLv, entries);

    private static int Wrap(int value, int count) => ((value % count) + count) % count;
}
