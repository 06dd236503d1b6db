using Quiver.Game.Match;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

// Fire and ice on the arrow's tip. Each effect is made once per arrow object and reused.
public sealed partial class Arrow
{
    /// <summary>Shows the effect of the item the bow has just flagged on this arrow.</summary>
    public void OnAddItem()
    {
        if (isFireArrow)
        {
            effectFireArrow ??= CreateEffect(Manager.instance?.effectFireArrow);
            if (ShowAtTip(effectFireArrow))
            {
                effectFireArrow!.GetComponent<ParticleSystem>()?.Play();
            }
        }
        else if (isIceArrow)
        {
            effectIce ??= CreateEffect(Manager.instance?.effectIceArrow);
            ShowAtTip(effectIce);
        }
    }

    private GameObject? CreateEffect(Template? template) => template is null ? null : Scene.Instantiate(template, Transform);

    private bool ShowAtTip(GameObject? effect)
    {
        if (effect is null)
        {
            return false;
        }

        effect.Transform.Position = TipPosition;
        effect.SetActive(true);
        return true;
    }

    private void HideItemEffect()
    {
        if (isFireArrow)
        {
            effectFireArrow?.SetActive(false);
        }
        else if (isIceArrow)
        {
            effectIce?.SetActive(false);
        }
    }

    private void ClearItems()
    {
        isFireArrow = false;
        isIceArrow = false;
        isBombArrow = false;
        effectFireArrow?.SetActive(false);
        effectIce?.SetActive(false);
    }
}
