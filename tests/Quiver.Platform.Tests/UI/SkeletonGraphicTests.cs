/*
 * Runs a skeletal figure as a widget in a headless scene and reads the result from the draw list
 * through ColorAt, or from a tap on the button behind it. Both tests build the figure with one
 * helper, so a sample point means the same spot on the hand in each. Creation order matters: later
 * siblings draw over earlier ones.
 */
using System.Numerics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.Tests.Animation.Skeletal;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

public sealed class SkeletonGraphicTests
{
    private static readonly Color Card = new(0, 0, 200);
    private static readonly Color Cover = new(0, 200, 0);

    // The test rig's hand is a unit triangle at 2 along the arm: at a scale of 100 from a pivot at (-100, -100)
    // it covers canvas (100..200, -100..0) below its diagonal.
    private static readonly Vector2 Pivot = new(-100f, -100f);

    [Fact]
    public void A_figure_stands_on_the_card_before_it_under_the_widget_after_it_from_its_pivot_at_its_scale()
    {
        using var ui = new UIScene();
        ui.Box("card", Vector2.Zero, new Vector2(800f, 800f)).Color = Card;
        var figure = Figure(ui, ui.Canvas.Transform);
        // Covers (140..150, -80..-70), wholly within the hand's triangle, so a wrong draw order
        // would show white here.
        ui.Box("cover", new Vector2(145f, -75f), new Vector2(10f, 10f)).Color = Cover;
        ui.Step();

        Assert.Equal(Color.White, ui.ColorAt(new Vector2(120f, -80f)));
        Assert.Equal(Cover, ui.ColorAt(new Vector2(145f, -75f)));
        Assert.Equal(Card, ui.ColorAt(new Vector2(180f, -20f))); // beyond the triangle's diagonal
        Assert.Equal(Card, ui.ColorAt(new Vector2(120f, 20f)));

        // It advances itself every frame: swung a quarter turn, the hand hangs above the shoulder.
        figure.AnimationState.MixDuration = 0f;
        figure.AnimationState.SetAnimation(0, "swing", loop: false);
        ui.Step(70);
        // The first sample, (120, -80), is (220, 20) from the pivot; a quarter turn takes (x, y)
        // to (-y, x), hence (-20, 220).
        Assert.Equal(Color.White, ui.ColorAt(Pivot + new Vector2(-20f, 220f)));
        Assert.Equal(Card, ui.ColorAt(new Vector2(120f, -80f)));
    }

    [Fact]
    public void A_figure_fades_with_the_panel_around_it_and_catches_no_taps_when_told_not_to()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        var page = RectTransform.Create("page", ui.Canvas.Transform);
        page.Stretch();
        page.GameObject.AddComponent<Panel>(p => p.Alpha = 0.5f);
        // Fills the hand's square, (100..200, -100..0), and is made first, so it lies under the
        // figure where the tap lands.
        ui.CountingButton("button", new Vector2(150f, -50f), new Vector2(100f, 100f), clicks, page.Transform).GetComponent<Image>()!.Color = Card;
        Figure(ui, page.Transform).RaycastTarget = false;
        ui.Step();

        // ColorAt returns the topmost triangle's vertex colour unblended, so the fade shows as
        // half-transparent white, not as a mix with the card.
        Assert.Equal(Color.White.WithAlpha(0.5f), ui.ColorAt(new Vector2(120f, -80f)));
        ui.Tap(new Vector2(120f, -80f));
        Assert.Equal(["button"], clicks);
    }

    private static SkeletonGraphic Figure(UIScene ui, Transform parent)
    {
        var rect = RectTransform.Create("figure", parent);
        // Centred on the pivot, the rect spans -400..200 on both axes and so takes in the whole
        // hand.
        rect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Pivot, new Vector2(600f, 600f));
        return rect.GameObject.AddComponent<SkeletonGraphic>(g =>
        {
            g.Initialize(TestRig.Create());
            g.SkeletonScale = 100f;
        });
    }
}
