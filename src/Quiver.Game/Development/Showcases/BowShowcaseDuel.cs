using System.Globalization;
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Bows;
using Quiver.Game.Content.Rigs;
using Quiver.Game.Core;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Showcases;

/// <summary>
/// Two archers trading shots with every bow in turn, each under the next background: the left one drawn as a
/// player's drag (aim hint and all), the right one by the computer's exact aim at the player.
/// </summary>
public sealed class BowShowcaseDuel : Component
{
    public const float Cycle = 3.4f;
    private const float DrawFrom = 0.3f;
    private const float DrawTo = 0.8f;

    // Held at full draw for a second, so the pose and the aim hint can be looked at.
    private const float ReleaseAt = 1.8f;

    public PlayerController? player;
    public StickMan? enemy;
    public Template[] bows = [];
    public TextRenderer? caption;

    private int _bow = -1;
    private float _time = Cycle;
    private bool _released;
    private Vector3 _playerDrag;
    private Vector3 _enemyDirection;
    private float _enemyForce;

    /// <summary>After the state holder has loaded the stored progress: a later level, where the computer's aim is exact.</summary>
    protected override void Start()
    {
        if (GameController.instance is { } game)
        {
            (game.level, game.control) = (Math.Max(game.level, 10), 0);
        }
    }

    protected override void Update()
    {
        if (player is null || enemy is null || bows.Length == 0)
        {
            return;
        }

        _time += Time.DeltaTime;
        if (_time >= Cycle)
        {
            _time = 0f;
            _released = false;
            NextBow();
            return;
        }

        if (_time < DrawFrom || _released || player.bow is null || enemy.bow is null)
        {
            return;
        }

        if (_time < ReleaseAt)
        {
            Aiming(player);
            Aiming(enemy);
            var pull = 0.2f + (0.8f * Math.Clamp((_time - DrawFrom) / (DrawTo - DrawFrom), 0f, 1f));
            player.bow.drawingBow = true;
            player.bow.ContinueBowDraw(_playerDrag * pull, false);
            enemy.bow.drawingBow = true;
            enemy.bow.EnemyContinueBowDraw(_enemyDirection, true, _enemyForce * pull);
            return;
        }

        _released = true;
        player.bow.FireArrow(_playerDrag, false);
        enemy.bow.FireArrow(_enemyDirection * _enemyForce, true);
        enemy.stickManAnimation?.OnIdle();
    }

    /// <summary>A fighter taking aim stops its idle sway, as the controllers do.</summary>
    private static void Aiming(StickMan fighter)
    {
        if (fighter.stickManAnimation is { stateStickMan: not StateStickMan.Shooting } animation)
        {
            animation.stateStickMan = StateStickMan.Shooting;
            animation.OnShooting();
        }
    }

    private void NextBow()
    {
        _bow = (_bow + 1) % bows.Length;
        Arm(player!, bows[_bow]);
        Arm(enemy!, bows[_bow]);
        caption?.Text = string.Create(CultureInfo.InvariantCulture, $"bow {_bow}: {BowCatalogue.All[_bow].Name}");

        // Each bow over the next sky, so the arrows and the hint are seen against all of them.
        if (GameController.instance is { bgImg: { } sky, bg.Length: > 0 } game)
        {
            sky.Sprite = game.bg[_bow % game.bg.Length];

            // Dark ink reads on every sky but the night one.
            var theme = BackgroundTheme.All[_bow % BackgroundTheme.All.Count];
            caption?.Color = theme.Stars ? Color.White : ArcherBody.Ink;
        }

        var bow = enemy!.bow!;
        bow.CaculateAngleAndForceToTarget(false);
        _enemyDirection = new Vector3(1f, MathF.Tan(bow.angleAutoFire), 0f);
        _enemyForce = bow.forceAutoFire;
        _playerDrag = PlayerAim.DragToward(player!, PlayerAim.TorsoAim(enemy), Time.FixedDeltaTime);
    }

    private void Arm(StickMan fighter, Template template)
    {
        if (fighter.bow is { } old)
        {
            old.ClearHintFire();
            Scene.Destroy(old.GameObject);
        }

        FighterStand.Arm(fighter, template, template.GetComponent<BowScript>()!.damage);
    }
}
