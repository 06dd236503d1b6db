using System.Globalization;
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Shell;

/// <summary>
/// Shows the chosen background's clouds and lays out the player's gold, level and best score as plain lines
/// until the main menu takes over this job. The gold line is the interface's gold read-out: a coin, then the
/// amount, which the interface keeps up to date.
/// </summary>
public sealed class HomeStatusBoard : Component
{
    public SpriteRenderer? farClouds;
    public SpriteRenderer? nearClouds;
    public Transform? goldIcon;
    public TextRenderer? goldTxt;
    public TextRenderer? levelTxt;
    public TextRenderer? bestScoreTxt;

    protected override void Start()
    {
        var game = GameController.instance;
        if (game is null)
        {
            return;
        }

        if (farClouds is not null && game.cloud1.Length > game.rdBG)
        {
            farClouds.Sprite = game.cloud1[game.rdBG];
        }

        if (nearClouds is not null && game.cloud2.Length > game.rdBG)
        {
            nearClouds.Sprite = game.cloud2[game.rdBG];
        }

        // Top-left corner, a little in from the edges the state holder measured.
        var left = -game.width + 0.8f;
        var goldY = game.height - 1.2f;
        if (goldIcon is not null)
        {
            goldIcon.Position = new Vector3(left + 0.4f, goldY, 0f);
        }

        if (goldTxt is not null)
        {
            goldTxt.Transform.Position = new Vector3(left + 1.05f, goldY, 0f);
        }

        Place(levelTxt, $"Level {game.level.ToString(CultureInfo.InvariantCulture)}", left, game.height - 2.4f);
        Place(bestScoreTxt, $"Best {game.bestScore.ToString(CultureInfo.InvariantCulture)}", left, game.height - 3.6f);
    }

    private static void Place(TextRenderer? text, string value, float x, float y)
    {
        if (text is null)
        {
            return;
        }

        text.Text = value;
        text.Transform.Position = new Vector3(x, y, 0f);
    }
}
