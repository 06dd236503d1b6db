using Quiver.Platform.Diagnostics;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

/// <summary>The cross-promotion hook: no other games are promoted, so showing anything does nothing; only the metadata result is logged.</summary>
public sealed class CrossPromotion : Component
{
    public static CrossPromotion? instance;

    public void ShowIcon()
    {
    }

    public void ShowBanner()
    {
    }

    public void ShowVideo()
    {
    }

    public void MetadataReady(int result) => Runtime.Log.Info("result: " + result);

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
