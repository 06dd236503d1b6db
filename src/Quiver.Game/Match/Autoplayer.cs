using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>
/// A computer-driven player 1 for watching the campaign play itself: it presses Play, and in a level drags the
/// exact ballistic answer at the first enemy standing, a little off by a seeded error, the way a finger does
/// (press, draw back, let go). While the tutorial runs it moves the tutorial's hand markers instead, as the
/// tutorial's own hand would, and ends the tutorial once those shots have made the first kill.
/// </summary>
public sealed class Autoplayer : Component
{
    /// <summary>Seconds at the start screen before Play is pressed.</summary>
    public const float StartDelay = 1f;

    /// <summary>Seconds between one shot and the next drag.</summary>
    public const float ShotPause = 0.35f;

    /// <summary>Seconds a drag takes from press to release.</summary>
    public const float DragSeconds = 0.3f;

    /// <summary>How far off the aim point the shot may be, in world units either way.</summary>
    public float aimError = 0.45f;

    private Phase _phase;
    private float _timer;
    private Vector3 _pressWorld;
    private Vector3 _drag;

    private enum Phase
    {
        Waiting,
        Drawing,
        Lifted,
    }

    protected override void Update()
    {
        var game = GameController.instance;
        var manager = Manager.instance;
        if (game is null || manager is null)
        {
            return;
        }

        _timer += Time.DeltaTime;
        if (game.stateGame == StateGame.StartGame)
        {
            _phase = Phase.Waiting;
            if (_timer >= StartDelay)
            {
                _timer = 0f;
                Scene.FindComponent<CampaignStart>()?.Play();
            }

            return;
        }

        if (game.stateGame != StateGame.RunningGame || manager.player1 is not { isDie: false, bow: not null } player)
        {
            _phase = Phase.Waiting;
            return;
        }

        var tutorial = game.isPlayTutorial != 1;
        if (_phase == Phase.Lifted)
        {
            // The hand goes away once it has let go, or the tutorial would start a drag where it lifted.
            HideHand();
            (_phase, _timer) = (Phase.Waiting, 0f);
            return;
        }

        if (tutorial && game.exp > 0)
        {
            // The tutorial's shots have made their first kill: it is over.
            HideHand();
            UIManager.instance?.EndTutorial();
            return;
        }

        if (_phase == Phase.Waiting)
        {
            if (_timer >= ShotPause && player.canFire && Target(manager) is { } target && Press(player, target, tutorial))
            {
                (_phase, _timer) = (Phase.Drawing, 0f);
            }

            return;
        }

        var t = MathF.Min(_timer / DragSeconds, 1f);
        var at = _pressWorld + (_drag * t);
        if (tutorial)
        {
            MoveHand(at, lifted: t >= 1f);
        }
        else if (t < 1f)
        {
            Runtime.Input.PostMouseMove(Screen(at));
        }
        else
        {
            Runtime.Input.PostMouseButton(0, false, Screen(at));
        }

        if (t >= 1f)
        {
            (_phase, _timer) = (tutorial ? Phase.Lifted : Phase.Waiting, 0f);
        }
    }

    /// <summary>The first enemy standing in the arena, not in the middle of its leap.</summary>
    private static StickMan? Target(Manager manager)
    {
        var arena = manager.characterTF;
        for (var i = 0; arena is not null && i < arena.ChildCount; i++)
        {
            var child = arena.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<StickMan>() is { isPlayer: false, isDie: false, isJump: false } enemy)
            {
                return enemy;
            }
        }

        return null;
    }

    /// <summary>Puts the finger (or the tutorial's hand) down and works out the drag for this shot.</summary>
    private bool Press(PlayerController player, StickMan target, bool tutorial)
    {
        var random = Runtime.Random;
        var aim = PlayerAim.TorsoAim(target) + new Vector3(random.Range(-aimError, aimError), random.Range(-aimError, aimError), 0f);
        _drag = PlayerAim.DragToward(player, aim, Time.FixedDeltaTime);
        if (!float.IsFinite(_drag.X) || !float.IsFinite(_drag.Y))
        {
            return false;
        }

        // Down a little in front of the player, so the whole drag stays on the screen.
        var facing = player.dirFire == DirectionFire.Right ? 1f : -1f;
        _pressWorld = player.Transform.Position + new Vector3(6f * facing, 3f, 0f);
        if (tutorial)
        {
            MoveHand(_pressWorld, lifted: false);
        }
        else
        {
            Runtime.Input.PostMouseButton(0, true, Screen(_pressWorld));
        }

        return true;
    }

    /// <summary>The tutorial's hand: a shown pressed finger follows the drag; the lifted one lets go.</summary>
    private static void MoveHand(Vector3 at, bool lifted)
    {
        if (UIManager.instance is not { tay0: { } up, tay1: { } down })
        {
            return;
        }

        down.Transform.Position = at;
        down.SetActive(true);
        up.Transform.Position = at;
        up.SetActive(lifted);
    }

    private static void HideHand()
    {
        UIManager.instance?.tay0?.SetActive(false);
        UIManager.instance?.tay1?.SetActive(false);
    }

    private Vector2 Screen(Vector3 world)
    {
        var p = Scene.MainCamera?.WorldToScreenPoint(world) ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }
}
