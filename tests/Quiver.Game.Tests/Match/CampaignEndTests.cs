/*
 * Runs the whole game on a prepared settings store, spawns player 1, ends a campaign level as lost
 * and checks what is left in the scene, the game state and the store.
 */
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Match;

[Collection(WholeGameCollection.Name)]
public class CampaignEndTests
{
    [Fact]
    public void A_lost_level_counts_the_play_empties_the_arena_and_resets_the_score()
    {
        var store = new InMemorySettingsStore();
        // With this flag set, the first-run defaults aren't written over the values below.
        store.SetInt("IsFirstPlay", 1);
        store.SetInt("CurScore", 40);
        store.SetInt("PlayModeCampainNTime", 2);
        using var host = GameHost.StartGame(store);
        var manager = Manager.instance!;
        var ui = UIManager.instance!;
        manager.SpawnStickManPlayer(true, false, false);
        host.Step();
        var player = manager.player1!;
        // Taken before the loss, because the player it is reached through is destroyed by then.
        var bar = player.healthBar!.Transform.Parent!.GameObject;
        ui.startHintFire1!.SetActive(true);
        ui.lineHintFire1!.GameObject.SetActive(true);

        manager.OnEndLoseGameCampain();
        host.Step();

        Assert.Equal(0, manager.characterTF!.ChildCount);
        Assert.True(player.GameObject.IsDestroyed);
        Assert.False(bar.ActiveSelf);
        Assert.False(ui.startHintFire1.ActiveSelf || ui.lineHintFire1.GameObject.ActiveSelf);
        var game = GameController.instance!;
        Assert.Equal((1, 0), (game.countPlay, game.score));
        // The stored play count goes from 2 to 3 and the score from 40 to 0.
        Assert.Equal((3, 0), (store.GetInt("PlayModeCampainNTime"), store.GetInt("CurScore")));
    }
}
