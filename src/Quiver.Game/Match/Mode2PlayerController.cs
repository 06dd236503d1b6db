using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>
/// The two-player match clock, on the two-player HUD: it runs only while the HUD shows, counts the seconds
/// left on the HUD's clock and ends the match when the time is up.
/// </summary>
public sealed class Mode2PlayerController : Component
{
    /// <summary>A match's length in minutes.</summary>
    public const int DefaultMinutes = 1;

    public int timeMode2Player = DefaultMinutes;

    /// <summary>Seconds played in the current match.</summary>
    public float timePlayCurMode2Player;

    private int _shownSeconds = -1;

    /// <summary>The match's length in seconds.</summary>
    public float MatchSeconds => 60f * timeMode2Player;

    public void OnStartMode2Player()
    {
        timePlayCurMode2Player = 0f;
        _shownSeconds = -1;
        if (GameController.instance is { } game)
        {
            (game.isPlayMode2Player, game.timePlayCurMode2Player) = (true, 0f);
        }
    }

    /// <summary>The seconds the clock shows after <paramref name="played"/> seconds of a match of <paramref name="minutes"/>.</summary>
    public static int SecondsLeft(float played, int minutes) => Math.Clamp((60 * minutes) - (int)MathF.Floor(played), 0, 60);

    protected override void Update()
    {
        if (GameController.instance is not { isPlayMode2Player: true } game)
        {
            return;
        }

        var ui = UIManager.instance;
        if (timePlayCurMode2Player < MatchSeconds)
        {
            timePlayCurMode2Player += Time.DeltaTime;
            Show(ui, SecondsLeft(timePlayCurMode2Player, timeMode2Player));
            return;
        }

        Show(ui, 0);
        game.isPlayMode2Player = false;
        if (game.modePlay == Mode.PvP)
        {
            game.stateGame = StateGame.EndGame;
            ui?.OnEndGamePvP();
        }
    }

    // The clock text changes once a second, not every frame.
    private void Show(UIManager? ui, int seconds)
    {
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            ui?.SetTimeTxtMode2Player(seconds);
        }
    }
}
