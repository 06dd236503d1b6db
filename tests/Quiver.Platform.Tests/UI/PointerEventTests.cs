/*
 * Checks how pointer events are routed from the widget that is hit to the component that handles
 * them, and that several pointers are tracked apart. One test compares a PointerJournal's text for
 * drags of different lengths, the other the order of clicks from two touches and the mouse.
 */
using System.Numerics;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

public sealed class PointerEventTests
{
    [Theory]
    [InlineData(0f, "down Card|up|click Card")]
    [InlineData(6f, "down Card|up|click Card")] // within the drag threshold
    [InlineData(200f, "down Card|begin drag|drag|up|end drag")] // a drag is never a click, even of what takes clicks
    [InlineData(-300f, "down Card|begin drag|drag|up|end drag")] // released off the object
    public void Events_go_to_the_first_handler_up_from_the_hit_with_the_tag_under_the_pointer(float dragBy, string expected)
    {
        using var ui = new UIScene();
        var journal = new List<string>();
        var holder = ui.Box("holder", Vector2.Zero, new Vector2(600f, 300f));
        holder.GameObject.AddComponent<PointerJournal>(j => j.Journal = journal);
        // The card is hit and carries the tag but has no handler, so events climb to the holder.
        // It spans ±100 and the holder ±300, so the 200 drag ends off the card yet still over the
        // holder, and still gives no click.
        var card = ui.Box("card", Vector2.Zero, new Vector2(200f, 200f), holder.Transform);
        card.GameObject.Tag = "Card";

        ui.Drag(Vector2.Zero, new Vector2(dragBy, 0f), frames: 5);

        Assert.Equal(expected, string.Join("|", journal));
    }

    [Fact]
    public void Two_fingers_press_two_buttons_at_once_and_the_mouse_of_a_touch_screen_still_taps()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        ui.CountingButton("left", new Vector2(-500f, 0f), new Vector2(200f, 200f), clicks);
        ui.CountingButton("right", new Vector2(500f, 0f), new Vector2(200f, 200f), clicks);
        var input = ui.Host.Runtime.Input;
        input.MouseIsFinger = false;

        input.PostTouchDown(3, ui.Screen(new Vector2(-500f, 0f)));
        input.PostTouchDown(4, ui.Screen(new Vector2(500f, 0f)));
        ui.Step();
        // The second finger lifts first, so "right" comes before "left" in the clicks.
        input.PostTouchUp(4, ui.Screen(new Vector2(500f, 0f)));
        ui.Step();
        input.PostTouchUp(3, ui.Screen(new Vector2(-500f, 0f)));
        ui.Step();
        ui.Tap(new Vector2(-500f, 0f)); // the mouse, now pointer -1

        Assert.Equal(["right", "left", "left"], clicks);
        Assert.True(ui.UI.IsPointerOverUI(UISystem.MousePointerId));
    }
}
