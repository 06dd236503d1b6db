using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

// What a flying arrow does with what it touches, by the other collider's tag.
public sealed partial class Arrow
{
    public const string EnemyTag = "Enemy";
    public const string PlayerTag = "Player";
    public const string GroundTag = "Ground";
    public const string HelmetTag = "Helmet";
    public const string ShieldTag = "Shield";
    public const string ArrowTag = "Arrow";
    public const string TorsoName = "Torso";
    public const string HeadName = "Head";

    private readonly List<Knock> _knocks = new(2);
    private Action? _applyKnocks;

    private Vector2 Velocity => new(horizontalSpeed, verticalSpeed);

    /// <summary>Knocks a fighter's body part at the end of the frame, once the frame's physics has settled.</summary>
    public void TransferEnemyImpact(GameObject bodyEnemyPart, Vector2 velocity)
    {
        var factor = bodyEnemyPart.Name == TorsoName ? 2.5f
            : bodyEnemyPart.CompareTag(HelmetTag) || bodyEnemyPart.CompareTag(ArrowTag) ? 0.25f
            : 3f;
        if (bodyEnemyPart.GetComponent<Rigidbody2D>() is { } body)
        {
            KnockAtEndOfFrame(new Knock(body, velocity * factor, Release: false));
        }
    }

    /// <summary>Sets a loose piece (a helmet, an opposing arrow) free and knocks it at the end of the frame.</summary>
    public void TransferOutfitImpact(GameObject outfit, Vector2 velocity)
    {
        if (outfit.GetComponent<Rigidbody2D>() is { } body)
        {
            KnockAtEndOfFrame(new Knock(body, velocity * 0.75f, Release: true));
        }
    }

    /// <summary>One trigger contact, taken in the order the arrow met things this step.</summary>
    private void Touch(Collider2D other)
    {
        if (!isFly)
        {
            return;
        }

        if (countCollider == 0)
        {
            TryBodyHit(other);
        }

        switch (other.Tag)
        {
            case ArrowTag:
                HitArrow(other);
                break;
            case GroundTag:
                StickInto(other.Transform);
                PlayEffectSound(SoundAndAudioManager.instance?.trungGo);
                ExplodeIfBomb();
                break;
            case HelmetTag:
                HitHelmet(other);
                break;
            case ShieldTag:
                HitShield(other);
                break;
            case CheckTeleport.Tag:
                // Only the player's arrows make the boss teleport; the arrow flies on through the empty place.
                if (ownArrow == OwnArrow.Player && other.GetComponent<CheckTeleport>()?.boss is { } boss)
                {
                    Manager.instance?.BossTeleport(boss);
                }

                break;
        }
    }

    /// <summary>The frame's knocks wait in a list for one call at its end: nothing is allocated per hit.</summary>
    private void KnockAtEndOfFrame(Knock knock)
    {
        if (_knocks.Count == 0)
        {
            Scene.Coroutines.CallAtEndOfFrame(this, _applyKnocks ??= ApplyKnocks);
        }

        _knocks.Add(knock);
    }

    private void ApplyKnocks()
    {
        // By index: an impulse may wake code that knocks again, for the next frame.
        var count = _knocks.Count;
        for (var i = 0; i < count; i++)
        {
            var (body, impulse, release) = _knocks[i];
            if (body.IsDestroyed)
            {
                continue;
            }

            if (release)
            {
                body.Constraints = RigidbodyConstraints2D.None;
            }

            body.AddForce(impulse, ForceMode2D.Impulse);
        }

        _knocks.RemoveRange(0, count);
        if (_knocks.Count > 0)
        {
            Scene.Coroutines.CallAtEndOfFrame(this, _applyKnocks!);
        }
    }

    private void TryBodyHit(Collider2D other)
    {
        var isEnemy = other.CompareTag(EnemyTag);
        if (!isEnemy && !other.CompareTag(PlayerTag))
        {
            return;
        }

        var fighter = BodyPartOf(other)?.stickMan;
        if (fighter is null || fighter.isJump)
        {
            return;
        }

        bool hurts;
        if (isEnemy && ownArrow == OwnArrow.Player)
        {
            hurts = true;
        }
        else if (!isEnemy)
        {
            // A campaign player's own arrow sticks in the player without harm; in a two-player match it hurts.
            hurts = ownArrow == OwnArrow.Enemy || GameController.instance?.modePlay == Mode.PvP;
        }
        else
        {
            return; // the computer's arrows pass through the computer's archers
        }

        StickInto(other.Transform);
        if (hurts && !fighter.isDie)
        {
            Damage(fighter, other);
        }

        TransferEnemyImpact(other.GameObject, Velocity);
        ExplodeIfBomb();
    }

