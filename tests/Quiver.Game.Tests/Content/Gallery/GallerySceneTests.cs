/*
 * Drives the whole gallery page through a headless host and checks its layout, input, scrolling,
 * texts, world-space bar and idle memory use. Each test builds its own GalleryHost, so clicks,
 * scroll offsets and an open dialog don't carry over. Input goes in as taps, drags or keys
 * followed by frames; results are read back from components, widget rectangles or the frame's draw
 * list. Unless a test picks a size, the screen is 1280 by 720.
 */
using System.Numerics;
using Quiver.Game.Development.Gallery;
using Quiver.Platform.Input;
using Quiver.Platform.Rendering;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Tests.Content.Gallery;

public sealed class GallerySceneTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Every_screen_shows_the_same_layout_scaled_by_the_wide_screen_rule(int width, int height)
    {
        using var gallery = new GalleryHost(width, height);
        // At 720 pixels high a unit is 2/3 pixel, so a 40-unit margin measures 26.67 pixels; at
        // 1080 high one unit is one pixel.
        var unit = height / 1080f; // pixels per canvas unit: the height matches on all three

        // Edge-anchored cards keep their distance from their edge; the strip spans the width less its margins.
        var buttons = gallery.Widget("Buttons card").ScreenRect();
        var texts = gallery.Widget("Texts card").ScreenRect();
        var strip = gallery.Widget("Strip").ScreenRect();
        var comparer = new Tolerance(0.05f);
        // Screen y grows upwards, so the card's top left corner is (Min.X, Max.Y). At 1280 by 720
        // that is (26.67, 620), since 930 units times 2/3 is 620.
        Assert.Equal(new Vector2(40f, 1080f - 150f) * unit, new Vector2(buttons.Min.X, buttons.Max.Y), comparer);
        Assert.Equal(new Vector2(width - (40f * unit), (1080f - 150f) * unit), texts.Max, comparer);
        Assert.Equal(new Vector2(480f, 560f) * unit, buttons.Size, comparer);
        // Only the margins scale with the unit while the width comes from the screen: 1280 pixels
        // leave 1226.67, and 2560 by 1080 leaves 2480.
        Assert.Equal(new Vector2(width - (80f * unit), 320f * unit), strip.Size, comparer);
        Assert.Equal(width / 2f, gallery.Widget("Fill card").ScreenRect().Center.X, 0.05f);
    }

    [Fact]
    public void The_buttons_count_their_clicks_and_the_locked_one_ignores_taps()
    {
        using var gallery = new GalleryHost();

        gallery.Tap("Play");
        gallery.Tap("Play");
        gallery.Tap("Shoot");
        gallery.Tap("Locked");

        Assert.Equal(2, gallery.Scene.Find("Play")!.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(1, gallery.Scene.Find("Shoot")!.GetComponent<ClickCounter>()!.Clicks);
        Assert.Contains(Texts(gallery), t => t.Text == "Play clicks: 2");
    }

    [Fact]
    public void The_pointer_is_over_the_interface_on_a_button_and_not_over_the_open_world()
    {
        using var gallery = new GalleryHost();

        Assert.True(gallery.UI.IsScreenPointOverUI(gallery.Center("Play")));
        // The point is the exact middle of the default 1280 by 720 screen, so moving a card across
        // the centre breaks this check.
        Assert.False(gallery.UI.IsScreenPointOverUI(new Vector2(640f, 360f))); // between the cards, where the walker goes
        Assert.False(gallery.UI.IsScreenPointOverUI(gallery.Center("Health bar"))); // decoration only
    }

    [Fact]
    public void While_the_modal_dialog_is_open_the_page_below_ignores_taps()
    {
        using var gallery = new GalleryHost();
        var play = gallery.Scene.Find("Play")!.GetComponent<ClickCounter>()!;
        var dialog = gallery.Scene.Find("Dialog")!.GetComponent<Panel>()!;

        gallery.Tap("Open dialog");
        gallery.Host.StepSeconds(0.5f);
        // The pixel is kept so that the same spot is tapped with the dialog open and again with it
        // closed, leaving the dialog as the only difference. The first tap must also leave the
        // dialog shown, so tapping outside it doesn't dismiss it.
        var playSpot = gallery.Center("Play");
        gallery.Tap(playSpot);
        Assert.True(dialog.IsShown);
        Assert.Equal(0, play.Clicks);

        gallery.Tap("Close");
        gallery.Tap(playSpot);

        Assert.False(dialog.IsShown);
        Assert.Equal(1, play.Clicks);
    }

    [Fact]
    public void Esc_closes_the_dialog_and_then_leaves_the_page_alone()
    {
        using var gallery = new GalleryHost();
        var dialog = gallery.Scene.Find("Dialog")!.GetComponent<Panel>()!;
        gallery.Tap("Open dialog");

        // The first pass closes the open dialog. The second sends Esc with nothing left to close,
        // and the page must still be active afterwards.
        for (var press = 0; press < 2; press++)
        {
            gallery.Host.Runtime.Input.PostKey(Key.Escape, true);
            gallery.Host.Runtime.Input.PostKey(Key.Escape, false);
            gallery.Host.Step(2);
            Assert.False(dialog.IsShown);
            Assert.True(gallery.Scene.Find("Play")!.ActiveInHierarchy);
        }
    }

    [Fact]
    public void The_strip_of_thirty_cards_scrolls_under_a_drag_and_draws_only_the_cards_in_view()
    {
        using var gallery = new GalleryHost();
        var view = gallery.Scene.FindComponent<ScrollView>()!;
        var readout = gallery.Scene.FindComponent<ScrollReadout>()!;
        // All the cards exist as children even when out of view, so the shorter list of drawn
        // names below shows that drawing is limited to the view, not that cards are missing.
        Assert.Equal(GalleryStrip.CardCount, view.Content!.Transform.ChildCount);
        Assert.Equal(["Bow 1", "Bow 2", "Bow 3", "Bow 4", "Bow 5", "Bow 6", "Bow 7", "Bow 8"], DrawnCardNames(gallery));

        var from = gallery.Center("Viewport");
        // At 2/3 pixel per unit, 600 pixels to the left are 900 canvas units. The limit of -850
        // below leaves 50 units of slack for movement lost at the start of the drag, and the three
        // seconds give any coasting time to end.
        gallery.Host.Drag(from, from - new Vector2(600f, 0f), frames: 30);
        gallery.Host.StepSeconds(3f);

        Assert.True(view.Content.AnchoredPosition.X < -850f, $"content at {view.Content.AnchoredPosition.X}");
        // More than ten changes over a 30-frame drag means the readout is told while the content
        // moves, not just once at the end.
        Assert.True(readout.Changes > 10);
        Assert.DoesNotContain("Bow 1", DrawnCardNames(gallery));
        Assert.Contains("Bow 8", DrawnCardNames(gallery));
    }

    [Fact]
    public void The_texts_show_the_three_languages_the_chinese_literals_and_tagged_colours_without_tags()
    {
        using var gallery = new GalleryHost();
        // ShownText is compared rather than Text, because the last expected string must appear
        // with its colour tags already removed.
        var shown = Texts(gallery).Select(t => t.ShownText).ToList();

        Assert.Contains(shown, t => t.StartsWith("English: Bow store", StringComparison.Ordinal));
        Assert.Contains(shown, t => t.StartsWith("Русский: Магазин луков", StringComparison.Ordinal));
        Assert.Contains(shown, t => t.StartsWith("Deutsch: Bogenladen", StringComparison.Ordinal));
        Assert.Contains("最好: 1500 · 看上个视频开启", shown);
        Assert.Contains("+1500 gold, (3/5) -500", shown);
    }

    [Fact]
    public void The_health_bar_rides_above_the_walker_in_the_world()
    {
        using var gallery = new GalleryHost();
        var walker = gallery.Scene.Find("Walker")!.Transform;
        var bar = gallery.Widget("Health bar").Transform;

        // Samples at 0.7, 1.4 and 2.1 seconds, so a bar placed correctly once but not following
        // the walker would be caught as soon as the walker moves.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            gallery.Host.StepSeconds(0.7f);
            Assert.Equal(walker.Position.X, bar.Position.X, 1e-3f);
            Assert.Equal(walker.Position.Y + 1.5f, bar.Position.Y, 1e-3f);
        }
    }

    [Fact]
    public void Idle_frames_of_the_gallery_allocate_nothing()
    {
        using var gallery = new GalleryHost();
        // The warm-up frames let one-time allocations, such as buffers growing to size, happen
        // before counting. The counter covers the current thread only.
        gallery.Host.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        gallery.Host.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// One list is passed to each root in turn and gathers the texts of the whole scene; the search
    /// relies on GetComponentsInChildren adding to the list.
    /// </summary>
    private static List<UIText> Texts(GalleryHost gallery)
    {
        var texts = new List<UIText>();
        foreach (var root in gallery.Scene.Roots)
        {
            root.GetComponentsInChildren(texts);
        }

        return texts;
    }

    /// <summary>The card names among this frame's text commands.</summary>
    private static List<string> DrawnCardNames(GalleryHost gallery)
    {
        var list = gallery.Host.Runtime.DrawList;
        // Names come out in draw order, which the strip test compares directly. The match is on
        // the start of the text, so "Bow 3" counts while "English: Bow store" does not.
        return [.. Enumerable.Range(0, list.CommandCount).Select(i => list[i]).Where(c => c.Kind == DrawKind.Text && c.Text!.StartsWith("Bow ", StringComparison.Ordinal)).Select(c => c.Text!)];
    }
}
