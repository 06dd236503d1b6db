using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Core;
using Quiver.Game.Shell.Preview;

namespace Quiver.Game.Shell;

// The player's archer on the main menu, and the one rule for dressing a menu figure in what the player wears.
public sealed partial class UIManager
{
    /// <summary>The archer standing beside the Play button in the equipped outfit and bow.</summary>
    public CharacterPreviewAnim? figureMainPanel;

    /// <summary>The menu figure's look of the equipped outfit: no outfit, or one outside the wardrobe, shows the plain figure.</summary>
    private static string EquippedLook(GameController game) =>
        game.currentOutfit >= 0 && game.currentOutfit < game.outfitOfPlayers.Length
            ? OutfitTemplates.AnimationId(game.currentOutfit)
            : CharacterPreviewAnim.NoLook;

    /// <summary>Starts <paramref name="figure"/> idling in the equipped outfit, holding bow <paramref name="bow"/>.</summary>
    private static void DressInEquippedOutfit(CharacterPreviewAnim? figure, int bow)
    {
        if (figure is not null && GameController.instance is { } game)
        {
            figure.OnStart(EquippedLook(game), BowTemplates.AnimationId(bow), true);
        }
    }

    private void DressMenuArcher() => DressInEquippedOutfit(figureMainPanel, GameController.instance?.currentBow ?? 0);
}
