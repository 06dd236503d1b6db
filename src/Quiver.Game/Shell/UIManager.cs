using Quiver.Game.Core;
using Quiver.Platform.Audio;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

/// <summary>
/// The interface singleton: the canvas, the read-outs, the gold-award routine, and the in-game pull line and
/// markers. Its fields come in groups, one file per group.
/// </summary>
public sealed partial class UIManager : Component
{
    public static UIManager? instance;

    /// <summary>The interface canvas; health bars, banners and damage numbers are placed under it.</summary>
    public Transform? canvas;

    protected override void Awake()
    {
        instance ??= this;
        if (instance == this)
        {
            Runtime.Advertising.CompletionHandler = OnRewardedVideoCompleted;
        }

        LoadTimedGift();

        // Interface sounds play on this object's source; the sound manager is created before us for this.
        if (SoundAndAudioManager.instance is { } sounds && GetComponent<AudioSource>() is { } source)
        {
            sounds.otherSource = source;
        }
    }

    protected override void Start() => StartFirstFrame();

    protected override void FixedUpdate() => SetTimeGiftText();

    protected override void Update()
    {
        ForgetUnfinishedVideo();
        AnimateBadge();
        SpinGiftWheel();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
            Runtime.Advertising.CompletionHandler = null;
        }
    }
}
