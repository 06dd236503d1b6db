/*
 * Drives the rate panel and the share buttons through the UI manager of a whole headless game,
 * then reads the outcome from the in-memory settings store the game was started on. Each test
 * builds its own store and host. A press only asks for something; the result arrives when the host
 * steps, so asserts stand on both sides of a step.
 */
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;

namespace Quiver.Game.Tests.Shell.Packs;

/// <summary>The rate panel's flow and the shares that count toward the daily share mission.</summary>
[Collection(WholeGameCollection.Name)]
public class RateAndShareTests
{
    [Fact]
    public void Rate_now_remembers_the_rating_and_closes_only_when_the_service_is_done()
    {
        var store = new Platform.Storage.InMemorySettingsStore();
        using var host = GameHost.StartGame(store);
        var ui = UIManager.instance!;
        ui.OpenRatePanel();
        host.Step();

        ui.PressedRateNowRatePanel();
        Assert.True(ui.ratePanel!.ActiveSelf);
        Assert.Equal(0, store.GetInt(GamePlayVariable.isRate));

        // One step lets the service finish, and the stored rating and the closing of the panel
        // arrive together.
        host.Step();
        Assert.Equal(1, store.GetInt(GamePlayVariable.isRate));
        Assert.False(ui.ratePanel.ActiveSelf);
    }

    [Fact]
    public void Later_closes_the_rate_panel_without_rating()
    {
        var store = new Platform.Storage.InMemorySettingsStore();
        using var host = GameHost.StartGame(store);
        var ui = UIManager.instance!;
        ui.OpenRatePanel();
        host.Step();

        ui.PressedLaterNowRatePanel();
        // Three frames are more than a real rating needs to be stored, so a flag written by
        // mistake would already read 1.
        host.Step(3);
        Assert.False(ui.ratePanel!.ActiveSelf);
        Assert.Equal(0, store.GetInt(GamePlayVariable.isRate));
    }

    [Fact]
    public void Three_shares_in_a_day_count_three_whichever_panel_they_come_from()
    {
        var store = new Platform.Storage.InMemorySettingsStore();
        using var host = GameHost.StartGame(store);
        var ui = UIManager.instance!;

        ui.PressedShareBtnLoseGameModeCampain();
        ui.PressedShareBtnEndGamePvP();
        ui.PressedShareBtnWinGameModeCampain();
        // Three requests are waiting here; one step must count them singly, giving 3, and not
        // merge them into one.
        Assert.Equal(0, store.GetInt(GamePlayVariable.countShareGame));
        host.Step();
        Assert.Equal(3, store.GetInt(GamePlayVariable.countShareGame));
    }
}
