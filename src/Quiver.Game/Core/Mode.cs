namespace Quiver.Game.Core;

/// <summary>What kind of match is being played.</summary>
public enum Mode
{
    Endless = 0,
    PvP = 1,
}
