using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

/// <summary>
/// The first level's lesson, while the tutorial is not done: a hand goes down in front of the player, draws
/// the bow back along the exact shot at the first archer standing, and lets go, again and again; the player's
/// bow follows the hand. Once those shots have made the first kill the tutorial ends and the player shoots
/// with its own drags. Its object is the interface's tutorial animation: the first kill hides it, and a
/// lesson hidden after its kill ends the tutorial as it goes.
/// </summary>
public sealed class TutorialHand : Component
{
    /// <summary>Seconds the hand rests between two shots, and takes over one drag.</summary>
    public const float RestSeconds = 0.8f;
    public const float DragSeconds = 0.9f;

    /// <summary>Set when the tutorial ends: the hand stays away for good.</summary>
    public bool isEnd;

    private Phase _phase;
    private float _timer;
    private Vector3 _press;
    private Vector3 _drag;

    private enum Phase
    {
        Resting,
        Drawing,
        Lifted,
    }

    protected override void Update()
    {
        var game = GameController.instance;
        var ui = UIManager.instance;
        if (game is null || ui is null || !InLesson(game))
        {
            // A lesson given up or ended leaves no hand behind on the screens that follow.
            if (_phase != Phase.Resting && ui is not null)
            {
                Hide(ui);
            }

            _phase = Phase.Resting;
            return;
        }

        if (Manager.instance is not { player1: { isDie: false, bow: not null } player } manager)
        {
            Hide(ui);
            return;
        }

        if (game.exp > 0)
        {
            // The lesson's shots have made their first kill.
            Finish(ui);
            return;
        }

        _timer += Time.DeltaTime;
        switch (_phase)
        {
            case Phase.Resting when _timer >= RestSeconds && PlayerAim.FirstStandingEnemy(manager.characterTF) is { } target:
                _drag = PlayerAim.DragToward(player, PlayerAim.TorsoAim(target), Time.FixedDeltaTime);
                if (float.IsFinite(_drag.X) && float.IsFinite(_drag.Y))
                {
                    _press = PlayerAim.PressPoint(player);
                    Place(ui, _press, lifted: false);
                    (_phase, _timer) = (Phase.Drawing, 0f);
                }

                break;
            case Phase.Drawing:
                var t = MathF.Min(_timer / DragSeconds, 1f);
                Place(ui, _press + (_drag * t), lifted: t >= 1f);
                if (t >= 1f)
                {
                    (_phase, _timer) = (Phase.Lifted, 0f);
                }

                break;
            case Phase.Lifted:
                // Gone once it has let go: a hand left down would start the next drag where it lifted.
                Hide(ui);
                (_phase, _timer) = (Phase.Resting, 0f);
                break;
        }
    }

    // The first kill hides the hand before its next frame; the lesson still ends with that kill.
    protected override void OnDisable()
    {
        if (GameController.instance is { exp: > 0 } game && InLesson(game) && UIManager.instance is { } ui)
        {
            Finish(ui);
        }
    }

    private bool InLesson(GameController game) =>
        !isEnd && game.isPlayTutorial != 1 && game.modePlay == Mode.Endless && game.stateGame == StateGame.RunningGame;

    private static void Finish(UIManager ui)
    {
        Hide(ui);
        ui.EndTutorial();
    }

    /// <summary>The pressed hand follows the drag; at the end the lifted one shows where it lets go.</summary>
    private static void Place(UIManager ui, Vector3 at, bool lifted)
    {
        if (ui is not { tay0: { } up, tay1: { } down })
        {
            return;
        }

        down.Transform.Position = at;
        up.Transform.Position = at;
        down.SetActive(!lifted);
        up.SetActive(lifted);
    }

    private static void Hide(UIManager ui)
    {
        ui.tay0?.SetActive(false);
        ui.tay1?.SetActive(false);
    }
}
