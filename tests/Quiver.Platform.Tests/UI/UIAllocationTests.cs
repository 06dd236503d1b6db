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

        // A frame that allocates does so in every window; a one-off in the runtime (a method compiled again in
        // the middle of a window) does not come back, so the steady state is the best of three windows.
        Assert.Equal(0, BestOfThree(() => ui.Step(60)));

        ui.Host.Press(ui.Screen(Vector2.Zero));
        ui.Step();
        for (var i = 0; i < 20; i++)
        {
            ui.Host.MoveTo(ui.Screen(new Vector2(-10f * i, 0f)));
            ui.Step();
        }

        var x = 20;
        Assert.Equal(0, BestOfThree(() =>
        {
            for (var end = x + 13; x < end; x++)
            {
                ui.Host.MoveTo(ui.Screen(new Vector2(-10f * x, 0f)));
                ui.Step();
            }
        }));
        Assert.True(strip.View.IsDragging && strip.Changes.Count > 40);
    }

    /// <summary>The fewest bytes <paramref name="window"/> allocated in three runs of it.</summary>
    private static long BestOfThree(Action window)
    {
        var best = long.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            best = Math.Min(best, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return best;
    }
}
