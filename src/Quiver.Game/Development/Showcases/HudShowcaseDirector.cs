using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Showcases;

/// <summary>
/// Shows the campaign HUD, reset, whenever a level starts, and hides it when the level is over. A level is told
/// by its player 1: the computer can press Play in the very frame a level ends, so the state alone may never
/// be seen leaving the level.
/// </summary>
public sealed class HudShowcaseDirector : Component
{
    private StickMan? _player;

    protected override void Update()
    {
        var running = GameController.instance?.stateGame == StateGame.RunningGame;
        var player = running ? Manager.instance?.player1 : null;
        if (player == _player || UIManager.instance is not { } ui)
        {
            return;
        }

        _player = player;
        ui.modeCampainPanel?.SetActive(player is not null);
        if (player is not null)
        {
            ui.OnStartModeCampain();
        }
    }
}
