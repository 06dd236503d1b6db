namespace Quiver.Game.Content.Rigs;

/// <summary>
/// The figure's look of every bow, by bow id (the bow catalogue's index). Colours and silhouette come
/// from the bow catalogue.
/// </summary>
internal static class BowLooks
{
    public static IReadOnlyList<BowLook> ById { get; } = [.. BowCatalogue.All.Select(b => new BowLook(b.Wood, b.Trim, b.Shape))];
}
