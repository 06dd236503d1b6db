/*
 * Checks a horizontal ScrollView through a CardStrip, whose X is the content's position and whose
 * Changes collects the reported normalized positions. Input goes through the headless host as
 * presses, moves and wheel notches, and takes effect when frames are stepped. X falls from 0 at
 * the start to -5000 at the end, so scrolling to later cards is negative.
 */
using System.Numerics;
using Quiver.Platform.Tweens;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

public sealed class ScrollViewTests
{
    [Fact]
    public void A_drag_moves_the_content_with_the_finger_and_reports_each_change()
    {
        using var ui = new UIScene();
        var strip = new CardStrip(ui);
        ui.Host.Press(ui.Screen(new Vector2(300f, 0f)));
        ui.Step();
        for (var i = 1; i <= 8; i++)
        {
            ui.Host.MoveTo(ui.Screen(new Vector2(300f - (50f * i), 0f)));
            ui.Step();
            // X equals the whole finger travel from the first move on, so no distance is lost to
            // the drag threshold.
            Assert.Equal(-50f * i, strip.X, 0.01f);
        }

        Assert.Equal(8, strip.Changes.Count);
        // The content went 400 of its 5000-unit range, so the last reported position is 0.08.
        Assert.Equal(400f / (CardStrip.Cards * CardStrip.Pitch - CardStrip.ViewWidth), strip.Changes[^1].X, 1e-4f);
    }

    [Fact]
    public void Let_go_after_a_flick_it_glides_on_slows_down_and_comes_to_rest()
    {
        using var ui = new UIScene();
        var strip = new CardStrip(ui);

        ui.Drag(new Vector2(300f, 0f), new Vector2(-100f, 0f), frames: 4);
        var released = strip.X;
        ui.Step(10);
        var early = strip.X - released;
        ui.Step(10);
        var later = strip.X - released - early;
        ui.Step(240);
        var changes = strip.Changes.Count;
        var rest = strip.X;
        ui.Step(10);

        // Both distances are negative, so later > early means that the second ten frames covered
        // less ground than the first.
        Assert.True(early < -50f && later < 0f && later > early, $"glide {early}, then {later}");
        // Rest is exact: ten more frames change neither the position nor the number of reports.
        Assert.Equal(rest, strip.X);
        Assert.Equal(changes, strip.Changes.Count);
        Assert.Equal(Vector2.Zero, strip.View.Velocity);
    }

    [Fact]
    public void Pulled_past_its_start_it_follows_less_than_the_finger_and_springs_back()
    {
        using var ui = new UIScene();
        var strip = new CardStrip(ui);
        // Without inertia the release adds no glide, which leaves the spring as the only thing
        // that moves the content.
        strip.View.Inertia = false;

        ui.Host.Press(ui.Screen(Vector2.Zero));
        ui.Step();
        ui.Host.MoveTo(ui.Screen(new Vector2(300f, 0f)));
        ui.Step();
        var pulled = strip.X;
        ui.Host.Release(ui.Screen(new Vector2(300f, 0f)));
        ui.Step(60);

        // The finger went 300 units; the content must follow clearly, but by less.
        Assert.InRange(pulled, 50f, 250f);
        Assert.Equal(0f, strip.X);
    }

    [Theory]
    [InlineData(-1f, -120f)] // towards the user: on to later cards
    [InlineData(1f, 0f)] // away at the start: already there
    [InlineData(-100f, -5000f)] // never past the end
    public void The_wheel_over_the_view_moves_it_a_step_a_notch_within_its_ends(float notches, float expected)
    {
        using var ui = new UIScene();
        var strip = new CardStrip(ui);

        // The pointer has to be over the view before the notch is posted, since the wheel goes to
        // what lies under it.
        ui.Host.MoveTo(ui.Screen(Vector2.Zero));
        ui.Host.Runtime.Input.PostScroll(notches);
        // A notch is worth 120 units. 100 notches would make 12000, which is held at the end,
        // -5000.
        ui.Step(2);

        Assert.Equal(expected, strip.X, 0.01f);
    }

