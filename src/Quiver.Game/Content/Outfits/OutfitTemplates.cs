using Quiver.Game.Combat;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Content.Rigs;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content.Outfits;

/// <summary>
/// Turns the outfit catalogue into templates whose root carries a configured <see cref="OufitController"/> and
/// the outfit's pieces, drawn like the menu figure's costume of the same outfit.
/// </summary>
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

    public static Template Create(int index, OutfitDefinition outfit)
    {
        var look = OutfitPieces.Draw(Costumes.All[index]);
        return new($"Outfit{index:00} {outfit.Name}", () =>
        {
            var root = new GameObject($"Outfit{index:00}");
            var controller = root.AddComponent<OufitController>(o =>
            {
                o.idAnim = AnimationId(index);
                o.skin = outfit.Skin;
                o.nameOutfit = outfit.Name;
                o.hpAdded = outfit.HpAdded;
            });
            OutfitPieces.AddTo(root, controller, look);
            return root;
        });
    }
}
