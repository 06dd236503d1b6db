using System.Globalization;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

// The gold-gift pop-up: it shows "+N" and pays N when its animation ends.
public sealed partial class UIManager
{
    public GameObject? EffectGoldGiftPanel;

    /// <summary>The pop-up's text: exactly "+" and the amount, which is what it pays.</summary>
    public UIText? goldAddEffectGoldGift;

    public ParticleSystem? effectGoldGoldGift;

    /// <summary>Shows the pop-up for <paramref name="amount"/> gold, with the open-box sound and its burst.</summary>
    public void ShowGoldGift(int amount)
    {
        if (EffectGoldGiftPanel is { ActiveSelf: true } showing)
        {
            // A gift still showing is paid before the next one takes the pop-up over.
            showing.GetComponent<EndAnimation>()?.End();
        }

        goldAddEffectGoldGift?.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        if (SoundAndAudioManager.instance is { } sounds)
        {
            sounds.SetAudioOther(sounds.openBox);
        }

        if (EffectGoldGiftPanel is { } panel)
        {
            panel.SetActive(true);
        }

        effectGoldGoldGift?.Play();
    }
}
