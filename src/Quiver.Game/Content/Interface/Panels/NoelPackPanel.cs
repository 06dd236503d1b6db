/*
 * Builds the hidden Christmas pack page, whose contents are fixed while building. Amounts come
 * from UIManager constants, and bows and outfit from the catalogues. Claim goes to the UIManager's
 * buy handler, while the cross and Back share its back handler. Only the page itself is stored on
 * the UIManager.
 */
using System.Globalization;
using System.Numerics;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Content.Rigs;
using Quiver.Game.Shell;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;
using static Quiver.Game.Content.Interface.InterfaceKit;
using static Quiver.Game.Content.Interface.Panels.PackPanelKit;
using static Quiver.Game.Content.Interface.Panels.ResultPanelKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>
/// The Christmas pack: the archer in the Christmas outfit with the pine bow on a sunburst, the pack's items,
/// gold and both bows beside it, and Claim.
/// </summary>
public static class NoelPackPanel
{
    public static readonly Color Pine = Color.FromHex("#2f9e44");

    public static GameObject Build(Transform canvas, UIManager ui)
    {
        var page = Page("Christmas Pack Panel", canvas);
        var card = CardWithRibbon(page.Transform, new Vector2(1400f, 820f), "christmasPack", Red).Transform;
        CloseButton(card, ui.PressedBackBenNoelPackPanel);

        var center = new Vector2(0.5f);
        Sunburst(card, new Vector2(-420f, 20f), 560f);
        var figure = CharacterPreviewFigure.Build(card, center, new Vector2(-440f, -210f), 420f);
        // The outfit and bow are set here because the pack's look doesn't vary; the templates turn
        // catalogue ids into animation ids.
        figure.OnStart(OutfitTemplates.AnimationId(OutfitCatalogue.ChristmasOutfit), BowTemplates.AnimationId(BowCatalogue.ChristmasBow1), true);
        Caption(card, center, new Vector2(-420f, -215f), new Vector2(460f, 56f), "christmasOutfit", 38f);

        // Tile centres are 240 apart and tiles 230 wide, leaving a gap of 10.
        Tile(card, new Vector2(90f, 150f), HudArt.HealButton(), Times(UIManager.NoelPackHeal));
        Tile(card, new Vector2(330f, 150f), HudArt.ShieldButton(), Times(UIManager.NoelPackShield));
        // Gold is a bare amount without the "x" of a count, and its picture is 115 units (230 ×
        // 0.5) instead of the default 142.6.
        Tile(card, new Vector2(570f, 150f), InterfaceIcons.Coin, UIManager.NoelPackGold.ToString(CultureInfo.InvariantCulture), 0.5f);
        BowTile(card, new Vector2(210f, -90f), BowCatalogue.ChristmasBow1);
        BowTile(card, new Vector2(450f, -90f), BowCatalogue.ChristmasBow2);

        WideAction(card, "CLAIM", new Vector2(0f, -300f), new Vector2(460f, 130f), "claim", Pine, ui.PressedBuyNowNoelPackPanel, upperCase: true);
        page.GetComponent<Panel>()!.BackPressed.AddListener(ui.PressedBackBenNoelPackPanel);
        ui.noelPackPanel = page.GameObject;
        return page.GameObject;
    }

    /// <summary>
    /// The bow id doubles as an index into BowCatalogue.All, so it must be a valid position there.
    /// The caption is 34 instead of 50 to suit a name rather than a short count.
    /// </summary>
    private static void BowTile(Transform card, Vector2 position, int bow) =>
        Tile(card, position, BowArt.Picture(bow), BowCatalogue.All[bow].Name, 0.7f, 34f);
}
