/*
 * Holds the outfit table as fixed data, built once through a small row helper. A row's position is
 * its only key, and the template code uses it to find the matching costume and skin id.
 */
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Outfits;

/// <summary>
/// Every outfit, at its fixed index: 0–17 regular (the boss roster dresses bosses from these), 18 the VIP
/// outfit, 19 the Christmas outfit.
/// </summary>
public static class OutfitCatalogue
{
    public const int VipOutfit = 18;
    public const int ChristmasOutfit = 19;
    /// <summary>
    /// Equals the VIP index because regular rows fill 0 to 17; another regular row before VIP
    /// shifts all three constants.
    /// </summary>
    public const int RegularCount = 18;

    /// <summary>
    /// Row order must match Costumes.All, which is read at the same index. Skin ids derive from it
    /// too: NINJA at index 1 becomes "2".
    /// </summary>
    public static IReadOnlyList<OutfitDefinition> All { get; } =
    [
        Outfit("HIPHOP", "#ffe0bd", 1, "#f03e3e"),
        Outfit("NINJA", "#f1d3b3", 1, "#343a40"),
        Outfit("TRIBAL MAN", "#c68642", 1, "#e67700"),
        Outfit("PRIMAL", "#d9a066", 2, "#5c940d"),
        Outfit("ANCIENT EGYPT", "#e0ac69", 2, "#fab005"),
        Outfit("NAVI", "#4dabf7", 2, "#1864ab"),
        Outfit("SPARTA", "#f1c27d", 2, "#c92a2a"),
        Outfit("EASTEN ARCHER", "#ffdbac", 2, "#e64980"),
        Outfit("SPEC OPS", "#e0ac69", 3, "#5c6b3a"),
        Outfit("MONK", "#f1c27d", 3, "#f76707"),
        Outfit("ROBIN", "#ffe0bd", 3, "#2b8a3e"),
        Outfit("INFERNAL", "#ff8787", 3, "#862e9c"),
        Outfit("IN HUMAN", "#dee2e6", 3, "#1098ad"),
        Outfit("GOLEM MASTER", "#adb5bd", 4, "#6c757d"),
        Outfit("ROBO", "#ced4da", 4, "#1c7ed6"),
        Outfit("SON OF STORM", "#ffe0bd", 4, "#4263eb"),
        Outfit("BLUE HORN", "#a5d8ff", 4, "#0b7285"),
        Outfit("BLOOD DEMON", "#ffa8a8", 5, "#a61e4d"),
        Outfit("VIP", "#ffe0bd", 5, "#fcc419"),
        Outfit("CHRISTMAS PACK", "#ffe0bd", 5, "#e03131"),
    ];

    private static OutfitDefinition Outfit(string name, string skin, int hp, string accent) =>
        new(name, Color.FromHex(skin), hp, Color.FromHex(accent));
}
