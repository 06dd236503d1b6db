using Quiver.Game.Content;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Showcases;

/// <summary>
/// The game played by the computer with the campaign HUD over it, shown for each level as the game's own
/// flow will show it: the tutorial done, 150 gold and two heal items, so one item button shows its count and
/// the other its price. Development scene "hud".
/// </summary>
public static class HudShowcaseScene
{
    public const string Name = "hud";

    public static IEnumerable<float> Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var store = runtime.Settings;
        FirstRun.Initialise(store, runtime.Clock, runtime.SystemLanguage);
        store.SetInt(GamePlayVariable.isPlayTutorial, 1);
        store.SetInt(GamePlayVariable.gold, 150);
        store.SetInt(GamePlayVariable.heal, 2);

        foreach (var progress in GameScene.Build(scene, autoplay: true))
        {
            yield return progress * 0.95f;
        }

        var ui = scene.FindComponent<UIManager>()!;
        CampaignHudPanel.Build(scene, ui.canvas!, ui);
        scene.CreateObject("HUD Showcase").AddComponent<HudShowcaseDirector>();
        yield return 1f;
    }
}