    private void Damage(StickMan fighter, Collider2D part)
    {
        var bodyPart = part.GameObject.Name;
        if (bodyPart == HeadName)
        {
            effectBloodHead ??= CreateParticles(Manager.instance?.effectBloodHead);
            if (effectBloodHead is not null)
            {
                var centre = part.Bounds.Center;
                effectBloodHead.Transform.Position = new Vector3(centre, 0f);
            }
        }
        else
        {
            effectBloodBody ??= CreateParticles(Manager.instance?.effectBloodBody);
            if (effectBloodBody is not null)
            {
                effectBloodBody.Transform.Position = TipPosition;
            }
        }

        fighter.GetHit(damage, bodyPart, effectBloodBody, effectBloodHead, Transform.Rotation);
        if (fighter.isDie)
        {
            return;
        }

        if (isFireArrow)
        {
            fighter.GetFireArrow(damage);
        }
        else if (isIceArrow)
        {
            fighter.GetIceArrow(timeFreeze);
        }
    }

    private void HitArrow(Collider2D other)
    {
        if (other.GetComponent<Arrow>() is not { } opposing || opposing.ownArrow == ownArrow)
        {
            return;
        }

        TransferOutfitImpact(other.GameObject, Velocity);
        ExplodeIfBomb();
    }

    private void HitHelmet(Collider2D other)
    {
        var helmet = other.GetComponent<Helmet>() ?? other.GameObject.GetComponentInParent<Helmet>();
        var wearer = helmet?.stickMan;
        if (helmet is null || wearer is null)
        {
            return;
        }

        var otherSide = wearer.isPlayer ? ownArrow == OwnArrow.Enemy : ownArrow == OwnArrow.Player;
        if (!otherSide)
        {
            return;
        }

        StopHere();
        HideItemEffect();
        ExplodeIfBomb();
        SetStuckSortingOrder();
        Transform.SetParent(helmet.Transform);
        RefitTip();
        if (helmet.countBlockArrow > 0)
        {
            helmet.countBlockArrow--;
        }
        else
        {
            // Worn out: it leaves the head and flies off with the arrow in it.
            helmet.Transform.SetParent(wearer.Transform);
            TransferOutfitImpact(helmet.GameObject, Velocity);
        }
    }

    private void HitShield(Collider2D other)
    {
        if (other.GetComponent<Shield>() is { stickMan: { } owner } && owner.ID == ID)
        {
            return;
        }

        countCollider = 1;
        if (rigid is not null)
        {
            rigid.Simulated = false;
        }

        isFly = false;
        if (other.Transform.ChildCount > 0 && other.Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>() is { } spark)
        {
            var away = Transform.Position - other.Transform.Position;
            spark.StartRotation = ValueRange.Constant(-MathF.Atan2(away.Y, away.X) * (180f / MathF.PI));
            spark.Play();
        }

        PlayEffectSound(SoundAndAudioManager.instance?.attackShield);
        BackToPool();
    }

    private static BodyPart? BodyPartOf(Collider2D collider) =>
        collider.GetComponent<BodyPart>() ?? collider.AttachedRigidbody?.GetComponent<BodyPart>();

    /// <summary>
    /// Blood rides under the arrow and plays only when a hit says so: not each time the pool hands the
    /// arrow out again, which would spray it at the bow.
    /// </summary>
    private ParticleSystem? CreateParticles(Template? template)
    {
        var particles = template is null ? null : Scene.Instantiate(template, Transform).GetComponent<ParticleSystem>();
        if (particles is not null)
        {
            particles.PlayOnEnable = false;
        }

        return particles;
    }

    /// <summary>Hit sounds play on the arrow's own source, and only while sound effects are on.</summary>
    private void PlayEffectSound(AudioClip? clip)
    {
        if ((GameController.instance?.music ?? 1) != 1 || _audioSource is null)
        {
            return;
        }

        SoundAndAudioManager.instance?.SetAudioHuman(_audioSource, clip);
    }
}
