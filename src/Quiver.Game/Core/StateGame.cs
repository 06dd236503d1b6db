namespace Quiver.Game.Core;

/// <summary>Whether a match is being set up, running, or over.</summary>
public enum StateGame
{
    StartGame = 0,
    RunningGame = 1,
    EndGame = 2,
}
