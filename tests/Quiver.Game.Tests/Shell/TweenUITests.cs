/*
 * Follows a pooled pop-up from spawn through OnStart, its rise and its wait, back into the pool.
 * Spawn shows it at scale zero, OnStart sets it moving, and stepping the host lets the time pass.
 */
using System.Numerics;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Tests.Shell;

[Collection(WholeGameCollection.Name)]
public class TweenUITests
{
    /// <summary>
    /// The factory builds a new object for the pool; the 0.3 s rise is the time that the steps
    /// below are measured against.
    /// </summary>
    private static readonly Template Popup = new("test pop-up", () =>
    {
        var popup = new GameObject("pop-up");
        popup.AddComponent<TweenUI>(t => (t.isScale, t.timeTweenY) = (true, 0.3f));
        return popup;
    });

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_popup_grows_and_rises_then_goes_back_to_the_pool_after_its_wait(float wait)
    {
        using var host = GameHost.StartGame();
        var pool = host.Scene!.Pool;
        var popup = pool.Spawn(Popup, UIManager.instance!.canvas, new Vector3(2f, 1f, 0f), 0f);
        Assert.Equal(Vector3.Zero, popup.Transform.LocalScale);

        popup.GetComponent<TweenUI>()!.OnStart(wait);
        host.StepSeconds(0.35f);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        Assert.Equal(1.5f, popup.Transform.Position.Y, 3);

        // The wait counts from OnStart and includes the rise. With a wait of 1, the steps end at
        // 0.35, 0.9 and 1.05 s, so the pop-up must still show 0.1 s early and be gone 0.05 s late.
        host.StepSeconds(wait - 0.45f);
        Assert.True(popup.ActiveSelf, "back in the pool too early");
        host.StepSeconds(0.15f);
        Assert.False(popup.ActiveSelf);
        Assert.Same(popup, pool.Spawn(Popup, null));
    }

    [Fact]
    public void The_popup_logs_when_it_is_shown_and_around_its_rise()
    {
        var log = new MemoryLog();
        using var host = GameHost.Create(log: log).Start();
        Assert.True(host.StepUntil(() => UIManager.instance is not null, 300));
        // One more frame, then a clear, keeps start-up messages out of the exact list below.
        host.Step();
        log.Clear();

        host.Scene!.Pool.Spawn(Popup, null).GetComponent<TweenUI>()!.OnStart(1f);

        Assert.Equal(["TweenUI OnEnable", "TweenUI OnEnable2", "TweenUI OnStart", "TweenUI OnStart1"], log.Lines.Select(l => l.Message));
    }
}
