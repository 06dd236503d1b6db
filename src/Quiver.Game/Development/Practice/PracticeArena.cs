using System.Globalization;
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Input;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Practice;

/// <summary>
/// Runs the practice arena: a campaign-like match that never ends. Player 1 is placed as in a level, two
/// targets stand on their ledges and come back when killed, T makes one of them shoot back, and a killed
/// player is simply placed again once its removal is over.
/// </summary>
public sealed class PracticeArena : Component
{
    /// <summary>
    /// The practice plays as a later level: from level 6 on the computer's exact aim is not thrown off by
    /// a hurt player, so T always shows the true ballistic shot.
    /// </summary>
    public const int PracticeLevel = 10;

    public const float TargetHp = 6f;

    /// <summary>Damage of a target's arrows, as a computer archer's.</summary>
    public const float TargetDamage = 3f;

    /// <summary>The computer archers' bow.</summary>
    public const int TargetBow = 0;

    /// <summary>Where a target stands on each ledge (hip position).</summary>
    public Vector2[] ledges = [];

    /// <summary>The ledges that get a target.</summary>
    public int[] targetLedges = [];

    public Template? targetTemplate;

    /// <summary>The bow player 1 shoots with; null keeps the equipped one.</summary>
    public int? bow;

    public TextRenderer? hint;

    private readonly List<PracticeTarget> _targets = [];
    private int _nextShooter;
    private bool _playerDown;

    /// <summary>The targets standing now, dead ones included until their removal.</summary>
    public IReadOnlyList<PracticeTarget> Targets => _targets;

    /// <summary>Places a new target on <paramref name="ledge"/>, armed and with a full health bar.</summary>
    public PracticeTarget? SpawnTarget(int ledge)
    {
        var manager = Manager.instance;
        if (manager?.characterTF is null || targetTemplate is null || ledge < 0 || ledge >= ledges.Length)
        {
            return null;
        }

        var target = Scene.Instantiate(targetTemplate, manager.characterTF).GetComponent<PracticeTarget>();
        if (target is null)
        {
            return null;
        }

        _targets.RemoveAll(static t => t.GameObject.IsDestroyed || t.GameObject.IsDestroyPending);
        _targets.Add(target);
        target.isPlayer = false;
        target.ledge = ledge;
        target.arena = this;
        target.hp = TargetHp;
        target.curHp = TargetHp;
        FighterStand.Stand(target, ledges[ledge], facesLeft: true);
        if (manager.bows.Length > TargetBow)
        {
            FighterStand.Arm(target, manager.bows[TargetBow], TargetDamage);
        }

        target.SpawnHealthBar();
        SoundAndAudioManager.instance?.SetAudio(target.audioSource);
        target.isMove = false;
        target.stickManAnimation?.OnStart();
        return target;
    }

    // Run as the game does; the loading scene that asks for it is skipped here.
    protected override void Awake() => Runtime.Screen.SetTargetFrameRate(60);

    protected override void Start()
    {
        var game = GameController.instance;
        var manager = Manager.instance;
        if (game is null || manager is null)
        {
            return;
        }

        game.modePlay = Mode.Endless;
        game.stateGame = StateGame.RunningGame;
        game.control = 0;
        game.isPlayTutorial = 1;
        game.isSpawnSuperHintFire = 0;
        game.level = PracticeLevel;
        game.currentOutfit = -1;
        if (bow is { } chosen)
        {
            game.currentBow = chosen;
        }

        game.currentBow = Math.Clamp(game.currentBow, 0, Math.Max(0, manager.bows.Length - 1));
        manager.isEndGame = false;
        manager.SpawnStickManPlayer(true, false, false);
        foreach (var ledge in targetLedges)
        {
            SpawnTarget(ledge);
        }

        if (hint is not null)
        {
            var last = (manager.bows.Length - 1).ToString(CultureInfo.InvariantCulture);
            hint.Text = $"Drag to shoot · T: target shoots back · bow {game.currentBow.ToString(CultureInfo.InvariantCulture)}/{last}";
        }
    }

    protected override void Update()
    {
        var manager = Manager.instance;
        if (manager is null)
        {
            return;
        }

        KeepPlayerInPlay(manager);
        if (Runtime.Input.GetKeyDown(Key.T))
        {
            ShootBack(manager);
        }
    }

    /// <summary>
    /// A practice never ends: while a killed player's removal runs, the match counts as over (so the removal
    /// does not lose a campaign); once the body is gone, a new player 1 takes its place.
    /// </summary>
    private void KeepPlayerInPlay(Manager manager)
    {
        var player = manager.player1;
        if (!_playerDown)
        {
            if (player is { isDie: true })
            {
                _playerDown = true;
                manager.isEndGame = true;
            }

            return;
        }

        if (player is null || player.GameObject.IsDestroyed || player.GameObject.IsDestroyPending)
        {
            _playerDown = false;
            manager.isEndGame = false;
            manager.SpawnStickManPlayer(true, false, false);
        }
    }

    /// <summary>The targets take turns answering T; a dead or reloading one passes its turn on.</summary>
    private void ShootBack(Manager manager)
    {
        if (manager.player1 is not { isDie: false } || _targets.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[(_nextShooter + i) % _targets.Count];
            if (!target.GameObject.IsDestroyed && target.CanShoot)
            {
                _nextShooter = (_nextShooter + i + 1) % _targets.Count;
                target.ShootBack();
                return;
            }
        }
    }
}
