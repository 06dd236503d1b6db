using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

/// <summary>Hides the gold-gift pop-up on its first frame, so a screen never opens on a gift left showing.</summary>
public sealed class GeteffectGoldClose : Component
{
    protected override void Start() => UIManager.instance?.EffectGoldGiftPanel?.SetActive(false);
}
