using System.Collections;
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Physics;
using Quiver.Platform.Timing;

namespace Quiver.Game.Combat;

public abstract partial class StickMan
{
    /// <summary>Gold an item costs when none is owned.</summary>
    public const int ItemPrice = 500;

    /// <summary>Hit points a heal gives a computer fighter.</summary>
    public const float HealForOthers = 5f;

    /// <summary>
    /// Raises the shield for <paramref name="timeWait"/> s. A revive shield is free; otherwise it spends an owned
    /// item or 500 gold, and with neither nothing happens. A second shield restarts the timer.
    /// </summary>
    public void GetShieldItem(float timeWait, bool isRevive)
    {
        if (isDie)
        {
            return;
        }

        if (!isRevive)
        {
            if (!PayForItem(isShieldItem: true))
            {
                return;
            }

            if (isPlayer)
            {
                CountUse(GamePlayVariable.countUseShield);
            }
        }

        isShield = true;
        effectShield?.SetActive(true);
        PlaySound(SoundAndAudioManager.instance?.useShield);
        StopCoroutine(effectItem);
        effectItem = StartCoroutine(DropShield(timeWait));
    }

    private IEnumerator DropShield(float timeWait)
    {
        yield return Wait.Seconds(timeWait);
        isShield = false;
        effectShield?.SetActive(false);
        effectItem = null;
    }

    /// <summary>
    /// Heals: a human player back to full, anyone else by 5 up to full. A revive heal is free; otherwise it
    /// spends an owned item or 500 gold, and with neither nothing happens.
    /// </summary>
    public void GetHealItem(bool isRevive)
    {
        if (isDie)
        {
            return;
        }

        if (!isRevive)
        {
            if (!PayForItem(isShieldItem: false))
            {
                return;
            }

            if (isPlayer)
            {
                CountUse(GamePlayVariable.countUseHeal);
            }
        }

        curHp = isPlayer ? hp : MathF.Min(curHp + HealForOthers, hp);
        PlaySound(SoundAndAudioManager.instance?.heal);
        SetHealthBar(false);
        if (effectHeal is not null)
        {
            effectHeal.GameObject.SetActive(true);
            effectHeal.Play();
        }
    }

    /// <summary>Spends one owned item, or else 500 gold; false when there is neither.</summary>
    private bool PayForItem(bool isShieldItem)
    {
        var game = GameController.instance;
        if (game is null)
        {
            return false;
        }

        var owned = isShieldItem ? game.shield : game.heal;
        if (owned > 0)
        {
            owned--;
            if (isShieldItem)
            {
                game.shield = owned;
                Runtime.Settings.SetInt(GamePlayVariable.shield, owned);
            }
            else
            {
                game.heal = owned;
                Runtime.Settings.SetInt(GamePlayVariable.heal, owned);
            }
        }
        else if (game.gold >= ItemPrice)
        {
            UIManager.instance?.EffectCoinMoneyPanel(-ItemPrice, true);
        }
        else
        {
            return false;
        }

        RefreshItemButtons();
        return true;
    }

    private void CountUse(string key)
    {
        var store = Runtime.Settings;
        store.SetInt(key, store.GetInt(key) + 1);
    }

    private static void RefreshItemButtons()
    {
        var ui = UIManager.instance;
        ui?.SetHealTxtModeCampain();
        ui?.SetShieldTxtModeCampain();
    }

    /// <summary>Drops the helmet: it leaves the head and flies off with the bow arm's swing.</summary>
    public void ReleaseOutfit()
    {
        if (helmet is null)
        {
            return;
        }

        helmet.Transform.SetParent(Transform, keepWorld: true);
        if (helmet.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Constraints = RigidbodyConstraints2D.None;
            var arm = armToBowParent is { ChildCount: > 0 } shoulder && shoulder.GetChild(0).ChildCount > 0
                ? shoulder.GetChild(0).GetChild(0).GameObject.GetComponent<Rigidbody2D>()
                : null;
            body.AddForce(arm?.Velocity ?? Vector2.Zero);
        }
    }
}
