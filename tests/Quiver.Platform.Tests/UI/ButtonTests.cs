/*
 * Checks when a button clicks, when it gives press feedback and how it reacts to a hovering mouse.
 * Each test builds a UIScene, sends pointer input through it and lets listeners write into a list.
 * Comparing the whole list checks the order of events as well as their number. Positions are
 * canvas units from the page's centre and are turned into screen points before they reach the
 * host.
 */
using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

public sealed class ButtonTests
{
    /// <summary>
    /// A button of this size at the centre reaches from -50 to 50 in height, so a release at 40 is
    /// still on it and one at 300 is not.
    /// </summary>
    private static readonly Vector2 Size = new(200f, 100f);

    [Theory]
    [InlineData(0f, 0f, 1)] // tap
    [InlineData(0f, 40f, 1)] // slid a little, released on the button
    [InlineData(0f, 300f, 0)] // released elsewhere
    public void A_click_is_a_press_and_a_release_on_the_button(float fromY, float toY, int expected)
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        ui.CountingButton("play", Vector2.Zero, Size, clicks);

        ui.Drag(new Vector2(0f, fromY), new Vector2(0f, toY), frames: 4);

        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void Each_tap_counts_once_and_press_feedback_brackets_every_press()
    {
        using var ui = new UIScene();
        var journal = new List<string>();
        var button = ui.CountingButton("play", Vector2.Zero, Size, journal);
        button.PressedDown.AddListener(() => journal.Add("down"));
        button.PressedUp.AddListener(() => journal.Add("up"));

        ui.Tap(Vector2.Zero);
        ui.Tap(Vector2.Zero);
        // The third press is never released. Hiding the button must still bring "up", so that
        // feedback stays paired, but no "play", because no click took place.
        ui.Host.Press(ui.Screen(Vector2.Zero));
        ui.Step();
        button.GameObject.SetActive(false); // hidden while held: the feedback still ends

        Assert.Equal(["down", "up", "play", "down", "up", "play", "down", "up"], journal);
    }

    [Fact]
    public void A_button_in_a_panel_that_is_not_interactable_gives_no_click_and_no_feedback()
    {
        using var ui = new UIScene();
        var journal = new List<string>();
        var panel = ui.Box("panel", Vector2.Zero, new Vector2(600f, 600f));
        var group = panel.GameObject.AddComponent<Panel>(p => p.Interactable = false);
        var button = ui.CountingButton("buy", Vector2.Zero, Size, journal, panel.Transform);
        button.PressedDown.AddListener(() => journal.Add("down"));

        ui.Tap(Vector2.Zero);
        // A click made from code must be refused just like a tap while the panel is not
        // interactable. Only the call after the panel is switched back on adds "buy".
        button.Click();
        group.Interactable = true;
        button.Click();

        Assert.Equal(["buy"], journal);
    }

    [Fact]
    public void The_mouse_over_a_button_highlights_it_and_leaving_clears_it_entering_and_leaving_once()
    {
        using var ui = new UIScene();
        var button = ui.CountingButton("play", Vector2.Zero, Size, []);
        // Without a fade the tint takes its final value at once, so it can be compared after a few
        // steps.
        button.FadeDuration = 0f;
        // The icon is a child spanning 30 to 70 across, inside the button's -100 to 100. The first
        // pointer position, -50, is on the button alone.
        var icon = ui.Box("icon", new Vector2(50f, 0f), new Vector2(40f, 40f), button.Transform);
        var journal = new List<string>();
        icon.GameObject.AddComponent<HoverJournal>(h => h.Journal = journal);
        button.GameObject.AddComponent<HoverJournal>(h => h.Journal = journal);
        var image = button.GetComponent<Image>()!;

        ui.Host.MoveTo(ui.Screen(new Vector2(-50f, 0f)));
        ui.Step(2);
        var highlighted = image.StateTint;
        ui.Host.MoveTo(ui.Screen(new Vector2(50f, 0f))); // onto the icon: still inside the button
        ui.Step(2);
        ui.Host.MoveTo(ui.Screen(new Vector2(0f, 400f)));
        ui.Step(2);

        Assert.Equal(button.HighlightedColor, highlighted);
        Assert.Equal(Color.White, image.StateTint);
        // Moving onto the child does not exit the parent. On leaving both, the child's exit comes
        // before the parent's.
        Assert.Equal(["play enter", "icon enter", "icon exit", "play exit"], journal);
    }
}
