using Quiver.Game.Combat;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content;

/// <summary>Turns the outfit catalogue into templates whose root carries a configured <see cref="OufitController"/>.</summary>
public static class OutfitTemplates
{
    public static Template Create(int index, OutfitDefinition outfit) => new($"Outfit{index:00} {outfit.Name}", () =>
    {
        var root = new GameObject($"Outfit{index:00}");
        root.AddComponent<OufitController>(o =>
        {
            o.idAnim = $"skin{index:00}";
            o.skin = outfit.Skin;
            o.nameOutfit = outfit.Name;
            o.hpAdded = outfit.HpAdded;
        });
        return root;
    });
}
