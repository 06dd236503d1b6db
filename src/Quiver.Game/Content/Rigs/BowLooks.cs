using Quiver.Game.Content.Bows;

namespace Quiver.Game.Content.Rigs;

/// <summary>
/// The look of every bow, by bow id (the bow catalogue's index), on the menu figure and in the fight alike.
/// Colours, silhouette and decoration come from the bow catalogue.
/// </summary>
internal static class BowLooks
{
    public static IReadOnlyList<BowLook> ById { get; } = [.. BowCatalogue.All.Select(b => new BowLook(b.Wood, b.Trim, b.Shape, b.Ornament))];
}
