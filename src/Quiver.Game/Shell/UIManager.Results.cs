using Quiver.Game.Core;

namespace Quiver.Game.Shell;

// What follows a level's end: each of these goes back to the start screen, where the next level begins.
public sealed partial class UIManager
{
    /// <summary>Outfits the last win unlocked, first shown first.</summary>
    public List<int> newOutfits = [];

    /// <summary>After a loss: the lose panel.</summary>
    public void OnLoseGameModeCampain() => BackToStart();

    /// <summary>Gives the running level up: it counts as played and lost, and the start shows again.</summary>
    public void OnGameBreak()
    {
        Match.Manager.instance?.OnEndLoseGameCampain();
        BackToStart();
    }

    /// <summary>After a win: the lucky roller (with the missions checked, unless it is the run's first match).</summary>
    public void EndWinGameRoulettepain(bool isCheckMission) => BackToStart();

    /// <summary>After a win that unlocked outfit <paramref name="outfit"/>: its panel.</summary>
    public void GetOutfitUnlockOutfitPanel(int outfit) => BackToStart();

    /// <summary>The boss roster is finished: the finished roster is kept for its panel and the next one drawn.</summary>
    public void OnCompleteBlackListPanel(bool isRandom)
    {
        oldBowBlackLists.Clear();
        oldBowBlackLists.AddRange(bowBlackLists);
        oldOutfitBlackLists.Clear();
        oldOutfitBlackLists.AddRange(outfitBlackLists);
        RandomBlackList();
        BackToStart();
    }

    // Filled by the collection: the outfits a player's progress has unlocked.
    public void UpdateListOutfitUnlockeds() { }

    // Filled by the main menu's level read-out.
    public void SetLevelTxtMainPanel() { }

    private static void BackToStart()
    {
        if (GameController.instance is { } game)
        {
            game.stateGame = StateGame.StartGame;
        }
    }
}
