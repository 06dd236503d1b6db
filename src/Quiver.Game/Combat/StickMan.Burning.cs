using System.Collections;
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;

namespace Quiver.Game.Combat;

public abstract partial class StickMan
{
    /// <summary>Ticks of one burn; one physics step (0.02 s) apart, so a burn lasts 2 s.</summary>
    public const int BurnTicks = 100;

    /// <summary>Hit points a burn takes from anyone but a computer boss at each tick (1.1 over a whole burn).</summary>
    public const float BurnPerTick = 0.011f;

    /// <summary>The shove a fighter burnt to death gets on its torso, toward the far side.</summary>
    public static readonly Vector2 BurnDeathPush = new(45f, 10f);

    /// <summary>Sets the fighter on fire; <paramref name="timeDie"/> is the fire arrow's damage.</summary>
    public void GetFireArrow(float timeDie)
    {
        effectSmallFire ??= CreateEffect(Manager.instance?.effectSmallFire, effectSmallFireParent);
        Show(effectSmallFire);
        PlaySound(SoundAndAudioManager.instance?.fireGrowSmall);
        StartCoroutine(Burn(timeDie));
    }

    /// <summary>One burn: ticks one physics step apart, each taking its share, until the ticks are used up or the fighter is dead.</summary>
    private IEnumerator Burn(float timeDie)
    {
        // A computer boss burns for the arrow's damage once more; everyone else for a fixed little.
        var perTick = isBoss && !isPlayer ? timeDie / BurnTicks : BurnPerTick;
        yield return Wait.FixedStep;
        for (var tick = 0; tick < BurnTicks; tick++)
        {
            curHp -= perTick;
            if (curHp <= 0f)
            {
                break;
            }

            SetHealthBar(false);
            if (tick < BurnTicks - 1)
            {
                yield return Wait.FixedStep;
            }
        }

        effectSmallFire?.Stop();
        if (curHp <= 0f)
        {
            effectDeadFire ??= CreateEffect(Manager.instance?.effectBigFire, effectDeadFireParent);
            Show(effectDeadFire);
            PlaySound(SoundAndAudioManager.instance?.fireGrowSmall);
        }

        KeepPlayerAliveAfterTheMatch();
        if (curHp <= 0f && !isDie)
        {
            Die();
            CaculateBonus(TorsoPart);
            var push = GameController.instance?.control == 1 ? BurnDeathPush with { X = -BurnDeathPush.X } : BurnDeathPush;
            PartBody(BodyPart_StickMan.Torso)?.AddForce(push, ForceMode2D.Impulse);
            if (!isBoss)
            {
                ReturnHealthBar();
            }
        }
    }

    /// <summary>Freezes the fighter for <paramref name="timeFreeze"/> s; every ice hit runs its own timer, and the first to end thaws it.</summary>
    public void GetIceArrow(float timeFreeze)
    {
        isFreeze = true;
        PlaySound(SoundAndAudioManager.instance?.ice);
        effectFreeze?.SetActive(true);
        StartCoroutine(Thaw(timeFreeze));
    }

    private IEnumerator Thaw(float timeFreeze)
    {
        yield return Wait.Seconds(timeFreeze);
        isFreeze = false;
        effectFreeze?.SetActive(false);
    }

    /// <summary>The body of one part, or none when the fighter was built without it.</summary>
    protected Rigidbody2D? PartBody(BodyPart_StickMan part) => (int)part < bodyPart.Length ? bodyPart[(int)part] : null;

    private ParticleSystem? CreateEffect(Template? template, Transform? parent)
    {
        if (template is null || parent is null)
        {
            return null;
        }

        var effect = Scene.Instantiate(template, parent).GetComponent<ParticleSystem>();
        if (effect is not null)
        {
            effect.PlayOnEnable = false;
        }

        return effect;
    }
}
