using System.Globalization;
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

/// <summary>
/// Shows the chosen background's clouds and lays out the player's gold, level and best score as plain lines in
/// the home screen's corner. The gold line is the interface's gold read-out: a coin, then the amount, which the
/// interface keeps up to date.
/// </summary>
public sealed class HomeStatusBoard : Component
{
    public CloudLayers? clouds;
    public Transform? goldIcon;
    public TextRenderer? goldTxt;
    public TextRenderer? levelTxt;
    public TextRenderer? bestScoreTxt;
    private (float Width, float Height) _laidOutFor;

    protected override void Start()
    {
        var game = GameController.instance;
        if (game is null)
        {
            return;
        }

        clouds?.Show(game.cloud1.ElementAtOrDefault(game.rdBG), game.cloud2.ElementAtOrDefault(game.rdBG));

        ShowProgress();
        LayOut(game);
    }

    /// <summary>Writes the level and the best score as they stand now.</summary>
    public void ShowProgress()
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        levelTxt?.Text = UIManager.LevelText(game.level);
        bestScoreTxt?.Text = UIManager.BestScoreText(game.bestScore);
    }

    // The screen's extent follows the window, so the corner is found again whenever it moved.
    protected override void LateUpdate()
    {
        if (GameController.instance is not { } game)
        {
            return;
        }

        if ((game.width, game.height) != _laidOutFor)
        {
            LayOut(game);
        }

        // The level and best-score lines belong to the home screen; the gold line stays, coins fly to it.
        var atHome = game.stateGame == StateGame.StartGame;
        if (levelTxt is { } level && level.GameObject.ActiveSelf != atHome)
        {
            level.GameObject.SetActive(atHome);
            bestScoreTxt?.GameObject.SetActive(atHome);
        }
    }

    /// <summary>Top-left corner, a little in from the edges the state holder measured.</summary>
    private void LayOut(GameController game)
    {
        _laidOutFor = (game.width, game.height);
        var left = -game.width + 0.8f;
        var goldY = game.height - 1.2f;
        goldIcon?.Position = new Vector3(left + 0.4f, goldY, 0f);
        goldTxt?.Transform.Position = new Vector3(left + 1.05f, goldY, 0f);
        levelTxt?.Transform.Position = new Vector3(left, game.height - 2.4f, 0f);
        bestScoreTxt?.Transform.Position = new Vector3(left, game.height - 3.6f, 0f);
    }
}
