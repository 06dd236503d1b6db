using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Shell;

namespace Quiver.Game.Match;

public sealed partial class Manager
{
    /// <summary>
    /// Starts a campaign level: the flags and kills cleared, the kill target on the progress bar, then the
    /// fighters: a moving duel (one archer, both patrolling) by chance from level 2, or the player and the
    /// first archer, with a second one from level 31.
    /// </summary>
    public void OnStartGameModeCampain()
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        (isEndGame, isRevive, isSpawnBoss) = (false, false, false);
        game.modePlay = Mode.Endless;
        game.exp = 0;
        UIManager.instance?.SetProgressBarLevel(LevelRules.KillTarget(startExpEnough, game.level));

        var random = Runtime.Random;
        var level = game.level;
        if (level >= LevelRules.FirstLevelWithChances)
        {
            if (LevelRules.Succeeds(random.Range(0, 100), LevelRules.BarrierChance(level)) && barrier is not null)
            {
                barrier.OnStart();
                barrier.GameObject.SetActive(true);
            }

            if (LevelRules.Succeeds(random.Range(0, 100), LevelRules.MovingDuelChance(level)))
            {
                SpawnStickManPlayer(true, true, false);
                SpawnStickManEnemy(true);
                return;
            }
        }

        SpawnStickManPlayer(true, false, false);
        var (x, y, slot) = SpawnStickManEnemy(false);
        if (LevelRules.HasSecondArcher(level, movingDuel: false))
        {
            RespawnStickManEnemy(slot, new Vector2(x, y), false);
        }
    }

    /// <summary>
    /// Ends a campaign level as won: the counters, a flawless win noted, the arena emptied, the level
    /// advanced and stored, and what comes next chosen.
    /// </summary>
    public void OnEndWinGameCampain()
    {
        var store = Runtime.Settings;
        store.SetInt(GamePlayVariable.countPlayModeCampain, store.GetInt(GamePlayVariable.countPlayModeCampain) + 1);
        store.SetInt(GamePlayVariable.countPassLevel, store.GetInt(GamePlayVariable.countPassLevel) + 1);

        var game = GameController.instance;
        var ui = UIManager.instance;
        barrier?.GameObject.SetActive(false);
        player1?.bow?.ClearHintFire();
        HidePullLines(ui);
        ui?.OnBossEndAppear();
        if (game is not null)
        {
            game.countPlay++;
        }

        StopAllCoroutines();
        if (player1 is { } player && player.curHp == player.hp)
        {
            store.SetInt(GamePlayVariable.countWinAbsolute, store.GetInt(GamePlayVariable.countWinAbsolute) + 1);
        }

        EmptyArena(endBows: true);
        if (game is null)
        {
            return;
        }

        game.level++;
        ui?.UpdateListOutfitUnlockeds();
        switch (WinNext(game.countPlay, ui?.newOutfits.Count ?? 0, game.endLv, game.level))
        {
            case CampaignWinNext.LuckyRollerFirstRun:
                ui?.EndWinGameRoulettepain(false);
                break;
            case CampaignWinNext.NewOutfit:
                ui?.GetOutfitUnlockOutfitPanel(ui.newOutfits[0]);
                break;
            case CampaignWinNext.RosterComplete:
                ui?.OnCompleteBlackListPanel(true);
                break;
            default:
                ui?.EndWinGameRoulettepain(true);
                break;
        }

        store.SetInt(GamePlayVariable.level, game.level);
        ui?.SetLevelTxtMainPanel();
    }

    /// <summary>
    /// What follows a won level: the first match of a run always goes to the lucky roller; else new outfits
    /// are shown first, then a finished boss roster, else the lucky roller with the missions checked.
    /// </summary>
    public static CampaignWinNext WinNext(int countPlay, int newOutfits, int endLv, int newLevel) =>
        countPlay == 1 ? CampaignWinNext.LuckyRollerFirstRun
        : newOutfits > 0 ? CampaignWinNext.NewOutfit
        : endLv < newLevel ? CampaignWinNext.RosterComplete
        : CampaignWinNext.LuckyRoller;

    /// <summary>Both players' pull lines and their markers away (player 2's only ever show in a two-player match).</summary>
    private static void HidePullLines(UIManager? ui)
    {
        if (ui is null)
        {
            return;
        }

        ui.lineHintFire1?.GameObject.SetActive(false);
        ui.startHintFire1?.SetActive(false);
        ui.endHintFire1?.SetActive(false);
        ui.lineHintFire2?.GameObject.SetActive(false);
        ui.startHintFire2?.SetActive(false);
        ui.endHintFire2?.SetActive(false);
    }

    /// <summary>Ends a campaign level as lost or abandoned: counts the play, empties the arena and resets the score.</summary>
    public void OnEndLoseGameCampain()
    {
        var store = Runtime.Settings;
        store.SetInt(GamePlayVariable.countPlayModeCampain, store.GetInt(GamePlayVariable.countPlayModeCampain) + 1);

        barrier?.GameObject.SetActive(false);
        var game = GameController.instance;
        if (game is not null)
        {
            game.countPlay++;
        }

        var ui = UIManager.instance;
        HidePullLines(ui);
        StopAllCoroutines();
        ui?.OnBossEndAppear();
        EmptyArena(endBows: true);

        if (game is not null)
        {
            game.score = 0;
        }

        store.SetInt(GamePlayVariable.curScore, 0);
    }

    /// <summary>
    /// Removes every fighter: unfired arrows go with their bows (when asked), hint dots, stuck arrows and
    /// pooled health bars go back to the pool, and the fighters are destroyed at the end of the frame.
    /// </summary>
    private void EmptyArena(bool endBows)
    {
        if (characterTF is null)
        {
            return;
        }

        var pool = Scene.Pool;
        for (var i = 0; i < characterTF.ChildCount; i++)
        {
            var child = characterTF.GetChild(i).GameObject;
            var fighter = child.GetComponent<StickMan>();
            if (fighter is not null)
            {
                if (endBows)
                {
                    fighter.bow?.OnEndGame();
                }

                fighter.bow?.ClearHintFire();

                // A pooled bar goes back; the boss's bar on the HUD is not the pool's and stays.
                if (fighter.healthBar?.Transform.Parent is { GameObject.PoolTemplate: not null } holder)
                {
                    pool.Despawn(holder.GameObject);
                }
            }

            // A fighter hands the arrows stuck in it back to the pool before it goes.
            if (fighter is not null)
            {
                fighter.RemoveBody();
            }
            else
            {
                Scene.Destroy(child);
            }
        }
    }
}
