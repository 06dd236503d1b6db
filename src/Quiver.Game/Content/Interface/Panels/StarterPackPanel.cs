/*
 * Builds the starter-pack page from the shared pack and result kits, with the bow on the left and
 * the contents on the right. The amounts and the bow come from UIManager's constants and
 * BowCatalogue, so the page follows those values. Claim calls ui.XinShouLiBaoHd, while the close
 * button and the back press share one handler. The page is stored in ui.starterPackPanel and also
 * returned.
 */
using System.Globalization;
using System.Numerics;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Rigs;
using Quiver.Game.Shell;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using static Quiver.Game.Content.Interface.InterfaceKit;
using static Quiver.Game.Content.Interface.Panels.PackPanelKit;
using static Quiver.Game.Content.Interface.Panels.ResultPanelKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>The starter pack: its bow large on a sunburst, the heal, shield and gold beside it, and Claim.</summary>
public static class StarterPackPanel
{
    public static GameObject Build(Transform canvas, UIManager ui)
    {
        var page = Page("Starter Pack Panel", canvas);
        var card = CardWithRibbon(page.Transform, new Vector2(1300f, 800f), "starterPack", Blue).Transform;
        CloseButton(card, ui.PressedBackBtnStarterPanel);

        var center = new Vector2(0.5f);
        // The same index selects the catalogue entry for the name and the picture drawn below, so
        // the two cannot disagree.
        var bow = BowCatalogue.All[BowCatalogue.StarterPackBow];
        var showcase = Node("Bow", card, center, new Vector2(-370f, 60f), new Vector2(440f));
        Sunburst(showcase.Transform, Vector2.Zero, 500f);
        Icon(showcase.Transform, BowArt.Picture(BowCatalogue.StarterPackBow), 360f, Platform.Rendering.Color.White);
        var name = Text(card, center, new Vector2(-370f, -170f), new Vector2(460f, 64f), bow.Name, 50f, Ink, TextAnchor.MiddleCenter);
        name.Font = Fonts.Bold;

        Caption(card, center, new Vector2(250f, 210f), new Vector2(700f, 56f), "newArcherNeeds", 40f);
        // The tiles stand 245 apart at 5, 250 and 495, centred on the 250 that both captions use.
        // Moving this column means changing all five positions.
        Tile(card, new Vector2(5f, 40f), HudArt.HealButton(), Times(UIManager.StarterPackHeal));
        Tile(card, new Vector2(250f, 40f), HudArt.ShieldButton(), Times(UIManager.StarterPackShield));
        // Invariant formatting keeps the gold amount the same on a device set to any culture.
        Tile(card, new Vector2(495f, 40f), InterfaceIcons.Coin, UIManager.StarterPackGold.ToString(CultureInfo.InvariantCulture), 0.5f);
        Caption(card, center, new Vector2(250f, -130f), new Vector2(700f, 56f), "claimOnce", 36f);

        WideAction(card, "CLAIM", new Vector2(0f, -290f), new Vector2(460f, 130f), "claim", Green, ui.XinShouLiBaoHd, upperCase: true);
        page.GetComponent<Panel>()!.BackPressed.AddListener(ui.PressedBackBtnStarterPanel);
        ui.starterPackPanel = page.GameObject;
        return page.GameObject;
    }
}
