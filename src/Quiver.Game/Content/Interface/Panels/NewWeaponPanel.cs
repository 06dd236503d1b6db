/*
 * Builds the hidden new-weapon page and hands the UIManager the parts it needs. Build runs top
 * down: page, ribboned card, contents, then handlers. The sunburst, figure, name label and page
 * are stored in UIManager fields, as the bow to present isn't chosen here.
 */
using System.Numerics;
using Quiver.Game.Shell;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Text;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;
using static Quiver.Game.Content.Interface.InterfaceKit;
using static Quiver.Game.Content.Interface.Panels.PackPanelKit;
using static Quiver.Game.Content.Interface.Panels.ResultPanelKit;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>The new-weapon panel: the archer holding the new bow on a turning sunburst, its name, Equip and No thanks.</summary>
public static class NewWeaponPanel
{
    public static GameObject Build(Transform canvas, UIManager ui)
    {
        var page = Page("New Weapon Panel", canvas);
        var card = CardWithRibbon(page.Transform, new Vector2(900f, 860f), "newWeapon", Gold).Transform;

        var center = new Vector2(0.5f);
        // At 40 degrees per second, against the default 25, a full turn takes 9 seconds.
        var burst = Sunburst(card, new Vector2(0f, 90f), 580f, 40f);
        ui.effectNewBow = burst.GameObject;
        ui.newBowGetNewWeaponPanel = CharacterPreviewFigure.Build(card, center, new Vector2(-40f, -120f), 400f);

        // Left empty and without a language tag, because a weapon's name is filled in through
        // ui.nameNewWeapon.
        var name = Text(card, center, new Vector2(0f, -190f), new Vector2(800f, 80f), "", 64f, Gold, TextAnchor.MiddleCenter);
        (name.Font, name.Outline) = (Fonts.Bold, new Outline(6f, Ink));
        ui.nameNewWeapon = name;

        WideAction(card, "Equip", new Vector2(170f, -320f), new Vector2(340f, 120f), "equip", Green, ui.PressedEquipGetNewWeaponPanel);
        WideAction(card, "No thanks", new Vector2(-210f, -320f), new Vector2(300f, 100f), "noThank", Muted, ui.PressedNoThankGetNewWeaponPanel);

        // Back shares the No thanks handler, so both ways of declining behave alike.
        page.GetComponent<Panel>()!.BackPressed.AddListener(ui.PressedNoThankGetNewWeaponPanel);
        ui.getNewWeaponPanel = page.GameObject;
        return page.GameObject;
    }
}
