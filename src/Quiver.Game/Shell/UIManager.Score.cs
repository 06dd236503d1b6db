using System.Collections;
using Quiver.Game.Core;
using Quiver.Platform.Timing;

namespace Quiver.Game.Shell;

// The campaign score: added and stored at once, and counted up on the HUD in a few quick steps.
public sealed partial class UIManager
{
    /// <summary>Seconds between two steps of the score count.</summary>
    public const float ScoreStepSeconds = 0.025f;

    /// <summary>Steps a gain of ten or more is counted in.</summary>
    public const int ScoreSteps = 10;

    private static readonly WaitForSeconds _scoreStep = new(ScoreStepSeconds);

    /// <summary>Adds <paramref name="coinAdd"/> to the score (and the best score), then counts the read-out up to it.</summary>
    public void RunEffectScoreModeCampain(int coinAdd) => StartCoroutine(EffectScoreModeCampainPanel(coinAdd));

    public IEnumerator EffectScoreModeCampainPanel(int coinAdd)
    {
        if (GameController.instance is not { } game)
        {
            yield break;
        }

        var shown = game.score;
        game.score += coinAdd;
        var store = Runtime.Settings;
        store.SetInt(GamePlayVariable.curScore, game.score);
        if (game.score > game.bestScore)
        {
            game.bestScore = game.score;
            store.SetInt(GamePlayVariable.bestScore, game.score);
            SetBestScoreTxtMainPanel();
        }

        // Ten steps for a big gain, the last taking what the even steps left; one a point for a small one.
        var steps = coinAdd >= ScoreSteps ? ScoreSteps : Math.Max(coinAdd, 0);
        for (var i = 0; i < steps; i++)
        {
            yield return _scoreStep;
            shown += coinAdd < ScoreSteps ? 1 : i < ScoreSteps - 1 ? coinAdd / ScoreSteps : coinAdd - ((ScoreSteps - 1) * (coinAdd / ScoreSteps));
            SetScoreTxtModeCampain(shown);
        }
    }
}
