using System.Collections;
using System.Globalization;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

public sealed partial class UIManager
{
    /// <summary>Seconds between two steps of the gold read-out's count.</summary>
    public const float GoldCountStep = 0.025f;

    /// <summary>Awards above this many gold count up in ten steps; smaller ones one gold at a time.</summary>
    public const int GoldCountInTensAbove = 9;

    private static readonly WaitForSeconds _goldStep = new(GoldCountStep);

    /// <summary>The gold read-out of the main screen.</summary>
    public UIText? goldTxtMainPanel;

    /// <summary>The gold read-out that flying coins home in on.</summary>
    public Transform? goldMainPanel;

    /// <summary>Sparkles at the gold read-out when a coin arrives.</summary>
    public ParticleSystem? goldEffectMainPanel;

    /// <summary>One entry per owned bow copy, in the order obtained (stored "BowUnlocked").</summary>
    public List<int> bowUnlockeds = [];

    /// <summary>
    /// The gold-award routine every change of gold goes through: gold and "MaxGold" (positive awards only) are
    /// stored at once, then the read-out counts to the new total. The sound flag is accepted for the callers'
    /// sake; the count always plays the coin sound when sound effects are on.
    /// </summary>
    public Coroutine EffectCoinMoneyPanel(int coinAdd, bool isSound) => StartCoroutine(CountGold(coinAdd));

    /// <summary>Pays gold that arrived (a coin at the read-out, a gift pop-up).</summary>
    public void RunEffectGold(int goldAdded, bool isSound) => EffectCoinMoneyPanel(goldAdded, isSound);

    /// <summary>Shows <paramref name="gold"/> on the main screen's read-out.</summary>
    public void SetGoldTxtMainPanel(int gold)
    {
        if (goldTxtMainPanel is not null)
        {
            goldTxtMainPanel.Text = gold.ToString(CultureInfo.InvariantCulture);
        }
    }

    private IEnumerator CountGold(int coinAdd)
    {
        var game = GameController.instance;
        if (game is null)
        {
            yield break;
        }

        var store = Runtime.Settings;
        var shown = game.gold;
        game.gold += coinAdd;
        if (coinAdd > 0)
        {
            game.maxGold += coinAdd;
            store.SetInt(GamePlayVariable.maxGold, game.maxGold);
        }

        store.SetInt(GamePlayVariable.gold, game.gold);

        if (Math.Abs(coinAdd) > GoldCountInTensAbove)
        {
            // Nine even tenths, and the rest on the last step so the count ends exactly on the total.
            var tenth = coinAdd / 10;
            for (var step = 0; step < 10; step++)
            {
                yield return _goldStep;
                shown += step < 9 ? tenth : coinAdd - (9 * tenth);
                CountStep(shown);
            }
        }
        else
        {
            for (var step = 0; step < coinAdd; step++)
            {
                yield return _goldStep;
                shown++;
                CountStep(shown);
            }
        }
    }

    private void CountStep(int shown)
    {
        if (SoundAndAudioManager.instance is { } sounds)
        {
            sounds.SetAudioOther_2(sounds.coinAdd, Manager.instance?.audioGold);
        }

        SetGoldTxtMainPanel(shown);
    }
}
