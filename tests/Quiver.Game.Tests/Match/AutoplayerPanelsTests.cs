/*
 * Starts a whole game with the autoplayer on, kills its player outright and checks that play
 * resumes by exactly one of two routes, a revive or a retry. Stored counters tell the routes
 * apart, so their baseline is read between the death and the resumption.
 */
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Match;

/// <summary>The autoplayer answers the screens a death brings: it revives or declines and retries, and plays on.</summary>
[Collection(WholeGameCollection.Name)]
public class AutoplayerPanelsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void After_a_death_the_autoplayer_is_playing_again_by_a_revive_or_a_retry(int seed)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.SetInt("IsPlayTutorial", 1);
        store.SetInt("Level", 5);
        using var host = GameHost.Create(store, seed: seed, autoplay: true).Start();
        Assert.True(host.StepUntil(() => GameController.instance?.stateGame == StateGame.RunningGame && Manager.instance?.player1 is { isDie: false }, 60 * 10));
        var first = Manager.instance!.player1!;
        first.GetHit(first.hp * 10f, nameof(BodyPart_StickMan.Torso), null, null, 0f);

        Assert.True(host.StepUntil(() => ReviveController.instance!.IsOpen, 60 * 10), "no revive offer");
        // Both counters are compared with these values later; reading them after the next wait
        // would already include the increment.
        var (watched, plays) = (store.GetInt("WatchAds"), store.GetInt("PlayModeCampainNTime"));
        // The player must be a new object: the one that died does not count, even after a revive.
        Assert.True(host.StepUntil(() => GameController.instance!.stateGame == StateGame.RunningGame && Manager.instance!.player1 is { isDie: false } p && p != first, 60 * 30), "never played again");

        var revived = store.GetInt("WatchAds") == watched + 1;
        var retried = store.GetInt("PlayModeCampainNTime") == plays + 1;
        // Exclusive or: fails when neither counter rose by one, and also when both did.
        Assert.True(revived ^ retried, $"revived {revived}, retried {retried}");
    }
}
