using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;

namespace Quiver.Game.Combat;

public abstract partial class StickMan
{
    /// <summary>Name of the head's body part: a hit there counts double.</summary>
    public const string HeadPart = nameof(BodyPart_StickMan.Head);

    public const string TorsoPart = nameof(BodyPart_StickMan.Torso);

    /// <summary>Camera kick of a head hit on a computer fighter.</summary>
    public const float HeadShakePower = 0.2f;
    public const float HeadShakeSeconds = 0.1f;

    /// <summary>An arrow hit on <paramref name="bodyPart"/>; <paramref name="angle"/> is the arrow's rotation in degrees.</summary>
    public virtual void GetHit(float damage, string bodyPart, ParticleSystem? effectBody, ParticleSystem? effectHead, float angle)
    {
        if (isDie)
        {
            return; // arrows check first; a second death would drop the bow and start the removal twice
        }

        var isHead = bodyPart == HeadPart;
        flinch?.Flinch(isHead, angle);
        if (isHead)
        {
            Show(effectHead);
            CreditHeadShot();
            SpawnHeadShot();
            curHp -= 2f * damage;
            if (!isPlayer)
            {
                ShakeCamera.instance?.Shake(HeadShakePower, HeadShakeSeconds, angle);
                SpawnDamageGotTxt(Color.Yellow, 2f * damage);
            }
        }
        else
        {
            Show(effectBody);
            curHp -= damage;
            if (!isPlayer)
            {
                SpawnDamageGotTxt(Color.White, damage);
            }
        }

        KeepPlayerAliveAfterTheMatch();
        SetHealthBar(true);
        var sounds = SoundAndAudioManager.instance;
        if (curHp <= 0f)
        {
            Die();
            PlaySound(isHead ? sounds?.headshot : sounds?.dead);
        }
        else
        {
            PlaySound(sounds?.trungnguoi);
        }
    }

    /// <summary>Scoring and death handling after an arrow or a burn; each controller adds its own.</summary>
    public virtual void CaculateBonus(string bodyPart)
    {
    }

    /// <summary>A bomb blast: no head doubling, no end-of-match protection, no sound.</summary>
    public virtual void GetBomb(float damage)
    {
        if (isDie)
        {
            return;
        }

        curHp -= damage;
        if (isBoss)
        {
            SpawnDamageGotTxt(Color.White, damage);
        }

        SetHealthBar(true);
        if (curHp <= 0f)
        {
            Die();
        }
    }

    /// <summary>Dead: the bow drops and the body goes limp.</summary>
    protected void Die()
    {
        // The body goes limp in the pose it has, without the flinch laid on it.
        flinch?.Settle();
        isDie = true;
        ReleaseBow();
        Active();
    }

    /// <summary>Once the boss is dying, nothing may take the human player's last hit point.</summary>
    protected void KeepPlayerAliveAfterTheMatch()
    {
        if (isPlayer && curHp <= 0f && Manager.instance is { isEndGame: true })
        {
            curHp = 1f;
        }
    }

    /// <summary>In a two-player match a head shot counts for whoever stands on the other half.</summary>
    private void CreditHeadShot()
    {
        var game = GameController.instance;
        if (game is null || game.modePlay != Mode.PvP)
        {
            return;
        }

        if (IsOnPlayer1Side())
        {
            game.headShot2++;
        }
        else if (IsOnPlayer2Side())
        {
            game.headShot1++;
        }
    }

    private static void Show(ParticleSystem? effect)
    {
        if (effect is null)
        {
            return;
        }

        effect.GameObject.SetActive(true);
        effect.Play();
    }
}
