/*
 * Checks which object a pointer reaches when interface elements overlap, are masked, hidden or
 * switched off, or lie on several canvases. Tests either tap and look at the names of the buttons
 * that clicked, or ask the UI for the objects under a point. Points are canvas units from the
 * page's centre and are converted with Screen where the UI or host is called directly.
 */
using System.Numerics;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

public sealed class HitTests
{
    private static readonly Vector2 Size = new(200f, 100f);

    [Theory]
    [InlineData(true, "top")]
    [InlineData(false, "")] // the greyed-out button on top swallows the tap; the one below gets nothing
    public void A_tap_goes_to_the_topmost_button_and_a_non_interactable_one_ignores_it(bool topInteractable, string expected)
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        ui.CountingButton("below", Vector2.Zero, Size, clicks);
        ui.CountingButton("top", new Vector2(50f, 0f), Size, clicks).Interactable = topInteractable;

        // At x = 20 both buttons lie under the pointer: the lower one spans -100 to 100 and the
        // upper one -50 to 150.
        ui.Tap(new Vector2(20f, 0f));

        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void A_canvas_of_higher_sort_order_takes_the_tap_even_when_it_came_first()
    {
        using var ui = new UIScene();
        // Created before the other button, so creation order alone would put it behind; the sort
        // order has to win.
        var front = ui.Scene.CreateObject("Front canvas").AddComponent<Canvas>(c => c.SortOrder = 5);
        var clicks = new List<string>();
        ui.CountingButton("front", Vector2.Zero, Size, clicks, front.Transform);
        ui.CountingButton("back", Vector2.Zero, Size, clicks);

        ui.Tap(Vector2.Zero);

        Assert.Equal(["front"], clicks);
    }

    [Fact]
    public void The_part_of_a_button_cut_away_by_a_mask_cannot_be_tapped()
    {
        using var ui = new UIScene();
        var viewport = ui.Box("viewport", Vector2.Zero, new Vector2(300f, 300f));
        viewport.GameObject.AddComponent<RectMask>();
        var clicks = new List<string>();
        // Centred at 150, the card spans 50 to 250, while the viewport ends at 150. Only the part
        // from 50 to 150 may take a tap.
        ui.CountingButton("card", new Vector2(150f, 0f), Size, clicks, viewport.Transform);

        ui.Tap(new Vector2(200f, 0f)); // on the card, outside the viewport
        ui.Tap(new Vector2(100f, 0f)); // on the card, inside

        Assert.Equal(["card"], clicks);
    }

    [Fact]
    public void A_shown_modal_panel_keeps_taps_from_everything_below_it_and_takes_the_ones_outside_its_widgets()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        // The lower canvas shows that the modal panel blocks across canvases, not just among its
        // own siblings.
        var back = ui.Scene.CreateObject("Back canvas").AddComponent<Canvas>(c => c.SortOrder = -1);
        ui.CountingButton("other canvas", new Vector2(-600f, 0f), Size, clicks, back.Transform);
        ui.CountingButton("menu", new Vector2(600f, 0f), Size, clicks);
        var dialog = RectTransform.Create("dialog", ui.Canvas.Transform);
        // The dialog fills the page, so both outer buttons lie under it, while its own "ok" button
        // is a child and stays reachable.
        dialog.Stretch();
        var panel = dialog.GameObject.AddComponent<Panel>(p => p.Modal = true);
        ui.CountingButton("ok", Vector2.Zero, Size, clicks, dialog.Transform);

        ui.Tap(new Vector2(600f, 0f));
        ui.Tap(new Vector2(-600f, 0f));
        ui.Tap(Vector2.Zero);
        var under = new List<Quiver.Platform.Scenes.GameObject>();
        // The list must stop at the modal panel: the dialog is reported, and the menu button
        // beneath it is left out.
        ui.UI.RaycastAll(ui.Screen(new Vector2(600f, 0f)), under);
        Assert.Equal([dialog.GameObject], under);

        // Once the panel is hidden the same point reaches the menu again. The expected list has
        // "menu" once, so the earlier tap there was lost and not held back.
        panel.Hide();
        ui.Tap(new Vector2(600f, 0f));

        Assert.Equal(["ok", "menu"], clicks);
    }

    [Fact]
    public void A_panel_that_lets_pointers_through_hands_the_tap_to_what_is_behind()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        ui.CountingButton("behind", Vector2.Zero, Size, clicks);
        // Added after the button and larger than it, the overlay lies in front and would take the
        // tap if its panel blocked raycasts.
        var overlay = ui.Box("overlay", Vector2.Zero, new Vector2(400f, 400f));
        overlay.GameObject.AddComponent<Panel>(p => p.BlocksRaycasts = false);

        ui.Tap(Vector2.Zero);

        Assert.Equal(["behind"], clicks);
    }

    [Theory]
    [InlineData("button", true)]
    [InlineData("decoration", false)] // not a raycast target
    [InlineData("hidden", false)]
    [InlineData("world", false)]
    public void The_pointer_is_over_the_interface_only_over_a_shown_raycast_target(string where, bool expected)
    {
        using var ui = new UIScene();
        ui.CountingButton("button", new Vector2(-400f, 0f), Size, []);
        ui.Box("decoration", Vector2.Zero, Size).RaycastTarget = false;
        ui.CountingButton("hidden", new Vector2(400f, 0f), Size, []).GameObject.SetActive(false);
        // The fallback point is for "world", a spot above the centre where no widget was placed.
        var point = where switch
        {
            "button" => new Vector2(-400f, 0f),
            "decoration" => Vector2.Zero,
            "hidden" => new Vector2(400f, 0f),
            _ => new Vector2(0f, 400f),
        };

        ui.Host.MoveTo(ui.Screen(point));
        ui.Host.Press(ui.Screen(point));
        ui.Step();

        // The mouse is moved and pressed at the same point, so the query without an id and the one
        // for pointer 0 must agree.
        Assert.Equal(expected, ui.UI.IsPointerOverUI());
        Assert.Equal(expected, ui.Host.Runtime.IsPointerOverUI(pointerId: 0));
    }

    [Fact]
    public void Every_target_under_a_point_comes_front_to_back_with_its_tag()
    {
        using var ui = new UIScene();
        var card = ui.Box("card", Vector2.Zero, new Vector2(300f, 300f));
        var tapArea = ui.Box("tap area", Vector2.Zero, Size, card.Transform);
        tapArea.GameObject.Tag = "HetTenDep";
        // The badge is drawn over the same point but is no raycast target, so it must be missing
        // from the hits.
        ui.Box("badge", Vector2.Zero, new Vector2(20f, 20f), card.Transform).RaycastTarget = false;
        var hits = new List<Quiver.Platform.Scenes.GameObject>();

        ui.UI.RaycastAll(ui.Screen(Vector2.Zero), hits);

        // The child lies in front of its parent and comes first; the single Raycast returns that
        // same front object.
        Assert.Equal(["tap area", "card"], hits.Select(h => h.Name));
        Assert.Equal("HetTenDep", ui.UI.Raycast(ui.Screen(Vector2.Zero))!.Tag);
    }
}
