namespace Quiver.Game.Core;

/// <summary>Whose arrow it is.</summary>
public enum OwnArrow
{
    Player = 0,
    Enemy = 1,
}
