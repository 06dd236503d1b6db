using System.Collections;
using System.Globalization;
using System.Numerics;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;
using Quiver.Platform.Tweens;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

/// <summary>
/// The gold-gift pop-up's animation: the card bursts in, holds, and when it is over the amount its text shows
/// ("+N") is paid into gold and the pop-up hides itself.
/// </summary>
public sealed class EndAnimation : Component
{
    public const float PopSeconds = 0.35f;
    public const float HoldSeconds = 1.2f;
    public const float ShrinkSeconds = 0.2f;

    private static readonly WaitForSeconds _hold = new(PopSeconds + HoldSeconds);
    private static readonly WaitForSeconds _shrink = new(ShrinkSeconds);

    /// <summary>The text holding "+N".</summary>
    public UIText? goldAddCoin;

    /// <summary>The part that pops (the card); the object itself when not set.</summary>
    public Transform? card;

    private bool _paid;

    /// <summary>The animation's end: the gold burst at the read-out, N paid once, the pop-up hidden.</summary>
    public void End()
    {
        if (_paid)
        {
            return;
        }

        _paid = true;
        var ui = UIManager.instance;
        ui?.goldEffectMainPanel?.Play();
        var text = goldAddCoin?.Text ?? string.Empty;
        if (text.Length > 1 && int.TryParse(text.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var gold))
        {
            ui?.RunEffectGold(gold, true);
        }
        else
        {
            Runtime.Log.Warning($"Gold gift \"{text}\" is not a plus sign and an amount; nothing paid");
        }

        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        _paid = false;
        StartCoroutine(Play());
    }

    private IEnumerator Play()
    {
        var target = card ?? Transform;
        target.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        target.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
        yield return _hold;
        target.TweenScale(0.6f, ShrinkSeconds).SetEase(Ease.InBack);
        yield return _shrink;
        End();
    }
}
