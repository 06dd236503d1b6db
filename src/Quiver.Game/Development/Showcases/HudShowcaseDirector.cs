using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Showcases;

/// <summary>Shows the campaign HUD, reset, whenever a level starts, and hides it when the level is over.</summary>
public sealed class HudShowcaseDirector : Component
{
    private bool _running;

    protected override void Update()
    {
        var running = GameController.instance?.stateGame == StateGame.RunningGame;
        if (running == _running || UIManager.instance is not { } ui)
        {
            return;
        }

        _running = running;
        ui.modeCampainPanel?.SetActive(running);
        if (running)
        {
            ui.OnStartModeCampain();
        }
    }
}
