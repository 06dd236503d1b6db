/*
 * Plays through starting and giving up a campaign level with keys alone, checking the game state,
 * the play button and the stored play count after each one. `Tap` posts the keys and steps the
 * host, so the state can be read as soon as it returns.
 */
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Input;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Shell;

[Collection(WholeGameCollection.Name)]
public class CampaignStartTests
{
    private static void Tap(HeadlessHost host, params Key[] keys)
    {
        foreach (var key in keys)
        {
            host.Runtime.Input.PostKey(key, true);
        }

        // Releasing in reverse keeps the first key, such as Alt, held around the others, as in a
        // real chord.
        foreach (var key in keys.Reverse())
        {
            host.Runtime.Input.PostKey(key, false);
        }

        host.Step(2);
    }

    [Fact]
    public void Enter_starts_a_level_and_esc_gives_it_up_back_to_the_start_while_alt_enter_is_left_to_the_desktop()
    {
        var store = new InMemorySettingsStore();
        using var host = GameHost.StartGame(store);
        var game = GameController.instance!;
        var play = host.Scene!.FindComponent<CampaignStart>()!.play!.GameObject;
        Assert.True(play.ActiveInHierarchy);

        Tap(host, Key.LeftAlt, Key.Enter);
        Assert.Equal(StateGame.StartGame, game.stateGame);

        Tap(host, Key.Enter);
        Assert.Equal(StateGame.RunningGame, game.stateGame);
        Assert.False(play.ActiveInHierarchy);
        Assert.NotNull(Manager.instance!.player1);

        Tap(host, Key.Escape);
        Assert.Equal(StateGame.StartGame, game.stateGame);
        Assert.True(play.ActiveInHierarchy);
        // One level was started and given up, and it counts once; the Alt+Enter attempt adds
        // nothing.
        Assert.Equal(1, store.GetInt("PlayModeCampainNTime"));
    }
}
