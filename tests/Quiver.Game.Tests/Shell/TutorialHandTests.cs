/*
 * Checks when the tutorial hand goes away: for good after the first kill, and from the home screen
 * after a lesson is broken off. Both tests start a game on an empty store, so the tutorial is
 * still due, and step frames until tay1 shows that the hand is down. Only then do they end the
 * lesson.
 */
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Shell;

[Collection(WholeGameCollection.Name)]
public class TutorialHandTests
{
    [Fact]
    public void The_first_kill_takes_the_hand_away_and_that_ends_the_tutorial_for_good()
    {
        var store = new InMemorySettingsStore();
        using var host = GameHost.StartGame(store);
        var (game, ui) = (GameController.instance!, UIManager.instance!);
        Manager.instance!.OnStartGameModeCampain();
        game.stateGame = StateGame.RunningGame;
        var hand = ui.animTutorial!.GetComponent<TutorialHand>()!;
        Assert.True(host.StepUntil(() => ui.tay1!.ActiveSelf, 120), "the hand never went down");

        var arena = Manager.instance.characterTF!;
        // The arena's children are mixed, so the first one carrying an EnemyController is taken.
        var archer = Enumerable.Range(0, arena.ChildCount).Select(i => arena.GetChild(i).GameObject.GetComponent<EnemyController>()).First(e => e is not null)!;
        // Hits go straight to the enemy, without an arrow in flight, and repeat because one may
        // not kill.
        while (!archer.isDie)
        {
            archer.GetHit(100f, StickMan.TorsoPart, null, null, 0f);
        }

        Assert.False(ui.animTutorial.ActiveSelf);
        // The end is kept in the running game, the store and the hand, and all three are set
        // without another frame.
        Assert.Equal((1, 1, true), (game.isPlayTutorial, store.GetInt(GamePlayVariable.isPlayTutorial), hand.isEnd));
        Assert.False(ui.tay0!.ActiveSelf || ui.tay1!.ActiveSelf);

        // Shown again, the hand stays put away.
        ui.animTutorial.SetActive(true);
        host.Step(120);
        Assert.False(ui.tay0.ActiveSelf || ui.tay1.ActiveSelf);
    }

    [Fact]
    public void A_lesson_given_up_mid_drag_leaves_no_hand_on_the_home_screen()
    {
        using var host = GameHost.StartGame(new InMemorySettingsStore());
        var ui = UIManager.instance!;
        ui.PressedModeCampainBtnMainPanel();
        Assert.True(host.StepUntil(() => ui.tay1!.ActiveSelf, 120), "the hand never went down");

        ui.OnGameBreak();
        host.Step(2);
        Assert.Equal(StateGame.StartGame, GameController.instance!.stateGame);
        // ActiveInHierarchy is asked here, so a hand left active under a hidden parent counts as
        // gone.
        Assert.False(ui.tay0!.ActiveInHierarchy || ui.tay1!.ActiveInHierarchy);
    }
}
