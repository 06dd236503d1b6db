using System.Collections;
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Audio;
using Quiver.Platform.Timing;
using Quiver.Platform.Tweens;

namespace Quiver.Game.Match;

// Placing computer archers: the first of a level in a standing slot, and each replacement beside the last.
public sealed partial class Manager
{
    /// <summary>How far a moving duel's replacement stands from the archer before it.</summary>
    public const float MovingStep = 6.5f;

    /// <summary>The computer archers' bow.</summary>
    public const int ArcherBow = 0;

    /// <summary>A replacement drops from this high above its stand, in this long, with a little hop.</summary>
    public const float ArrivalHeight = 7f;
    public const float ArrivalSeconds = 0.4f;
    public const float ArrivalHop = 0.6f;

    private static readonly WaitForSeconds _arrival = new(ArrivalSeconds);

    /// <summary>
    /// Places the first computer archer of a level: in its template's place until the tutorial is done, else
    /// in a random standing slot. Returns where it stands and its slot.
    /// </summary>
    public (float X, float Y, int Slot) SpawnStickManEnemy(bool isMove)
    {
        if (enemyTemplate?.GetComponent<EnemyController>() is not { } template || GameController.instance is not { } game)
        {
            return (0f, 0f, 0);
        }

        var at = new Vector2(template.Transform.Position.X, template.Transform.Position.Y);
        var slot = 0;
        if (game.isPlayTutorial == 1 && template.postionEnemys.Count > 0)
        {
            var random = Runtime.Random;
            slot = random.Range(0, template.postionEnemys.Count);
            var place = template.postionEnemys[slot];
            at = new Vector2(random.Range(place.minXAndY.X, place.maxXAndY.X), place.Height);
        }

        var mirrored = game.control == 1;
        var placed = mirrored ? at with { X = -at.X } : at;
        PlaceArcher(placed, slot, LevelRules.ArcherHp(game.level, respawn: false), mirrored, isMove);
        return (placed.X, placed.Y, slot);
    }

    /// <summary>
    /// Places a further computer archer, beside the one at <paramref name="prevPos"/> in slot
    /// <paramref name="idPosY"/>: where it stands and in which slot follow the previous one's, by layout.
    /// </summary>
    public void RespawnStickManEnemy(int idPosY, Vector2 prevPos, bool isMove)
    {
        if (enemyTemplate?.GetComponent<EnemyController>() is not { } template || GameController.instance is not { } game)
        {
            return;
        }

        var mirrored = game.control == 1;
        var (x, slot) = ArcherPlacement.Next(Runtime.Random, idPosY, prevPos.X, isMove, mirrored, template.minXAndMinY.X, template.maxXAndMaxY.X);
        var y = slot < template.postionEnemys.Count ? template.postionEnemys[slot].Height : prevPos.Y;
        var archer = PlaceArcher(new Vector2(x, y), slot, LevelRules.ArcherHp(game.level, respawn: true), mirrored, isMove);
        if (archer is not null)
        {
            StartCoroutine(DropIn(archer));
        }
    }

    /// <summary>
    /// A replacement drops onto its stand from above rather than appearing on it; arrows pass it by until it
    /// has landed, as they pass a leaping boss.
    /// </summary>
    private IEnumerator DropIn(StickMan archer)
    {
        var body = archer.BodyRoot;
        archer.isJump = true;
        body.LocalPosition = new Vector3(0f, ArrivalHeight, 0f);
        body.TweenLocalJump(Vector3.Zero, ArrivalHop, 1, ArrivalSeconds).SetEase(Ease.InQuad);
        yield return _arrival;
        archer.isJump = false;
    }

    private EnemyController? PlaceArcher(Vector2 at, int slot, float hp, bool mirrored, bool isMove)
    {
        if (enemyTemplate is null || characterTF is null)
        {
            return null;
        }

        var archer = Scene.Instantiate(enemyTemplate, characterTF).GetComponent<EnemyController>()!;
        archer.isPlayer = false;
        archer.idPostion = slot;
        archer.OnStart(LevelRules.ArcherDamage, hp);
        FighterStand.Stand(archer, at, facesLeft: !mirrored);
        if (BowAt(ArcherBow) is { } bowTemplate)
        {
            FighterStand.Arm(archer, bowTemplate, archer.damage);
        }

        archer.SpawnHealthBar();
        SoundAndAudioManager.instance?.SetAudio(archer.audioSource ?? archer.GetComponent<AudioSource>());
        if (isMove)
        {
            TakeStandAlong(archer);
        }

        archer.isMove = isMove;
        archer.stickManAnimation?.OnStart();
        return archer;
    }

    /// <summary>A patrolling fighter takes its stand along, so the pillar moves with the body.</summary>
    private static void TakeStandAlong(StickMan fighter)
    {
        var t = fighter.Transform;
        if (t.ChildCount > 1)
        {
            t.GetChild(1).SetParent(t.GetChild(0), keepWorld: true);
        }
    }
}