    [Fact]
    public void Disabled_it_ignores_drags_and_the_wheel()
    {
        using var ui = new UIScene();
        var strip = new CardStrip(ui);
        strip.View.Enabled = false;

        ui.Drag(new Vector2(300f, 0f), new Vector2(-100f, 0f));
        // The drag before this left the pointer at -100, still over the view, so only the disabled
        // state can stop the wheel.
        ui.Host.Runtime.Input.PostScroll(-1f);
        ui.Step(30);
        Assert.Equal(0f, strip.X);

        strip.View.Enabled = true;
        ui.Drag(new Vector2(300f, 0f), new Vector2(-100f, 0f));
        Assert.True(strip.X < -300f);
    }

    [Fact]
    public void A_tap_on_a_card_button_clicks_it_but_a_drag_from_it_scrolls_and_lets_the_button_go()
    {
        using var ui = new UIScene();
        var strip = new CardStrip(ui);
        var journal = new List<string>();
        var card = strip.Content.Transform.GetChild(1).GameObject;
        var button = card.AddComponent<Quiver.Platform.UI.Button>();
        button.OnClick.AddListener(() => journal.Add("click"));
        button.PressedUp.AddListener(() => journal.Add("up"));
        // The view's left edge is at -500; one pitch further starts the second card, child 1, and
        // 100 more lands inside it.
        var onCard = new Vector2(-500f + CardStrip.Pitch + 100f, 0f);

        ui.Tap(onCard);
        ui.Drag(onCard, onCard - new Vector2(300f, 0f));

        // The tap gives "up" and then "click"; the drag gives "up" alone, because scrolling takes
        // the press away from the button.
        Assert.Equal(["up", "click", "up"], journal);
        Assert.True(strip.X < -250f);
    }

    [Fact]
    public void A_paging_tween_of_the_content_reports_changes_and_is_not_fought_by_the_glide()
    {
        using var ui = new UIScene();
        var strip = new CardStrip(ui);
        // A quick drag leaves the content gliding, so the tween starts against a live velocity.
        ui.Drag(new Vector2(300f, 0f), new Vector2(-100f, 0f), frames: 3);
        var before = strip.Changes.Count;

        strip.Content.TweenAnchorPosX(-1000f, 0.3f).SetEase(Ease.Linear);
        ui.Step(30);

        Assert.Equal(-1000f, strip.X, 0.01f);
        // 0.3 s is about 18 frames, and nearly all of them must report a change, though the tween
        // moves the content and not the view.
        Assert.True(strip.Changes.Count - before >= 15);
    }

    [Fact]
    public void Only_cards_over_the_viewport_are_drawn_and_those_inside_a_clip()
    {
        using var ui = new UIScene();
        var strip = new CardStrip(ui);
        ui.Step();
        Assert.Equal(Enumerable.Range(0, 5), CardStrip.Drawn(ui.DrawList));

        strip.View.HorizontalNormalizedPosition = 0.5f; // 2500 units along: cards 12 to 17 show, 12 and 17 in part
        ui.Step();

        Assert.Equal(Enumerable.Range(12, 6), CardStrip.Drawn(ui.DrawList));
        var kinds = Enumerable.Range(0, ui.DrawList.CommandCount).Select(i => ui.DrawList[i].Kind).ToList();
        var clip = kinds.IndexOf(Quiver.Platform.Rendering.DrawKind.Clip);
        // The cards between the clip's start and end share one triangles command, so a change that
        // broke their batching would fail here.
        Assert.Equal([Quiver.Platform.Rendering.DrawKind.Clip, Quiver.Platform.Rendering.DrawKind.Triangles, Quiver.Platform.Rendering.DrawKind.ClipEnd], kinds.Skip(clip).Take(3));
    }
}
