/*
 * Gives a set of the fighter's hit, item, feedback and death operations empty bodies, so a call
 * that lands in one returns at once and changes neither hit points nor scene. GetHit,
 * CaculateBonus and GetBomb are virtual, so a controller's override runs even through a StickMan
 * reference; the others cannot be overridden.
 */
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;

namespace Quiver.Game.Combat;

// Placeholder bodies: the fighter's behaviour is being written; the signatures are what other code calls.
public abstract partial class StickMan
{
    public virtual void GetHit(float damage, string bodyPart, ParticleSystem? effectBody, ParticleSystem? effectHead, float angle) { }
    public virtual void CaculateBonus(string bodyPart) { }
    public virtual void GetBomb(float damage) { }
    public void GetFireArrow(float timeDie) { }
    public void GetIceArrow(float timeFreeze) { }
    public void GetHealItem(bool isRevive) { }
    public void GetShieldItem(float timeWait, bool isRevive) { }
    public void SpawnHealthBar() { }
    public void SetHealthBar(bool isRunAnim) { }
    public void SpawnHeadShot() { }
    public void SpawnDamageGotTxt(Color color, float dame) { }
    public void SpawnCoinEffect(int coinAdd) { }
    public void ReleaseBow() { }
    public void Active() { }
}
