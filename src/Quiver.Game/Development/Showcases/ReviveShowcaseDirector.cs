using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Showcases;

/// <summary>Starts level after level past the tutorial and fells player 1 a second into each one it has not revived in.</summary>
public sealed class ReviveShowcaseDirector : Component
{
    /// <summary>The level shown on the offer.</summary>
    public const int ShownLevel = 12;

    /// <summary>Seconds into a level before player 1 falls.</summary>
    public const float FallAfter = 1f;

    private float _running;

    protected override void Update()
    {
        if (GameController.instance is not { } game || Manager.instance is not { } manager)
        {
            return;
        }

        if (game.stateGame == StateGame.StartGame)
        {
            (game.isPlayTutorial, game.level) = (1, Math.Max(game.level, ShownLevel));
            manager.OnStartGameModeCampain();
            game.stateGame = StateGame.RunningGame;
            _running = 0f;
            return;
        }

        _running += Time.DeltaTime;
        if (_running >= FallAfter && !manager.isRevive && manager.player1 is { isDie: false } player)
        {
            player.GetHit(player.curHp, StickMan.HeadPart, null, null, 0f);
        }
    }
}
