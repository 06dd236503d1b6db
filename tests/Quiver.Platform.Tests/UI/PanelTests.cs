/*
 * Checks how panels fade, open, animate and answer the Escape key. Each test builds boxes on a
 * UIScene, steps it and reads the draw list, the hit test or the panels' own state. In the Escape
 * test the order of creation and nesting decides which panel lies in front and gets the key first.
 */
using System.Numerics;
using Quiver.Platform.Animation;
using Quiver.Platform.Input;
using Quiver.Platform.Rendering;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

public sealed class PanelTests
{
    [Fact]
    public void Panel_opacities_multiply_into_everything_below_them()
    {
        using var ui = new UIScene();
        var outer = ui.Box("outer", Vector2.Zero, new Vector2(800f, 800f));
        outer.Color = Color.Clear;
        outer.GameObject.AddComponent<Panel>(p => p.Alpha = 0.5f);
        var inner = RectTransform.Create("inner", outer.Transform);
        inner.GameObject.AddComponent<Panel>(p => p.Alpha = 0.5f);
        ui.Box("picture", Vector2.Zero, new Vector2(100f, 100f), inner.Transform).Color = new Color(10, 20, 30, 200);
        ui.Step();

        // Both panels halve the picture's alpha, 200 × 0.5 × 0.5 = 50, while red, green and blue
        // stay as they are.
        Assert.All(ui.DrawList.Vertices.ToArray(), v => Assert.Equal(new Color(10, 20, 30, 50), v.Color));
    }

    [Fact]
    public void A_popping_panel_grows_and_fades_in_each_time_it_is_shown_and_a_hidden_one_is_neither_drawn_nor_hit()
    {
        using var ui = new UIScene();
        var dialog = ui.Box("dialog", Vector2.Zero, new Vector2(400f, 300f));
        var panel = dialog.GameObject.AddComponent<Panel>(p => (p.OpenAnimation, p.OpenDuration) = (PanelAnimation.Pop, 0.25f));
        panel.Hide();
        ui.Step();
        Assert.Equal(0, ui.DrawList.CommandCount);
        Assert.False(ui.UI.IsScreenPointOverUI(ui.Screen(Vector2.Zero)));

        // The second round starts right after Hide, without a step between, and has to begin again
        // from the small, clear state.
        for (var time = 0; time < 2; time++)
        {
            panel.Show();
            // Read before a step has run, so Show itself has to set the starting pose.
            Assert.Equal((0.85f, 0f), (dialog.Transform.LocalScale.X, panel.Alpha));
            // Six steps fall inside the 0.25 s opening, and eighteen lie past its end.
            ui.Step(6);
            Assert.InRange(panel.Alpha, 0.2f, 0.99f);
            ui.Step(12);
            Assert.Equal((1f, 1f), (dialog.Transform.LocalScale.X, panel.Alpha));
            Assert.True(ui.UI.IsScreenPointOverUI(ui.Screen(Vector2.Zero)));
            panel.Hide();
        }
    }

    [Fact]
    public void An_animator_on_a_panel_plays_its_opening_clip_over_the_layout_each_time_the_panel_is_shown()
    {
        using var ui = new UIScene();
        var dialog = RectTransform.Create("dialog", ui.Canvas.Transform);
        dialog.Stretch();
        var panel = dialog.GameObject.AddComponent<Panel>();
        var box = ui.Box("box", Vector2.Zero, new Vector2(200f, 100f), dialog.Transform);
        // The clip finds its target by the name "box" below the object that holds the Animator, so
        // renaming the box would break the match.
        var clip = new AnimationClip("open", 0.5f)
            .AddPosition("box", (0f, new Vector2(0f, -200f)), (0.5f, Vector2.Zero))
            .AddColor("box", (0f, Color.Clear), (0.5f, Color.White));
        dialog.GameObject.AddComponent<Animator>(a => a.Controller = new AnimatorController().AddState("open", clip));

        for (var time = 0; time < 2; time++)
        {
            panel.Show();
            // Fifteen steps reach about the middle of the half-second clip: y has gone from -200
            // to about -100 and alpha from 0 to about 128, hence the wide tolerances.
            ui.Step(15);
            Assert.Equal(new Vector2(0f, -100f), box.RectTransform.AnchoredPosition, new Vector2Comparer(8f));
            Assert.InRange(ui.DrawList.Vertices[0].Color.A, 100, 160);
            ui.Step(30);
            Assert.Equal(Vector2.Zero, box.RectTransform.AnchoredPosition);
            Assert.True(ui.UI.IsScreenPointOverUI(ui.Screen(Vector2.Zero)));
            panel.Hide();
            ui.Step();
        }
    }

    [Fact]
    public void Esc_closes_the_frontmost_panel_that_takes_it_and_a_modal_one_keeps_it_from_what_lies_below()
    {
        using var ui = new UIScene();
        var store = ui.Box("store", Vector2.Zero, new Vector2(800f, 600f)).GameObject.AddComponent<Panel>(p => p.ClosesOnBack = true);
        var info = ui.Box("info", Vector2.Zero, new Vector2(400f, 300f), store.Transform).GameObject.AddComponent<Panel>(p => p.ClosesOnBack = true);
        var notice = ui.Box("notice", Vector2.Zero, new Vector2(300f, 200f)).GameObject.AddComponent<Panel>(p => p.Modal = true);
        ui.Step();

        // Press and release get a step each, so the next call is a fresh press.
        void Esc()
        {
            ui.Host.Runtime.Input.PostKey(Key.Escape, true);
            ui.Step();
            ui.Host.Runtime.Input.PostKey(Key.Escape, false);
            ui.Step();
        }

        // The notice is modal but ClosesOnBack is not set on it: it keeps the key and nothing
        // closes.
        Esc();
        Assert.Equal((true, true, true), (store.IsShown, info.IsShown, notice.IsShown));

        notice.Hide();
        Esc();
        Assert.Equal((true, false), (store.IsShown, info.IsShown));
        Esc();
        Assert.False(store.IsShown);
        Assert.False(ui.UI.PressBack());

        var backs = 0;
        store.BackPressed.AddListener(() => backs++);
        // Info was hidden earlier and stays so when store is shown again, so the key reaches
        // store; with a listener attached, that is called and the panel stays open.
        store.Show();
        Esc();
        Assert.Equal((1, true), (backs, store.IsShown));
    }
}
