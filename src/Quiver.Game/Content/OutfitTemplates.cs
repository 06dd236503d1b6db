using Quiver.Game.Combat;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content;

/// <summary>Turns the outfit catalogue into templates whose root carries a configured <see cref="OufitController"/>.</summary>
public static class OutfitTemplates
{
    /// <summary>
    /// The skin id the menu figure shows: regular outfits count from 1 (0 means no outfit); the VIP and
    /// Christmas outfits have named skins.
    /// </summary>
    public static string AnimationId(int index) => index switch
    {
        OutfitCatalogue.VipOutfit => "_VIP",
        OutfitCatalogue.ChristmasOutfit => "_santa",
        _ => (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public static Template Create(int index, OutfitDefinition outfit) => new($"Outfit{index:00} {outfit.Name}", () =>
    {
        var root = new GameObject($"Outfit{index:00}");
        root.AddComponent<OufitController>(o =>
        {
            o.idAnim = AnimationId(index);
            o.skin = outfit.Skin;
            o.nameOutfit = outfit.Name;
            o.hpAdded = outfit.HpAdded;
        });
        return root;
    });
}
