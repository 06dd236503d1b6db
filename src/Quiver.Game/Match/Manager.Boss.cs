using System.Collections;
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Audio;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;
using Quiver.Platform.Tweens;

namespace Quiver.Game.Match;

// The level's boss: summoned once when the kill target is reached, it leaps in spinning from beyond the
// screen's edge, lands, and may teleport between slots.
public sealed partial class Manager
{
    /// <summary>Seconds from the banner to the boss's leap.</summary>
    public const float BossDelaySeconds = 1f;

    /// <summary>Seconds the leap takes; the boss lands and the banner goes this long after.</summary>
    public const float BossLeapSeconds = 0.5f;

    /// <summary>How high the leap rises above its straight line.</summary>
    public const float BossLeapHeight = 10f;

    /// <summary>How far beyond the screen's edge the leap starts.</summary>
    public const float BossLeapMargin = 2f;

    private static readonly WaitForSeconds _bossDelay = new(BossDelaySeconds);
    private static readonly WaitForSeconds _bossLeap = new(BossLeapSeconds);

    private ParticleSystem? _teleport;

    /// <summary>Summons the level's boss once: the banner shows and the boss's arrival begins beside the last archer.</summary>
    public void SummonBoss(int idPosY, Vector2 prevPos, bool isMove)
    {
        if (isSpawnBoss)
        {
            return;
        }

        isSpawnBoss = true;
        UIManager.instance?.OnBossStartAppear();
        SpawnStickManBoss(idPosY, prevPos, isMove);
    }

    /// <summary>Starts the boss's arrival beside the archer at <paramref name="prevPos"/>.</summary>
    public void SpawnStickManBoss(int idPosY, Vector2 prevPos, bool isMove) => StartCoroutine(SpawnBossSequence(idPosY, prevPos, isMove));

    /// <summary>
    /// The boss's arrival: a second after the banner it is made for the level, placed by the slot rules, and
    /// leaps in from beyond the screen's edge with a whole turn.
    /// </summary>
    public IEnumerator SpawnBossSequence(int idPosY, Vector2 prevPos, bool isMove)
    {
        yield return _bossDelay;
        var game = GameController.instance;
        var archer = enemyTemplate?.GetComponent<EnemyController>();
        if (game is null || bossTemplate is null || characterTF is null || archer is null)
        {
            yield break;
        }

        var level = game.level;
        var boss = Scene.Instantiate(bossTemplate, characterTF).GetComponent<BossController>()!;
        boss.OnStart(LevelRules.BossDamage(level), LevelRules.BossHp(startHp, level));
        (boss.isPlayer, boss.isMove, boss.isJump) = (false, isMove, true);
        SoundAndAudioManager.instance?.SetAudio(boss.audioSource ?? boss.GetComponent<AudioSource>());

        if (RosterOutfit() is { } outfit)
        {
            OufitController.PutOn(outfit, boss);
        }

        var mirrored = game.control == 1;
        var slots = archer.postionEnemys;
        var far = slots.Count > 2 ? slots[2] : default;
        var (x, slot) = ArcherPlacement.NextBoss(Runtime.Random, idPosY, prevPos.X, isMove, mirrored, archer.minXAndMinY.X, archer.maxXAndMaxY.X, far);
        var y = slot < slots.Count ? slots[slot].Height : prevPos.Y;
        FighterStand.Stand(boss, new Vector2(x, y), facesLeft: !mirrored);

        // The body starts just beyond the screen's edge on the boss's own side, whichever way it faces.
        var edge = game.width + BossLeapMargin;
        var body = boss.BodyRoot;
        body.LocalPosition = new Vector3(mirrored ? -(x + edge) : x - edge, 0f, 0f);
        if (RosterBow() is { } bowTemplate)
        {
            FighterStand.Arm(boss, bowTemplate, boss.damage);
        }

        body.TweenLocalRotate(-360f, BossLeapSeconds).SetEase(Ease.Linear);
        body.TweenLocalJump(Vector3.Zero, BossLeapHeight, 1, BossLeapSeconds).SetEase(Ease.Linear);
        StartCoroutine(OnBossEndAppear(boss));
        boss.isMove = isMove;
    }

    /// <summary>The landing: the banner goes, the boss's bar comes, and it stands and sways.</summary>
    public IEnumerator OnBossEndAppear(BossController boss)
    {
        yield return _bossLeap;
        if (boss.GameObject.IsDestroyed || boss.GameObject.IsDestroyPending)
        {
            yield break;
        }

        if (boss.isMove)
        {
            TakeStandAlong(boss);
        }

        UIManager.instance?.OnBossEndAppear();
        boss.SpawnHealthBar();
        boss.stickManAnimation?.OnStart();
        boss.isJump = false;
    }

    /// <summary>A player's arrow flew into the boss's teleport trigger.</summary>
    public void BossTeleport(BossController boss) => StartCoroutine(boss.Teleport());

    /// <summary>Shows the teleport burst at <paramref name="at"/>.</summary>
    public void ShowTeleportEffect(Vector3 at)
    {
        if (_teleport is null && effectTeleport is not null)
        {
            _teleport = Scene.Instantiate(effectTeleport, poolTF).GetComponent<ParticleSystem>();
        }

        if (_teleport is null)
        {
            return;
        }

        _teleport.Transform.Position = at;
        _teleport.GameObject.SetActive(true);
        _teleport.Play();
    }

    /// <summary>The bow of this level's roster entry, or the default bow when there is no roster.</summary>
    public Template? RosterBow() =>
        UIManager.instance is { } ui && ui.CurrentBossEntry() is var entry && entry >= 0 && entry < ui.bowBlackLists.Count
            ? BowAt(ui.bowBlackLists[entry]) ?? BowAt(0)
            : BowAt(0);

    /// <summary>The outfit of this level's roster entry, or none when there is no roster.</summary>
    public Template? RosterOutfit() =>
        UIManager.instance is { } ui && ui.CurrentBossEntry() is var entry && entry >= 0 && entry < ui.outfitBlackLists.Count
            ? OutfitAt(ui.outfitBlackLists[entry])
            : null;
}
