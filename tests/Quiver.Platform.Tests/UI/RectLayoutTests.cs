/*
 * Checks how a RectTransform turns anchors, pivot, position and size into a rectangle, and how
 * that rectangle reacts when the parent, the offsets or the plain transform change. The layout
 * tests read the result straight after a change, without stepping a frame; those that write a
 * world position step first, because the canvas layout could move the widget back. InParent and
 * AssertRect bring results into the parent's units and compare them with a small tolerance.
 */
using System.Numerics;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

public sealed class RectLayoutTests
{
    // Children of a 400 × 200 parent pivoted at its centre: its rectangle is (-200, -100) to (200, 100).
    [Theory]
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 100f, 50f, -50f, -25f, 50f, 25f)] // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, -190f, -80f, -90f, -30f)] // bottom-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 90f, 40f, 190f, 90f)] // top-right corner
    [InlineData(.5f, .5f, .5f, .5f, 0f, 0f, 0f, 0f, 100f, 50f, 0f, 0f, 100f, 50f)] // pivot at its own corner
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, 0f, 0f, -200f, -100f, 200f, 100f)] // stretched over all
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -20f, -40f, -190f, -80f, 190f, 80f)] // stretched, inset
    [InlineData(0f, 1f, 1f, 1f, .5f, 1f, 0f, -5f, -40f, 30f, -180f, 65f, 180f, 95f)] // a strip along the top
    [InlineData(.25f, .5f, .75f, .5f, .5f, .5f, 0f, 0f, 0f, 40f, -100f, -20f, 100f, 20f)] // the middle half
    public void Anchors_pivot_position_and_size_place_a_child_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float w, float h,
        float left, float bottom, float right, float top)
    {
        using var ui = new UIScene();
        // Placed off the canvas centre, so a result that mixed in the parent's own position would
        // show.
        var parent = ui.Box("parent", new Vector2(300f, -100f), new Vector2(400f, 200f)).RectTransform;
        var child = RectTransform.Create("child", parent.Transform);
        child.Set(new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(x, y), new(w, h));

        AssertRect(left, bottom, right, top, InParent(child));
    }

    [Fact]
    public void Stretched_descendants_follow_a_parent_resized_or_re_anchored_at_once()
    {
        using var ui = new UIScene();
        var parent = ui.Box("parent", Vector2.Zero, new Vector2(400f, 200f)).RectTransform;
        var child = RectTransform.Create("child", parent.Transform);
        // The insets are left, bottom, right and top: -200 + 10 = -190, -100 + 20 = -80, 200 - 30
        // = 170 and 100 - 40 = 60.
        child.Stretch(10f, 20f, 30f, 40f);
        var grandchild = RectTransform.Create("grandchild", child.Transform);
        grandchild.Stretch();
        AssertRect(-190f, -80f, 170f, 60f, InParent(child));

        parent.SizeDelta = new Vector2(600f, 400f);

        AssertRect(-290f, -180f, 270f, 160f, InParent(child));
        // The insets stay and the size follows: 600 - 10 - 30 = 560 by 400 - 20 - 40 = 340, passed
        // on to the grandchild with no frame between.
        Assert.Equal(new Vector2(560f, 340f), grandchild.Size);
    }

    [Fact]
    public void Offsets_move_one_edge_and_a_size_given_to_a_stretched_child_grows_with_its_parent()
    {
        using var ui = new UIScene();
        var parent = ui.Box("parent", Vector2.Zero, new Vector2(400f, 200f)).RectTransform;
        var child = RectTransform.Create("child", parent.Transform);
        child.Stretch();

        child.OffsetMax = new Vector2(-100f, -50f);
        AssertRect(-200f, -100f, 100f, 50f, InParent(child));
        child.OffsetMin = new Vector2(20f, 10f);
        AssertRect(-180f, -90f, 100f, 50f, InParent(child));

        // On a stretched child the size is kept as a difference from the parent: 50 - 400 = -350
        // and 40 - 200 = -160. At 800 × 600 that gives 450 × 440.
        child.SetSize(new Vector2(50f, 40f));
        Assert.Equal(new Vector2(50f, 40f), child.Size);
        parent.SizeDelta = new Vector2(800f, 600f);
        Assert.Equal(new Vector2(450f, 440f), child.Size);
    }

    [Fact]
    public void A_transform_moved_by_someone_else_becomes_the_anchored_position_and_stays()
    {
        using var ui = new UIScene();
        var bar = ui.Box("health bar", Vector2.Zero, new Vector2(100f, 20f)).RectTransform;
        var world = new Vector2(-3f, 2.5f); // where a fighter stands

        // Written past the RectTransform, so the next layout has to take it over as the anchored
        // position instead of restoring the old one.
        bar.Transform.Position = new Vector3(world, 0f);
        ui.Step(2); // the canvas lays out twice a frame

        Assert.Equal(world, new Vector2(bar.Transform.Position.X, bar.Transform.Position.Y), new Vector2Comparer(1e-4f));
        Assert.Equal(ui.Canvas.Transform.InverseTransformPoint(world), bar.AnchoredPosition, new Vector2Comparer(1e-3f));

        var holder = ui.Box("holder", new Vector2(500f, 0f), new Vector2(100f, 100f));
        bar.Transform.SetParent(holder.Transform); // keeps the world position
        ui.Step();

        Assert.Equal(world, new Vector2(bar.Transform.Position.X, bar.Transform.Position.Y), new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void A_pooled_widget_placed_at_a_world_point_stays_there_new_or_reused()
    {
        using var ui = new UIScene();
        var template = new Template("damage number", () =>
        {
            var rect = RectTransform.Create("damage number");
            rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 60f));
            return rect.GameObject;
        });

        // The first pass builds the widget from the template; the second spawns after a despawn,
        // so it covers reuse. Both must override the zero position set by the template.
        foreach (var world in new[] { new Vector2(-3f, 2.5f), new Vector2(6f, -4f) })
        {
            var number = ui.Scene.Pool.Spawn(template, ui.Canvas.Transform, new Vector3(world, 0f), 0f);
            ui.Step(2);

            Assert.Equal(world, new Vector2(number.Transform.Position.X, number.Transform.Position.Y), new Vector2Comparer(1e-4f));
            ui.Scene.Pool.Despawn(number);
        }
    }

    /// <summary>The child's rectangle in its parent's units.</summary>
    private static UIRect InParent(RectTransform child)
    {
        // The local position is where the pivot lies in the parent, and Rect is measured from the
        // pivot, so their sum gives the edges. For the top strip: (0, 95) plus (-180, -30) is
        // (-180, 65). Rotation and scale are left out.
        var at = new Vector2(child.Transform.LocalPosition.X, child.Transform.LocalPosition.Y);
        return new UIRect(at + child.Rect.Min, at + child.Rect.Max);
    }

    private static void AssertRect(float left, float bottom, float right, float top, UIRect actual)
    {
        var comparer = new Vector2Comparer(1e-3f);
        Assert.Equal(new Vector2(left, bottom), actual.Min, comparer);
        Assert.Equal(new Vector2(right, top), actual.Max, comparer);
    }
}
