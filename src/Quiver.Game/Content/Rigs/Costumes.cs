using Quiver.Game.Content.Outfits;
using Quiver.Game.Shell.Preview;
using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Rigs;

/// <summary>
/// The outfits as skins, in catalogue order: the store's outfits 0–17 (their main colour is the catalogue's
/// accent), then the VIP outfit and the Christmas one. Each skin is named by the preview's skin rule from its
/// outfit's animation identifier ("set1" … "set18", "set_VIP"), so the rig answers to what the menus ask for;
/// the Christmas outfit has the skin the rule keeps for Father Christmas.
/// </summary>
internal static class Costumes
{
    public const string Empty = "empty";
    public const string Santa = "santa";

    public static readonly string Vip = SkinOf(OutfitCatalogue.VipOutfit);

    public static IReadOnlyList<Costume> All { get; } = Build();

    private static Costume[] Build() =>
    [
        Regular(0, "#f8f9fa", HatStyle.BackwardsCap),
        Regular(1, "#e03131", HatStyle.NinjaHood),
        Regular(2, "#ffd43b", HatStyle.FeatherBand),
        Regular(3, "#f1e3c6", HatStyle.FurHorns),
        Regular(4, "#1c7ed6", HatStyle.Nemes),
        Regular(5, "#74c0fc", HatStyle.BraidBand),
        Regular(6, "#c9a227", HatStyle.CrestHelmet),
        Regular(7, "#ffdeeb", HatStyle.StrawHat),
        Regular(8, "#3bc9db", HatStyle.ArmyHelmet),
        Regular(9, "#ffe066", HatStyle.TopKnot),
        Regular(10, "#e03131", HatStyle.FeatherCap),
        Regular(11, "#ff922b", HatStyle.DemonHorns),
        Regular(12, "#e9ecef", HatStyle.VisorHelmet),
        Regular(13, "#343a40", HatStyle.StoneHelmet),
        Regular(14, "#ff6b6b", HatStyle.RoboHead),
        Regular(15, "#f1f3f5", HatStyle.WingedHelmet),
        Regular(16, "#f1e3c6", HatStyle.VikingHelmet),
        Regular(17, "#2b2b2b", HatStyle.SpikedCrown),
        new(Vip, "#6a1b9a", "#fcc419", HatStyle.Crown),
        new(SkinOf(OutfitCatalogue.ChristmasOutfit), "#e03131", "#f8f9fa", HatStyle.SantaHat),
    ];

    /// <summary>The cape an outfit wears behind its back, if any: the VIP outfit's is red.</summary>
    public static Costume? Cape(Costume c) => c.Skin == Vip ? c with { Main = Color.FromHex("#c92a2a") } : null;

    /// <summary>Father Christmas has a white beard.</summary>
    public static bool WearsBeard(Costume c) => c.Skin == Santa;

    /// <summary>A store outfit, wearing the catalogue's accent.</summary>
    private static Costume Regular(int index, string trim, HatStyle hat) =>
        new(SkinOf(index), OutfitCatalogue.All[index].Accent, Color.FromHex(trim), hat);

    private static string SkinOf(int outfit) => CharacterPreviewAnim.SkinFor(OutfitTemplates.AnimationId(outfit));
}
