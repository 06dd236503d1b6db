/*
 * Guards against garbage made per frame by comparing the thread's allocated bytes before and after
 * a run of frames, first idle and then during a drag. Each measurement follows warm-up frames, so
 * one-time growth of buffers isn't counted.
 */
using System.Numerics;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

public sealed class UIAllocationTests
{
    [Fact]
    public void Idle_frames_and_drag_frames_of_an_interface_allocate_nothing()
    {
        using var ui = new UIScene();
        var strip = new CardStrip(ui);
        for (var i = 0; i < 10; i++)
        {
            var button = ui.CountingButton($"button {i}", new Vector2(-800f + (i * 160f), 400f), new Vector2(140f, 80f), []);
            (button.GetComponent<Image>()!.CornerRadius, button.GetComponent<Image>()!.BorderWidth) = (20f, 4f);
        }

        var bar = ui.Box("bar", new Vector2(0f, -400f), new Vector2(600f, 40f));
        (bar.FillMethod, bar.FillAmount) = (FillMethod.Radial360, 0.6f);
        ui.Host.MoveTo(ui.Screen(new Vector2(-800f, 400f))); // hovering a button
        ui.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        ui.Host.Press(ui.Screen(Vector2.Zero));
        ui.Step();
        // The first 20 moves start the drag and settle it; the next 40 are measured, including the
        // Screen conversion and the host's own work.
        for (var i = 0; i < 20; i++)
        {
            ui.Host.MoveTo(ui.Screen(new Vector2(-10f * i, 0f)));
            ui.Step();
        }

        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 20; i < 60; i++)
        {
            ui.Host.MoveTo(ui.Screen(new Vector2(-10f * i, 0f)));
            ui.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured frames really scrolled: with no drag under way, zero bytes would
        // prove nothing.
        Assert.True(strip.View.IsDragging && strip.Changes.Count > 40);
    }
}
