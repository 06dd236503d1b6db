using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Physics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>
/// A computer-driven player 1 for watching the campaign play itself: it presses Play, and in a level drags the
/// exact ballistic answer at the first enemy standing, a little off by a seeded error, the way a finger does
/// (press, draw back, let go). While the tutorial runs it lets the tutorial's hand play, as a person would;
/// between levels it answers the result screens (<see cref="AutoplayerPanels"/>).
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

    private readonly AutoplayerPanels _panels = new();
    private Phase _phase;
    private float _timer;
    private Vector3 _pressWorld;
    private Vector3 _drag;

    private enum Phase
    {
        Waiting,
        Drawing,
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

        if (game.stateGame != StateGame.StartGame && _panels.Step(Runtime, Time.DeltaTime))
        {
            _phase = Phase.Waiting;
            return;
        }

        if (game.stateGame != StateGame.RunningGame || manager.player1 is not { isDie: false, bow: not null } player)
        {
            _phase = Phase.Waiting;
            return;
        }

        if (game.isPlayTutorial != 1)
        {
            // The tutorial shoots by its own hand.
            _phase = Phase.Waiting;
            return;
        }

        if (_phase == Phase.Waiting)
        {
            if (_timer >= ShotPause && player.canFire && PlayerAim.FirstStandingEnemy(manager.characterTF) is { } target && Press(player, target))
            {
                (_phase, _timer) = (Phase.Drawing, 0f);
            }

            return;
        }

        var t = MathF.Min(_timer / DragSeconds, 1f);
        var at = _pressWorld + (_drag * t);
        if (t < 1f)
        {
            Runtime.Input.PostMouseMove(Screen(at));
        }
        else
        {
            Runtime.Input.PostMouseButton(0, false, Screen(at));
        }

        if (t >= 1f)
        {
            (_phase, _timer) = (Phase.Waiting, 0f);
        }
    }

    /// <summary>Puts the finger down and works out the drag for this shot.</summary>
    private bool Press(PlayerController player, StickMan target)
    {
        var random = Runtime.Random;
        var aim = PlayerAim.TorsoAim(target) + new Vector3(random.Range(-aimError, aimError), random.Range(-aimError, aimError), 0f);
        var (from, speed, steps) = PlayerAim.Solve(player, aim, Time.FixedDeltaTime);
        _drag = PlayerAim.DragFor(player, speed);
        if (!float.IsFinite(_drag.X) || !float.IsFinite(_drag.Y) || Blocked(from, speed, steps, PlayerAim.Gravity(player)))
        {
            return false;
        }

        _pressWorld = PlayerAim.PressPoint(player);
        Runtime.Input.PostMouseButton(0, true, Screen(_pressWorld));
        return true;
    }

    /// <summary>
    /// Whether the barrier will stand in the shot's way: its box, where its bob will have taken it by then,
    /// against each step of the flight (with a margin for the arrow). A person waits for the gap; so does this.
    /// </summary>
    private bool Blocked(Vector2 from, Vector2 speed, int steps, float gravity)
    {
        if (Manager.instance?.barrier is not { } barrier || !barrier.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        var dt = Time.FixedDeltaTime;
        var centre = barrier.Transform.Position;
        var size = barrier.GetComponent<BoxCollider2D>()?.Size ?? Vector2.One;
        var half = (size / 2f) + new Vector2(0.4f, 0.6f);
        for (var k = 1; k <= steps; k += 2)
        {
            var p = FlightRule.PositionAfter(from, speed, k, dt, gravity);
            var y = Math.Clamp(centre.Y + (barrier.dirMove.Y * barrier.speedMove * k * dt), barrier.minAndMaxY.X, barrier.minAndMaxY.Y);

            // A spinning barrier reaches its whole length every way.
            var reach = barrier.isRotate ? new Vector2(half.Y, half.Y) : half;
            if (MathF.Abs(p.X - centre.X) < reach.X && MathF.Abs(p.Y - y) < reach.Y)
            {
                return true;
            }
        }

        return false;
    }

    private Vector2 Screen(Vector3 world)
    {
        var p = Scene.MainCamera?.WorldToScreenPoint(world) ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }
}
