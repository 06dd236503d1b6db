using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Shell.LuckyRoller;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Hosting;
using Quiver.Platform.Storage;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Tests.Shell.LuckyRoller;

/// <summary>The whole game with the lucky-roller panel on its canvas and the two win-panel texts the roller writes.</summary>
public sealed class LuckyRollerStage : IDisposable
{
    public const int StartGold = 1000;

    private LuckyRollerStage(HeadlessHost host, TheLuckyRoller roller)
    {
        Host = host;
        Roller = roller;
    }

    public HeadlessHost Host { get; }

    public TheLuckyRoller Roller { get; }

    public static int Gold => GameController.instance!.gold;

    public static UIManager Interface => UIManager.instance!;

    public static LuckyRollerStage Start(int seed = 1)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.SetInt("Gold", StartGold);
        var host = GameHost.StartGame(store, seed: seed);
        var ui = UIManager.instance!;
        var roller = LuckyRollerPanel.Build(host.Scene!, ui.canvas!);
        ui.EndWinGameRoulettePanel = roller.TheLuckyRollerPanel;
        ui.nameNextBossEndWinGameModeCampain = WinText(ui, "Base Reward");
        ui.EndWinreward = WinText(ui, "Reward");
        return new LuckyRollerStage(host, roller);
    }

    /// <summary>Shows the panel, which starts a spin, and lets its result be <paramref name="prize"/> (an index into the prize table).</summary>
    public void ShowWith(int prize)
    {
        Roller.TheLuckyRollerPanel!.SetActive(true);
        Rig(prize);
    }

    /// <summary>Draws again from a table holding only <paramref name="prize"/>, so the draw must pick it.</summary>
    public void Rig(int prize)
    {
        Roller.allItems.Clear();
        Roller.allItems.Add(TheLuckyRoller.Prizes[prize]);
        Roller.Roll();
    }

    /// <summary>Steps until the pointer stands still; false if it never did within ten seconds.</summary>
    public bool StepUntilStopped() => Host.StepUntil(() => Roller.isPause, (int)(10f / Host.FrameTime));

    public void Dispose() => Host.Dispose();

    private static UIText WinText(UIManager ui, string name) => RectTransform.Create(name, ui.canvas!).GameObject.AddComponent<UIText>();
}
